/*
 * Decode looks for the format and the data in separate walks from the first chunk, so their order
 * does not matter, and scales the samples to floats for a SoundClip.
 */
using System.Buffers.Binary;

namespace Quiverhall.Engine.Audio;

/// <summary>Reads RIFF WAVE files of 16-bit mono or stereo samples, the one file format that the engine plays.</summary>
public static class WaveFile
{
    const int ChunkHeader = 8;
    const int UncompressedFormat = 1;

    /// <summary>The clip in a file's bytes, or null when they hold anything else.</summary>
    public static SoundClip? Decode(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            return null;

        var format = Chunk(file[12..], "fmt "u8);
        // Sixteen bytes reach to the end of the last field read, the sample size at offset 14.
        if (format.Length < 16 || Short(format, 0) != UncompressedFormat || Short(format, 14) != 16)
            return null;

        int channels = Short(format, 2);
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var data = Chunk(file[12..], "data"u8);
        if (channels is not (1 or 2) || sampleRate <= 0 || data.IsEmpty)
            return null;

        // Halving drops an odd last byte.
        var samples = new float[data.Length / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Short(data, 2 * i) / 32768f;
        return new SoundClip(name, samples, sampleRate, channels);
    }

    static short Short(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadInt16LittleEndian(bytes[at..]);

    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= ChunkHeader)
        {
            var rest = chunks[ChunkHeader..];
            // A size past the end is cut to what is left, so a truncated file still plays.
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(chunks[4..]), rest.Length);
            if (chunks.StartsWith(id))
                return rest[..size];
            // Chunks are padded to an even length: a size of 5 skips 6 bytes, unless the file ends
            // first.
            chunks = rest[Math.Min(size + size % 2, rest.Length)..];
        }
        return [];
    }
}
