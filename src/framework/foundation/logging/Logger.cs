/*
 * Keeps the list of installed outputs and runs each message past them. The Log methods and
 * LogFormat feed Write, which builds the text only for a configuration whose Accepts says yes.
 * Category filters need to know who is logging, so Accepts calls back to
 * GenerateCategoriesFromStack, which reads the call stack. AddConfig and RemoveConfig swap in a
 * new array, so a Write under way finishes with the list it started with.
 */
using System.Diagnostics;
using Keystane.FilteredLogger.Output;
using Keystane.Utility;

namespace Keystane.FilteredLogger;

/// <summary>Hands each message to the installed outputs that accept it, or to the engine's log while there are none.</summary>
public class Logger
{
    public const uint DefaultPriority = 0;

    /// <summary>
    /// Frames of these classes are skipped in the search for the caller. A wrapper that is not
    /// listed counts as the caller itself: LogEvents.Info gives Keystane.LogEvents.Info as the
    /// longest category.
    /// </summary>
    static readonly Type[] LoggingClasses = [typeof(Log), typeof(Logger), typeof(OutputConfiguration)];

    readonly OutputConfiguration[] defaultOutputConfiguration = [new(new DefaultOutputConfig(), new EngineOutput())];

    // Replaced rather than changed, since worker threads also write messages.
    OutputConfiguration[] outputConfigurations = [];

    public static bool AutogenerateCategories { get; set; } = true;

    public void AddConfig(ILoggerOutputConfig config)
    {
        // Configurations are compared by reference. OutputConfiguration sorts the categories when
        // it is made, so a changed category list needs RemoveConfig and then AddConfig to take
        // effect.
        if (Installed(config) is null)
            outputConfigurations = [.. outputConfigurations, new(config, OutputOf(config.OutputProviderType))];
        else
            Keystane.Log.Warning("You are trying to load already loaded config.");
    }

    /// <summary>
    /// Removing the last configuration leaves an empty array, which sends Write back to the default
    /// output.
    /// </summary>
    public void RemoveConfig(ILoggerOutputConfig config) =>
        outputConfigurations = Array.FindAll(outputConfigurations, installed => installed.Config != config);

    /// <summary>Whether the caller's message would pass a configuration; true for one that is not installed.</summary>
    public bool CanDisplayLog(
        ILoggerOutputConfig config,
        uint priority,
        Severity severity,
        List<string>? categories = null
    ) => Installed(config)?.Accepts(priority, severity, ref categories) ?? true;

    public void Log(object? message, uint priority, Severity severity, IDestructible? context = null) =>
        Write(message, static message => message, priority, severity, context);

    public void Log(Func<string> builder, uint priority, Severity severity, IDestructible? context = null) =>
        Write(builder, static builder => builder(), priority, severity, context);

    public void LogFormat(MessageArgs message, uint priority, Severity severity, IDestructible? context = null) =>
        Write(message, static message => message.GetMessage(), priority, severity, context);

    /// <summary>Every dotted prefix of the caller's namespace, class and method, the shortest first.</summary>
    internal static List<string> GenerateCategoriesFromStack()
    {
        var caller = new StackTrace()
            .GetFrames()
            .Select(frame => frame.GetMethod())
            .FirstOrDefault(method => method?.DeclaringType is { } type && !LoggingClasses.Contains(type));
        if (caller?.DeclaringType is not { } callerType)
            return [];
        // Cuts the arity off a generic type's name, so that Cache`1 becomes Cache.
        string className = callerType.Name.Split('`')[0];
        if (string.IsNullOrEmpty(callerType.Namespace))
            return [className];
        string[] parts = [.. callerType.Namespace.Split('.'), className, caller.Name];
        // Method Load of class Store in namespace A.B gives A, A.B, A.B.Store and A.B.Store.Load.
        return [.. parts.Select((_, last) => string.Join('.', parts, 0, last + 1))];
    }

    void Write<T>(T message, Func<T, object?> build, uint priority, Severity severity, IDestructible? context)
    {
        // Passed by reference to each Accepts, so the stack is walked at most once per message; an
        // empty result also counts as found.
        List<string>? categories = null;
        foreach (
            var configuration in outputConfigurations is [_, ..] installed ? installed : defaultOutputConfiguration
        )
        {
            if (configuration.Accepts(priority, severity, ref categories))
                configuration.Output.Log(build(message), priority, severity, context);
        }
    }

    OutputConfiguration? Installed(ILoggerOutputConfig config) =>
        Array.Find(outputConfigurations, installed => installed.Config == config);

    ILoggerOutput OutputOf(Type? type)
    {
        if (type is null || !type.IsAssignableTo(typeof(ILoggerOutput)))
            type = typeof(EngineOutput);
        // Configurations that name the same output type share one instance; the type must match
        // exactly, not by inheritance.
        return Array.Find(outputConfigurations, installed => installed.Output.GetType() == type)?.Output
            ?? ReflectionUtility.CreateInstance(type) as ILoggerOutput
            ?? new EngineOutput();
    }
}
