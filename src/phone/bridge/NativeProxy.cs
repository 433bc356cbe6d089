using System.Reflection;

namespace Quiverhall.Phone;

/// <summary>Implements a native listener interface: each callback reaches the public method of the same name.</summary>
public abstract class NativeProxy(string interfaceName)
{
    public string InterfaceName => interfaceName;

    /// <summary>Runs a callback. Objects arrive as handles, which are released when it returns.</summary>
    internal void Notify(string callback, params object[] arguments)
    {
        var method =
            GetType().GetMethod(callback, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)
            ?? throw new MissingMethodException(interfaceName, callback);
        var values = Array.ConvertAll(
            arguments,
            value => value is string or ValueType ? value : new NativeObject(value)
        );
        try
        {
            method.Invoke(this, BindingFlags.DoNotWrapExceptions, null, values, null);
        }
        finally
        {
            foreach (var handle in values.OfType<NativeObject>())
                handle.Dispose();
        }
    }
}
