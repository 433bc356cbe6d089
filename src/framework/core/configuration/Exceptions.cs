using Keystane.Data;

namespace Keystane;

/// <summary>Raises the framework's errors, or only reports them when the "diagnostics" node says so.</summary>
public static class Exceptions
{
    const string ThrowExceptionsPropertyPath = "throwExceptions";

    static SmartProperty<string>? throwExceptionsProperty;

    /// <summary>An error was reported instead of thrown.</summary>
    public static event Action<Exception>? WouldThrow;

    static bool ThrowExceptions =>
        throwExceptionsProperty is null
        || "true".Equals(throwExceptionsProperty.Value, StringComparison.OrdinalIgnoreCase);

    /// <summary>Follows the given "diagnostics" subtree from now on, patches included.</summary>
    public static void Initialize(PropertyTree? diagnostics) =>
        throwExceptionsProperty = diagnostics?.GetProperty(ThrowExceptionsPropertyPath);

    public static void Deinitialize() => throwExceptionsProperty = null;

    /// <summary>Throws the error or returns after reporting it, so callers must be ready to go on.</summary>
    public static void Throw(Exception error)
    {
        if (ThrowExceptions)
            throw error;
        WouldThrow?.Invoke(error);
        EngineLog.Error("Exception has not been thrown! " + error.Message);
    }
}

/// <summary>Whether the framework's errors are thrown or only logged.</summary>
public class DiagnosticsConfig : ConfigNode
{
    public const string ConfigKey = "diagnostics";

    public bool throwExceptions = true;

    public override string Key => ConfigKey;
}
