namespace Dunmarrow.Game;

/// <summary>The screens of the lobby. <see cref="Init"/> is the boot, and <see cref="Gameplay"/> the table.</summary>
public enum CurrentScene
{
    Init,
    Menu,
    Purchase,
    Rank,
    Quest,
    Friend,
    Leaderboard,
    Chest,
    SignIn,
    Daily,
    Level,
    Gameplay,
    GameOver,
    Titles,
    History,
    Setting,
    Rename,
    PopUpMessage,
    Personal,
    WIP,
}
