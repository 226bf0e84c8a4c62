using System.Diagnostics;
using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>
/// Kills the real program outright at random moments, on a virtual screen, and starts it again on the same data. Each
/// start must reach the menu with the bank of a finished hand.
/// </summary>
internal sealed class Kills(Random random, SoakRecord record) : IDisposable
{
    private const int SCREENS = 3, HASTE = 10;
    private const float LONGEST_BOOT = 3, LONGEST_PLAY = 10;
    private const double LEAST_BANK = 5000, PRECISION = 1e-12;

    private readonly VirtualScreen screen = new();

    /// <summary>The bank after each hand that has been seen to end, by the number of hands played.</summary>
    private readonly SortedList<int, double> banks = new() { [0] = new GameSave().Currency };

    private TempFolder data = new();

    public static string Run(int seed, int kills)
    {
        var records = Enumerable.Range(0, SCREENS).AsParallel().WithDegreeOfParallelism(SCREENS).Select(index =>
        {
            var record = new SoakRecord();
            using var trial = new Kills(new Random(seed * SCREENS + index), record);
            trial.Repeat((kills + index) / SCREENS);
            return record;
        });
        try
        {
            return $"{kills} kills, each followed by the menu and a sound bank: {SoakRecord.Totals([.. records])}";
        }
        catch (AggregateException faults)
        {
            throw new StageException($"Seed {seed}: {string.Join('\n', faults.InnerExceptions.Select(fault => fault.Message))}");
        }
    }

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
    }

    private static double NewestResult(Glimpse seen)
    {
        var save = Json.ParseObject(seen.Save) ?? [];
        int index = GameManager.LoadInt(save[nameof(GameSave.historyIndex)], 0) - 1;
        var game = (save[nameof(GameSave.gameHistory)] as List<object?>)?.ElementAtOrDefault(index) as string;
        return GameHistory.From(Json.ParseObject(game) ?? []).Result;
    }

    private void Repeat(int kills)
    {
        while (kills > 0)
        {
            if (random.OneIn(8))
            {
                KillInBoot();
                kills--;
            }
            else if (StartAndCheck(PlayUntilKilled))
            {
                kills--;
            }
        }
        StartAndCheck(_ => { });
    }

    private void KillInBoot()
    {
        using var game = new RealGame(screen, data.Path, HASTE);
        Thread.Sleep(TimeSpan.FromSeconds(random.Between(0, LONGEST_BOOT)));
        record.Count("kills while starting");
    }

    /// <summary>False when the player is broke, and a new one has to take his place.</summary>
    private bool StartAndCheck(Action<RealGame> then)
    {
        using (var game = new RealGame(screen, data.Path, HASTE))
        {
            var found = game.WaitFor(CurrentScene.Menu);
            Check(found);
            if (found.Coins >= LEAST_BANK)
                then(game);
            if (game.Faults.FirstOrDefault() is { } fault)
                throw new StageException(fault);
            if (found.Coins >= LEAST_BANK)
                return true;
        }
        data.Dispose();
        data = new TempFolder();
        banks.Clear();
        banks[0] = new GameSave().Currency;
        return false;
    }

    /// <summary>Half of the kills come as soon as a hand is seen to end, which is when the save is written.</summary>
    private void PlayUntilKilled(RealGame game)
    {
        game.GoToTable();
        bool waitsForSave = random.OneIn(2);
        var (clock, span) = (Stopwatch.StartNew(), TimeSpan.FromSeconds(random.Between(0, LONGEST_PLAY)));
        game.PlayUntil(IsTime, "the moment to kill");
        record.Count(waitsForSave ? "kills at the end of a hand" : "kills at any moment of play");

        bool IsTime(Glimpse seen)
        {
            bool hasHandEnded = banks.TryAdd(seen.Hands, seen.Coins);
            if (hasHandEnded)
                record.Count(SoakRecord.HANDS);
            return seen.Scene != CurrentScene.Gameplay || (waitsForSave ? hasHandEnded : clock.Elapsed > span);
        }
    }

    /// <summary>The last hand may not have reached the disk, and one more may have ended after the last look.</summary>
    private void Check(Glimpse found)
    {
        var (hands, bank) = banks.Last();
        double[] allowed = (found.Hands - hands) switch
        {
            -1 or 0 => [banks[found.Hands]],
            1 => [bank, bank + NewestResult(found)],
            _ => [],
        };
        if (!allowed.Any(expected => Math.Abs(found.Coins - expected) <= PRECISION * expected))
            throw new StageException($"Killed at {bank:R} after {hands} hands, back at {found.Coins:R} after {found.Hands}.");
        if (found.Hands < hands)
        {
            record.Count("last hands not yet saved");
            banks.Remove(hands);
        }
        banks[found.Hands] = found.Coins;
    }
}
