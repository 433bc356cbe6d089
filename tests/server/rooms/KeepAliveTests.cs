/*
 * Checks that bytes waiting unread in a socket keep a link from counting as silent, and that the
 * silence counts again once they are read. A loopback pair supplies real sockets, while
 * ManualTimers supplies the beats.
 */
using System.Net;
using System.Net.Sockets;
using Quiverhall.RoomLink;

namespace Quiverhall.Server.Tests;

public class KeepAliveTests
{
    [Fact]
    public async Task WhatWaitsUnreadInTheConnectionIsNoSilence()
    {
        // Fire moves this clock by the longest period among its timers, so the idle pace timer is
        // there to make each call last one Beat.
        var clock = new ManualTimers();
        using ITimer pace = clock.CreateTimer(_ => { }, null, KeepAlive.Beat, KeepAlive.Beat);
        var keepAlive = new KeepAlive(clock);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var far = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await far.ConnectAsync(listener.LocalEndpoint);
        using Socket near = await listener.AcceptSocketAsync();

        await far.SendAsync(new byte[] { 1 });
        await Device.Until(() => near.Available > 0);
        for (int beat = 0; beat < 3 * KeepAlive.BeatsOfSilence; beat++)
        {
            clock.Fire();
            Assert.True(keepAlive.CountBeat(near), $"Beat {beat} found the link silent.");
        }

        // Once it is read, the silence counts again.
        near.Receive(new byte[1]);
        // The cap stops the loop at BeatsOfSilence + 1, so a link that is never found silent fails
        // the range check instead of looping on.
        int beats = 0;
        do clock.Fire();
        while (keepAlive.CountBeat(near) && ++beats <= KeepAlive.BeatsOfSilence);
        Assert.InRange(beats, KeepAlive.BeatsOfSilence - 2, KeepAlive.BeatsOfSilence - 1);
    }
}
