/*
 * Makes the planned sounds in memory and checks their samples: short effects for repeatability,
 * peak level and silent ends, music for length, loudness and a smooth loop.
 */
using System.Runtime.InteropServices;

namespace Dunmarrow.Bake.Tests;

public sealed class SoundTests
{
    private const int HeaderBytes = 44;

    private static readonly string[] Pieces = ["Sounds/menu.wav", "VLMSounds/gameplay.wav"];

    public static TheoryData<string> Music => [.. Pieces];

    /// <summary>
    /// Taken from the plan, so a new sound is tested as an effect unless it is listed in Pieces.
    /// </summary>
    public static TheoryData<string> ShortSounds => [.. Sounds.Plan().Select(recipe => recipe.Output).Except(Pieces)];

    [Theory]
    [MemberData(nameof(ShortSounds))]
    public void AnEffectIsRepeatableLeavesHeadroomAndStartsAndEndsInSilence(string name)
    {
        var samples = SamplesOf(name);

        // SamplesOf makes the sound anew on each call, so this compares two separate makings.
        Assert.Equal(samples, SamplesOf(name));
        Assert.InRange(samples.Max(Math.Abs), 0.15, 0.55);
        Assert.InRange(Math.Abs(samples[0]), 0, 0.001);
        Assert.InRange(samples[^40..].Max(Math.Abs), 0, 0.001);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void MusicIsQuietAndLoopsWithoutASeam(string name)
    {
        // Stereo samples alternate between channels, so the even indexes are the left one.
        var left = SamplesOf(name).Where((_, index) => index % 2 == 0).ToArray();
        Assert.InRange((double)left.Length / Track.SampleRate, 30, 50);
        Assert.InRange(left.Max(Math.Abs), 0.1, 0.3);

        // A cut would bend the wave more sharply at the seam than anywhere in the moments before it.
        double[] join = [.. left[^500..], .. left[..2]];
        // Second differences: the 502 joined samples give 500 bends, and only the last two reach
        // across the seam.
        var bends = join.Zip(join[1..], join[2..]).Select(w => Math.Abs(w.First - 2 * w.Second + w.Third)).ToArray();
        Assert.InRange(bends[^2..].Max(), 0, bends[..^2].Max());
        // The end must be audible, since a loop that fades to silence would hide a seam.
        Assert.InRange(left[^500..].Max(Math.Abs), 0.005, 1);
    }

    private static double[] SamplesOf(string name)
    {
        var wav = Sounds.Plan().Single(recipe => recipe.Output == name).Make();
        // Dividing 16-bit samples by 32768 brings them into the range from -1 to just under 1.
        return [.. MemoryMarshal.Cast<byte, short>(wav.AsSpan(HeaderBytes)).ToArray().Select(sample => sample / 32768.0)];
    }
}
