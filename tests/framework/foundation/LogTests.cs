using Keystane;
using Keystane.FilteredLogger;
using Keystane.FilteredLoggerConfigurator;

namespace Quiverhall.Framework.Tests.Foundation;

public class LogTests : FrameworkTest
{
    IEnumerable<string> Notes => Logged.Select(entry => entry.Message).Where(message => message.StartsWith("note"));

    [IsolatedFact]
    public void The_most_specific_whole_category_decides()
    {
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

        Log.Info(() => throw new InvalidOperationException("A refused message was built."), 9);
        Log.Warning("note low", 4);
        Log.WarningFormat(5, "note {0}", 0.5);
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

        ConfigTools.ApplyPatch(
            """{"logger": {"customCategories": [{"category": "Quiverhall", "logTypeFilter": 2}]}}""",
            false
        );
        Log.Info("note info");
        Log.Warning("note warning");

        Assert.Equal(["note warning"], Notes);
    }

    [IsolatedFact]
    public void Installed_configurations_replace_the_default_and_each_writes()
    {
        DefaultOutputConfig[] configs =
        [
            new() { typeFilter = Severity.Warning },
            new() { typeFilter = Severity.Warning },
        ];
        Array.ForEach([.. configs, configs[0]], Log.AddConfig);
        Log.Info("note refused");
        Log.Warning("note twice");
        Array.ForEach(configs, Log.RemoveConfig);
        Log.Info("note default");

        Assert.Equal(["note twice", "note twice", "note default"], Notes);
    }
}
