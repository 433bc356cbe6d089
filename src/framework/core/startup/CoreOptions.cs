namespace Keystane;

/// <summary>What a host may change about the framework's start. The game itself changes nothing.</summary>
public sealed record CoreOptions
{
    /// <summary>
    /// The only services and modules that run; null runs all that are discovered. A listed class also stands in for
    /// the configured implementation of an interface that it serves.
    /// </summary>
    public IReadOnlyCollection<Type>? Services { get; init; }

    /// <summary>JSON objects that are merged, in order, over the shipped configuration whenever it is loaded.</summary>
    public IReadOnlyList<string> ConfigOverlays { get; init; } = [];
}
