/*
 * Builds the level screen with its title and three cards, and leaves it switched off until
 * Initialization.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class LevelManager
{
    /// <summary>
    /// Cards are 316 wide, so this leaves 36 between them.
    /// </summary>
    private const float CARD_PITCH = 352;

    public static LevelManager Build(SceneObject parent)
    {
        var root = parent.AddChild("Levels");
        var screen = root.AddChild("Level");
        screen.AddTitle(() => Text(OTHERS, "Levels"), 0, LobbyScene.TITLE_Y);
        var cards = screen.AddChild("Cards", 0, -78);
        // The order of the cards matters: DisplayLevel gives them the level below, the current one
        // and the one above.
        var panel = root.Add(new LevelManager
        {
            level_Obj = screen,
            level_Anim = screen.AddScreenClips(CLIP_IN, CLIP_OUT),
            level_Cards = [new(cards, "Lower"), new(cards, "Yours", isMain: true), new(cards, "Higher")],
        });
        screen.IsActive = false;
        return panel;
    }
}

public sealed partial class GameManager
{
    public static LevelManager level_Manager => Panel<LevelManager>(CurrentScene.Level);
}
