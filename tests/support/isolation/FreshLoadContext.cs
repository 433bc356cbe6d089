using System.Reflection;
using System.Runtime.Loader;

namespace Quiverhall.Testing;

/// <summary>Loads the program's assemblies anew, so that all their static state starts from nothing.</summary>
public sealed class FreshLoadContext() : AssemblyLoadContext(isCollectible: true)
{
    /// <summary>The server has no static state and is slow to compile, so all tests share it.</summary>
    const string SharedAssembly = "Quiverhall.Server";

    /// <summary>This context's copy of one of our types.</summary>
    public Type Counterpart(Type type) =>
        LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName ?? type.Name)
        ?? throw new TypeLoadException(type.Name);

    /// <summary>This context's copy of a static method that takes nothing and gives nothing.</summary>
    public Action StaticAction(Type type, string name) =>
        (
            Counterpart(type).GetMethod(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            ?? throw new MissingMethodException(type.Name, name)
        ).CreateDelegate<Action>();

    protected override Assembly? Load(AssemblyName assembly) =>
        assembly.Name is { } name and not SharedAssembly && name.StartsWith("Quiverhall.", StringComparison.Ordinal)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name}.dll"))
            : null;
}
