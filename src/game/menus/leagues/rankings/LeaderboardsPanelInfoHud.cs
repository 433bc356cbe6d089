using Keystane;
using Keystane.UI;
using ORVEX;
using Preregister;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Game.Leagues;

/// <summary>
/// The popup beside a tapped ranking row: the player's name, view profile, and in the Friends tab a battle. A press
/// anywhere else lands on the window's own backdrop and closes it.
/// </summary>
public class LeaderboardsPanelInfoHud : HudWindow
{
    public required RectObject frame;
    public required Label nameLabel;
    public GradientText? nameLabelGradient;
    public required SceneObject battleBtn;

    /// <summary>The row whose player the popup is about; none while it is closed or has been acted on.</summary>
    Ranking? displayedRanking;
    Sprite? avatar;

    public void Show(Ranking ranking, float positionY, Sprite? picture)
    {
        if (displayedRanking == ranking)
        {
            displayedRanking = null;
            Hide();
            return;
        }
        (displayedRanking, avatar) = (ranking, picture);
        frame.Position = frame.Position with { Y = positionY };
        nameLabel.SetTextDirectly(ranking.GetPlayerData().name ?? "");
        if (nameLabelGradient is not null)
        {
            var config = PreregisterConfig.Instance;
            // A player's record without user data, or stats, shows as not preregistered.
            nameLabelGradient.Enabled = ranking.userData?.GetStats() is DartsStats { preregisteredUser: true };
            nameLabelGradient.SetColors(config.preregisteredTopColor, config.preregisteredBottomColor, false);
        }
        battleBtn.SetActive(LeaderboardsPanel.rankingType == LeaderboardsWindow.RankingType.Friends);
        Show();
    }

    public void ViewProfile()
    {
        var (shown, picture) = (displayedRanking, avatar);
        Hide();
        if (shown is not { } ranking)
            return;
        int trophies = LeaderboardsPanel.rankingType
            is LeaderboardsWindow.RankingType.League
                or LeaderboardsWindow.RankingType.LeagueEnd
            ? ranking.trophies
            : (int)ranking.score;
        var arenas = MultiplayerState.archeryArenaInfos ?? [];
        int arena = 0;
        for (int i = 0; i < arenas.Length; i++)
            if (arenas[i].requiredTophies <= trophies)
                arena = i;
        int stakes = Modes.GameModesConfig.Instance.Standard.Stakes.Count;
        Core.UI.RequireWindow<PlayerProfileWindow>()
            .ShowProfile(ranking.GetPlayerData(), Math.Min(arena + 1, stakes), trophies, avatar);
        displayedRanking = null;
    }

    public void InvokeFriendlyBattle()
    {
        var (shown, picture) = (displayedRanking, avatar);
        Hide();
        if (shown is { } ranking)
            Core.UI.RequireWindow<FriendlyBattleWindow>().Show(ranking.GetPlayerData(), picture);
        displayedRanking = null;
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        (displayedRanking, avatar) = (null, null);
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        Tween.KillAll(frame);
    }
}
