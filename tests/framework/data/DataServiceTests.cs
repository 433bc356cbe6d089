/*
 * Runs the data service on settings written as JSON, changes properties, saves them by one route
 * or another, and restarts the core to see what was really stored. Start configures a container
 * "Local" and starts the service; RestartCore then loads from the same preferences, which outlive
 * the restart. Coins and LiveSettings ask the core anew at each use, so they follow it through
 * restarts. Where timing matters, the tests step frames or wait for callbacks, and count batched
 * saves by their log lines.
 */
using Keystane;
using Keystane.Data;
using static Quiverhall.Framework.Tests.Saving.StoreSettings;

namespace Quiverhall.Framework.Tests.Saving;

public class DataServiceTests : FrameworkTest
{
    /// <summary>
    /// The property is created with 0 if it is missing, so a 0 after a restart means that nothing
    /// was stored.
    /// </summary>
    static SmartProperty<int> Coins => Core.Data.GetProperty("coins", 0);

    static DataContainerConfig LiveSettings =>
        Core.Config.GetDeserializedPropertyTree<DataConfig>(DataConfig.ConfigKey).dataContainers[0];

    [IsolatedTheory]
    [InlineData(Chunks, "Binary")]
    [InlineData(Chunks, "Json")]
    [InlineData(Entries, "Binary")]
    [InlineData(Entries, "Json")]
    public void Values_and_records_changed_in_place_are_saved_on_pause(string formatter, string format)
    {
        // The owner is changed inside the list and Value is never assigned, so the save on pause
        // has to look at the contents and cannot rely on a change notice.
        Start(Store(formatter, format));
        Coins.Value = 25;
        Core.Data.GetProperty("quivers", new List<Quiver> { new() }).Value[0].owner = "Wren";
        Core.Data.GetTemporaryProperty("mood", 1f).Value = 2f;

        Lifecycle.SetPaused(true);
        RestartCore();

        Assert.Equal(25, Coins.Value);
        Assert.Equal("Wren", Assert.Single(Core.Data.GetProperty<List<Quiver>>("quivers").Value).owner);
        Assert.False(Core.Data.ContainsPropertyKey("mood"));
    }

    [IsolatedTheory]
    [InlineData("Aggresive", Chunks, 2)]
    [InlineData("Aggresive", Entries, 2)]
    [InlineData("Minimal", Chunks, 1)]
    public void Only_the_aggressive_mode_saves_a_loaded_property_when_it_changes(
        string mode,
        string formatter,
        int expected
    )
    {
        // The first save and restart turn coins into a loaded property holding 1. The 2 is then
        // followed by two frames and a restart without a pause, so only a save caused by the
        // change itself can keep it. In Minimal mode the 1 comes back, which also shows that a
        // restart does not save.
        Start(Store(formatter), $"\"savingMode\": \"{mode}\",");
        Coins.Value = 1;
        Core.Data.SaveAllImmediately();
        RestartCore();

        Coins.Value = 2;
        Step(2);
        RestartCore();

        Assert.Equal(expected, Coins.Value);
    }

    [IsolatedTheory]
    [InlineData("Aggresive", 5, 6)]
    [InlineData("Minimal", 0, 6)]
    [InlineData("ManualOnly", 0, 0)]
    public void A_property_created_after_start_is_saved_as_the_mode_says(string mode, int kept, int keptAfterPause)
    {
        Start(Store(), $"\"savingMode\": \"{mode}\",");
        // The default is 4 here and 0 after the restart, so the three outcomes differ: 5 is the
        // saved change, 4 would be the saved default, and 0 means that nothing was stored.
        SmartProperty<int> gems = Core.Data.GetProperty("gems", 4);
        gems.Value = 5;
        Step(2);
        RestartCore();
        Assert.Equal(kept, Core.Data.GetProperty("gems", 0).Value);

        Core.Data.GetProperty("gems", 0).Value = 6;
        Lifecycle.SetPaused(true);
        RestartCore();

        Assert.Equal(keptAfterPause, Core.Data.GetProperty("gems", 0).Value);
    }

    [IsolatedFact]
    public void A_manual_container_saves_on_pause_only_once_a_patch_changes_its_mode()
    {
        Start(Store(), "\"savingMode\": \"ManualOnly\",");
        Coins.Value = 1;
        Lifecycle.SetPaused(true);
        // The pause is lifted again so that the later SetPaused(true) is a real change of state.
        Lifecycle.SetPaused(false);
        RestartCore();
        Assert.Equal(0, Coins.Value);

        // The patch addresses the container by its index in the list, "0", and must take effect on
        // the running service, as the core is not restarted before the next pause.
        ConfigTools.ApplyPatch("""{"dataConfig": {"dataContainers": {"0": {"savingMode": "Minimal"}}}}""", false);
        Assert.Equal(SavingMode.Minimal, LiveSettings.savingMode);
        Coins.Value = 2;
        Lifecycle.SetPaused(true);
        RestartCore();

        Assert.Equal(2, Coins.Value);
    }

