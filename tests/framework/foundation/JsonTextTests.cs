/*
 * Checks two readers that turn JSON text into a property tree, and the writer that turns the tree
 * back into text. The lenient reader accepts trailing text, bare words and a missing end, while
 * the whole-text reader refuses faults of form. Most tests feed both readers fixed samples, and
 * two use generated text to look for inputs nobody listed. The last covers the pretty printer.
 */
using CsCheck;
using Keystane;
using Keystane.Data;
using Keystane.Serialization.Json;

namespace Quiverhall.Framework.Tests.Foundation;

public class JsonTextTests
{
    /// <summary>
    /// Its last character closes the outermost object, so every shorter prefix is incomplete.
    /// </summary>
    const string Sample = """{"name":"a\"\u0041","list":[1,-0.5E-3,true,null,{"deep":[]}],"last":{}}""";

    /// <summary>
    /// Nested trees are written after the plain values, so [1,{"x":2},"3",null] comes back with the
    /// object last. Bare words that are no valid literal or number, such as tru and 1e+, become
    /// strings. A last value with no closing bracket after it is dropped.
    /// </summary>
    [Theory]
    [InlineData("", "{}")]
    [InlineData(""" { "a" : 12 , "b" : { "c" : [ ] } } trailing""", """{"a":12,"b":{"c":[]}}""")]
    [InlineData("""[1,{"x":2},"3",null]""", """[1,"3",null,{"x":2}]""")]
    [InlineData("""{"":"\u0041\n/\u200f"}""", """{"":"A\n\/\u200f"}""")]
    [InlineData("""{"a":tru,"b":1e+,"c":-0.5E-3}""", """{"a":"tru","b":"1e+","c":-0.5E-3}""")]
    [InlineData("""{"kept":1,"dropped":2""", """{"kept":1}""")]
    public void Text_is_read_leniently_and_written_compactly(string text, string written) =>
        Assert.Equal(
            written,
            Json.GetJsonFromPropertyTree(Assert.IsType<PropertyTree>(Json.GetPropertyTreeFromJson(text)))
        );

    /// <summary>
    /// The escape takes the next four characters whatever they are, so the second message shows the
    /// closing quote and brace as part of the sequence.
    /// </summary>
    [Theory]
    [InlineData("""{"a":"\q"}""", "The incoming character 'q' (113) is not a valid escaped character!")]
    [InlineData("""{"a":"\u12"}""", "The incoming unicode sequence '0x12\"}' can not be parsed")]
    [InlineData("""{"a":1"}""", "currently parsing unenquoted value")]
    [InlineData("{:1}", "JSON error at '1' '{:1}': Read a ':' character, but there is no key before it.")]
    [InlineData("{a:1}", "Read a 'a' character")]
    public void Malformed_text_is_refused_with_its_reason(string text, string reason) =>
        Assert.Contains(
            reason,
            Assert.Throws<InvalidJsonFormatException>(() => Json.GetPropertyTreeFromJson(text)).Message
        );

    /// <summary>
    /// A stack overflow can't be caught and would end the whole test process, so the depth must be
    /// refused before the stack runs out.
    /// </summary>
    [Theory]
    [InlineData("[")]
    [InlineData("""{"a":""")]
    public void Endless_nesting_is_an_error_rather_than_a_stack_overflow(string opening) =>
        Assert.Throws<InvalidJsonFormatException>(() =>
            Json.GetPropertyTreeFromJson(string.Concat(Enumerable.Repeat(opening, 200_000)))
        );

    [Fact]
    public void No_truncation_passes_for_a_whole_text()
    {
        // The full text has to pass first; otherwise the refusals below would prove nothing. The
        // loop starts at length 0, so empty text is refused too, though the lenient reader takes
        // it as {}.
        Json.GetPropertyTreeFromWholeJson(Sample);
        for (int length = 0; length < Sample.Length; length++)
            Assert.Throws<InvalidJsonFormatException>(() => Json.GetPropertyTreeFromWholeJson(Sample[..length]));
    }

