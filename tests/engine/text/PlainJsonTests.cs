/*
 * Checks writing and parsing through PlainJson, from single values to nested maps. Expected texts
 * are compared exactly, so spacing, order and number format all count. Round trips compare the
 * written text, because parsing may give other types than those written, such as long for int.
 * Input that cannot be read must give null rather than throw.
 */
using System.Collections;

namespace Quiverhall.Engine.Tests;

public class PlainJsonTests
{
    /// <summary>
    /// Covers one value for each way of writing: numbers keep their shortest exact text or their
    /// decimal zeros, an enum gives its name, and NaN and infinity become null because JSON has no
    /// number for them.
    /// </summary>
    public static TheoryData<object?, string> Values =>
        new()
        {
            { null, "null" },
            { true, "true" },
            { 42, "42" },
            { -7L, "-7" },
            { (byte)255, "255" },
            { 0.1f, "0.1" },
            { 1.0 / 3, "0.3333333333333333" },
            { 1e20, "1E+20" },
            { -0.0, "-0" },
            { 12.50m, "12.50" },
            { double.NaN, "null" },
            { float.PositiveInfinity, "null" },
            { "say \"hi\"\n", "\"say \\\"hi\\\"\\n\"" },
            { 'x', "\"x\"" },
            { LogKind.Warning, "\"Warning\"" },
            { new DateTime(2024, 5, 6, 7, 8, 9), "\"05/06/2024 07:08:09\"" },
        };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_simple_value_is_written_as_its_invariant_text(object? value, string expected) =>
        Assert.Equal(expected, PlainJson.Write(value));

    [Fact]
    public void Maps_and_sequences_of_every_kind_keep_their_order_and_read_back_alike()
    {
        // Mixes typed, untyped and lazy collections. The key b stands before a to show that
        // nothing is sorted, and the Hashtable has a single entry because its order is not
        // defined.
        var value = new Dictionary<string, object?>
        {
            ["b"] = 1,
            ["a"] = new List<object?>
            {
                2.5,
                "é",
                null,
                new Dictionary<string, string> { ["k"] = "v" },
            },
            ["ids"] = new Dictionary<int, bool> { [3] = false },
            ["rows"] = new[] { new[] { 1, 2 }, [] },
            ["lazy"] = Enumerable.Range(0, 3).Select(i => i * i),
            ["old"] = new Hashtable { ["x"] = 1L },
            ["empty"] = new Dictionary<string, object?>(),
        };
        const string expected =
            """{"b":1,"a":[2.5,"é",null,{"k":"v"}],"ids":{"3":false},"rows":[[1,2],[]],"lazy":[0,1,4],"old":{"x":1},"empty":{}}""";

        string written = PlainJson.Write(value);

        Assert.Equal(expected, written);
        // Parsed integers are long and parsed rows are no longer arrays, so the second writing is
        // compared instead of the objects.
        Assert.Equal(written, PlainJson.Write(PlainJson.Parse(written)));
    }

    [Fact]
    public void A_value_whose_text_is_written_by_the_writer_itself_comes_out_whole()
    {
        var inner = new Nested();
        // The inner text arrives as a string, with its quotes escaped. The member after it shows
        // that the outer writing carries on undisturbed by the nested call.
        Assert.Equal(
            """{"outer":"{\"inner\":[1]}","after":2}""",
            PlainJson.Write(new Dictionary<string, object?> { ["outer"] = inner, ["after"] = 2 })
        );
    }

    [Fact]
    public void A_long_text_is_written_whole_and_the_next_short_one_alone()
    {
        // Comes to roughly 249,000 characters, enough to outgrow a small buffer.
        var big = Enumerable.Range(0, 20_000).Select(i => (object?)$"item {i}").ToList();
        string written = PlainJson.Write(big);
        Assert.Equal(big, PlainJson.Parse(written));
        // Must hold nothing left over from the long text just written.
        Assert.Equal("[1]", PlainJson.Write(new List<object?> { 1 }));
    }

    [Theory]
    [InlineData("""{"a":1,"b":[true,null,"x"],"c":{"d":-2.5}}""")]
    [InlineData("[]")]
    public void Text_reads_as_maps_lists_numbers_and_texts(string text)
    {
        Assert.Equal(text, PlainJson.Write(PlainJson.Parse(text)));
        Assert.IsType<long>((PlainJson.ParseMap("""{"n":3}""")!)["n"]);
    }

    /// <summary>
    /// Each text fails in its own way: empty, cut short, not JSON at all, a number beyond the range
    /// of double, half a surrogate pair, and a second value after the first.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("[1e400]")]
    [InlineData("""["\uD800"]""")]
    [InlineData("[1] [2]")]
    public void Text_that_is_not_json_reads_as_null(string text) => Assert.Null(PlainJson.Parse(text));

    [Fact]
    public void Nesting_too_deep_reads_as_null_and_a_repeated_member_keeps_its_last_value()
    {
        // The brackets balance, so depth is the only reason to refuse this text.
        Assert.Null(PlainJson.Parse(new string('[', 1000) + new string(']', 1000)));
        Assert.Equal(2L, PlainJson.ParseMap("""{"a":1,"a":2}""")!["a"]);
    }

    /// <summary>A value whose text is itself written as JSON, while an outer value is being written.</summary>
    sealed class Nested
    {
        /// <summary>
        /// Calls the writer again while the outer call is still asking for this value's text.
        /// </summary>
        public override string ToString() =>
            PlainJson.Write(new Dictionary<string, object?> { ["inner"] = new List<object?> { 1 } });
    }
}
