using static Dunmarrow.Bake.Synth;

namespace Dunmarrow.Bake;

/// <summary>The short sounds. Each is layers of voices: when it starts, what it is, and how loud.</summary>
internal static class Effects
{
    public static Track Click(Random random) => new Track(0.09)
        .Add(0, Hiss(random, 2600, 0.0005, 0.002), 0.5)
        .Add(0, Ring(1150, 0.006), 0.7)
        .Add(0, Ring(520, 0.011), 0.6);

    /// <summary>A card flicked from the deck and sliding over the cloth.</summary>
    public static Track CardSlide(Random random) => new Track(0.24)
        .Add(0, Hiss(random, 3000, 0.001, 0.004), 0.6)
        .Add(0, Hiss(random, 3800, 0.03, 0.022), 0.5)
        .Add(0.02, Hiss(random, 1500, 0.03, 0.024), 0.3);

    /// <summary>A card bent, and snapped down on the cloth.</summary>
    public static Track CardSnap(Random random) => new Track(0.18)
        .Add(0, Hiss(random, 3600, 0.025, 0.008), 0.2)
        .Add(0.035, Hiss(random, 2500, 0.0006, 0.006))
        .Add(0.036, Hiss(random, 800, 0.001, 0.013), 0.5)
        .Add(0.036, Thump(160, 0.016), 0.35);

    /// <summary>A chip dropped on another, with its bounce.</summary>
    public static Track ChipDrop(Random random) => new Track(0.16)
        .Add(0, Thump(210, 0.012), 0.25)
        .AddChips(random, (0, 1), (0.046, 0.5), (0.073, 0.2));

    /// <summary>A few chips settling on a stack. It is short because it repeats while an amount counts up.</summary>
    public static Track ChipStack(Random random) =>
        new Track(0.17).AddChips(random, (0, 0.75), (0.021, 1), (0.05, 0.6), (0.068, 0.4), (0.094, 0.2));

    /// <summary>A fist on the table, chips that jump, and two falling notes.</summary>
    public static Track KnockOut(Random random) => new Track(1.3)
        .Add(0, Thump(66, 0.11))
        .Add(0, Thump(150, 0.05), 0.6)
        .Add(0, Hiss(random, 500, 0.001, 0.035), 0.6)
        .AddChips(random, (0.04, 0.2), (0.075, 0.14), (0.13, 0.1), (0.165, 0.05))
        .Add(0.12, Instruments.ElectricPiano(Hertz("G3"), 0.16), 0.25)
        .Add(0.34, Instruments.ElectricPiano(Hertz("C3"), 0.5), 0.3);

    /// <summary>A shutter that opens and closes.</summary>
    public static Track Camera(Random random) => new Track(0.26)
        .Add(0, Hiss(random, 4200, 0.0005, 0.005))
        .Add(0, Ring(1750, 0.007), 0.4)
        .Add(0.01, Hiss(random, 2400, 0.03, 0.02), 0.14)
        .Add(0.095, Hiss(random, 2700, 0.0005, 0.009), 0.9)
        .Add(0.095, Ring(980, 0.01), 0.45)
        .Add(0.095, Thump(230, 0.014), 0.35);

    /// <summary>Coins that pour under a bright chord.</summary>
    public static Track Reward(Random random) => new Track(1.2)
        .AddCoins(random, start: 0, count: 8)
        .AddRun(start: 0, step: 0.07, "F5 A5 C6 F6", hold: 0.5);

    /// <summary>A latch, a wooden lid thrown back, and the glint of what is inside.</summary>
    public static Track Chest(Random random) => new Track(1.6)
        .Add(0, Hiss(random, 3000, 0.0005, 0.005), 0.8)
        .Add(0, Ring(1350, 0.014), 0.5)
        .Add(0.04, Hiss(random, 700, 0.13, 0.03), 0.25)
        .Add(0.2, Thump(115, 0.045), 0.9)
        .Add(0.2, Ring(340, 0.022), 0.5)
        .AddRun(start: 0.26, step: 0.055, "C5 F5 G5 A5 C6 F6", hold: 0.55)
        .AddCoins(random, start: 0.36, count: 6);

    /// <summary>A rising run that lands on a warm chord.</summary>
    public static Track Upgrade(Random random) => new Track(1.7)
        .Add(0, Hiss(random, 5000, 0.34, 0.08), 0.04)
        .AddRun(start: 0, step: 0.085, "F4 A4 C5 E5", hold: 0.12)
        .AddRun(start: 0.36, step: 0.012, "F5 A5 C6", hold: 0.8)
        .Add(0.36, Instruments.ElectricPiano(Hertz("F3"), 0.8), 0.3)
        .Add(0.36, Instruments.ElectricPiano(Hertz("C4"), 0.8), 0.25);

    // Clay is dead: its few modes are out of tune with one another and gone in a hundredth of a second.
    private static Track AddChips(this Track track, Random random, params (double Time, double Gain)[] hits)
    {
        foreach (var (time, gain) in hits)
        {
            var hertz = 2150 + 450 * random.NextDouble();
            track.Add(time, Hiss(random, 3800, 0.0003, 0.0018), 0.6 * gain)
                .Add(time, Ring(hertz, 0.006), 0.6 * gain)
                .Add(time, Ring(1.68 * hertz, 0.005), 0.45 * gain)
                .Add(time, Ring(2.53 * hertz, 0.003), 0.25 * gain);
        }

        return track;
    }

    private static Track AddCoins(this Track track, Random random, double start, int count)
    {
        for (var coin = 0; coin < count; coin++)
        {
            var time = start + 0.06 * coin + 0.03 * random.NextDouble();
            var hertz = 3100 + 1200 * random.NextDouble();
            var gain = 0.24 * (count - coin) / count;
            track.Add(time, Ring(hertz, 0.045), gain).Add(time, Ring(1.73 * hertz, 0.025), gain / 2);
        }

        return track;
    }

    private static Track AddRun(this Track track, double start, double step, string notes, double hold)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            track.Add(start + index * step, Instruments.Vibes(Hertz(note), hold), 0.25);
        return track;
    }
}