    [IsolatedFact]
    public void A_background_save_never_overwrites_a_later_immediate_one()
    {
        Start(Store());
        List<string> answers = [];
        Coins.Value = 1;
        // The background save is asked for while coins is 1 and the immediate one while it is 2.
        // If the first wrote its data last, 1 would come back after the restart; the order of the
        // answers shows that it is finished off first.
        Core.Data.Save("Local", (_, saved) => answers.Add($"background {saved}"));
        Coins.Value = 2;
        Core.Data.SaveImmediately("Local", (_, saved) => answers.Add($"immediate {saved}"));
        Step(2);
        RestartCore();

        Assert.Equal(["background True", "immediate True"], answers);
        Assert.Equal(2, Coins.Value);
    }

    [IsolatedTheory]
    [InlineData(Chunks)]
    [InlineData(Entries)]
    public void Requests_share_a_batch_but_one_made_during_its_save_gets_its_own(string formatter)
    {
        Start(Store(formatter), "\"enableSaveBatching\": true,");
        int answers = 0;
        Coins.Value = 1;
        Core.Data.Save("Local", (_, _) => answers++);
        Core.Data.SaveProperty("coins", (_, _) => answers++);
        // Waits until the batch with the first two requests is being saved. The third request
        // comes too late for it and carries a newer value, so it needs a second save: three
        // answers, two saves.
        RunUntil(() => SavesStarted == 1);

        Coins.Value = 2;
        Core.Data.Save("Local", (_, _) => answers++);
        RunUntil(() => answers == 3);

        Assert.Equal(2, SavesStarted);
        RestartCore();
        Assert.Equal(2, Coins.Value);
    }

    [IsolatedFact]
    public void An_immediate_save_flushes_the_open_batch_in_one_save_that_answers_every_request()
    {
        // A batch that stays open for 60 seconds cannot close by itself during the test, so the
        // two frames below start no save.
        Start(Store(Entries), "\"enableSaveBatching\": true, \"saveBatchingDuration\": 60,");
        List<bool> answers = [];
        Coins.Value = 3;
        Core.Data.GetProperty("gems", 4);
        Core.Data.Save("Local", (_, saved) => answers.Add(saved));
        Core.Data.Save("Local", (_, saved) => answers.Add(saved));
        // Asking for "coins" twice checks that a repeated key is still answered each time. With
        // the two container saves above and the immediate one below, that makes six answers.
        foreach (string key in (string[])["coins", "gems", "coins"])
            Core.Data.SaveProperty(key, (_, saved) => answers.Add(saved));
        Step(2);
        Assert.Equal(0, SavesStarted);

        Core.Data.SaveImmediately("Local", (_, saved) => answers.Add(saved));
        // Checked without a step in between: the save must have started before SaveImmediately
        // returned. The steps further down make sure that the flushed batch does not start
        // another.
        Assert.Equal(1, SavesStarted);
        RunUntil(() => answers.Count == 6);
        Step(2);

        Assert.Equal(1, SavesStarted);
        Assert.Equal([true, true, true, true, true, true], answers);
        RestartCore();
        // The value of gems is only its default and was never assigned, yet it is stored, since a
        // missing property would give 0 here.
        Assert.Equal((3, 4), (Coins.Value, Core.Data.GetProperty("gems", 0).Value));
    }

    [IsolatedFact]
    public void A_save_that_shrinks_leaves_no_old_chunk_behind()
    {
        Start(Store());
        // Two chunks hold 2 × 262139 = 524278 characters, so this text needs at least a third one,
        // with index 2.
        Core.Data.GetProperty<string>("diary").Value = new string('x', 600_000);
        Core.Data.SaveAllImmediately();
        Assert.True(Preferences.Has("chunk_L_2"));

        Core.Data.GetProperty<string>("diary").Value = "short";
        Core.Data.SaveAllImmediately();
        RestartCore();

        Assert.Equal("short", Core.Data.GetProperty<string>("diary").Value);
        // This entry lists the chunks that make up the save, and after the shorter save it must
        // name the first one only.
        Assert.Equal("chunk_L_0", Preferences.GetString("dict_formatter_meta_L"));
    }

