/*
 * Wraps the managed type that NativeBridge.FindClass finds for a native name, so that its static
 * members can be used and instances built by name; an unknown name throws TypeLoadException on
 * construction.
 */
namespace Quiverhall.Phone;

/// <summary>A handle of the native class with that full name.</summary>
public sealed class NativeClass(string name) : NativeHandle(NativeBridge.FindClass(name))
{
    Type StandIn => (Type)Target;

    public NativeObject New(params object?[] arguments) => new(Construct(StandIn, arguments));

    public void CallStatic(string method, params object?[] arguments) => Invoke(StandIn, null, method, arguments);

    public T CallStatic<T>(string method, params object?[] arguments) =>
        As<T>(Invoke(StandIn, null, method, arguments));

    public T GetStatic<T>(string field) => As<T>(Read(StandIn, null, field));
}
