using System.Net.WebSockets;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Messaging;

/// <summary>The socket over which players receive invitations and send each other short messages.</summary>
sealed class MessageSocketService(Inboxes inboxes, PlayerDirectory directory)
{
    const int MaxFrameBytes = 32 << 10;

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet("/socket/websocket", Serve);

    async Task Serve(HttpContext context)
    {
        if (await Peer.Accept(context, WebSocketMessageType.Text) is not { } peer)
            return;
        var socket = new PlayerSocket(peer, inboxes, context.Request.Query["sessid"], directory);
        await peer.Run(MaxFrameBytes, socket.Receive, socket.LeaveAll);
    }
}

/// <summary>What the socket asks of the accounts. Each answers null for an id that names nobody.</summary>
/// <param name="PlayerOfSession">Whose a session is.</param>
/// <param name="PlayerOfPublicId">Who goes by an id that others see.</param>
/// <param name="PublicIdOf">The id by which others know a player.</param>
sealed record PlayerDirectory(
    Func<string, string?> PlayerOfSession,
    Func<string, string?> PlayerOfPublicId,
    Func<string, string?> PublicIdOf
);
