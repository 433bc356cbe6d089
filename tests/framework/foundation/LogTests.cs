/*
 * Checks which log messages are let through, how they are formatted and where they go. Filters
 * come either from a JSON configuration, read when the core starts with the configurator service,
 * or from configs added to Log directly. The messages under test start with "note", so that they
 * can be told from whatever else is logged.
 */
using Keystane;
using Keystane.FilteredLogger;
using Keystane.FilteredLogger.Output;
using Keystane.FilteredLoggerConfigurator;

namespace Quiverhall.Framework.Tests.Foundation;

public class LogTests : FrameworkTest
{
    /// <summary>
    /// Evaluated anew on each read, so it shows what has been logged up to that moment.
    /// </summary>
    IEnumerable<string> Notes => Logged.Select(entry => entry.Message).Where(message => message.StartsWith("note"));

    [IsolatedFact]
    public void The_most_specific_whole_category_decides()
    {
        // The longest entry matches this class's full name only as text, since it stops in the
        // middle of LogTests, so it must not count. Of the other two the longer one decides: it
        // lets a warning of priority 5 through and refuses one of priority 4.
        Configure(
            """
            {"logger": {
              "releaseBuildFilterSettings": {"autogenerateCategories": true},
              "customCategories": [
                {"category": "Quiverhall", "logTypeFilter": 0},
                {"category": "Quiverhall.Framework.Tests.Foundation.Log", "logTypeFilter": 0},
                {"category": "Quiverhall.Framework.Tests", "logTypeFilter": 6, "minimumPriority": 5}]}}
            """
        );
        StartCore(typeof(LoggerConfiguratorService));

        // The builder throws, so the test fails if a refused message is built at all.
        Log.Info(() => throw new InvalidOperationException("A refused message was built."), 9);
        Log.Warning("note low", 4);
        Log.WarningFormat(5, "note {0}", 0.5);
        // Stopping the core lifts the configured filters, and the same kind of message that was
        // refused above now gets through.
        StopCore();
        Log.Info("note {unfiltered}");

        Assert.Equal(["note 0.5", "note {unfiltered}"], Notes);
    }

    [IsolatedFact]
    public void Patches_replace_the_filters_without_doubling_the_output()
    {
        Configure(
            """{"logger": {"releaseBuildFilterSettings": {"autogenerateCategories": true}, "customCategories": []}}"""
        );
        StartCore(typeof(LoggerConfiguratorService));
        RestartCore();

        // The patch arrives after a restart. If either step left an old output in place, the
        // warning would be listed twice.
        ConfigTools.ApplyPatch(
            """{"logger": {"customCategories": [{"category": "Quiverhall", "logTypeFilter": 2}]}}""",
            false
        );
        Log.Info("note info");
        Log.Warning("note warning");

        Assert.Equal(["note warning"], Notes);
    }

    [IsolatedFact]
    public void Every_form_writes_its_text_unchanged_at_its_own_severity()
    {
        ExpectError("note bound error");
        ExpectError("note 3 of {1}");
        var context = new SceneObject("quiver");

        LogEvents.Info("note bound info");
        LogEvents.Warning("note bound warning");
        LogEvents.Error("note bound error");
        Log.WarningFormat("note {braces} stay without arguments");
        // Doubled braces are an escape once there are arguments, so {{1}} turns into {1}. Without
        // arguments, as in the call above, the text isn't treated as a format.
        Log.ErrorFormat(2, context, "note {0} of {{1}}", 3);
        Log.Info(() => "note built", context);
        // All is no single severity, and the list below has no entry for this call.
        new EngineOutput().Log("note of every severity", 0, Severity.All);

        Assert.Equal(
            [
                (LogKind.Info, "note bound info"),
                (LogKind.Warning, "note bound warning"),
                (LogKind.Error, "note bound error"),
                (LogKind.Warning, "note {braces} stay without arguments"),
                (LogKind.Error, "note 3 of {1}"),
                (LogKind.Info, "note built"),
            ],
            Logged.Where(entry => entry.Message.StartsWith("note")).Select(entry => (entry.Kind, entry.Message))
        );
    }

    [IsolatedFact]
    public void The_output_is_chosen_by_its_full_name_and_the_old_name_still_means_the_engine_log()
    {
        var renamed = new LoggerOutputConfig();
        // The name lacks the leading Keystane, and Validate still has to find EngineOutput by it.
        renamed.releaseBuildFilterSettings.outputType = "FilteredLogger.Output.EngineOutput";
        renamed.Validate();
        Configure(
            """{"logger": {"releaseBuildFilterSettings": {"outputType": "Keystane.FilteredLogger.Output.ConsoleOutput"}}}"""
        );
        StartCore(typeof(LoggerConfiguratorService));

        Log.Info("note on the standard output");

        Assert.Equal(
            (typeof(ConsoleOutput), typeof(EngineOutput)),
            (Core.LoggerConfigurator.LoggerOutputConfig?.OutputProviderType, renamed.OutputProviderType)
        );
        // The message went to the console output, so the engine's log must not have it as well.
        Assert.Empty(Notes);
    }

    [IsolatedFact]
    public void A_formatted_message_that_no_output_takes_costs_no_memory()
    {
        var errorsOnly = new DefaultOutputConfig { typeFilter = Severity.Error };
        var context = new SceneObject("quiver");
        Log.AddConfig(errorsOnly);
        long allocated = 0;
        // The first round lets one-time costs such as compiling the methods happen. Its figure is
        // overwritten, and only the second round is checked.
        for (int round = 0; round < 2; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Log.InfoFormat("note {0}", "bow");
            Log.WarningFormat(3, "note {0} {1}", "bow", "arrow");
            Log.InfoFormat(context, "note {0} {1} {2}", "bow", "arrow", "target");
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Log.RemoveConfig(errorsOnly);
        Log.InfoFormat("note {0}, {1} and {2}", "bow", "arrow", "target");

        Assert.Equal(0, allocated);
        Assert.Equal(["note bow, arrow and target"], Notes);
    }

    [IsolatedFact]
    public void Installed_configurations_replace_the_default_and_each_writes()
    {
        DefaultOutputConfig[] configs =
        [
            new() { typeFilter = Severity.Warning },
            new() { typeFilter = Severity.Warning },
        ];
        // The first config is added a second time, yet the warning is expected twice and not three
        // times: adding it again has no effect.
        Array.ForEach([.. configs, configs[0]], Log.AddConfig);
        Log.Info("note refused");
        Log.Warning("note twice");
        Array.ForEach(configs, Log.RemoveConfig);
        // With both configs removed the default one is back, and it lets an info message through.
        Log.Info("note default");

        Assert.Equal(["note twice", "note twice", "note default"], Notes);
    }
}
