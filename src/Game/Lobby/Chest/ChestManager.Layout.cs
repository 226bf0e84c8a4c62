/*
 * Builds the chest screen's objects and hands them to a ChestManager, which runs the screen from
 * then on; GameManager gains a shortcut to that panel.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class ChestManager
{
    private const float CHEST_X = 292, CHEST_Y = -76;

    public static ChestManager Build(SceneObject parent)
    {
        var root = parent.AddChild("Chests");
        var screen = root.AddChild("Chest");
        screen.AddTitle(() => Text(OTHERS, "Chest_Title"), 0, LobbyScene.TITLE_Y);
        // The manager and its offer sit on the root, beside the screen object, so switching the
        // screen off leaves their own object active.
        var panel = root.Add(new ChestManager
        {
            chest_Obj = screen,
            chest_Anim = screen.AddScreenClips(CLIP_IN, CLIP_OUT),
            normalChest = new TreasureChest(screen, -CHEST_X, CHEST_Y, isVip: false),
            vipChest = new TreasureChest(screen, CHEST_X, CHEST_Y, isVip: true),
            offer = root.Add(new ClaimAgainOffer(CurrentScene.Chest)),
        });
        // Hidden until Initialization shows it.
        screen.IsActive = false;
        return panel;
    }
}

public sealed partial class GameManager
{
    public static ChestManager chest_Manager => Panel<ChestManager>(CurrentScene.Chest);
}
