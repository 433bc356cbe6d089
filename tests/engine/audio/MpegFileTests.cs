/*
 * Feeds MpegFile.Decode a well-formed stream, noise, short cuts and randomly damaged streams.
 * MpegStream.LayerOne builds the valid input, and the tests accept only a clip with samples or
 * null, so an exception fails them too. The random generators are seeded, which brings a failing
 * input back on the next run.
 */
using Quiverhall.Engine.Audio;
using Quiverhall.Testing;

namespace Quiverhall.Engine.Tests;

public class MpegFileTests
{
    [Fact]
    public void An_mpeg_stream_decodes_to_its_samples()
    {
        var clip = MpegFile.Decode("song", MpegStream.LayerOne(frames: 20));

        Assert.NotNull(clip);
        Assert.Equal((48_000, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Samples.Length, 18 * 384, 20 * 384);
        float loudest = 0;
        foreach (float sample in clip.Samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        Assert.InRange(loudest, 0.01f, 1.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5000)]
    public void Bytes_that_are_no_mpeg_stream_decode_to_nothing(int length)
    {
        var random = new Random(length);
        var bytes = new byte[length];
        random.NextBytes(bytes);
        Assert.Null(MpegFile.Decode("noise", bytes));
        // Length 5000 is capped here at the first 100 bytes.
        Assert.Null(MpegFile.Decode("cut", MpegStream.LayerOne(frames: 3)[..Math.Min(length, 100)]));
    }

    [Fact]
    public void A_damaged_stream_decodes_to_a_clip_or_to_nothing()
    {
        byte[] stream = MpegStream.LayerOne(frames: 4);
        var random = new Random(3);
        for (int i = 0; i < 2000; i++)
        {
            byte[] damaged = [.. stream];
            for (int change = 0; change < 1 + i % 8; change++)
                damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            var clip = MpegFile.Decode("damaged", damaged[..random.Next(damaged.Length)]);
            Assert.True(clip is null || clip.Samples.Length > 0);
        }
    }
}
