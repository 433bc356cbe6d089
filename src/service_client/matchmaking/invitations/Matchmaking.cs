/*
 * Takes invitations through a handshake, with pendingInvitations as the shared state and its first
 * entry as the current one. The inviter's entry goes from Sent to Accepted when a positive
 * response comes, and ConfirmInvitation then completes it. The invited player's entry goes from
 * Received to Accepted in AcceptInvitation, and then waits a limited time for the confirmation.
 * Messages come in through MessageManager's events, which OnCreate subscribes to. Success locks
 * the queue, so the next received invitation is offered only after Unlock, whereas a failure or a
 * cancellation lets the queue move on at once unless it is locked.
 */
namespace ORVEX;

/// <summary>
/// Arranges a match between two known players by invitation, response and confirmation. Invitations that arrive while
/// the player is busy wait their turn; only the first of the queue moves.
/// </summary>
public sealed class Matchmaking : Behaviour
{
    private const float ConfirmationSeconds = 5;

    /// <summary>The stamps of cancelled slot requests, whose pairings come too late.</summary>
    public static readonly List<string> ignoredRequests = [];

    private static Matchmaking? instance;

    /// <summary>
    /// Received invitations join at the back; sent ones and pairings go to the front, where they
    /// become current.
    /// </summary>
    public readonly List<Invitation> pendingInvitations = [];

    /// <summary>While it is set, received invitations are queued without being offered.</summary>
    public bool locked;

    /// <summary>Sent to the opponent after every successful handshake.</summary>
    public string? playerSettings;

    /// <summary>
    /// One wait serves the whole queue, so starting another stops the one before.
    /// </summary>
    private Routine? confirmationWait;

    public static event Action<GameConnectionData>? InvitationReceived;
    public static event Action<GameConnectionData>? InvitationAccepted;
    public static event Action<GameConnectionData>? InvitationSucceeded;
    public static event Action<GameConnectionData>? InvitationFailed;
    public static event MessageManager.PlayerSettingsReceivedEventHandler? OpponentSettingsReceived;

    public static Matchmaking Instance => instance ?? throw Client.NotStarted();

    /// <summary>Whether the multiplayer client has started the matchmaking.</summary>
    public static bool IsStarted => instance is not null;

    public Invitation? currentInvitation => pendingInvitations.FirstOrDefault();

    public void Lock() => locked = true;

    public void Unlock()
    {
        // Without this check, a needless call would offer the current invitation a second time.
        if (!locked)
            return;
        // Cleared before the offer, so that a handler that locks again keeps its lock.
        locked = false;
        CheckInvitesQueue();
    }

    public void CheckForPendingInvitations()
    {
        if (!locked)
            CheckInvitesQueue();
    }

    /// <summary>
    /// Offers the first entry at each call as long as it is Received, and does not look at the lock
    /// itself; CheckForPendingInvitations does.
    /// </summary>
    public void CheckInvitesQueue()
    {
        if (currentInvitation is { state: Invitation.State.Received } next)
            InvitationReceived?.Invoke(next.data);
    }

    public void SendInvitation(string? opponentId, string category) =>
        Invite(ORVEXRequests.NotifyFriend, opponentId, category);

    public void SendGrimInvitation(string? opponentId, string category) =>
        Invite(ORVEXRequests.NotifyGrimFriend, opponentId, category);

    public void SendRematchProposal(string? opponentId, string? category)
    {
        // With the queue known to be empty, the proposal added below becomes the current
        // invitation.
        if (currentInvitation is not null)
            return;
        GameConnectionData data = MessageManager.Instance.GetFirebaseInvitation(opponentId, category, rematch: true);
        MessageManager.Instance.SendFirebaseRematchProposal(data);
        pendingInvitations.Add(new Invitation(data, isSender: true, Invitation.State.Sent));
    }

    /// <summary>Puts a pairing of the service ahead of all invitations. One player waits, and the other confirms.</summary>
    public void SetPendingRandomInvitation(GameConnectionData data, bool waitForConfirm)
    {
        // A pairing skips the Sent and Received steps. The side that waits is not the sender, so
        // ConfirmInvitation does nothing there.
        pendingInvitations.Insert(0, new Invitation(data, isSender: !waitForConfirm, Invitation.State.Accepted));
        if (waitForConfirm)
            WaitForConfirmation();
    }

