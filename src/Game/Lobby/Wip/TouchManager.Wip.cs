/*
 * Makes a set of menu buttons toggle the WIP scene, and lets other code reach that scene's panel
 * through wip_Manager.
 */
namespace Dunmarrow.Game;

public sealed partial class TouchManager
{
    private static readonly string[] wipButtons =
    [
        "btn_menu_TitlePage", "btn_menuPersonal_Title", "btn_menu_FriendsPage", "btn_GoToFriend",
        "btn_GoToQuest", "btn_GoToAchievement", "btn_DailyQuest", "btn_Achievement",
    ];

    internal void WireWip() => On(wipButtons, () => Toggle(CurrentScene.WIP));
}

public sealed partial class GameManager
{
    public static WIP wip_Manager => Panel<WIP>(CurrentScene.WIP);
}
