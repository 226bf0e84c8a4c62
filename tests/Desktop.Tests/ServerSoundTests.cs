using Dunmarrow.Harness;

namespace Dunmarrow.Desktop.Tests;

public sealed class ServerSoundTests : IDisposable
{
    private const int SILENCE_FRAMES = 4410, MUSIC_FRAMES = 4410, CLICK_FRAMES = 2205, CLICK_LEVEL = 5000, MUSIC = 1;

    private static readonly TimeSpan between = TimeSpan.FromMilliseconds(300);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each change renders again what the server holds, from just after the frame being heard. What comes out of the
    /// card is then one unbroken mix: the music's frames follow each other across every change, none twice and none
    /// missing, the click whole where it began, the volume from its change on, and silence once the music stops.
    /// </summary>
    [WindowFact]
    public void WhatTheServerPlaysAcrossChangesIsOneUnbrokenMix()
    {
        // Every frame of the music differs from every other, so any frame heard twice or lost shows.
        var (music, tune) = Baked("music", 2,
            [.. Enumerable.Range(0, MUSIC_FRAMES).SelectMany(frame => new[] { 4 * frame - 8820, 8820 - 4 * frame })], 60);
        var (click, _) = Baked("click", 1, [.. Enumerable.Repeat(CLICK_LEVEL, CLICK_FRAMES)], 0.05f);
        using var server = SoundServer.Start();
        using var recording = new SinkRecording(server);
        // The server's output that plays nowhere renders long blocks ahead while no one listens, and a stream that comes
        // then waits for the block's end; one that comes while it is heard starts at once, as on a card.
        Assert.True(SpinWait.SpinUntil(() => recording.Frames > 0, TimeSpan.FromSeconds(10)), "Nothing was recorded.");
        using (var output = ServerSound.Open(server.Environment["PULSE_SERVER"]))
        {
            Assert.NotNull(output);
            foreach (var command in new SoundCommand[]
            {
                new(SoundAction.Play, MUSIC, music, 1, IsLooping: true),
                new(SoundAction.PlayOnce, MUSIC, click, 1, false),
                new(SoundAction.Adjust, MUSIC, music, 0.5f, IsLooping: true),
                new(SoundAction.Stop, MUSIC, music, 0.5f, IsLooping: true),
            })
            {
                output.Present([command]);
                Thread.Sleep(between);
            }
            // Until the music has come and gone again.
            SpinWait.SpinUntil(() => recording.Samples(0, recording.Frames) is var sofar
                && Array.FindLastIndex(sofar, sample => sample != 0) is >= 0 and var last
                && sofar.Length - last > SILENCE_FRAMES * 2, TimeSpan.FromSeconds(10));
        }
        var heard = recording.Samples(0, recording.Frames);

        int first = Array.FindIndex(heard, sample => sample != 0);
        Assert.True(first >= 0, "Nothing was heard.");
        first /= 2;
        // The music begins just after the frame being heard when it was asked for, which the server may have passed on
        // to be played already: its first frames may be missed, but the rest must follow on.
        int begun = Enumerable.Range(0, MUSIC_FRAMES).First(frame => Level(tune[frame * 2]) == heard[first * 2]);
        short[] Music(int frame, float volume, int added)
        {
            int at = (frame - first + begun) % MUSIC_FRAMES * 2;
            return [Level(tune[at] * volume + added), Level(tune[at + 1] * volume + added)];
        }
        var parts = new (string Name, Func<int, short[]> Expected)[]
        {
            ("the music", frame => Music(frame, 1, 0)),
            ("the music and the click", frame => Music(frame, 1, CLICK_LEVEL)),
            ("the music after the click", frame => Music(frame, 1, 0)),
            ("the music at half its volume", frame => Music(frame, 0.5f, 0)),
            ("silence", _ => [0, 0]),
        };
        var lengths = new int[parts.Length];
        int part = 0;
        for (int frame = first; frame < heard.Length / 2; frame++)
        {
            short[] was = heard[(frame * 2)..(frame * 2 + 2)];
            if (!was.SequenceEqual(parts[part].Expected(frame)))
            {
                part++;
                Assert.True(part < parts.Length && was.SequenceEqual(parts[part].Expected(frame)),
                    $"Frame {frame - first} after the first heard was [{was[0]}, {was[1]}], neither {parts[part - 1].Name} "
                    + $"nor what comes next.");
            }
            lengths[part]++;
        }
        Assert.Equal(parts.Length - 1, part);
        Assert.Equal(CLICK_FRAMES, lengths[1]);
        Assert.All(lengths, length => Assert.True(length > 0));
    }

    private static short Level(float sum) =>
        (short)Math.Clamp(MathF.Round(sum * ServerSound.LEVEL), short.MinValue, short.MaxValue);

    /// <summary>A sound and its samples; one said to be long is read from its file as it plays, as music is.</summary>
    private (Sound Sound, int[] Samples) Baked(string name, int channels, int[] samples, float seconds)
    {
        string path = folder.File(name + ".wav");
        File.WriteAllBytes(path, MixerTests.WaveBytes(channels, Mixer.RATE, bits: 16, samples));
        return (new Sound(name, path, seconds), samples);
    }
}
