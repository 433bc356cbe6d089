using System.Text;
using CsCheck;

namespace ORVEX.Tests;

public class CompressionTests
{
    static byte[] Replay()
    {
        var random = new Random(7);
        var bytes = new StringBuilder();
        for (int shot = 0; shot < 120; shot++)
            bytes.Append($"shot {shot} aim {random.Next(1000)} {random.Next(1000)} ring {random.Next(11)};");
        return Encoding.ASCII.GetBytes(bytes.ToString());
    }

    [Fact]
    public void Bytes_come_back_as_they_went()
    {
        byte[] replay = Replay();
        Assert.Equal(replay, ORVEXUtil.DecompressString(ORVEXUtil.CompressBytes(replay)));
        Assert.Empty(ORVEXUtil.DecompressString(ORVEXUtil.CompressBytes([]))!);
        Assert.Null(ORVEXUtil.DecompressString(null));
    }

    [Fact]
    public void Any_bytes_survive_the_round_trip() =>
        Gen
            .Byte.Array[0, 600]
            .Select(Gen.Int[1, 8], (bytes, period) => bytes.Select((b, i) => i % period == 0 ? b : (byte)0).ToArray())
            .Sample(bytes => ORVEXUtil.DecompressString(ORVEXUtil.CompressBytes(bytes))!.SequenceEqual(bytes));

    /// <summary>
    /// The stream records no length: a cut between two of its chunks is a shorter whole stream, which no reader can
    /// tell from one that was written so. A cut inside a chunk, which the library refuses, must fail as such.
    /// </summary>
    [Fact]
    public void A_stream_cut_inside_a_chunk_is_refused()
    {
        byte[] replay = Replay();
        byte[] stream = Convert.FromBase64String(ORVEXUtil.CompressBytes(replay)!);
        var ends = ChunkEnds(stream);
        for (int length = 1; length < stream.Length; length++)
        {
            string cut = Convert.ToBase64String(stream[..length]);
            if (ends.Contains(length))
                Assert.Equal(replay[..ORVEXUtil.DecompressString(cut)!.Length], ORVEXUtil.DecompressString(cut));
            else
                Assert.Throws<FormatException>(() => ORVEXUtil.DecompressString(cut));
        }
    }

    /// <summary>Where each chunk of a stream ends: a run of literals after its count, a copy after two or three bytes.</summary>
    static HashSet<int> ChunkEnds(byte[] stream)
    {
        var ends = new HashSet<int>();
        for (int at = 0; at < stream.Length; ends.Add(at))
            at +=
                stream[at] < 32 ? stream[at] + 2
                : stream[at] >> 5 == 7 ? 3
                : 2;
        return ends;
    }
}
