namespace Dunmarrow.Bake;

/// <summary>The raw voices that sounds are made of. Times are in seconds; a decay is the time to fall to 1/e.</summary>
internal static class Synth
{
    private const double DecaysToSilence = 7;
    private const double FadeOut = 0.002;

    /// <summary>Samples a function of time, and fades its last moment so that it never ends with a click.</summary>
    public static float[] Voice(double seconds, Func<double, double> wave)
    {
        var samples = new float[Track.Samples(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Track.SampleRate;
            samples[i] = (float)(wave(time) * Math.Min(1, (seconds - time) / FadeOut));
        }

        return samples;
    }

    public static double Sine(double hertz, double time, double phase = 0) => Math.Sin(Math.Tau * hertz * time + phase);

    /// <summary>Rises smoothly to 1 over the attack, and then dies away.</summary>
    public static double Envelope(double time, double attack, double decay) =>
        time < attack ? (1 - Math.Cos(Math.PI * time / attack)) / 2 : Math.Exp((attack - time) / decay);

    /// <summary>One mode of something struck.</summary>
    public static float[] Ring(double hertz, double decay, double attack = 0.0005) =>
        Voice(attack + decay * DecaysToSilence, time => Sine(hertz, time) * Envelope(time, attack, decay));

    /// <summary>A low knock, whose pitch starts an octave up and drops at once.</summary>
    public static float[] Thump(double hertz, double decay) => Voice(decay * DecaysToSilence, time =>
    {
        var drop = decay / 3;
        return Sine(hertz, time + drop * (1 - Math.Exp(-time / drop))) * Envelope(time, 0.002, decay);
    });

    /// <summary>A burst of noise in a band around a pitch, about as loud whatever the pitch.</summary>
    public static float[] Hiss(Random random, double hertz, double attack, double decay)
    {
        var (first, second) = (new BandPass(hertz), new BandPass(hertz));
        var gain = Math.Sqrt(Track.SampleRate / 4.0 / hertz);
        return Voice(attack + decay * DecaysToSilence, time =>
            gain * second.Next(first.Next(random.NextDouble() * 2 - 1)) * Envelope(time, attack, decay));
    }

    /// <summary>The pitch of a note written like "C4", "F#3" or "Bb2".</summary>
    public static double Hertz(string note)
    {
        const string Semitones = "C D EF G A B";
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var fromA4 = Semitones.IndexOf(note[0]) - Semitones.IndexOf('A') + accidental + 12 * (note[^1] - '4');
        return 440 * Math.Pow(2, fromA4 / 12.0);
    }

    /// <summary>A broad two-pole filter that passes its own pitch unchanged.</summary>
    private sealed class BandPass(double hertz)
    {
        private const double Sharpness = 0.8;

        private readonly double width = Math.Sin(Math.Tau * hertz / Track.SampleRate) / (2 * Sharpness);
        private readonly double cosine = Math.Cos(Math.Tau * hertz / Track.SampleRate);
        private double input1, input2, output1, output2;

        public double Next(double input)
        {
            var output = (width * (input - input2) + 2 * cosine * output1 - (1 - width) * output2) / (1 + width);
            (input1, input2, output1, output2) = (input, input1, output, output1);
            return output;
        }
    }
}
