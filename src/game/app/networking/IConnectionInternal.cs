using Keystane.Networking.Messages;

namespace Keystane.Networking;

/// <summary>The messages of the real-time layer itself, which the network views exchange.</summary>
public interface IConnectionInternal
{
    event Action<InternalMessage>? internalMessageRecived;

    void SendInternalMessage(InternalMessage message);
}
