/*
 * Runs Ports.CheckServed on small ports declared here: one served, one with no server and one
 * whose server throws when made. Problems are logged, not thrown, and Served then gives the server
 * or null. Expected errors are announced before the call that logs them.
 */
using Quiverhall.Game.App;

namespace Quiverhall.Game.Tests.App;

/// <summary>The game's start tells of a port that no project above serves, and finds every port of the game served.</summary>
public class PortsTests()
    : FrameworkTest(host => host with { Assemblies = [.. host.Assemblies, .. Quiverhall.Content.GameBoot.Assemblies] })
{
    public interface IServedHere
    {
        int Answer { get; }
    }

    public interface IServedNowhere;

    public interface IServedBadly;

    public sealed class ServerThatFails : IServedBadly
    {
        public ServerThatFails() => throw new InvalidOperationException("no settings");
    }

    public sealed class ServerOfIt : IServedHere
    {
        public int Answer => 42;
    }

    [IsolatedFact]
    public void A_port_that_nothing_serves_is_logged_and_one_that_is_served_is_found()
    {
        ExpectError($"Nothing serves the port {typeof(IServedNowhere)}");

        Ports.CheckServed([typeof(IServedHere), typeof(IServedNowhere)]);

        Assert.Equal(42, Port<IServedHere>.Served?.Answer);
        Assert.Null(Port<IServedNowhere>.Served);
    }

    [IsolatedFact]
    public void A_server_that_cannot_be_made_is_logged_and_the_port_then_goes_unserved()
    {
        ExpectError($"The server {typeof(ServerThatFails)} of the port {typeof(IServedBadly)} could not be made");
        ExpectError($"Nothing serves the port {typeof(IServedBadly)}");

        Ports.CheckServed([typeof(IServedBadly)]);

        Assert.Null(Port<IServedBadly>.Served);
        // One port causes two failures: its server could not be made, and the port was therefore
        // left unserved.
        Assert.Equal(2, Logged.Count(entry => entry.IsFailure));
    }

    [IsolatedFact]
    public void Every_port_of_the_whole_game_is_served()
    {
        // Without an argument the check covers the game's own ports, and no error is announced
        // beforehand because none is expected.
        Ports.CheckServed();
    }
}
