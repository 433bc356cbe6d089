/*
 * Tests the message socket, where players join topics, send each other messages and acknowledge
 * them. Archer registers a player with a session, a private id and a public id; ChannelSocket
 * pushes frames and collects what arrives, and RawSocket sends frames that break the format. Each
 * push is awaited for its reply before the next, so the tests can reason about what the server has
 * already handled.
 */
using System.Net.WebSockets;
using System.Text;

namespace Quiverhall.Server.Tests;

public class MessageSocketTests : ServerTest
{
    [Fact]
    public async Task OnlyAPlayersOwnSessionJoinsItsTopic()
    {
        Archer robin = await Archer.Register(this);
        Archer guy = await Archer.Register(this);
        using ChannelSocket socket = await ChannelSocket.Open(this, guy.Session);
        async Task<string> Status(string topic, string name, string payload = "{}") =>
            (await socket.Push(topic, name, payload))["status"].Text;

        Assert.Equal("ok", await Status("health", "phx_join"));
        Assert.Equal("error", await Status("lobby", "phx_join"));
        Assert.Equal("error", await Status("user:" + robin.Id, "phx_join"));
        // Knowing the other player's id is not enough: sent in place of the session, it is
        // refused.
        Assert.Equal("error", await Status("user:" + robin.Id, "phx_join", $$"""{"sessid":"{{robin.Id}}"}"""));
        // Joining failed, so sending on that topic must fail too.
        Assert.Equal(
            "error",
            await Status("user:" + robin.Id, "send_firebase_message", Message(guy, """{"type":"text"}"""))
        );
        // The session in the payload decides, not the one that the socket was opened with, so
        // Guy's socket may join once it shows Robin's.
        Assert.Equal("ok", await Status("user:" + robin.Id, "phx_join", $$"""{"sessid":"{{robin.Session}}"}"""));
    }

    [Fact]
    public async Task RelaysMessagesInTheTrueSendersNameUntilTheReceiverLeaves()
    {
        Archer robin = await Archer.Register(this);
        Archer marian = await Archer.Register(this);
        using ChannelSocket sender = await robin.Listen();
        using ChannelSocket receiver = await marian.Listen();
        Task Send(string data) => sender.Push("user:" + robin.Id, "send_firebase_message", Message(marian, data));

        // The sender claims another id, but the message arrives with Robin's public id; the other
        // fields, such as result, are kept.
        await Send("""{"type":"direct","result":true,"id":"g_somebody_else"}""");
        // Neither this message nor the bare number after it reaches the receiver, so exactly one
        // message is expected.
        await Send("""{"type":"random","room":"trap"}""");
        await Send("7");

        Reply message = Assert.Single(await receiver.TakeMessages());
        Assert.Equal((robin.PublicId, true), (message["id"].Text, message["result"].Flag));
        Reply acknowledged = await receiver.Push(
            "user:" + marian.Id,
            "message_received",
            $$"""{"timestamp":{{message["timestamp"]}}}"""
        );
        Assert.Equal("ok", acknowledged["status"].Text);

        await receiver.Push("user:" + marian.Id, "phx_leave");
        await Send("""{"type":"text"}""");
        // The receiver's socket is still open, so it is leaving the topic that stops the messages.
        Assert.Empty(await receiver.TakeMessages());
    }

    [Theory]
    [InlineData("{", WebSocketCloseStatus.InvalidPayloadData)]
    [InlineData("""[null,"1","health","phx_join"]""", WebSocketCloseStatus.InvalidPayloadData)]
    [InlineData("""[{},"1",7,"phx_join",{}]""", WebSocketCloseStatus.InvalidPayloadData)]
    [InlineData(null, WebSocketCloseStatus.MessageTooBig)]
    public async Task ABadFrameClosesOnlyItsOwnSocket(string? frame, WebSocketCloseStatus status)
    {
        using ChannelSocket bystander = await (await Archer.Register(this)).Listen();
        using RawSocket socket = await RawSocket.Open(At("/socket/websocket"));

        // Attribute arguments must be constants, so null stands for a frame of 100,000 spaces,
        // which is too big before its content matters.
        await socket.Send(Encoding.UTF8.GetBytes(frame ?? new string(' ', 100_000)), WebSocketMessageType.Text);

        Assert.Equal(status, await socket.Closed());
        // The other player's socket is still usable and has received nothing from the bad frame.
        Assert.Empty(await bystander.TakeMessages());
    }

    /// <summary>
    /// The receiver is named by public id, and data goes in unquoted, so it may be any JSON value,
    /// such as the bare 7 above.
    /// </summary>
    static string Message(Archer receiver, string data) =>
        $$"""{"receiver":"{{receiver.PublicId}}","data":{{data}} }""";
}