    [IsolatedFact]
    public void A_damaged_save_is_reported_dumped_and_never_overwritten()
    {
        ExpectError("Saved invalid data dump");
        ExpectError("Saving is not possible after data has been corrupted");
        // The list and its chunk are written before the service starts, so that it finds them as
        // if they were an earlier save that cannot be read.
        Preferences.SetString("dict_formatter_meta_L", "chunk_L_0");
        Preferences.SetString("chunk_L_0", "AQE=");
        ExpectError("cannot hold");
        Start(Store());

        bool? saved = null;
        Coins.Value = 5;
        Core.Data.SaveAllImmediately(result => saved = result);

        Assert.False(Core.Data.IsDataFormatCorrect("Local"));
        // Fails on null too, so the callback must have come, and with false.
        Assert.False(saved);
        Assert.Equal("AQE=", Preferences.GetString("chunk_L_0"));
        Assert.Equal(
            "AQE=",
            File.ReadAllText(Assert.Single(Directory.GetFiles(Files.InDataFolder("DataContainerDump"))))
        );
    }

    [IsolatedFact]
    public void Old_data_moves_to_a_new_store_and_through_its_converters()
    {
        Start(Store());
        Coins.Value = 3;
        Core.Data.SaveAllImmediately();
        DataContainerConfig settings = LiveSettings;
        // The history is ordered from old to new: the data is found in the first store and ends up
        // in the last, here one with another provider and another formatter.
        settings.storingConfigHistory.Add(
            new() { providerTypeName = $"{typeof(ElsewhereProvider)}", formatterTypeName = Entries }
        );
        // The converters run one after the other, 3 to 6 to 12, and the stored version counts
        // those already applied, so it goes from 0 to 2.
        settings.propertiesConfigs.Add(
            new() { key = "coins", converters = [$"{typeof(Doubler)}", $"{typeof(Doubler)}"] }
        );

        // A separate set of properties and a controller of its own load the data, so the 3 that
        // the running service holds plays no part in the result.
        var properties = new Properties();
        properties.Initialize(new DataConfig { dataContainers = [settings] });
        new DataContainerController(settings, properties).Initialize();

        Assert.Equal(
            (12, 2u),
            (properties.GetProperty("coins", 0, "Local").Value, properties.GetPropertyData("coins")?.Version)
        );
        // Nothing was saved explicitly after the change of store, so loading alone must have
        // written the data there.
        Assert.True(Preferences.Has("elsewhere/coins"));
    }

    [IsolatedFact]
    public void A_loaded_property_that_the_settings_now_give_another_container_moves_there()
    {
        // Three dollar signs make three braces the mark of an inserted value, so the double braces
        // that close the JSON stay plain text.
        string Containers(string otherSettings) =>
            $$$"""{"dataConfig": {"dataContainers": [{{{Container("Local", Store())}}}, {{{Container("Other", Store(), otherSettings)}}}]}}""";
        Configure(Containers(""));
        StartCore(typeof(DataService));
        Coins.Value = 7;
        Core.Data.SaveAllImmediately();

        // The core is stopped before the settings change, so the second start is the first to see
        // coins listed under "Other".
        StopCore();
        Configure(Containers("\"propertiesConfigs\": [{\"key\": \"coins\"}],"));
        StartCore(typeof(DataService));
        Core.Data.SaveAllImmediately();
        RestartCore();

        Assert.Equal(7, Core.Data.GetProperty("coins", 0, "Other").Value);
        // Reads a container straight from the preferences, past the service and its idea of where
        // a property belongs. The 0 expected for "Local" differs from null, so that container must
        // still be readable, only without the 7.
        IReadonlyDataContainer? Stored(string key, string identifier) =>
            DataContainerUtility.CreateAndSetupDataContainer(
                key,
                new PreferencesDataProvider { DataIdentifier = identifier }
            );
        Assert.Equal(
            (0, 7),
            (Stored("Local", "L")?.GetPropertyValue<int>("coins"), Stored("Other", "O")?.GetPropertyValue<int>("coins"))
        );
    }

    [IsolatedFact]
    public void A_container_without_a_usable_store_falls_back_to_the_preferences()
    {
        ExpectError("Invalid formatter type");
        ExpectError("is unavailable");
        // With no store at all in the history, the container counts as unavailable, yet its values
        // must survive a restart.
        Start("");
        Coins.Value = 4;
        Core.Data.SaveAllImmediately();
        RestartCore();

        Assert.False(Core.Data.IsContainerAvailable("Local"));
        Assert.Equal(4, Coins.Value);
    }

