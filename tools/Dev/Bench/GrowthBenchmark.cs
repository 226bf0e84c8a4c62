using System.Runtime.CompilerServices;

namespace Dunmarrow.Dev;

/// <summary>
/// What the game holds after 100 hands and after 2,000, without a window and after a full collection: at the menu, with
/// over 200 screen changes in between, and at a table that the player never leaves.
/// </summary>
internal sealed class GrowthBenchmark : ISlowBenchmark
{
    private const int EARLY_HANDS = 100, LATE_HANDS = 2000, HANDS_PER_VISIT = 19, FAST = 2;
    private const double BANK = 1e30;

    /// <summary>Every texture that has been loaded or drawn, for as long as the game keeps it.</summary>
    private readonly ConditionalWeakTable<Texture, object?> textures = [];

    private readonly GameOptions options = new() { Save = save => (save.Currency, save.GameSpeed) = (BANK, FAST) };

    public IEnumerable<Figure> Measure() => [.. AllOverTheGame(), .. InOneSitting()];

    private static IEnumerable<Figure> Compare(string name, Figure[] early, Figure[] late) =>
        early.Zip(late).SelectMany(pair => new Figure[]
        {
            pair.First with { Name = $"{name}.{pair.First.Name}.{EARLY_HANDS}-hands" },
            pair.Second with { Name = $"{name}.{pair.First.Name}.{LATE_HANDS}-hands" },
            new($"{name}.{pair.First.Name}", (pair.Second.Value / pair.First.Value - 1) * 100, "%"),
        });

    private IEnumerable<Figure> AllOverTheGame()
    {
        using var life = new Life(new Random(1), new SoakRecord(), options);
        life.Stepped += NoteTextures;
        var errands = new Errands(life, new Monkey(life));
        // A first look at every screen costs the process memory of its own, once.
        SeeEveryScreen();
        return Compare("growth", PlayUpTo(EARLY_HANDS), PlayUpTo(LATE_HANDS));

        Figure[] PlayUpTo(int hands)
        {
            while (life.Record.Hands < hands)
            {
                errands.PlayHand();
                // There and back, which makes two screen changes.
                if (life.Record.Hands % HANDS_PER_VISIT == 0)
                    errands.Visit(life.Random.Pick(Place.All));
            }
            SeeEveryScreen();
            return life.Record.CountOf(SoakRecord.RESTARTS) == 0 ? Weigh() : throw new StageException("The game restarted.");
        }

        void SeeEveryScreen()
        {
            foreach (var place in Place.All)
                errands.Visit(place);
            errands.GoHome();
            life.Wait(5);
        }
    }

    /// <summary>Here some growth is meant: the piles' spare chips, the frames and the glyphs fill up to their limits.</summary>
    private IEnumerable<Figure> InOneSitting()
    {
        // Past the service line, which keeps every request.
        using var game = GameDriver.AtMenu(options with { WrapService = service => service });
        var player = TablePlayer.Enter(game);
        player.BuyIn();
        double stack = player.Human.gameMoney;
        Clock.TimeScale = Life.SLOWEST_FRAME / Stage.FRAME;
        return Compare("growth.sitting", Fold(EARLY_HANDS), Fold(LATE_HANDS - EARLY_HANDS));

        Figure[] Fold(int hands)
        {
            for (int hand = 0; hand < hands; hand++)
            {
                player.FinishHand(player.Fold);
                // The blinds would wear his stack away.
                player.Human.gameMoney = stack;
                player.NextHand();
                NoteTextures();
                game.Stage.Logged.Clear();
                game.Stage.Sounds.Clear();
            }
            return Weigh();
        }
    }

    private void NoteTextures()
    {
        var drawn = Runtime.Current.DrawList;
        foreach (var texture in drawn.Preloads)
            textures.TryAdd(texture, null);
        foreach (var batch in drawn.Batches)
            textures.TryAdd(batch.Texture, null);
    }

    private Figure[] Weigh()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // The window does this whenever it frees pictures.
        NativeHeap.Trim();
        return
        [
            new("resident", Environment.WorkingSet / 1e6, "MB"),
            new("managed-heap", GC.GetTotalMemory(forceFullCollection: false) / 1e6, "MB"),
            new("objects", Runtime.Current.ObjectCount, "objects"),
            new("textures", textures.Count(), "textures"),
        ];
    }
}