    [Theory]
    [InlineData("{]")]
    [InlineData("[}")]
    [InlineData("[1]]")]
    [InlineData("[][]")]
    [InlineData("{} x")]
    [InlineData("[1,,2]")]
    [InlineData("[,1]")]
    [InlineData("[1,]")]
    [InlineData("{,}")]
    [InlineData("""{"a":1,}""")]
    [InlineData("""{"a"}""")]
    [InlineData("""{"a":}""")]
    [InlineData("""{"a"::1}""")]
    [InlineData("""{"a" "b":1}""")]
    [InlineData("""{"a":{} "b":1}""")]
    [InlineData("[:1]")]
    [InlineData("[3[4]]")]
    [InlineData("""[1 {"a":2}]""")]
    [InlineData("[tru]")]
    [InlineData("[01]")]
    [InlineData("[\"a\nb\"]")]
    [InlineData("""{"a":1,"a":2}""")]
    public void A_whole_text_is_refused_for_any_fault_of_form(string text) =>
        Assert.Throws<InvalidJsonFormatException>(() => Json.GetPropertyTreeFromWholeJson(text));

    /// <summary>
    /// Strictness concerns form only: NaN and -Infinity are still accepted and end up as strings.
    /// </summary>
    [Theory]
    [InlineData(" [ 1 , { \"a\" : [ ] } , \"x\" ] ", """[1,"x",{"a":[]}]""")]
    [InlineData("""{"f":NaN,"g":-Infinity}""", """{"f":"NaN","g":"-Infinity"}""")]
    [InlineData("[]", "[]")]
    [InlineData("{}", "{}")]
    public void A_whole_text_reads_as_the_lenient_reader_reads_it(string text, string written) =>
        Assert.Equal(written, Json.GetJsonFromPropertyTree(Json.GetPropertyTreeFromWholeJson(text)));

    [Fact]
    public void Any_string_survives_the_round_trip() =>
        Gen.String.Sample(text =>
        {
            // The same text serves as key and value, so both ways of escaping and reading are
            // tried.
            var tree = new PropertyTree();
            tree.AddProperty(text, text);
            return Json.GetPropertyTreeFromWholeJson(Json.GetJsonFromPropertyTree(tree)).Properties[text].Value == text;
        });

    [IsolatedTheory]
    [InlineData("true")]
    [InlineData("false")]
    public void Random_text_gives_a_tree_or_a_format_error(string throwExceptions)
    {
        var diagnostics = new PropertyTree();
        diagnostics.AddProperty("throwExceptions", throwExceptions);
        Exceptions.Initialize(diagnostics);
        // The fixed seed makes a failing text come up again on the next run.
        var random = new Random(1);
        for (int i = 0; i < 20_000; i++)
        {
            // Brackets, quotes and separators fill most of the alphabet, so many of the texts, 0
            // to 23 characters long, come close to valid JSON.
            string text = random.GetString("{{[[]}}\"\"\"::,,\\u1a ", random.Next(24));
            Assert.True(
                Record.Exception(() => Json.GetPropertyTreeFromWholeJson(text)) is null or InvalidJsonFormatException,
                text
            );
            var error = Record.Exception(() => Json.GetPropertyTreeFromJson(text));
            // The lenient reader may also fail on a repeated key, which can surface as another
            // exception type and is known by its message.
            Assert.True(error is null or InvalidJsonFormatException || error.Message.Contains("same key"), text);
        }
    }

    /// <summary>
    /// The escaped quote doesn't end the string, so the comma after it must not start a new line.
    /// </summary>
    [Fact]
    public void Pretty_printing_leaves_strings_alone() =>
        Assert.Equal(
            ["{", " \"a\": [", "  1,", "  2", " ],", " \"b\": \"x\\\",y\"", "}"],
            JsonUtility.PrettyPrintJson("""{"a":[1,2],"b":"x\",y"}""").Split(Environment.NewLine)
        );
}
