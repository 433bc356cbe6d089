using System.Reflection;

namespace Quiverhall.ServiceClient.Tests;

/// <summary>
/// A second <see cref="Player"/> with its own copy of the program. The lambdas given to it run in that copy, so they must
/// be static, and only types of the base library can go in or come out.
/// </summary>
public sealed class OtherDevice : IDisposable
{
    readonly Type playerType = new FreshLoadContext().Counterpart(typeof(Player));
    readonly object? player;
    readonly Action frame;

    public OtherDevice(Uri server)
    {
        player = Activator.CreateInstance(playerType);
        Do(static (player, address) => player.Launch(address), server);
        frame = Ask<Action>(static player => player.Frame);
    }

    public string Id => Ask(static player => player.Id);

    public string PublicId => Ask(static player => player.PublicId);

    public List<string> Heard => Ask(static player => player.Heard);

    public string? Room => Ask(static player => player.Match?.roomId);

    public void Frame() => frame();

    public void Do(Action<Player> action) => Call(action);

    public void Do<T>(Action<Player, T> action, T argument) => Call(action, argument);

    public T Ask<T>(Func<Player, T> question) => (T)Call(question)!;

    public void Dispose() => (player as IDisposable)?.Dispose();

    object? Call(Delegate lambda, params object?[] arguments)
    {
        MethodBase twin = playerType.Module.ResolveMethod(lambda.Method.MetadataToken)!;
        object? closure = Activator.CreateInstance(twin.DeclaringType!);
        return twin.Invoke(closure, BindingFlags.DoNotWrapExceptions, null, [player, .. arguments], null);
    }
}