    [IsolatedFact]
    public void Profiles_keep_their_saves_apart_and_clearing_restarts_empty()
    {
        Configure("""{"dataConfig": {"profiles": [{"key": "guest", "uniqueIdentifier": "g"}]}}""");
        // Start configures a second time, so its containers have to add to the profiles given
        // above, not replace them.
        Start(Store());
        Coins.Value = 1;
        Core.Data.SaveAllImmediately();
        Core.Data.SwitchProfile("guest");
        Coins.Value = 2;
        Core.Data.SaveAllImmediately();
        RestartCore();
        // The restart must remember the chosen profile, as the first one would give 1.
        Assert.Equal(2, Coins.Value);

        IDataService before = Core.Data;
        before.ClearAllAndReinitialize();
        // Clearing replaces the service object, so the wait is for a different one. The core is
        // asked whether it is ready before its Data is read.
        RunUntil(() => Core.IsInitialized && Core.Data != before);

        // A 0 and not the first profile's 1 means that the cleared profile is still the current
        // one, while the chunk below shows that the other save was left alone.
        Assert.Equal(0, Coins.Value);
        Assert.True(Preferences.Has("chunk_L_0"));
    }

    [IsolatedFact]
    public void A_container_stops_and_starts_again_by_its_key_and_unknown_keys_are_refused()
    {
        Start(Store());
        Coins.Value = 5;
        Core.Data.SaveAllImmediately();
        List<string> answers = [];
        void Note(string call, bool result) => answers.Add($"{call} {result}");

        Core.Data.CanSave("Local", (key, can) => Note($"can save {key}", can));
        Core.Data.CanSave("Nowhere", (key, can) => Note($"can save {key}", can));
        Core.Data.InitializeDataContainer("Nowhere", result => Note("start Nowhere", result));
        Core.Data.DeinitializeDataContainer("Nowhere", result => Note("stop Nowhere", result));
        Core.Data.DeinitializeDataContainer("Local", result => Note("stop Local", result));
        // Set while the container is stopped, this value must give way to the stored 5 when it
        // starts again.
        Coins.Value = 7;
        Core.Data.InitializeDataContainer("Local", result => Note("start Local", result));
        Step();

        Assert.Equal(
            [
                "can save Local True",
                "can save Nowhere False",
                "start Nowhere False",
                "stop Nowhere False",
                "stop Local True",
                "start Local True",
            ],
            answers
        );
        Assert.Equal(
            [
                "Cannot initialize data container 'Nowhere'. Container with this key not found.",
                "Cannot deinitialize data container 'Nowhere'. Container with this key not found.",
            ],
            Logged.Select(entry => entry.Message).Where(message => message.StartsWith("Cannot"))
        );
        Assert.Equal(5, Coins.Value); // The stored value, loaded again into the same property.
        Assert.True(Core.Data.IsContainerAvailable("Local"));

        Coins.Value = 9;
        Lifecycle.SetPaused(true);
        var stored = DataContainerUtility.CreateAndSetupDataContainer(
            "Local",
            new PreferencesDataProvider { DataIdentifier = "L" }
        );
        Assert.Equal(9, stored?.GetPropertyValue<int>("coins")); // Saved on pause as before the restart.
    }

    [IsolatedTheory]
    [InlineData(Chunks)]
    [InlineData(Entries)]
    public void A_ready_made_store_is_read_in_the_layout_of_a_configured_container(string formatter)
    {
        ExpectError("Data Container Config with key 'Nowhere' not found.");
        Start(Store(formatter));
        Coins.Value = 12;
        Core.Data.SaveAllImmediately();
        // The identifier must equal the "uniqueDataIdentifier" of the configured container, or the
        // view would look under other keys.
        var store = new PreferencesDataProvider { DataIdentifier = "L" };

        IReadonlyDataContainer? view = DataContainerUtility.CreateAndSetupDataContainer("Local", store);

        // The property gems was never stored, so the fallback of -1 comes back, and a view of null
        // would match neither number.
        Assert.Equal((12, -1), (view?.GetPropertyValue<int>("coins"), view?.GetPropertyValue("gems", -1)));
        Assert.Null(DataContainerUtility.CreateAndSetupDataContainer("Nowhere", store));
    }

