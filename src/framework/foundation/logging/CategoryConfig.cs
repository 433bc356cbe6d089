/*
 * Matches callers by the dotted prefix of their name and sets the severities and lowest priority
 * their messages need.
 */
namespace Keystane.FilteredLogger;

/// <summary>The filter for one namespace, class or method.</summary>
public class CategoryConfig
{
    public string category = "";
    public Severity logTypeFilter = ILoggerOutputConfig.Everything;
    public uint minimumPriority;
    public bool readOnlyCategory;

    public static Severity EvaluateSeverityFilter(bool logInfo, bool logWarning, bool logError) =>
        (logInfo ? Severity.Info : 0) | (logWarning ? Severity.Warning : 0) | (logError ? Severity.Error : 0);

    /// <summary>
    /// Needs three flags in the order info, warning, error: true, false, true gives 1 | 4 = 5.
    /// </summary>
    public static Severity EvaluateSeverityFilter(bool[] flags) => EvaluateSeverityFilter(flags[0], flags[1], flags[2]);
}
