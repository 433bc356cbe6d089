/*
 * Checks a table that pairs event names with handlers and then adds or removes them together. The
 * handlers write to one list, so its content and order show which of them were attached at each
 * raise. One test uses static events, another an instance event declared by an interface.
 */
using Keystane.Events;

namespace Quiverhall.Framework.Tests;

public class EventTableTests
{
    delegate void Scored(int points);

    /// <summary>
    /// These events are static and outlive the test object, so a test that subscribes must also
    /// take its handlers off.
    /// </summary>
    static class Network
    {
        public static event Action<string>? Loaded;
        public static event Scored? Rewarded;

        public static void Raise(string unit, int points)
        {
            Loaded?.Invoke(unit);
            Rewarded?.Invoke(points);
        }
    }

    interface IPlugin
    {
        event Action? Closed;
    }

    sealed class Plugin : IPlugin
    {
        public event Action? Closed;

        public void Close() => Closed?.Invoke();
    }

    readonly List<string> heard = [];

    void OnLoaded(string unit) => heard.Add(unit);

    void OnRewarded(int points) => heard.Add($"+{points}");

    void OnClosed() => heard.Add("closed");

    /// <summary>
    /// Makes a new table with new delegates on each call. Removal therefore rests on delegates
    /// being equal when target and method are the same.
    /// </summary>
    EventTable Callbacks() =>
        new EventTable(typeof(Network)).On(nameof(Network.Loaded), OnLoaded).On(nameof(Network.Rewarded), OnRewarded);

    [Fact]
    public void OneListSubscribesAndATableBuiltAgainTakesTheSameHandlersOff()
    {
        Callbacks().Subscribe();
        Network.Raise("video", 3);
        Callbacks().Subscribe(false);
        Network.Raise("banner", 1);

        // A delegate of the event's own type, here a custom one, is made for a handler of the same shape.
        Assert.Equal(["video", "+3"], heard);
    }

    [Fact]
    public void InstanceEventsAreReachedThroughTheTypeThatDeclaresThem()
    {
        var plugin = new Plugin();
        var table = new EventTable(typeof(IPlugin), plugin).On(nameof(IPlugin.Closed), OnClosed);

        table.Subscribe(true);
        plugin.Close();
        table.Unsubscribe();
        plugin.Close();

        Assert.Equal(["closed"], heard);
    }

    [Fact]
    public void AMissingEventOrAHandlerOfAnotherShapeFailsWhenTheTableIsWritten()
    {
        var table = new EventTable(typeof(Network));

        // Each case fails in On, before any Subscribe: an unknown name, an instance event without
        // its instance, and an int handler for a string event.
        Assert.Throws<MissingMemberException>(() => table.On("Unloaded", OnLoaded));
        Assert.Throws<MissingMemberException>(() =>
            new EventTable(typeof(IPlugin)).On(nameof(IPlugin.Closed), OnClosed)
        );
        Assert.Throws<ArgumentException>(() => table.On(nameof(Network.Loaded), OnRewarded));
    }
}
