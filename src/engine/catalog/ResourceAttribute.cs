namespace Quiverhall.Engine;

/// <summary>
/// Lists a method of a static class, without parameters, in the <see cref="Catalog"/>. One that returns a scene object, or a behaviour
/// on its root, is a <see cref="Template"/>; one that returns several objects is a scene; any other builds an asset, once.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ResourceAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>Marks a static method that is called at start to list a family of resources with <see cref="Catalog.Add"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResourceSetAttribute : Attribute;
