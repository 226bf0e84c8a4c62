using System.Runtime.CompilerServices;

namespace Dunmarrow.Dev;

/// <summary>
/// What the game holds at its menu, without a window and after a full collection: after 100 hands and a look at every
/// screen, and again in the same run after 2,000 hands and at least 200 more screen changes.
/// </summary>
internal sealed class GrowthBenchmark : IBenchmark
{
    private const int EARLY_HANDS = 100, LATE_HANDS = 2000, HANDS_PER_VISIT = 19;
    private const double BANK = 1e30;

    /// <summary>Every texture that has been loaded or drawn, for as long as the game keeps it.</summary>
    private readonly ConditionalWeakTable<Texture, object?> textures = [];

    public IEnumerable<Figure> Measure()
    {
        var options = new GameOptions { Save = save => (save.Currency, save.GameSpeed) = (BANK, 2) };
        using var life = new Life(new Random(1), new SoakRecord(), options);
        life.Stepped += NoteTextures;
        var errands = new Errands(life, new Monkey(life));

        var early = PlayUpTo(EARLY_HANDS);
        var late = PlayUpTo(LATE_HANDS);
        return early.Zip(late).SelectMany(pair => new Figure[]
        {
            pair.First with { Name = $"growth.{pair.First.Name}.{EARLY_HANDS}-hands" },
            pair.Second with { Name = $"growth.{pair.First.Name}.{LATE_HANDS}-hands" },
            new($"growth.{pair.First.Name}", (pair.Second.Value / pair.First.Value - 1) * 100, "%"),
        });

        Figure[] PlayUpTo(int hands)
        {
            while (life.Record.Hands < hands)
            {
                errands.PlayHand();
                // There and back, which makes two screen changes.
                if (life.Record.Hands % HANDS_PER_VISIT == 0)
                    errands.Visit(life.Random.Pick(Place.All));
            }
            foreach (var place in Place.All)
                errands.Visit(place);
            errands.GoHome();
            life.Wait(5);
            return life.Record.CountOf(SoakRecord.RESTARTS) == 0 ? Weigh() : throw new StageException("The game restarted.");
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
        return
        [
            new("resident", Environment.WorkingSet / 1e6, "MB"),
            new("managed-heap", GC.GetTotalMemory(forceFullCollection: false) / 1e6, "MB"),
            new("objects", Runtime.Current.ObjectCount, "objects"),
            new("textures", textures.Count(), "textures"),
        ];
    }
}
