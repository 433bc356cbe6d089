using System.Globalization;
using ExponeaEvents;
using GameStates;
using Keystane;
using Keystane.UI;
using Modes;
using ORVEX;
using Preregister;
using UI.Controls;

namespace Quiverhall.Game.Leagues;

/// <summary>The invited side of a friendly battle: who asks, for which stake, and accept or decline.</summary>
public class AcceptInvitationHud : HudWindow, IAcceptInvitationWindow
{
    const string Separator = "__";

    public required Label messageLabel;
    public required Label playerNameLabel;
    public GradientText? playerNameLabelGradient;

    bool incompatible;

    /// <summary>
    /// Shows a well-formed invitation; any other is declined without a word, including a stake that is no decimal
    /// number or lies outside the mode's stakes.
    /// </summary>
    public void Show(string name, string category)
    {
        incompatible = false;
        if (Parse(category) is not (var stake, var version))
        {
            Matchmaking.Instance.CancelInvitation();
            return;
        }
        incompatible = version != Betting.config.gameVersion;
        string type = stake.StakeDatas.GetValueOrDefault("type") ?? "";
        // The stake's type is a word of the tuning; where the texts name it, it reads in the player's language.
        string text = type.Length > 0 && Core.Locale.TryGetString(type, out string named) ? named : type;
        if (stake.StakeDatas.GetValueOrDefault("outMultipler") == "2")
            text += " Double out";
        playerNameLabel.SetTextDirectly(name);
        if (playerNameLabelGradient is not null)
        {
            var config = PreregisterConfig.Instance;
            // No friend is named before an invitation comes, and a record may lack the friend's data.
            playerNameLabelGradient.Enabled =
                BettingManager.friendToChallenge?.userData?.GetStats() is DartsStats { preregisteredUser: true };
            playerNameLabelGradient.SetColors(config.preregisteredTopColor, config.preregisteredBottomColor, false);
        }
        messageLabel.SetParameters(text);
        Show();
    }

    /// <summary>The stake and game version named by "mode__stake__version", or none for a malformed category.</summary>
    public static (GameModeStake Stake, string Version)? Parse(string? category)
    {
        if (category is null || !category.Contains(Separator, StringComparison.Ordinal))
            return null;
        string[] parts = category.Split(Separator);
        if (
            parts.Length < 3
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            || GameModesConfig.Instance.GetGameMode(parts[0]) is not { } mode
            || index >= mode.Stakes.Count
        )
            return null;
        return (mode.Stakes[index], parts[2]);
    }

    public void AcceptButton()
    {
        if (incompatible)
        {
            Matchmaking.Instance.CancelInvitation();
            // A configuration may define no message dialog.
            Core.UI.DefinedWindows.MessageDialog?.Show("error", "differentGameVersions", ["okText"]);
        }
        else
        {
            if (MenuState.BestRegion is { } region)
                PlayerProfile.preferredRegion = region.Code.ToString();
            ExponeaWrapper.startGameCause = "ChallengedByFriend";
            if (Matchmaking.Instance.AcceptInvitation())
                // A configuration may define no loading window.
                Core.UI.DefinedWindows.LoadingWindow?.Show();
        }
        Hide();
    }

    public void DeclineButton()
    {
        Matchmaking.Instance.CancelInvitation();
        Hide();
    }
}
