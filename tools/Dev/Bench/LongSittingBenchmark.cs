using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>
/// The memory of the built program in its window after a thousand hands at the table, from its own counters. The run
/// takes most of an hour, so it is a benchmark of its own that runs only when named, and tells how far it has come on the
/// error stream.
/// </summary>
internal sealed class LongSittingBenchmark : ILongBenchmark
{
    private const int HANDS = 1000, HASTE = 24, TOLD_EVERY = 100;

    /// <summary>Buy in, close the result, turn a popup down, and otherwise fold.</summary>
    private static readonly string[] foldingButtons =
        [PopUpMessage.BUTTON_NO, "btn_bet_BuyIn", "btn_page_OK", "btn_Decision3"];

    public IEnumerable<Figure> Measure()
    {
        yield return new("window.table.resident-1000", AfterLongSitting() / 1e6, "MB");
    }

    /// <summary>
    /// The player folds, which keeps him at the table whatever the cards are, and each hand has its own patience. The
    /// blinds take a folding player's buy-in in about 470 hands; he is then sent to the lobby and sits down again.
    /// </summary>
    private static long AfterLongSitting()
    {
        using var screen = new VirtualScreen();
        using var data = Leftovers.Folder();
        using var game = new RealGame(screen, data.Path, HASTE);
        game.WaitFor(CurrentScene.Menu);
        game.GoToTable();
        for (int hands = 1; hands <= HANDS; hands++)
        {
            var seen = game.Until(seen => seen.Hands >= hands || IsBackInTheLobby(seen), "a hand",
                seen => game.ClickFirst(seen, foldingButtons));
            if (seen.Hands < hands)
            {
                game.GoToTable();
                hands--;
            }
            else if (hands % TOLD_EVERY == 0)
                Console.Error.WriteLine($"{hands} hands: {seen.ResidentBytes / 1e6:0.#} MB");
        }
        return game.Look().ResidentBytes;
    }

    private static bool IsBackInTheLobby(Glimpse seen) => seen.Scene == CurrentScene.Menu && seen.IsListening;
}
