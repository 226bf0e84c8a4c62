using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class HistoryManager
{
    private const float LIST_Y = -80, LIST_WIDTH = 1240, LIST_HEIGHT = 560, ROW_PITCH = 72;

    // From the list's middle: where the end rows rest, and where a row has faded away.
    private const float FIRST_ROW_Y = 234, FADED_Y = 300;

    private const float OVERSCROLL = 0.5f;

    public static HistoryManager Build(SceneObject parent)
    {
        var root = parent.AddChild("HistoryManager");
        var screen = root.AddChild("History");
        screen.AddTitle(() => Text(OTHERS, "History_Title"), 0, LobbyScene.TITLE_Y);
        screen.AddBackButton("btn_Exit");
        var panel = root.Add(new HistoryManager
        {
            history_Obj = screen,
            history_Anim = screen.AddScreenClips(CLIP_IN, CLIP_OUT),
            empty_Obj = AddEmptyState(screen),
            ShownList = new ScrollList(screen, "Games", Axis.Y, 0, LIST_Y, LIST_WIDTH, LIST_HEIGHT)
            {
                Overscroll = OVERSCROLL,
                Fade = (FIRST_ROW_Y, FADED_Y),
            },
        });
        screen.IsActive = false;
        return panel;
    }

    private static SceneObject AddEmptyState(SceneObject screen)
    {
        const float Width = 820, TextWidth = Width - 80;
        var plate = screen.AddPlate("Empty", "panel", 0, -72, Width, 490).Owner;
        plate.AddSprite("Picture", "History_Empty", 0, 68);
        plate.AddLabel("Heading", () => Text(OTHERS, "History_Empty"), Theme.Heading.Sized(30).Fit(TextWidth), 0, -126);
        plate.AddLabel("Hint", () => Text(OTHERS, "History_EmptyHint"), Theme.Body.Colored(Theme.Quiet).Fit(TextWidth), 0, -172);
        return plate;
    }
}

public sealed partial class GameManager
{
    public static HistoryManager history_Manager => Panel<HistoryManager>(CurrentScene.History);
}
