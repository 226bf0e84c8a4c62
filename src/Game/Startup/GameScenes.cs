namespace Dunmarrow.Game;

/// <summary>The way into the game: registers its scenes and loads the first.</summary>
public static class GameScenes
{
    public static void Start()
    {
        Scenes.Register("Splash", BuildHall);
        Scenes.Load(0);
    }

    private static void BuildHall()
    {
        var hall = Layout.NewCanvas("Hall", Layers.LOBBY, 0);
        if (Texture.Load("bg_Hall_" + Screen.ArtSet) is { } backdrop)
            hall.AddSprite("Backdrop", null, 0, 0, Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT).Picture = new Picture(backdrop);
        hall.AddSprite("Logo", "logo_EN_US");
    }
}
