/*
 * Draws one game of the history as a framed row. Build creates the row with empty labels, and
 * HistoryManager registers it as the pool's template. Show then fills in a game, and may do so
 * many times on the same row.
 */
using System.Globalization;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>One game in the history: how it ended, when, and the coins won or lost.</summary>
public sealed class HistoryRow : Component
{
    /// <summary>
    /// Measured from the row's middle. The headings above the list use the same values, so a column
    /// moves together with its heading.
    /// </summary>
    public const float OUTCOME_X = -478, DATE_X = -200, TIME_X = 60, SCORE_X = 500;

    /// <summary>
    /// The calendar and the clock stand 26 before their text, at -226 and 34, and the coin 26 after
    /// the score, at 526.
    /// </summary>
    private const float WIDTH = 1136, HEIGHT = 62, ICON_GAP = 26;

    private static readonly Color winColor = Color.FromRgb(0x6fe0b4), lossColor = Color.FromRgb(0xf0929a);

    private readonly Sprite frame, mark;
    private readonly Label outcome, date, time, score;

    private HistoryRow(SceneObject row)
    {
        frame = row.AddPlate("Frame", "History_Win_Background", 0, 0, WIDTH, HEIGHT);
        mark = row.AddSprite("Mark", "History_Win", -520, 0);
        outcome = row.AddLabel("Outcome", "", Theme.Heading.Sized(24).Left().Fit(160), OUTCOME_X, 1);
        row.AddSprite("Calendar", "History_Date", DATE_X - ICON_GAP, 0);
        date = row.AddLabel("Date", "", Theme.Body.Left().Fit(190), DATE_X, 1);
        row.AddSprite("Clock", "History_Time", TIME_X - ICON_GAP, 0);
        time = row.AddLabel("Time", "", Theme.Body.Left().Fit(190), TIME_X, 1);
        score = row.AddLabel("Score", "", Theme.Amount.Sized(26).Right().Fit(220), SCORE_X, 1);
        row.AddSprite("Coin", "icon_coin", SCORE_X + ICON_GAP, 0);
    }

    public static SceneObject Build(SceneObject parent)
    {
        var row = parent.AddChild("Row");
        return row.Add(new HistoryRow(row)).Owner;
    }

    /// <summary>
    /// Everything that differs between games is set here, because a reused row may have shown a win
    /// before a loss.
    /// </summary>
    public void Show(GameHistory game)
    {
        // One key picks the mark, the outcome text and, with "_Background" added, the frame.
        string key = game.DidWin ? "History_Win" : "History_Lost";
        frame.Show(key + "_Background");
        mark.Show(key);
        outcome.Text = Text(OTHERS, key);
        outcome.Color = game.DidWin ? winColor : lossColor;

        var local = ReturnTimestamp(game.Date);
        date.Text = DateText(local, "d", CultureInfo.CurrentCulture);
        time.Text = local.ToString("T", CultureInfo.CurrentCulture);
        // Only a win gets a sign here; a loss shows CurrencyType's text unchanged.
        score.Text = (game.DidWin ? "+" : "") + CurrencyType(game.Result);
        score.Color = game.DidWin ? Theme.BrassLight : lossColor;
    }
}
