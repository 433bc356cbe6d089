namespace FWSDK.Tests;

/// <summary>Whatever is wrong with a downloaded document, its reader says so in the one way that its callers catch.</summary>
public sealed class CrossPromoJsonTests
{
    [Theory]
    [InlineData("""{"a":1,"a":2}""")]
    [InlineData("""{"a":"\uD800"}""")]
    [InlineData("""{"a":"x\uDC00"}""")]
    [InlineData("[1e400]")]
    [InlineData("[1] [2]")]
    [InlineData("{")]
    [InlineData("")]
    public void A_malformed_document_is_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => CrossPromoJson.Parse(text));

    /// <summary>
    /// The brackets balance, so the depth of 500 is what gets refused.
    /// </summary>
    [Fact]
    public void Nesting_beyond_the_readers_depth_is_a_format_error() =>
        Assert.Throws<FormatException>(() => CrossPromoJson.Parse(new string('[', 500) + new string(']', 500)));

    [Fact]
    public void A_document_reads_as_maps_lists_and_scalars()
    {
        var document = Assert.IsType<Dictionary<string, object?>>(
            CrossPromoJson.Parse("""{"n":2.5,"t":"x","f":true,"l":[null,"\uD83C\uDFF9"]}""")
        );
        Assert.Equal(2.5, document["n"]);
        Assert.Equal("x", document["t"]);
        Assert.Equal(true, document["f"]);
        // The two escaped halves join into one character, U+1F3F9, whereas a lone half is rejected
        // above.
        Assert.Equal(new List<object?> { null, "\U0001F3F9" }, document["l"]);
    }
}
