using Gameplay.UI;
using Keystane;
using ORVEX;
using Quiverhall.Game.Leagues;
using Quiverhall.Game.Match;
using Quiverhall.Game.Progression;

namespace Gameplay.Systems;

/// <summary>Shows the help HUD and fills the scoreboard with both names, colours, scores and avatars.</summary>
public class InitializeHUDSystem(IEventBus eventBus) : MatchReactiveSystem<GameReadyToStartEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    protected override void Execute(List<GameReadyToStartEvent> entities) => HandleEach(entities, _ => SetUpHud());

    void SetUpHud()
    {
        // The switch that hides the whole canvas is a developer's tool, shown only with the debug tools on, and a build
        // without them has no such window.
        if (Core.Plugins.Config.GetParameter("DEBUG_MODE", "FALSE") == "TRUE")
            Core.UI.GetWindow("DebugHud")?.ShowWithoutTransition();
        Core.UI.ShowWindow("HelpHud");
        var hud = sceneReferences.HudWindow;
        hud.SetScoreBoard(GameStateData.CurrentGameType, GameStateData.IsWhileTutorial);
        if (hud.CurrentScoreboard is not { } scoreboard)
            return;
        GamePlayerController me = sceneReferences.MyGamePlayer;
        GamePlayerController? opponent = sceneReferences.OpponentPlayer;
        scoreboard.SetNames(PlayerProfile.myNickname, opponent?.Name ?? "");
        // Neither side's statistics are there before its profile has been read.
        scoreboard.SetColors(
            BettingStatistics.GetStats<DartsStats>()?.preregisteredUser ?? false,
            (Betting.opponentData?.userData?.GetStats() as DartsStats)?.preregisteredUser ?? false
        );
        scoreboard.UpdateScore(me.ScoreData?.CurrentScore ?? 0, false, false);
        if (opponent is not null)
            scoreboard.UpdateScore(opponent.ScoreData?.CurrentScore ?? 0, true, false);
        AvatarsController avatars = Core.Require<AvatarsController>();
        scoreboard.SetAvatars(avatars.GetChosenAvatarSprite(), opponent is null ? null : avatars.opponentAvatar);
    }
}
