namespace Quiverhall.Game.App;

/// <summary>
/// Marks an interface that a lower project of the game asks through <see cref="Port{T}"/> and a higher one serves, so
/// that <see cref="Ports.CheckServed"/> can tell, when the game starts, of one that nothing serves.
/// </summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class PortAttribute : Attribute;
