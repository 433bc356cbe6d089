using System.Reflection;

namespace Quiverhall.ServiceClient.Tests;

/// <summary>Answers some members of a wide framework interface itself, and passes the others to a real service.</summary>
public class StandIn : DispatchProxy
{
    object? real;
    Func<string, object?[], object?> answer = (_, _) => PassOn;

    /// <summary>The answer that leaves a call to the real service.</summary>
    public static object PassOn { get; } = new();

    public static T For<T>(T? real, Func<string, object?[], object?> answer)
        where T : class
    {
        T proxy = Create<T, StandIn>();
        var standIn = (StandIn)(object)proxy;
        (standIn.real, standIn.answer) = (real, answer);
        return proxy;
    }

    public static void PutInCore(string slot, object service) =>
        typeof(Core).GetProperty(slot)?.SetValue(null, service);

    protected override object? Invoke(MethodInfo? method, object?[]? args) =>
        answer(method?.Name ?? "", args ?? []) is var own && own != PassOn ? own : method?.Invoke(real, args);
}
