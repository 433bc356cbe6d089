namespace Keystane.UI;

/// <summary>
/// Windows that a window opens and that must be registered by the time it has been: each one missing is logged once, as
/// the window registers, rather than each time a player's tap reaches for it.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequiredWindowsAttribute(params Type[] types) : Attribute
{
    public IReadOnlyList<Type> Types { get; } = types;
}
