using ExponeaEvents;
using GameStates;
using Keystane.UI;
using ORVEX;
using Preregister;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;

namespace Quiverhall.Game.Leagues;

/// <summary>The inviting side of a friendly battle: the chosen player, and a button for each stake of the friendly mode.</summary>
public class FriendlyBattleWindow : StandardWindow
{
    public const string FriendlyMode = "FriendlyBattle";

    public required Label windowSubtitle;

    PlayerData? player;
    Sprite? playerSprite;

    public void Show(PlayerData chosenPlayer, Sprite? sprite)
    {
        (player, playerSprite) = (chosenPlayer, sprite);
        string name = chosenPlayer.name ?? "";
        // A player's record without user data, or stats, shows as not preregistered.
        if (chosenPlayer.userData?.GetStats() is DartsStats { preregisteredUser: true })
            name = $"<color=#{PreregisterConfig.Instance.preregisteredColorString}>{name}</color>";
        windowSubtitle.SetParameters(name);
        Show();
    }

    public void StandardFriendlyBattle(string mode)
    {
        if (player is null)
            return;
        if (MenuState.BestRegion is { } region)
            PlayerProfile.preferredRegion = region.Code.ToString();
        ExponeaWrapper.startGameCause = "ChallengeFriend";
        BettingManager.gameMode = FriendlyMode;
        MatchmakingManager.SendInvitationToFriend(player, mode);
        Hide();
        Keystane.Core.UI.RequireWindow<DrawingOpponentWindow>().PlayWithFriend(playerSprite);
    }
}
