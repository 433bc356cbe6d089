using Keystane.FilteredLogger.Output;

namespace Keystane.FilteredLogger;

/// <summary>An installed configuration, with its output and its categories, the most specific first.</summary>
sealed class OutputConfiguration(ILoggerOutputConfig config, ILoggerOutput output)
{
    readonly List<CategoryConfig> sortedCategories =
    [
        .. (config.Categories ?? []).OrderByDescending(filter => filter.category.Count('.')),
    ];

    public ILoggerOutputConfig Config => config;

    public ILoggerOutput Output => output;

    /// <param name="categories">The caller's categories, which are found on first need and shared by one call.</param>
    public bool Accepts(uint priority, Severity severity, ref List<string>? categories)
    {
        if ((config.TypeFilter & severity) == 0)
            return false;
        if (!Logger.AutogenerateCategories || config.Categories is not { Count: > 0 })
            return true;
        categories ??= Logger.GenerateCategoriesFromStack();
        foreach (var filter in sortedCategories)
        {
            if (categories.Contains(filter.category))
                return (filter.logTypeFilter & severity) != 0 && priority >= filter.minimumPriority;
        }
        return true;
    }
}
