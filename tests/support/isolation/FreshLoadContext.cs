using System.Reflection;
using System.Runtime.Loader;

namespace Quiverhall.Testing;

/// <summary>
/// Loads the program's assemblies anew, so that all their static state starts from nothing. Such a context is made
/// unloadable, except in a process that runs the game as it ships (see <see cref="ShippedFactAttribute"/>): the runtime
/// compiles the code of an unloadable assembly fully optimised on its first call, and its statics lie one step further
/// away, so a game in one runs neither as fast nor as slowly at first as the shipped program.
/// <para>
/// No context is ever unloaded, though, not even once nothing else holds it: this runtime damages a process that unloads assemblies with thread statics,
/// and the game has several: a later test of the same process, on a thread that ran one of its cases, may then read
/// memory that went with them, and fail anywhere, or crash.
/// </para>
/// </summary>
public sealed class FreshLoadContext : AssemblyLoadContext
{
    /// <summary>Every context made, held so that none is ever unloaded: an unloadable one is once nothing holds it.</summary>
    static readonly List<FreshLoadContext> Kept = [];

    public FreshLoadContext()
        : base(isCollectible: !AsShipped)
    {
        lock (Kept)
            Kept.Add(this);
    }

    /// <summary>Set for the whole process; all load contexts see it.</summary>
    const string AsShippedSwitch = "Quiverhall.Testing.AsShipped";

    /// <summary>Whether the contexts of this process are not unloadable, so that their code is compiled as the shipped program's.</summary>
    public static bool AsShipped
    {
        get => AppContext.TryGetSwitch(AsShippedSwitch, out bool on) && on;
        internal set => AppContext.SetSwitch(AsShippedSwitch, value);
    }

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
            ? LoadFromAssemblyPath(Place($"{name}.dll"))
            : null;

    /// <summary>
    /// The runtime uses an assembly's precompiled code in the first context that loads that file only, and the test's
    /// own context has loaded them all; so a context that runs the game as it ships loads copies of its own.
    /// </summary>
    string Place(string file)
    {
        string original = Path.Combine(AppContext.BaseDirectory, file);
        if (IsCollectible)
            return original;
        if (copies is null)
        {
            string folder = copies = Directory.CreateTempSubdirectory("quiverhall-shipped-").FullName;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        }
        string copy = Path.Combine(copies, file);
        if (!File.Exists(copy))
            File.Copy(original, copy);
        return copy;
    }

    string? copies;
}
