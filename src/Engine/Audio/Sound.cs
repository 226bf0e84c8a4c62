using System.Buffers.Binary;

namespace Dunmarrow.Engine;

/// <summary>A baked WAV file. The engine knows only its length; playing it is the window's job.</summary>
public sealed record Sound(string Name, string File, float Seconds)
{
    private const int HEADER_LENGTH = 44, BYTE_RATE_OFFSET = 28;

    /// <summary>Seconds beyond which a sound is long.</summary>
    private const float LONGEST_SHORT = 5;

    private static readonly PerRun<Dictionary<string, Sound>> loaded = new(() => []);

    /// <summary>A long sound, the music: a sound device reads it from its file as it plays rather than whole.</summary>
    public bool IsLong => Seconds > LONGEST_SHORT;

    /// <summary>The sound at a resource path; null, and logged as missing, when there is none.</summary>
    public static Sound? Load(string path)
    {
        if (loaded.Value.TryGetValue(path, out var sound))
            return sound;
        if (Resources.FindFile(path) is not { } file)
        {
            Log.Missing("sound", path);
            return null;
        }
        using var stream = System.IO.File.OpenRead(file);
        Span<byte> header = stackalloc byte[HEADER_LENGTH];
        stream.ReadExactly(header);
        float bytesPerSecond = BinaryPrimitives.ReadInt32LittleEndian(header[BYTE_RATE_OFFSET..]);
        return loaded.Value[path] = new Sound(path, file, (stream.Length - HEADER_LENGTH) / bytesPerSecond);
    }
}

public enum SoundAction
{
    /// <summary>Starts the voice from the beginning, in place of whatever it played.</summary>
    Play,

    /// <summary>Plays a sound to its end beside everything else.</summary>
    PlayOnce,
    Stop,
    Pause,
    Resume,

    /// <summary>The voice's volume or looping changed.</summary>
    Adjust,
}

/// <summary>An order to the sound device. Each audio source is one voice.</summary>
public readonly record struct SoundCommand(SoundAction Action, int Voice, Sound Sound, float Volume, bool IsLooping);
