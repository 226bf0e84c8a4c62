namespace Dunmarrow.Bake;

/// <summary>Reverberation for a loop: damped echoes of unrelated lengths, added together.</summary>
internal static class Room
{
    private const double SecondsToSilence = 1.3;
    private const float Brightness = 0.45f;
    private const double SideOffset = 0.0011;

    private static readonly double[] EchoSeconds = [0.0233, 0.0297, 0.0371, 0.0411, 0.0437, 0.0533, 0.0619, 0.0727];

    /// <summary>Each <paramref name="side"/> of a stereo pair gets slightly different echoes, which gives width.</summary>
    public static void AddTo(float[] loop, float amount, int side)
    {
        float[] dry = [.. loop];
        foreach (var seconds in EchoSeconds)
            AddEcho(dry, loop, seconds + side * SideOffset, amount / EchoSeconds.Length);
    }

    private static void AddEcho(float[] dry, float[] loop, double seconds, float gain)
    {
        var delay = new float[Track.Samples(seconds)];
        var feedback = (float)Math.Pow(0.001, seconds / SecondsToSilence);
        var leadIn = Track.Samples(2 * SecondsToSilence);
        var damped = 0f;

        // The end of the loop is played first, so that its echo is in the room when the loop starts.
        for (var i = -leadIn; i < dry.Length; i++)
        {
            ref var slot = ref delay[(i + leadIn) % delay.Length];
            damped += (slot - damped) * Brightness;
            slot = dry[i < 0 ? i + dry.Length : i] + damped * feedback;
            if (i >= 0)
                loop[i] += damped * gain;
        }
    }
}