    /// <returns>False when no received invitation is on offer.</returns>
    public bool AcceptInvitation()
    {
        if (currentInvitation is not { isSender: false, state: Invitation.State.Received } invitation)
        {
            Log.Info("no pending invitation");
            return false;
        }

        // Set before the response goes out, because a positive confirmation does not count for an
        // entry that is still Received.
        invitation.state = Invitation.State.Accepted;
        SendResponse(invitation.data, true);
        WaitForConfirmation();
        return true;
    }

    public void ConfirmInvitation()
    {
        // Passes only after the opponent has accepted, or for a pairing that this side has to
        // confirm.
        if (currentInvitation is not { isSender: true, state: Invitation.State.Accepted } invitation)
            return;
        SendConfirm(invitation.data, true);
        OnInvitationSucceeded(invitation);
    }

    /// <summary>Declines or withdraws the current invitation.</summary>
    public void CancelInvitation()
    {
        if (currentInvitation is not { } invitation)
            return;
        // A wait left running would fail whichever invitation is first when it ends.
        if (invitation.state == Invitation.State.Accepted)
            confirmationWait?.Stop();
        // The inviter withdraws with a negative confirmation, the invited player declines with a
        // negative response. InvitationFailed is not raised for the player's own cancellation.
        if (invitation.isSender)
            SendConfirm(invitation.data, false);
        else
            SendResponse(invitation.data, false);
        RemoveInvitation(invitation);
    }

    protected override void OnCreate()
    {
        instance ??= this;
        MessageManager.DirectInvitationReceived += OnInvitationReceived;
        MessageManager.InvitationResponseReceived += OnResponseReceived;
        MessageManager.InvitationConfirmReceived += OnConfirmationReceived;
        MessageManager.RandomInvitationReceived += OnRandomInvitationReceived;
        // The lambda reads the event at each message, so handlers that subscribe later are reached
        // too.
        MessageManager.PlayerSettingsReceived += (id, name, settings) =>
            OpponentSettingsReceived?.Invoke(id, name, settings);
    }

    private static void SendResponse(GameConnectionData data, bool result) =>
        MessageManager.Instance.SendFirebaseResponse(data, result);

    private static void SendConfirm(GameConnectionData data, bool result) =>
        MessageManager.Instance.SendFirebaseConfirmation(data, result);

    private void Invite(
        Func<Action<GameConnectionData>, string?, string, string, Request> notify,
        string? opponentId,
        string category
    )
    {
        // Nothing joins the queue until the request reports back through OnSent, so
        // currentInvitation can still be null after this call.
        if (currentInvitation is null)
            Client.Instance.requestQueue.Add(
                notify(OnSent, opponentId, MessageManager.Instance.GetRoomId(opponentId, category), category)
            );

        // An invitation may have arrived while the request ran. The sent one goes ahead of it, and
        // the other is offered again once this one is removed.
        void OnSent(GameConnectionData data) =>
            pendingInvitations.Insert(0, new Invitation(data, isSender: true, Invitation.State.Sent));
    }

    private Invitation? GetInvitation(GameConnectionData data) =>
        pendingInvitations.Find(queued => queued.data.roomId == data.roomId);

    /// <summary>Anyone can work out the room of two friends, so a message about it counts only from the right player.</summary>
    private bool IsFromStranger(GameConnectionData message) =>
        GetInvitation(message) is { } queued && queued.data.opponentId != message.sender;

    private void OnInvitationReceived(GameConnectionData data)
    {
        // A room that is not queued passes this check, as there is no opponent to compare with.
        if (IsFromStranger(data))
            return;

        // A repeated invitation for the current entry is ignored. If this player is the inviter,
        // the opponent's own invitation counts as consent and is answered at once, without a new
        // entry.
        if (GetInvitation(data) is { } known && known == currentInvitation)
        {
            if (!known.isSender)
                return;

            // Both players invited each other at once.
            known.data.opponentData = data.opponentData;
            SendResponse(data, true);
        }
        else if (BettingManager.bettingConfig.disableInvitationQueue && (pendingInvitations.Count > 0 || locked))
        {
            // Refused without being queued, so no event is raised here.
            SendResponse(data, false);
        }
        else
        {
            pendingInvitations.Add(new Invitation(data, isSender: false, Invitation.State.Received));
            // Offered now only if it is alone; otherwise its turn comes when the entries ahead are
            // removed.
            if (pendingInvitations.Count == 1)
                CheckForPendingInvitations();
        }
    }

