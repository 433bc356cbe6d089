namespace Quiverhall.Phone;

/// <summary>A handle of a native object. Ask for a <see cref="NativeObject"/> to get a result as a further handle.</summary>
public sealed class NativeObject : NativeHandle
{
    internal NativeObject(object target)
        : base(target) { }

    public void Call(string method, params object?[] arguments) => Invoke(Target.GetType(), Target, method, arguments);

    public T Call<T>(string method, params object?[] arguments) =>
        As<T>(Invoke(Target.GetType(), Target, method, arguments));

    public T Get<T>(string field) => As<T>(Read(Target.GetType(), Target, field));
}
