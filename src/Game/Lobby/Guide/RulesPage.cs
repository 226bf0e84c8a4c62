/*
 * Builds a scrolling sheet of rules with the hand ranks beside it. The constructor creates the
 * labels empty and records each in blocks with its text function and gap. Each Open then runs
 * SetText, which fills the labels, stacks them by their measured heights and sets how far the list
 * can travel.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The rules as a text that scrolls, with the hand ranks standing beside it.</summary>
public sealed class RulesPage : GuidePage
{
    public const string EXIT_BUTTON = "btn_Rules_Exit";

    private const float SHEET_X = -222, SHEET_WIDTH = 756, RANKS_X = 388;
    private const float WINDOW_Y = 38, WINDOW_HEIGHT = 420, TEXT_WIDTH = 672, TEXT_X = -346;
    private const float END_GAP = 14, HEADING_GAP = 6, SECTION_GAP = 22;
    private const float TRACK_X = 354, TRACK_HEIGHT = 396;

    /// <summary>In world units.</summary>
    private const float OVERSCROLL = 3;

    private static readonly string[] sections =
        ["Rule_BuyIn", "Rule_Blinds", "Rule_Rounds", "Rule_Turn", "Rule_Showdown", "Rule_Commission", "Rule_House"];

    /// <summary>
    /// The order of this list is the order down the page.
    /// </summary>
    private readonly List<(Label Label, Func<string> Text, float GapAbove)> blocks = [];
    private readonly Label exitCaption;

    public RulesPage(SceneObject parent) : base(parent, Page.All, () => Text(OTHERS, "RulesTitle"))
    {
        var sheet = Root.AddPlate("Rules", "panel", SHEET_X, CONTENT_Y, SHEET_WIDTH, CONTENT_HEIGHT).Owner;
        // The list has to exist before the first AddBlock, which hangs its label on List.Anchor.
        List = new ScrollList(sheet, "List", Axis.Y, 0, WINDOW_Y, SHEET_WIDTH, WINDOW_HEIGHT) { Overscroll = OVERSCROLL };
        AddBlock("Aim", () => Text(OTHERS, "HowToPlay"), Theme.Strong.Sized(20), END_GAP);
        // Each key gives two texts, by the prefixes "Name_" and "Content_", and each pass has its
        // own key for the functions to capture.
        foreach (string key in sections)
        {
            AddBlock("Title", () => Text(DAILY, key, "Name_"), Theme.Title.Sized(23), SECTION_GAP);
            AddBlock("Content", () => Text(DAILY, key, "Content_"), Theme.Body.Sized(19), HEADING_GAP);
        }

        ScrollBar.AddTo(sheet, List, TRACK_X, TRACK_HEIGHT);
        // This lies at 38 - 210 = -172, the lower edge of the scrolling window.
        sheet.AddRectangle("Line", Theme.Brass.WithAlpha(0.3f), 0, WINDOW_Y - WINDOW_HEIGHT / 2, SHEET_WIDTH - 14, 2);
        exitCaption = sheet.AddButton(EXIT_BUTTON, ButtonKind.Brass, 0, -214, 280, 56).Caption();
        HandRanks.AddTo(Root, RANKS_X, CONTENT_Y, CONTENT_HEIGHT);
    }

    public override ScrollList List { get; }

    public override void Open()
    {
        base.Open();
        SetText();
        // Chosen at each opening, because DeclineOnLevels sets the flag just before it opens this
        // page.
        exitCaption.Text = Text(DAILY, daily_Manager.enteredFromLevel ? "ToTable" : "Understood");
    }

    private void AddBlock(string name, Func<string> text, TextStyle style, float gapAbove)
    {
        // With a top anchor the label grows downwards from its position, which lets SetText place
        // each block by its upper edge.
        var flowing = style.Left().Wrap(TEXT_WIDTH) with { Anchor = TextAnchor.Top, LineHeight = 1.45f };
        blocks.Add((List.Anchor.AddLabel(name, "", flowing), text, gapAbove));
    }

    /// <summary>Stacks the blocks in the current language, and lets the list scroll as far as they reach.</summary>
    private void SetText()
    {
        float depth = 0;
        foreach (var (label, text, gapAbove) in blocks)
        {
            // The text goes in before Size.Y is read below, since the height depends on how it
            // wraps.
            label.Text = text();
            // The window's top is at 210, so the first block, with a gap of 14, starts at 196.
            label.Owner.MoveTo(TEXT_X, WINDOW_HEIGHT / 2 - depth - gapAbove);
            depth += gapAbove + label.Size.Y;
        }
        // The travel is what the window can't hold: a depth of 1000 gives 1000 + 14 - 420 = 594.
        List.SetTravel(depth + END_GAP - WINDOW_HEIGHT);
    }
}
