/*
 * Checks what a JSON patch does to the running configuration: to nodes already handed out, to what
 * is stored, and to the next start. The constructor configures a small "bows" document for every
 * test; a test then starts the core, applies patches through ConfigTools and reads the outcome
 * back through Node. Errors a test provokes are announced with ExpectError before the step that
 * causes them. A restart reveals what was stored, since a stored patch is applied again while the
 * core starts.
 */
using Keystane;
using Keystane.Serialization.Json;
using Keystane.TestPlugins;
using Keystane.Utility;

namespace Quiverhall.Framework.Tests.Startup;

public class ConfigPatchTests : FrameworkTest
{
    /// <summary>
    /// Raises power from the configured 1 to 9, so reading 9 means this patch is in force and
    /// reading 1 means it is gone.
    /// </summary>
    const string Stronger = """{"bows": {"power": 9}}""";

    public ConfigPatchTests() =>
        Configure(
            """
            {"bows": {"power": 1, "name": "Yew", "levels": [1, 2], "slots": [1], "prices": {"Monday": 5}, "spare": null,
                      "best": {"power": 2}}}
            """
        );

    /// <summary>
    /// Asks the core anew on every use, so after a restart it gives the new core's node, not one
    /// held from before.
    /// </summary>
    static Bows Node => Core.Config.GetDeserializedPropertyTree<Bows>("bows");

    static bool IsPatchStored =>
        FileUtility.FileExists(ConfigTools.LastPatchFilename, TargetDirectory.PersistentDataPath);

    [IsolatedFact]
    public void The_build_is_described_by_its_node_in_any_culture()
    {
        // Set before the node is written, so writing and reading both run under day-first dates.
        // Day 28 can't pass for a month, so a swap would show.
        System.Globalization.CultureInfo.CurrentCulture = new("de-DE");
        var written = new BuildInfoConfig();
        written.UpdateBuildInfo("Quiverhall", "1.4", 212, "28.12.2026", new DateTime(2026, 12, 28, 21, 5, 0));
        Configure($$"""{"BuildInfo": {{Json.SerializeToString(written)}} }""");
        StartCore();

        Assert.Equal(
            ("1.4", 212, new DateTime(2026, 12, 28, 21, 5, 0), "Quiverhall (1.4 build:212 (28.12.2026))"),
            (BuildInfo.BuildVersion, BuildInfo.BuildNumber, BuildInfo.BuildDateTime, BuildInfo.InfoString)
        );
    }

    [IsolatedFact]
    public void A_patch_updates_a_held_node_in_place_as_far_as_it_can()
    {
        ExpectError("Could not find field `unknown`");
        ExpectError("Dynamic expansion of arrays is not supported");
        StartCore();
        var (bows, best, updates) = (Node, Node.best, 0);
        // Counts notifications, to show that one patch touching several fields raises the event
        // once.
        bows.UpdatedExternally += () => updates++;

        ConfigTools.ApplyPatch(
            """
            {"bows": {"unknown": 1, "name": "NULL", "levels": {"0": 7, "3": 4}, "slots": [8, 8],
                      "prices": {"Monday": 6, "Friday": 1}, "best": {"power": 3}}}
            """,
            permanent: false
        );

        Assert.Same(bows, Node);
        Assert.Equal((1, null, 3), (updates, bows.name, best?.power));
        // Key 0 replaces the 1 with 7; key 3 lies past the end of [1, 2], so the list grows and
        // index 2 is filled with 0.
        Assert.Equal([7, 2, 0, 4], bows.levels);
        // Two values don't fit an array of one, and then not even the first is written.
        Assert.Equal([1], bows.slots);
        // Monday exists and is updated; Friday has no entry in the document and is not added.
        Assert.Equal(new() { [DayOfWeek.Monday] = 6 }, bows.prices);
        Assert.False(IsPatchStored);
    }

    /// <summary>
    /// The second key does fit an int, but a list grows to reach its index, so it would demand two
    /// billion elements.
    /// </summary>
    [IsolatedTheory]
    [InlineData("first")]
    [InlineData("2000000000")]
    public void A_list_is_left_alone_by_a_key_that_is_no_usable_index(string key)
    {
        ExpectError("is not an index");
        StartCore();
        var bows = Node;

        ConfigTools.ApplyPatch($$$"""{"bows": {"levels": {"{{{key}}}": 1} }}""", permanent: false);

        Assert.Equal([1, 2], bows.levels);
    }

