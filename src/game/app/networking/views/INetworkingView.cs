using Quiverhall.Engine;

namespace Keystane.Networking;

/// <summary>A networked scene object: who owns it, who controls it, and how its state travels.</summary>
public interface INetworkingView
{
    int viewID { get; }
    int ownerID { get; }
    bool isMine { get; }
    bool isScene { get; }
    bool isControlledByMe { get; }

    /// <summary>The state that the object should show; the game moves the object in its handler.</summary>
    event Action<NetworkObjectData>? setPosition;

    /// <summary>This device took over a scene object because it became the master.</summary>
    event Action? gainControll;

    SyncMode syncMode { get; set; }
    float rigidbodyForwardPrediction { get; set; }
    Rigidbody? myRigidbody { get; set; }
    CalculatePhysics? calculatePhysics { get; set; }
}
