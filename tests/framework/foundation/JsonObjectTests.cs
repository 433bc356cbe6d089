/*
 * Checks how objects become JSON text and come back, using the small classes at the end as
 * samples. The tests cover the exact stored form, values that don't fit, type names carried in the
 * text, and array sizes. Two more follow the generic data of a config node, which is kept as a
 * property tree beside the node's fields and written to its text on request.
 */
using System.Globalization;
using Keystane;
using Keystane.Serialization.Json;

namespace Quiverhall.Framework.Tests.Foundation;

public class JsonObjectTests : EngineTest
{
    public interface IPrize;

    [IsolatedFact]
    public void Fields_are_written_in_the_stored_form_and_read_back_in_any_culture()
    {
        // German writes decimals with a comma and dates with dots, so the expected text fails if
        // the current culture leaks into it.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        string prizeType = typeof(Coins).FullName ?? "";
        // Fields come in declared order with the inherited one last. Tuesday is written as 2 and
        // 'A' as 65, while Friday and the 7 are quoted because of their attribute. The line breaks
        // serve only the layout here and are taken out before comparing.
        string expected = $$$"""
            {"third":0.3333333,"precise":0.333333333333333,"day":2,"dayName":"Friday","when":"07/04/2026 18:05:09",
            "letter":65,"nothing":null,"byLevel":{"1":"a\/b"},"grid":[[1,2,3],[4,5,6]],"rows":[[1],[2,3]],
            "prize":{"core_InstanceType":"{{{prizeType}}}","amount":5},"Code":"7","hidden":true,"inherited":1}
            """.ReplaceLineEndings("");

        Assert.Equal(expected, Json.SerializeToString(Sample.Filled()));
        Assert.Equal(expected, Json.SerializeToString(Json.DeserializeFromString<Sample>(expected)));
    }

    [IsolatedFact]
    public void A_value_that_does_not_fit_is_reported_and_defaulted()
    {
        ExpectError("Can't parse and match type for field: amount with value 'x'");
        ExpectError("Type System.Version can't be used as a key");
        ExpectError("ends before its closing bracket");

        // A value that can't be parsed, or is null, gives 0 and not the initial 5. In the cut-off
        // text the 12 is dropped before it is assigned, so there the 5 stays.
        Assert.Equal(0, Json.DeserializeFromString<Coins>("""{"amount":"x","unknown":{}}""")?.amount);
        Assert.Equal(0, Json.DeserializeFromString<Coins>("""{"amount":null}""")?.amount);
        Assert.Equal(5, Json.DeserializeFromString<Coins>("""{"amount":12""")?.amount);
        Assert.Equal("null", Json.SerializeToString(new Dictionary<Version, int>()));
    }

    [IsolatedFact]
    public void A_named_type_is_used_only_when_it_fits_the_requested_one()
    {
        Assert.IsType<Coins>(Read(typeof(IPrize), typeof(Coins)));
        Assert.IsType<SmartProperty<List<Coins>>>(Read(typeof(object), typeof(SmartProperty<List<Coins>>)));

        // Here the named type is passed over and the requested one is made instead. Sample is no
        // Coins, and a request for object doesn't let every type through: FileInfo is refused even
        // as a type argument.
        Assert.IsType<Coins>(Read(typeof(Coins), typeof(Sample)));
        Assert.IsType<object>(Read(typeof(object), typeof(SmartProperty<FileInfo>)));
        Assert.IsType<object>(Read(typeof(object), typeof(System.Text.StringBuilder)));

        static object? Read(Type requested, Type named) =>
            Json.DeserializeFromString(requested, $$"""{"core_InstanceType":"{{named.FullName}}"}""");
    }

    [IsolatedFact]
    public void A_ragged_grid_cannot_ask_for_an_enormous_array()
    {
        // Sized by its first row, the grid would have 5001 rows of 5000 longs, about 200 MB, asked
        // for by a text of some 25,000 characters.
        string firstRow = string.Join(',', Enumerable.Repeat('0', 5000));
        string otherRows = string.Concat(Enumerable.Repeat(",[]", 5000));
        Assert.Throws<InvalidJsonFormatException>(() =>
            Json.DeserializeFromString<long[,]>($"[[{firstRow}]{otherRows}]")
        );
    }

