/*
 * Handles the invitation side of matchmaking: challenging a friend, offering a received invitation
 * to the player, and reacting to success or failure. The shared randomMode and
 * BettingManager.friendToChallenge record what kind of match is under way, and OnMatchmakingFailed
 * reads them to choose its response. Received invitations are first told apart as rematch or
 * friend's challenge, then checked for version before they are offered.
 */
using Keystane.UI;

namespace ORVEX;

public static partial class MatchmakingManager
{
    public static void SendInvitationToFriend(Friend friend, StakeLevel level) =>
        SendInvitationToFriend(friend.GetPlayerData(), level);

    public static void SendInvitationToFriend(PlayerData friendData, StakeLevel level) =>
        SendInvitationToFriend(friendData, level.levelId);

    public static void SendInvitationToFriend(PlayerData friendData, string? category)
    {
        // Both values are set before anything is sent, since a failure is reported as a friend's
        // invitation only if randomMode is false and friendToChallenge is set.
        randomMode = false;
        BettingManager.friendToChallenge = friendData;
        SelectCategory(category, null);
        if (leagueType == LeagueType.Grimbold)
            Matchmaking.Instance.SendGrimInvitation(friendData.id, SelectedCategoryString);
        else
            Matchmaking.Instance.SendInvitation(friendData.id, SelectedCategoryString);

        // The picture comes through a callback, so the invitation does not wait for it; a friend
        // without a link is skipped.
        if (ShownSocialPicture(friendData) is { } link)
            PicturesCache.GetPicture(link, picture => ShowOpponentPicture(picture.sprite));
    }

    /// <summary>Declines the current invitation, and answers false, when it comes from another version of the game.</summary>
    public static bool CheckCompatibility(GameConnectionData data)
    {
        // A category without a version always passes. With game version "1.1", "duel__5__1.0" is
        // declined and "duel__5" is accepted.
        if (MatchCategory.Parse(data.category).Version is not { } version || version == Config.gameVersion)
            return true;
        Matchmaking.Instance.CancelInvitation();
        MatchmakingHandler?.OnIncompatibileVersions(version, Config.gameVersion);
        return false;
    }

    private static void OnInvitationReceived(GameConnectionData data)
    {
        // A rematch is recognised by the same opponent and category as the current game, not by
        // data.rematch.
        if (currentGame is { } game && game.opponentId == data.opponentId && game.category == data.category)
            MatchmakingHandler?.OnRematchInvitationReceived(data);
        else
            OnFriendsInvitationReceived(data);
    }

    private static void OnFriendsInvitationReceived(GameConnectionData data)
    {
        randomMode = false;
        // This catches invitations marked as rematches that do not fit the current game; they are
        // declined unless the settings allow the window. CheckCompatibility declines by itself, so
        // nothing more is done when it answers false.
        if (data.rematch && !Config.displayInvitationPopupForRematches)
            Matchmaking.Instance.CancelInvitation();
        else if (CheckCompatibility(data))
            Offer(data);
    }

    private static void Offer(GameConnectionData data)
    {
        // Without a UI service the handler has to present the invitation; with one, the window
        // gets empty strings for a missing name or category.
        if (Core.GetService<IUIService>() is null)
            MatchmakingHandler?.OnInvitationFromAFriendReceived(data);
        else if (BettingWindows.Find<IAcceptInvitationWindow>() is { } window)
            window.Show(data.opponentData.name ?? "", data.category ?? "");
        else
            Log.Error($"cant display invitation from {data.opponentId} , AcceptInvitationWindowControl not available");
    }

    private static void OnInvitationSucceeded(GameConnectionData data)
    {
        // Only a random search has a wait to stop; a friend's match leaves it alone.
        if (randomMode)
            waiting?.Stop();
        OnConnectionEstablished(data);
    }

    private static void OnMatchmakingFailed()
    {
        // A random search goes on to ForceConnection instead of reporting failure. Otherwise
        // friendToChallenge tells a friend's challenge from a rematch.
        if (randomMode)
        {
            ForceConnection();
        }
        else if (BettingManager.friendToChallenge is not null)
        {
            // Cleared before the handler is called, so a later failure is not taken for this
            // friend's.
            BettingManager.friendToChallenge = null;
            MatchmakingHandler?.OnFriendInvitationFailed();
        }
        else
        {
            MatchmakingHandler?.OnRematchFailed();
        }

        // Follows each of the branches above, and also covers a window that is still queued and
        // would otherwise open for a failed match.
        if (
            BettingWindows.Find<IAcceptInvitationWindow>() is { } window
            && (window.IsRegisteredInShowQueue || window.IsShowing || window.IsVisible)
        )
            window.Hide();
    }
}
