/*
 * Gives the program static methods for logging, which pass through one shared Logger. The short
 * overloads fill in priority 0 and no context, and end in a call that fixes the severity. Plain
 * messages, builder delegates and formats take separate routes into the Logger, which asks each
 * output whether it accepts before the text is made. Outputs are installed with AddConfig; while
 * there are none, messages go to the engine's log.
 */
using Keystane.FilteredLogger;

namespace Keystane;

/// <summary>
/// The filtered log. A message is only built once an output has accepted it, and a format with up to three arguments
/// keeps them without an array.
/// </summary>
public static class Log
{
    /// <summary>
    /// The field shares its type's name, so Logger.AutogenerateCategories and
    /// Logger.DefaultPriority reach static members, while the other calls go to this instance.
    /// </summary>
    static readonly Logger Logger = new();

    /// <summary>Whether messages are filtered by the namespace, class and method that wrote them.</summary>
    public static bool AutogenerateCategories
    {
        get => Logger.AutogenerateCategories;
        // The value belongs to the Logger type and is read as messages are judged, so a change
        // counts from the next message on.
        set => Logger.AutogenerateCategories = value;
    }

    public static void AddConfig(ILoggerOutputConfig config) => Logger.AddConfig(config);

    public static void RemoveConfig(ILoggerOutputConfig config) => Logger.RemoveConfig(config);

    /// <summary>
    /// Asks with priority 0, so a matching category whose minimumPriority is 1 or more answers
    /// false even when the severity passes.
    /// </summary>
    public static bool CanDisplayLog(ILoggerOutputConfig config, Severity severity) =>
        CanDisplayLog(config, Logger.DefaultPriority, severity);

    public static bool CanDisplayLog(ILoggerOutputConfig config, uint priority, Severity severity) =>
        Logger.CanDisplayLog(config, priority, severity);

    public static void Info(object? message, uint priority = 0, IDestructible? context = null) =>
        Logger.Log(message, priority, Severity.Info, context);

    public static void Info(object? message, IDestructible? context) => Info(message, 0, context);

    /// <summary>
    /// The builder runs once for each output that accepts: twice with two such outputs, not at all
    /// with none. Keep side effects out of it.
    /// </summary>
    public static void Info(Func<string> builder, uint priority = 0, IDestructible? context = null) =>
        Logger.Log(builder, priority, Severity.Info, context);

    public static void Info(Func<string> builder, IDestructible? context) => Info(builder, 0, context);

    public static void InfoFormat(string format, params ReadOnlySpan<object?> args) =>
        InfoFormat(0, null, format, args);

    public static void InfoFormat(uint priority, string format, params ReadOnlySpan<object?> args) =>
        InfoFormat(priority, null, format, args);

    public static void InfoFormat(IDestructible? context, string format, params ReadOnlySpan<object?> args) =>
        InfoFormat(0, context, format, args);

    /// <summary>
    /// MessageArgs.Of runs before filtering, so four or more arguments are copied into an array
    /// even when no output accepts. The values are turned into text only on acceptance.
    /// </summary>
    public static void InfoFormat(
        uint priority,
        IDestructible? context,
        string format,
        params ReadOnlySpan<object?> args
    ) => Logger.LogFormat(MessageArgs.Of(format, args), priority, Severity.Info, context);

    public static void Warning(object? message, uint priority = 0, IDestructible? context = null) =>
        Logger.Log(message, priority, Severity.Warning, context);

    public static void Warning(object? message, IDestructible? context) => Warning(message, 0, context);

    public static void Warning(Func<string> builder, uint priority = 0, IDestructible? context = null) =>
        Logger.Log(builder, priority, Severity.Warning, context);

    public static void Warning(Func<string> builder, IDestructible? context) => Warning(builder, 0, context);

    public static void WarningFormat(string format, params ReadOnlySpan<object?> args) =>
        WarningFormat(0, null, format, args);

    public static void WarningFormat(uint priority, string format, params ReadOnlySpan<object?> args) =>
        WarningFormat(priority, null, format, args);

    public static void WarningFormat(IDestructible? context, string format, params ReadOnlySpan<object?> args) =>
        WarningFormat(0, context, format, args);

    /// <summary>
    /// Without arguments the format is written as it stands, so {0} stays {0}. With one or more,
    /// literal braces must be doubled for string.Format.
    /// </summary>
    public static void WarningFormat(
        uint priority,
        IDestructible? context,
        string format,
        params ReadOnlySpan<object?> args
    ) => Logger.LogFormat(MessageArgs.Of(format, args), priority, Severity.Warning, context);

    public static void Error(object? message, uint priority = 0, IDestructible? context = null) =>
        Logger.Log(message, priority, Severity.Error, context);

    public static void Error(object? message, IDestructible? context) => Error(message, 0, context);

    public static void Error(Func<string> builder, uint priority = 0, IDestructible? context = null) =>
        Logger.Log(builder, priority, Severity.Error, context);

    public static void Error(Func<string> builder, IDestructible? context) => Error(builder, 0, context);

    public static void ErrorFormat(string format, params ReadOnlySpan<object?> args) =>
        ErrorFormat(0, null, format, args);

    public static void ErrorFormat(uint priority, string format, params ReadOnlySpan<object?> args) =>
        ErrorFormat(priority, null, format, args);

    public static void ErrorFormat(IDestructible? context, string format, params ReadOnlySpan<object?> args) =>
        ErrorFormat(0, context, format, args);

    /// <summary>
    /// A format that names an argument it was not given, such as {1} with a single value, throws a
    /// FormatException in the caller, but only when an output accepts the message.
    /// </summary>
    public static void ErrorFormat(
        uint priority,
        IDestructible? context,
        string format,
        params ReadOnlySpan<object?> args
    ) => Logger.LogFormat(MessageArgs.Of(format, args), priority, Severity.Error, context);
}
