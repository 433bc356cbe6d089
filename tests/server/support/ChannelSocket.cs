/*
 * Speaks the message socket's JSON frames for tests, on top of a raw WebSocket that also lets
 * tests send broken data. Push sends one frame and reads until its reply comes, setting aside the
 * messages that arrive in between. TakeMessages uses a heartbeat to collect them. Pushes must run
 * one at a time, since they share the counter, the message list and the reading end.
 */
using System.Net.WebSockets;
using System.Text;

namespace Quiverhall.Server.Tests;

/// <summary>The client's end of the message socket.</summary>
sealed class ChannelSocket(RawSocket socket) : IDisposable
{
    readonly List<Reply> messages = [];
    int lastRef;

    public static async Task<ChannelSocket> Open(ServerTest test, string session) =>
        new(await RawSocket.Open(test.At($"/socket/websocket?vsn=2.0.0&sessid={session}")));

    /// <summary>Answers the payload of the reply.</summary>
    public async Task<Reply> Push(string topic, string name, string payload = "{}")
    {
        // The number ties the reply to this push: the first push sends "1", the next "2", and a
        // reply with another number fails the assertion.
        string reference = $"{++lastRef}";
        // Topic, name and payload are pasted in unescaped, so the payload must already be JSON.
        await socket.Send(
            Encoding.UTF8.GetBytes($"""["1","{reference}","{topic}","{name}",{payload}]"""),
            WebSocketMessageType.Text
        );
        while (true)
        {
            Reply[] frame = Reply.Parse(Encoding.UTF8.GetString(await socket.Receive() ?? [])).Items;
            // A delivered message is kept and the loop goes on; other frames that are no reply are
            // passed over.
            if (frame[3].Text == "firebase_message")
                messages.Add(frame[4]);
            if (frame[3].Text != "phx_reply")
                continue;
            Assert.Equal(("1", reference, topic), (frame[0].Text, frame[1].Text, frame[2].Text));
            return frame[4];
        }
    }

    /// <summary>All that has been delivered so far; the heartbeat's reply queues behind it.</summary>
    public async Task<Reply[]> TakeMessages()
    {
        Assert.Equal("ok", (await Push("phoenix", "heartbeat"))["status"].Text);
        // Copied before the clear, which would otherwise empty the result too.
        Reply[] taken = [.. messages];
        messages.Clear();
        return taken;
    }

    public void Dispose() => socket.Dispose();
}

/// <summary>A WebSocket that sends whatever it is given.</summary>
sealed class RawSocket(ClientWebSocket socket) : IDisposable
{
    public static async Task<RawSocket> Open(Uri address)
    {
        // No proxy, so that the connection goes straight to the test server.
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        // Keeps host, port and path and changes just the scheme, as ClientWebSocket does not take
        // http addresses.
        await socket.ConnectAsync(new UriBuilder(address) { Scheme = "ws" }.Uri, default);
        return new RawSocket(socket);
    }

    public Task Send(byte[] frame, WebSocketMessageType type) =>
        socket.SendAsync(frame, type, endOfMessage: true, default);

    /// <summary>Null when the server closes the socket.</summary>
    public async Task<byte[]?> Receive()
    {
        using var frame = new MemoryStream();
        var block = new byte[4096];
        WebSocketReceiveResult part;
        do
        {
            // The time limit applies to each part, so a silent server ends the test with a
            // TimeoutException instead of hanging it.
            part = await socket.ReceiveAsync(block, default).WaitAsync(ServerTest.Patience);
            // A message over 4096 bytes arrives in several parts, and a part may fill less than
            // the block, so just the received count is copied.
            frame.Write(block, 0, part.Count);
        } while (!part.EndOfMessage);
        return part.MessageType == WebSocketMessageType.Close ? null : frame.ToArray();
    }

    public async Task<WebSocketCloseStatus?> Closed()
    {
        // Messages still queued ahead of the close are read and dropped, as the status is known
        // once the close frame has been received.
        while (await Receive() is not null)
            continue;
        return socket.CloseStatus;
    }

    public void Dispose() => socket.Dispose();
}