    private void OnResponseReceived(GameConnectionData data, bool result)
    {
        if (IsFromStranger(data))
            return;

        Invitation? invitation = GetInvitation(data);
        // A response counts only while the current invitation is still Sent. One that comes after
        // a withdrawal, say, gets a negative confirmation, which ends the opponent's wait.
        if (invitation is not { state: Invitation.State.Sent } || invitation != currentInvitation)
        {
            SendConfirm(data, false);
            if (invitation is not null)
                pendingInvitations.Remove(invitation);
        }
        else if (result)
        {
            // State, opponent and region are stored before the event, because a handler may call
            // ConfirmInvitation at once, which needs the Accepted state and works with the queued
            // data.
            invitation.state = Invitation.State.Accepted;
            invitation.data.opponentData = data.opponentData;
            invitation.data.region = data.region;
            InvitationAccepted?.Invoke(data);
        }
        else
        {
            OnInvitationFailed(invitation);
        }
    }

    private void OnConfirmationReceived(GameConnectionData data, bool result)
    {
        if (IsFromStranger(data) || GetInvitation(data) is not { } invitation)
            return;
        // For an entry further back, a negative confirmation removes it without an event, and a
        // positive one is ignored.
        if (invitation != currentInvitation)
        {
            if (!result)
                pendingInvitations.Remove(invitation);
            return;
        }

        confirmationWait?.Stop();
        // Sent counts as well: when both players invite each other, the opponent's confirmation
        // can arrive before the response has been handled here. A negative one also ends an entry
        // that is still Received, as when the inviter withdraws before an answer.
        if (result && invitation.state is Invitation.State.Accepted or Invitation.State.Sent)
            OnInvitationSucceeded(invitation);
        else if (!result && invitation.state is Invitation.State.Accepted or Invitation.State.Received)
            OnInvitationFailed(invitation);
    }

    private void OnRandomInvitationReceived(GameConnectionData data)
    {
        // A pairing without a stamp cannot have been cancelled this way and goes on.
        if (data.r is { } stamp && ignoredRequests.Contains(stamp))
            return;
        // Inserted first even when the player no longer waits, because both calls below act on the
        // current invitation; cancelling then sends the opponent a negative confirmation.
        SetPendingRandomInvitation(data, waitForConfirm: false);
        if (Client.Instance.userStatus == UserStatus.Waiting)
            ConfirmInvitation();
        else
            CancelInvitation();
    }

    private void WaitForConfirmation()
    {
        confirmationWait?.Stop();
        confirmationWait = this.After(
            ConfirmationSeconds,
            () =>
            {
                // Fails the entry that is first when the time is up, not the one that started the
                // wait, so code that ends an accepted invitation has to stop the wait.
                if (currentInvitation is { } unconfirmed)
                    OnInvitationFailed(unconfirmed);
            }
        );
    }

    private void OnInvitationSucceeded(Invitation invitation)
    {
        // Handlers run while the invitation is still queued, so currentInvitation can still give
        // it to them.
        InvitationSucceeded?.Invoke(invitation.data);
        if (playerSettings is not null)
            MessageManager.Instance.SendPlayerSettings(invitation.data.opponentId, playerSettings);
        // Locked before the removal, which would otherwise offer the next received invitation
        // although a match has just been arranged.
        Lock();
        RemoveInvitation(invitation);
    }

    private void OnInvitationFailed(Invitation invitation)
    {
        InvitationFailed?.Invoke(invitation.data);
        RemoveInvitation(invitation);
    }

    private void RemoveInvitation(Invitation invitation)
    {
        // A handler of the outcome may have cancelled it already.
        if (pendingInvitations.Remove(invitation))
            CheckForPendingInvitations();
    }
}
