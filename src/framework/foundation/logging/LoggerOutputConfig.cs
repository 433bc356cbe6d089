/*
 * Supplies the log with its severity filter, output type and category filters. The first two are
 * read through CurrentBuildFilterSettings, which picks the dev or release settings, while the
 * category filters are the same for both. Categories joins three sources into one cached list,
 * which an external update clears.
 */
using Keystane.FilteredLogger;
using Keystane.Utility;

namespace Keystane.FilteredLoggerConfigurator;

/// <summary>The log's output and filters for each kind of build.</summary>
public class LoggerOutputConfig : ConfigNode, ILoggerOutputConfig
{
    public const string ConfigKey = "logger";
    public const string DefaultNodeFileName = "Logger Config";

    public BuildFilterSettings releaseBuildFilterSettings = new();
    public BuildFilterSettings devBuildFilterSettings = new();
    public BuildFilterSettings editorFilterSettings = new();
    public CategoryGroup predefinedCategories = new("Predefined Categories", disableCategoriesChanges: true);
    public List<CategoryConfig> customCategories = [];
    public List<CategoryGroup> groupedCategories = [];

    List<CategoryConfig>? allCategories;

    public override string Key => ConfigKey;

    public BuildFilterSettings CurrentBuildFilterSettings =>
        Runtime.Host.IsDebugBuild ? devBuildFilterSettings : releaseBuildFilterSettings;

    public Severity TypeFilter => CurrentBuildFilterSettings.typeFilter;

    public Type? OutputProviderType => CurrentBuildFilterSettings.OutputProviderType;

    /// <summary>
    /// The order decides between duplicates. OutputConfiguration sorts by number of dots, keeps
    /// this order among equals and takes the first match, so if A.B is both predefined and custom,
    /// the predefined filter wins.
    /// </summary>
    public List<CategoryConfig> Categories =>
        allCategories ??= [
            .. predefinedCategories.categories,
            .. customCategories,
            .. groupedCategories.SelectMany(group => group.categories),
        ];

    public override bool Validate()
    {
        foreach (var settings in new[] { releaseBuildFilterSettings, devBuildFilterSettings, editorFilterSettings })
        {
            // Only this exact name is replaced by the current full name; other values, null
            // included, stay as they are.
            if (settings.outputType == "FilteredLogger.Output.EngineOutput")
                settings.outputType = BuildFilterSettings.EngineOutputType;
        }
        return false;
    }

    /// <summary>
    /// Makes the next read of Categories join the sources again.
    /// </summary>
    protected override void OnContentExternallyUpdated() => allCategories = null;
}

/// <summary>The log's settings for one kind of build.</summary>
public class BuildFilterSettings
{
    internal const string EngineOutputType = "Keystane.FilteredLogger.Output.EngineOutput";

    public string? outputType = EngineOutputType;
    public Severity typeFilter = ILoggerOutputConfig.Everything;
    /// <summary>
    /// False unless set, while the log itself starts with true, so installing settings that leave
    /// this alone turns category filters off.
    /// </summary>
    public bool autogenerateCategories;

    public Type? OutputProviderType
    {
        // Looked up on each read; a null result makes the Logger fall back to EngineOutput.
        get => ReflectionUtility.GetTypeIncludingFormerNames(outputType);
        set => outputType = value?.FullName;
    }
}

/// <summary>A named set of category filters.</summary>
public class CategoryGroup(string name, bool disableCategoriesChanges = false)
{
    public bool disableNameChanges;
    public bool disableCategoriesChanges = disableCategoriesChanges;
    public string name = name;
    public List<CategoryConfig> categories = [];

    public CategoryGroup()
        : this("") { }
}
