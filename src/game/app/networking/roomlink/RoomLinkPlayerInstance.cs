using Quiverhall.Engine;

namespace Keystane.Networking.RoomLinkCore;

/// <summary>Ties a networked object to its owner's player, and makes it live as long as the owner's connection.</summary>
public sealed class RoomLinkPlayerInstance : Behaviour
{
    public Player? myPlayer;

    /// <summary>The object's room view, none until its networking view has made one, and the binding waits for it.</summary>
    public RoomLinkView? view;

    protected override void OnCreate()
    {
        view ??= Owner.Get<RoomLinkView>();
        if (!TryBind())
            StartRoutine(BindLater());
    }

    IEnumerator<Wait> BindLater()
    {
        while (myPlayer is null)
        {
            yield return Wait.EndOfFrame;
            TryBind();
        }
    }

    bool TryBind()
    {
        if (Networking.GetPlayer(view?.ownerID ?? -1) is not Player player)
        {
            EngineLog.Info("Can't find player for player Instance!!!!");
            return false;
        }
        myPlayer = player;
        if (player.connection is RoomLinkConnection connection)
            Owner.SetParent(connection.Owner, keepWorldPose: true);
        return true;
    }
}
