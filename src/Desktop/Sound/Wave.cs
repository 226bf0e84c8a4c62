/*
 * Opens a WAV file as a source for the mixer. Layout walks the file's chunks and checks the
 * format, then Open turns the byte range it returns into whole frames. A sound read whole is
 * copied into an array and its file closed, while one played from the file hands the open stream
 * on to the mixer's source. A file that fails a check or cannot be read ends as a logged warning
 * and null, so callers must expect null.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Dunmarrow.Desktop;

/// <summary>Reads the baked sounds: WAV files of 16-bit samples at the mixer's rate, mono or stereo.</summary>
internal static class Wave
{
    private const int RIFF_HEADER = 12, CHUNK_HEADER = 8, FORMAT_LENGTH = 16, PCM = 1, BITS = 16;

    /// <summary>The longest sound that is read whole.</summary>
    private const long MOST_IN_MEMORY = 16 << 20;

    /// <summary>The sound's frames, read whole or from the file as they play; null, logged, where it cannot be read.</summary>
    public static Mixer.Source? Open(string path, bool inMemory)
    {
        FileStream? file = null;
        try
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            var (dataAt, length, channels) = Layout(file);
            // The length in the header may run past the end of the file, so the smaller of the two
            // counts. The division drops an unfinished last frame: 10 bytes of stereo give 10 / 4
            // = 2 frames.
            long frames = Math.Min(length, file.Length - dataAt) / (channels * sizeof(short));
            if (!inMemory)
                return Mixer.FromFile.Of(file, dataAt, frames, channels);
            if (frames * channels * sizeof(short) > MOST_IN_MEMORY)
                throw new InvalidDataException("It is too long to be held whole.");
            var data = new short[frames * channels];
            // Reads at an explicit offset, so it does not matter where Layout left the stream's
            // position.
            RandomAccess.Read(file.SafeFileHandle, MemoryMarshal.AsBytes(data.AsSpan()), dataAt);
            file.Dispose();
            return Mixer.InMemory.Of(data, channels);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // Still null where opening the file itself failed.
            file?.Dispose();
            Log.Warning($"The sound {Path.GetFileName(path)} could not be read, so it is silent.", details: problem.Message);
            return null;
        }
    }

    /// <summary>Where the samples begin, how many bytes they take, and in how many channels.</summary>
    private static (long DataAt, long Length, int Channels) Layout(FileStream file)
    {
        Span<byte> header = stackalloc byte[RIFF_HEADER];
        file.ReadExactly(header);
        if (!header[..4].SequenceEqual("RIFF"u8) || !header[8..].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("It is not a WAV file.");
        // Null until a format chunk has passed the checks, which is how samples that come before
        // their format are noticed.
        int? channels = null;
        Span<byte> chunk = stackalloc byte[CHUNK_HEADER];
        Span<byte> format = stackalloc byte[FORMAT_LENGTH];
        // Steps from header to header: a chunk of 5 bytes at 12 puts the next at 12 + 8 + 5 + 1 =
        // 26.
        for (long at = RIFF_HEADER; at + CHUNK_HEADER <= file.Length;)
        {
            // Set anew for each chunk, since the reads below stop short of the next header.
            file.Position = at;
            file.ReadExactly(chunk);
            long length = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8) && length >= FORMAT_LENGTH)
            {
                file.ReadExactly(format);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
                if (BinaryPrimitives.ReadUInt16LittleEndian(format) != PCM || channels is not (1 or 2)
                    || BinaryPrimitives.ReadUInt32LittleEndian(format[4..]) != Mixer.RATE
                    || BinaryPrimitives.ReadUInt16LittleEndian(format[14..]) != BITS)
                    throw new InvalidDataException($"It is not 16-bit mono or stereo at {Mixer.RATE} Hz.");
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                return channels is { } known
                    ? (at + CHUNK_HEADER, length, known)
                    : throw new InvalidDataException("Its samples come before their format.");
            }
            // Chunks are padded to an even length.
            at += CHUNK_HEADER + length + (length & 1);
        }
        throw new InvalidDataException("It has no samples.");
    }
}
