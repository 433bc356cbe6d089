using System.Net.WebSockets;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Messaging;

/// <summary>The socket over which players receive invitations and send each other short messages.</summary>
/// <param name="playerOfSession">Answers whose a session is, or null.</param>
sealed class MessageSocketService(Inboxes inboxes, Func<string, string?> playerOfSession)
{
    const int MaxFrameBytes = 32 << 10;

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet("/socket/websocket", Serve);

    async Task Serve(HttpContext context)
    {
        if (await Peer.Accept(context, WebSocketMessageType.Text) is not { } peer)
            return;
        var socket = new PlayerSocket(peer, inboxes, context.Request.Query["sessid"], playerOfSession);
        await peer.Run(MaxFrameBytes, socket.Receive, socket.LeaveAll);
    }
}