    [IsolatedFact]
    public void A_permanent_patch_survives_a_restart_until_the_next_one_undoes_it()
    {
        StartCore();
        ConfigTools.ApplyPatch(Stronger, permanent: true);
        RestartCore();
        var bows = Node;
        Assert.Equal(9, bows.power);

        ConfigTools.ApplyPatch("""{"bows": {"name": "Ash"}}""", permanent: true);
        // The new patch doesn't mention power, yet it falls back from 9 to 1: a permanent patch
        // replaces the one before it instead of adding to it.
        Assert.Equal((1, "Ash"), (bows.power, bows.name));
        RestartCore();
        Assert.Equal((1, "Ash"), (Node.power, Node.name));
    }

    /// <summary>
    /// The third patch is well-formed JSON but puts an object where the document has null for
    /// spare. Its valid change to best comes first, so a patch applied halfway would show.
    /// </summary>
    [IsolatedTheory]
    [InlineData("""{"bows": {"power": 5, "name": "Ash""")]
    [InlineData("""{"bows": {"power": 5, "power": 6}}""")]
    [InlineData("""{"bows": {"best": {"power": 5}, "spare": {"power": 5}}}""")]
    [InlineData("Service unavailable")]
    public void A_malformed_patch_changes_and_stores_nothing(string patch)
    {
        ExpectError("Unable to apply patch. Invalid json format.");
        Configure("""{"diagnostics": {"throwExceptions": false}}""");
        StartCore();
        // With a good patch already stored, the comparisons also prove that the rejected one
        // neither undoes nor overwrites it.
        ConfigTools.ApplyPatch(Stronger, permanent: true);
        string before = Json.GetJsonFromPropertyTree(Core.Config);

        ConfigTools.ApplyPatch(patch, permanent: true);

        Assert.Equal(before, Json.GetJsonFromPropertyTree(Core.Config));
        RestartCore();
        Assert.Equal(before, Json.GetJsonFromPropertyTree(Core.Config));
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stored_patch_is_dropped_when_it_is_damaged_or_was_made_for_another_document(bool damaged)
    {
        StartCore();
        ConfigTools.ApplyPatch(Stronger, permanent: true);
        // Dropping the last brace makes the stored text unreadable. The other case leaves the text
        // intact and changes only the stored hash, which then no longer matches the document.
        if (damaged)
        {
            ExpectError("Unable to apply patch");
            FileUtility.WriteTextFile(
                ConfigTools.LastPatchFilename,
                Stronger[..^1],
                TargetDirectory.PersistentDataPath
            );
        }
        else
            Preferences.SetString(ConfigTools.PatchedConfigHashKey, "an earlier build");

        RestartCore();

        Assert.Equal((1, false), (Node.power, IsPatchStored));
    }

    [IsolatedFact]
    public void A_lost_counter_patch_blocks_the_next_patch()
    {
        ExpectError("Can't load last patch's counter-patch");
        StartCore();
        ConfigTools.ApplyPatch(Stronger, permanent: true);
        FileUtility.DeleteFile(ConfigTools.LastCounterPatchFilename, TargetDirectory.PersistentDataPath);

        // The stored patch must be undone before another takes its place, which needs the
        // counter-patch; without it power stays 9 instead of becoming 5.
        ConfigTools.ApplyPatch("""{"bows": {"power": 5}}""", permanent: true);

        Assert.Equal(9, Node.power);
    }

    [IsolatedFact]
    public void The_patch_of_a_remote_parameter_is_applied_once()
    {
        Configure(
            """{"servicesFacade": {"remoteConfigHandlerTypeName": "Keystane.Initialization.PluginsRemoteConfigHandler"}}"""
        );
        Configure(
            $$$"""{"testPlugins": {"config": {"parameters": {"CORE_CONFIG_DIFF": "{{{Json.Escape(Stronger)}}}"} } } }"""
        );
        StartCore(typeof(TestPluginsService));
        Assert.Equal(9, Node.power);

        RestartCore();

        // The first start applies and stores the patch; the second meets the same parameter again
        // and only logs that it is identical.
        Assert.Single(Logged, entry => entry.Message == "New patch is identical to currently applied one");
    }

    public class Bows : ConfigNode
    {
        public int power;
        public string? name;
        public List<int> levels = [];
        public int[] slots = [];
        public Dictionary<DayOfWeek, int> prices = [];
        public Bows? best;
        public Bows? spare;

        public override string Key => "bows";
    }
}
