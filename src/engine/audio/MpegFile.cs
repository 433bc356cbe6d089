namespace Quiverhall.Engine.Audio;

/// <summary>Reads MPEG audio, as songs come from a streaming service, by the managed decoder of NLayer.</summary>
public static class MpegFile
{
    /// <summary>The longest song taken, so that a download cannot ask for more memory than a song needs.</summary>
    const int LongestSeconds = 15 * 60;

    /// <summary>The clip in a file's bytes, or null when they hold no MPEG audio that decodes.</summary>
    public static SoundClip? Decode(string name, byte[] file)
    {
        try
        {
            using var decoder = new NLayer.MpegFile(new MemoryStream(file, writable: false));
            if (decoder.Channels is not (1 or 2) || decoder.SampleRate <= 0)
                return null;
            float[] samples = ReadAll(decoder, (long)LongestSeconds * decoder.SampleRate * decoder.Channels);
            return samples.Length < decoder.Channels
                ? null
                : new SoundClip(
                    name,
                    samples[..(samples.Length / decoder.Channels * decoder.Channels)],
                    decoder.SampleRate,
                    decoder.Channels
                );
        }
        // The decoder tells bytes that are no MPEG stream by these.
        catch (Exception error)
            when (error is InvalidDataException or EndOfStreamException or InvalidOperationException)
        {
            return null;
        }
    }

    static float[] ReadAll(NLayer.MpegFile decoder, long most)
    {
        var samples = new List<float>();
        var buffer = new float[8192];
        for (int read; samples.Count < most && (read = decoder.ReadSamples(buffer, 0, buffer.Length)) > 0; )
            samples.AddRange(buffer.AsSpan(0, read));
        return [.. samples];
    }
}
