using Quiverhall.Engine;

namespace Keystane.Networking.RoomLinkCore;

/// <summary>
/// The room service's side of a networked object: its view id, owner and interest group, the component it observes,
/// and what it last sent, so that an unchanged state is not sent again.
/// </summary>
public sealed class RoomLinkView : Behaviour
{
    /// <summary>Ids of one owner lie between owner × this and the next multiple.</summary>
    public const int IdsPerOwner = 1000;

    public int viewID;
    public int ownerID;

    /// <summary>The actor that made the object; 0 for a scene object.</summary>
    public int creatorID;

    public byte group;
    public NetworkingView? observed;

    /// <summary>Reliable, and only sent when the state changed.</summary>
    public bool reliableDeltaCompressed;

    public int instantiationId;
    public bool isRuntimeInstantiated;

    object?[]? lastSent;

    /// <summary>The next send carries the full state even if nothing changed.</summary>
    public void ForgetLastSent() => lastSent = null;

    /// <summary>Whether the state differs from what went out last, remembering it if so.</summary>
    internal bool IsWorthSending(object?[] values)
    {
        if (values.Length == 0)
            return false;
        if (reliableDeltaCompressed && lastSent is { } previous && previous.SequenceEqual(values))
            return false;
        lastSent = values;
        return true;
    }
}
