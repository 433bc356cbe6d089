/*
 * Checks the binary form of saved objects from both ends: the exact bytes written, and what comes
 * back from whole, renamed, foreign, cut and scrambled ones. Several tests start from the graph
 * that Sample builds and compare what Deserialize returns with the values put in. Bytes and Entry
 * spell out a layout by hand, so that the expectation does not come from the serializer itself,
 * while Replace edits a finished result. One test leaves the bytes aside and follows a long text
 * through the formatter that cuts it into chunks.
 */
using System.Text;
using CsCheck;
using Keystane;
using Keystane.Data;

namespace Quiverhall.Framework.Tests.Saving;

public class BinarySerializerTests : EngineTest
{
    [IsolatedFact]
    public void The_bytes_follow_the_stored_layout()
    {
        // The comparison is byte for byte, so it also catches a change of layout that writer and
        // reader agree on. The value closes the array with its low byte first: 300 is 0x012C,
        // hence 0x2C, 0x01.
        byte[] expected =
        [
            .. Bytes(1, 2),
            .. Entry("Root"),
            0,
            .. Bytes(1, 3),
            .. Entry("System.Int16[], System.Private.CoreLib"),
            .. Entry("System.Int16, System.Private.CoreLib"),
            0,
            .. Bytes(7, 0, 0, 1, 1, 0, 1, 1),
            .. Bytes(6, 1, 1, 1, 2, 1, 0x2C, 0x01),
        ];

        Assert.Equal(expected, BinarySerializer.Serialize(new short[] { 300 }));
    }

    [IsolatedFact]
    public void A_graph_comes_back_with_its_values_types_and_shared_objects()
    {
        // Asking for object leaves the choice of the root type to the stored data, and IsType
        // accepts exactly Quiver.
        Quiver read = Assert.IsType<Quiver>(
            BinarySerializer.Deserialize<object>(BinarySerializer.SerializeToString(Sample()))
        );

        Assert.Equal(
            ("Wren ♥", 7, DayOfWeek.Friday, new DateTime(2026, 3, 1)),
            (read.owner, read.spare, read.day, read.filled)
        );
        Assert.Equal(
            new[,]
            {
                { 1, 2, 3 },
                { 4, 5, 6 },
            },
            read.grid
        );
        Assert.Equal(["a", "b"], read.tags.Order());
        // The quiver sits in its own list, so the reader must hand out the object it is still
        // filling instead of building another.
        Assert.Same(read, read.next[0]);
        Assert.Equal(2.5f, Assert.IsType<SmartProperty<float>>(read.extras["speed"]).Value);
        Assert.Null(read.unsaved);
    }

    [IsolatedFact]
    public void A_background_encoding_holds_the_values_of_the_moment_it_was_asked_for()
    {
        Quiver quiver = Sample();
        string? encoded = null;

        // The values must be taken before this call returns, because the next two lines change the
        // quiver while the encoding may still be running.
        BinarySerializer.SerializeToStringAsync(quiver, text => encoded = text);
        quiver.owner = "changed at once";
        quiver.spare = 99;
        RunUntil(() => encoded is not null);

        Quiver read = Assert.IsType<Quiver>(BinarySerializer.Deserialize<object>(encoded ?? ""));
        Assert.Equal(("Wren ♥", 7), (read.owner, read.spare));
    }

