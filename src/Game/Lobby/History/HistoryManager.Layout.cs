/*
 * Builds the history screen: title, back button, a board with column headings and a scrolling
 * list, and the picture and texts for an empty history. Build returns the finished component with
 * its screen switched off; Initialization later switches it on and fills the list. GameManager
 * exposes the panel through history_Manager.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class HistoryManager
{
    private const float BOARD_Y = -76, BOARD_WIDTH = 1200, BOARD_HEIGHT = 524, HEADINGS_Y = 230, BAR_X = 574;
    /// <summary>
    /// The list reaches 229 either way from its middle. A resting end row, centred at 188 and 62
    /// high, ends at 219, which leaves 10 to the edge.
    /// </summary>
    private const float LIST_X = -10, LIST_Y = -23, LIST_WIDTH = 1160, LIST_HEIGHT = 458, ROW_PITCH = 70;

    // From the list's middle: where the end rows rest, and where a row has faded away.
    private const float FIRST_ROW_Y = 188, FADED_Y = 276;

    private const float OVERSCROLL = 0.5f;

    public static HistoryManager Build(SceneObject parent)
    {
        // The component sits on this root, while only the child screen is switched on and off.
        var root = parent.AddChild("HistoryManager");
        var screen = root.AddChild("History");
        screen.AddTitle(() => Text(OTHERS, "History_Title"), 0, LobbyScene.TITLE_Y);
        screen.AddBackButton("btn_Exit");
        var board = screen.AddPlate("Board", "panel", 0, BOARD_Y, BOARD_WIDTH, BOARD_HEIGHT).Owner;
        AddHeadings(board);
        var panel = root.Add(new HistoryManager
        {
            history_Obj = screen,
            history_Anim = screen.AddScreenClips(CLIP_IN, CLIP_OUT),
            empty_Obj = AddEmptyState(screen),
            ShownList = new ScrollList(board, "Games", Axis.Y, LIST_X, LIST_Y, LIST_WIDTH, LIST_HEIGHT)
            {
                Overscroll = OVERSCROLL,
                Fade = (FIRST_ROW_Y, FADED_Y),
            },
        });
        // The bar needs the finished list, so it is added after the panel.
        ScrollBar.AddTo(board, panel.ShownList, BAR_X, LIST_HEIGHT - 24);
        screen.IsActive = false;
        return panel;
    }

    private static void AddHeadings(SceneObject board)
    {
        // Shifted by LIST_X just as the list is, so that the column positions taken from
        // HistoryRow mean the same here as in the rows.
        var headings = board.AddChild("Headings", LIST_X, HEADINGS_Y);
        var style = Theme.Heading.Sized(20).Colored(Theme.Brass);
        AddHeading("History_Result", style.Left(), HistoryRow.OUTCOME_X);
        AddHeading("History_Date", style.Left(), HistoryRow.DATE_X);
        AddHeading("History_Time", style.Left(), HistoryRow.TIME_X);
        // Right-aligned like the score label in HistoryRow, which ends at the same x.
        AddHeading("Personal_Coins", style.Right(), HistoryRow.SCORE_X);
        // At -23 + 229 = 206 this marks the list's upper edge, below the headings at 230.
        board.AddRectangle("Line", Theme.Brass.WithAlpha(0.3f), 0, LIST_Y + LIST_HEIGHT / 2, BOARD_WIDTH - 14, 2);

        // The key serves both as the label's object name and as its text key.
        void AddHeading(string key, TextStyle aligned, float x) => headings.AddLabel(key, () => Text(OTHERS, key), aligned, x);
    }

    private static SceneObject AddEmptyState(SceneObject screen)
    {
        const float TextWidth = 900;
        // The parent is the screen and not the board, so both offsets are added: -76 - 23 = -99,
        // the height of the list's middle.
        var empty = screen.AddChild("Empty", 0, BOARD_Y + LIST_Y);
        empty.AddSprite("Picture", "History_Empty", 0, 60);
        empty.AddLabel("Heading", () => Text(OTHERS, "History_Empty"), Theme.Heading.Sized(30).Fit(TextWidth), 0, -126);
        empty.AddLabel("Hint", () => Text(OTHERS, "History_EmptyHint"), Theme.Body.Colored(Theme.Quiet).Fit(TextWidth), 0, -172);
        return empty;
    }
}

public sealed partial class GameManager
{
    public static HistoryManager history_Manager => Panel<HistoryManager>(CurrentScene.History);
}