    [IsolatedFact]
    public void A_json_entry_holds_the_property_with_its_type_and_its_version()
    {
        Start(Store(Entries, "Json"));
        Coins.Value = 25;
        Core.Data.SaveAllImmediately();

        // The text is compared as a whole, so the order of the fields and the absence of spaces
        // count too. No converter has run, hence version 0.
        Assert.Equal(
            $$"""{"property":{"core_InstanceType":"{{typeof(SmartProperty<int>).FullName}}","storedValue":25},"version":0}""",
            Preferences.GetString("coins")
        );
        Assert.Equal("coins", Preferences.GetString("dict_formatter_meta_L"));
    }

    [IsolatedFact]
    public void A_wrong_type_or_container_is_reported_and_harms_nothing()
    {
        ExpectError("already created with different type");
        ExpectError("is not valid data container");
        Start(Store());
        Coins.Value = 9;

        // The call reports the error but still returns a property that can be written to, and
        // "many" must not reach the real coins.
        Core.Data.GetProperty<string>("coins").Value = "many";
        Core.Data.GetProperty("gems", 1, "Nowhere");
        bool? saved = null;
        // The answer is expected at once, without a step, and must be false, not missing.
        Core.Data.SaveProperty("gems", (_, result) => saved = result);

        Assert.Equal((9, typeof(int), false), (Coins.Value, Core.Data.GetPropertyValueType("coins"), saved));
    }

    /// <summary>Each kind of container writes through one kind of formatter, and says so of the other kind.</summary>
    [IsolatedTheory]
    [InlineData(
        false,
        Entries,
        "Invalid Formatter type 'Keystane.Data.DictionaryContainerFormatter'. Possible invalid config manipulation."
    )]
    [InlineData(
        true,
        Chunks,
        "Formatter is required to implement IDictionaryFormatter interface. Possible invalid remote config manipulation."
    )]
    public void A_container_refuses_a_formatter_of_the_other_kind(bool entries, string formatter, string said)
    {
        Start(Store());
        // The container is made by hand, which gives it the formatter directly instead of by way
        // of the settings.
        DataContainer container = entries ? new DictionaryDataContainer() : new StringSerializedDataContainer();

        var refused = Assert.Throws<InvalidOperationException>(() =>
            container.SetupProvider(new PreferencesDataProvider(), formatter, SerializationFormat.Binary)
        );
        Assert.Contains(said, refused.Message);
        // The same container then takes its own kind of formatter, so a refusal must not leave it
        // unusable.
        container.SetupProvider(new PreferencesDataProvider(), entries ? Entries : Chunks, SerializationFormat.Binary);
    }

    [IsolatedFact]
    public void A_bound_event_action_sets_a_property_by_its_key()
    {
        Start(Store());
        Keystane.Events.Event pressed =
        [
            Command(
                typeof(DataCommands),
                "SetStringProperty",
                new SetStringPropertyParam { propertyKey = "name", propertyValue = "Robin" }
            ),
            Command(
                typeof(DataCommands),
                "SetBoolProperty",
                new SetBoolPropertyParam { propertyKey = "sound", propertyValue = true }
            ),
        ];
        // The commands name their methods by text, and Initialize has to come before Execute.
        pressed.Initialize();

        pressed.Execute();

        Assert.Equal(
            ("Robin", true),
            (Core.Data.GetProperty<string>("name").Value, Core.Data.GetProperty<bool>("sound").Value)
        );
    }

    /// <summary>
    /// Counts log lines by their opening words, so this text has to change together with the
    /// message of the service. It covers batched saves only.
    /// </summary>
    int SavesStarted => Logged.Count(entry => entry.Message.StartsWith("Executing batched save call"));

    /// <summary>
    /// The stores are JSON objects separated by commas, and an empty text gives an empty history.
    /// Settings that are not empty must end with a comma.
    /// </summary>
    void Start(string stores, string settings = "")
    {
        Configure($$$"""{"dataConfig": {"dataContainers": [{{{Container("Local", stores, settings)}}}]}}""");
        StartCore(typeof(DataService));
    }
}

public sealed class Doubler : ISmartPropertyConverter
{
    /// <summary>
    /// Returns a new property and leaves the given one as it was. The cast throws for a property
    /// that does not hold an int.
    /// </summary>
    public ISmartProperty ConvertSmartProperty(ISmartProperty property) =>
        new SmartProperty<int>(2 * ((SmartProperty<int>)property).Value);
}

/// <summary>
/// Keeps a second store inside the same preferences by putting a prefix before each key. Reading
/// and writing must use the same one, or saved data would not be found again.
/// </summary>
public sealed class ElsewhereProvider : PreferencesDataProvider
{
    protected override string GetString(string storeKey) => base.GetString($"elsewhere/{storeKey}");

    protected override void SetString(string storeKey, string value) => base.SetString($"elsewhere/{storeKey}", value);
}
