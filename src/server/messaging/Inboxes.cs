/*
 * Maps each player id to the peers that joined that player's topic, and passes messages on to
 * them. PlayerSocket adds and removes peers, while Invitations asks who is reachable; one lock
 * guards the map and its sets.
 */
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Messaging;

/// <summary>The sockets that listen on each player's topic. Messages are of the moment: none waits for an absent player.</summary>
sealed class Inboxes(TimeProvider time)
{
    public const string TopicPrefix = "user:";

    readonly Lock gate = new();
    readonly Dictionary<string, HashSet<Peer>> listeners = [];

    public void Add(string player, Peer peer)
    {
        lock (gate)
        {
            listeners.TryAdd(player, []);
            listeners[player].Add(peer);
        }
    }

    public void Remove(string player, Peer peer)
    {
        lock (gate)
        {
            // The entry goes with its last peer, because IsListening looks only for the key.
            if (listeners.TryGetValue(player, out var peers) && peers.Remove(peer) && peers.Count == 0)
                listeners.Remove(player);
        }
    }

    public bool IsListening(string player)
    {
        lock (gate)
            return listeners.ContainsKey(player);
    }

    public void Deliver(string player, JsonObject message)
    {
        // Stamps the caller's own object, then serialises once for all peers.
        message["timestamp"] = time.GetUtcNow().ToUnixTimeMilliseconds();
        byte[] frame = new ChannelFrame(null, null, TopicPrefix + player, "firebase_message", message).Write();
        lock (gate)
        {
            foreach (Peer peer in listeners.GetValueOrDefault(player) ?? [])
                peer.Send(frame);
        }
    }
}