    [IsolatedTheory]
    [InlineData(262139, 262139)]
    [InlineData(262140, 262139, 1)]
    public void A_saved_text_is_cut_into_chunks_of_fixed_length(int length, params int[] chunkLengths)
    {
        // The letters repeat every 26 places and 262139 leaves a remainder of 7, so the second
        // chunk starts at 'h'. Chunks joined in the wrong order would therefore not give the same
        // text.
        string text = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + i % 26)));
        var formatter = new StringContainerToDictionaryProviderFormatter();

        formatter.PushData(text, "0");

        Assert.Equal(
            chunkLengths.Select((chunk, i) => ($"chunk_0_{i}", chunk)),
            formatter.GetAllData().Select(entry => (entry.Key, entry.Value.Length))
        );
        Assert.Equal(text, formatter.PullData());
    }

    [IsolatedFact]
    public void A_renamed_class_loads_under_its_former_name()
    {
        byte[] stored = Replace(
            BinarySerializer.Serialize(new Quiver { owner = "Wren" }),
            "Saving.Quiver",
            "Saving.Sheath"
        );

        Assert.Equal("Wren", BinarySerializer.Deserialize<Quiver>(stored)?.owner);
    }

    [IsolatedFact]
    public void Only_our_own_types_are_created_and_only_where_they_belong()
    {
        // Writing a foreign type succeeds and reading it back is what fails. In the second case
        // the stored type is known, but it is not the one asked for.
        Assert.Throws<InvalidDataException>(() =>
            BinarySerializer.Deserialize<object>(BinarySerializer.Serialize(new StringBuilder()))
        );
        Assert.Throws<InvalidDataException>(() =>
            BinarySerializer.Deserialize<PropertyData>(BinarySerializer.Serialize(new Quiver()))
        );
    }

    [IsolatedFact]
    public void Truncated_scrambled_or_very_deep_input_is_an_error_and_nothing_worse()
    {
        byte[] whole = BinarySerializer.Serialize(Sample());
        // Each proper prefix from one byte up must fail with exactly this exception type. Empty
        // input is not part of the loop.
        for (int length = 1; length < whole.Length; length++)
            Assert.Throws<InvalidDataException>(() => BinarySerializer.Deserialize<Quiver>(whole[..length]));

        // Up to four bytes are overwritten at random places. A change may still decode, for
        // instance inside a number, so no exception is accepted as well as InvalidDataException.
        Gen.Select(Gen.Int[0, whole.Length - 1], Gen.Byte)
            .Array[1, 4]
            .Sample(
                changes =>
                {
                    byte[] scrambled = [.. whole];
                    foreach ((int index, byte value) in changes)
                        scrambled[index] = value;
                    Assert.True(
                        Record.Exception(() => BinarySerializer.Deserialize<Quiver>(scrambled))
                            is null
                                or InvalidDataException
                    );
                },
                iter: 2000,
                threads: 1
            );

        // Each round wraps the quiver so far in a new one, which gives 101 objects, one inside the
        // other.
        Quiver deep = Enumerable.Range(0, 100).Aggregate(new Quiver(), (inner, _) => new Quiver { next = [inner] });
        Assert.Throws<InvalidDataException>(() =>
            BinarySerializer.Deserialize<Quiver>(BinarySerializer.Serialize(deep))
        );
    }

    static Quiver Sample()
    {
        var quiver = new Quiver
        {
            owner = "Wren ♥",
            spare = 7,
            day = DayOfWeek.Friday,
            filled = new DateTime(2026, 3, 1),
            grid = new[,]
            {
                { 1, 2, 3 },
                { 4, 5, 6 },
            },
            tags = ["a", "b"],
            extras = { ["speed"] = new SmartProperty<float>(2.5f) },
            unsaved = "lost",
        };
        // The loop in the graph can only be closed once the object exists, so it is not part of
        // the initializer.
        quiver.next.Add(quiver);
        return quiver;
    }

    static byte[] Bytes(params byte[] bytes) => bytes;

    /// <summary>
    /// The length is one byte and counts characters, so the text must be ASCII and at most 255 long
    /// for it to match the bytes that follow.
    /// </summary>
    static byte[] Entry(string text) => [1, (byte)text.Length, .. Encoding.UTF8.GetBytes(text)];

    /// <summary>
    /// Latin1 maps each byte to one character and back, so bytes that are not text survive the
    /// round trip. The replacement must be as long as the old text, as "Quiver" and "Sheath" are,
    /// or the stored length before it would no longer fit.
    /// </summary>
    static byte[] Replace(byte[] bytes, string old, string replacement) =>
        Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(bytes).Replace(old, replacement));
}

/// <summary>
/// The former name is the full one with its namespace, since that is what the edited bytes contain.
/// </summary>
[FormerlyKnownAs("Quiverhall.Framework.Tests.Saving.Sheath")]
public sealed class Quiver
{
    public string? owner;
    public int? spare;
    public DayOfWeek day;
    public DateTime filled;
    public int[,]? grid;
    public HashSet<string> tags = [];
    public List<Quiver> next = [];
    public Dictionary<string, object> extras = [];

    [NonSerialized]
    public string? unsaved;
}
