using static Dunmarrow.Bake.Synth;

namespace Dunmarrow.Bake;

/// <summary>The band's pitched voices. Each plays a pitch for so many seconds and is then damped.</summary>
internal static class Instruments
{
    private const double Release = 0.45;

    /// <summary>A tine piano: a sine that its own pitch modulates, bright at the strike and mellow after it.</summary>
    public static float[] ElectricPiano(double hertz, double seconds) => Held(seconds, time =>
    {
        var bark = 0.35 + 0.9 * Math.Exp(-time / 0.3);
        var body = Sine(hertz, time, bark * Sine(hertz, time)) * Envelope(time, 0.006, 1.9);
        var tine = 0.05 * Sine(7 * hertz, time) * Envelope(time, 0.002, 0.07);
        return (body + tine) * (1 + 0.1 * Sine(4.2, time));
    });

    /// <summary>A plucked bass, with enough overtones to be heard on small speakers.</summary>
    public static float[] Bass(double hertz, double seconds) => Held(seconds, time =>
        Sine(hertz, time) * Envelope(time, 0.012, 0.9)
        + 0.5 * Sine(2 * hertz, time) * Envelope(time, 0.012, 0.5)
        + 0.2 * Sine(3 * hertz, time) * Envelope(time, 0.008, 0.25)
        + 0.08 * Sine(4 * hertz, time) * Envelope(time, 0.006, 0.12));

    /// <summary>A vibraphone played with soft mallets.</summary>
    public static float[] Vibes(double hertz, double seconds) => Held(seconds, time =>
        Sine(hertz, time) * Envelope(time, 0.004, 1.2) * (1 + 0.18 * Sine(5, time))
        + 0.16 * Sine(4 * hertz, time) * Envelope(time, 0.003, 0.16));

    private static float[] Held(double seconds, Func<double, double> wave) =>
        Voice(seconds + Release, time => wave(time) * (time < seconds ? 1 : Math.Pow(1 - (time - seconds) / Release, 4)));
}