    [IsolatedFact]
    public void A_generic_field_is_written_from_converted_legacy_data()
    {
        // The prize field itself stays null, so the 9 written below can only come from the
        // converted legacy entry.
        var node = new Generic();
        node.genericObjectNodesRoots.Add(
            new()
            {
                path = "prize",
                type = typeof(Coins).FullName,
                value = """{"amount":9}""",
            }
        );
        node.GenericData.Update(LegacyGenericDataConverter.ConvertLegacyGenericDataToContainer(node));

        var written = Json.SerializeToPropertyTree(node)?.GetPropertyTree("prize");

        Assert.Equal(9, Assert.IsType<Coins>(Json.DeserializeFromPropertyTree<IPrize>(written)).amount);
    }

    [IsolatedFact]
    public void Generic_data_is_found_by_path_grown_on_request_and_written_back_only_when_dirty()
    {
        var node = new Generic { serializedGenericData = """{"prize":{"core_InstanceType":"Coins","amount":"3"}}""" };

        Assert.Equal("3", node.GetGenericData("prize")?.GetProperty("amount")?.Value);
        Assert.Null(node.GetGenericData("prize/missing"));
        // Both levels of the path are created at once. The node isn't marked dirty by this, so the
        // first UpdateIfDirty leaves the text as it was.
        node.GetOrCreateGenericData("stake/coins").AddProperty("amount", "40");
        node.UpdateIfDirty();
        Assert.DoesNotContain("stake", node.serializedGenericData);

        node.isDirty = true;
        node.UpdateIfDirty();
        Assert.False(node.isDirty);
        // The amount of 3 has to survive beside the new 40: the whole tree is written back, not
        // just the added branch.
        var written = Json.GetPropertyTreeFromJson(node.serializedGenericData);
        Assert.Equal(
            ("40", "3"),
            (written?.GetProperty("stake/coins/amount")?.Value, written?.GetProperty("prize/amount")?.Value)
        );
        node.MarkDirty();
        Assert.False(node.isUpToDateWithConfig);
    }

    [IsolatedFact]
    public void The_engines_colours_and_areas_are_read_and_written_by_their_channel_names()
    {
        const string colours = """[{"R":1,"G":0.5,"B":0.25,"A":1},{"R":0.2,"G":0,"B":0,"A":0.5}]""";
        Assert.Equal(
            [new Color(1, 0.5f, 0.25f, 1), new Color(0.2f, 0, 0, 0.5f)],
            Json.DeserializeFromString<Color[]>(colours) ?? []
        );
        var area = new Area(1, 2, 30, 40);
        string written = Json.SerializeToString(area);
        Assert.Equal("""{"X":1,"Y":2,"Width":30,"Height":40}""", written);
        Assert.Equal(area, Json.DeserializeFromString<Area>(written));
    }

    public class Coins : IPrize
    {
        /// <summary>
        /// Starts at 5 so that an untouched field can be told from one that was reset to 0.
        /// </summary>
        public int amount = 5;
    }

    public class Generic : SerializedConfigNode
    {
        [GenericObject]
        public IPrize? prize;

        public override string Key => "generic";
    }

    public class Base
    {
        public int inherited;
    }

    public class Sample : Base
    {
        public float third;
        public double precise;
        public DayOfWeek day;

        [SerializeToJsonAsString]
        public DayOfWeek dayName;
        public DateTime when;
        public char letter;
        /// <summary>
        /// Starts with a value, so a stored null has to be assigned on reading; if it were skipped,
        /// the second text would differ from the first.
        /// </summary>
        public string? nothing = "set";
        public Dictionary<int, string>? byLevel;
        public int[,]? grid;
        public List<int>[]? rows;
        public IPrize? prize;

        [SerializeToJsonAs("Code"), SerializeToJsonAsString]
        public int code;

        [DontSerializeToJson]
        public int secret;

        /// <summary>
        /// Not public, yet expected in the text, as the attribute asks for it.
        /// </summary>
        [Serialized]
        internal bool hidden;

        /// <summary>
        /// A property, and absent from the expected text, as is the field marked
        /// DontSerializeToJson.
        /// </summary>
        public int NeverWritten { get; set; }

        public static Sample Filled() =>
            new()
            {
                third = 1f / 3,
                precise = 1.0 / 3,
                day = DayOfWeek.Tuesday,
                dayName = DayOfWeek.Friday,
                when = new DateTime(2026, 7, 4, 18, 5, 9),
                letter = 'A',
                nothing = null,
                byLevel = new() { [1] = "a/b" },
                grid = new[,]
                {
                    { 1, 2, 3 },
                    { 4, 5, 6 },
                },
                rows =
                [
                    [1],
                    [2, 3],
                ],
                prize = new Coins(),
                code = 7,
                hidden = true,
                inherited = 1,
            };
    }
}
