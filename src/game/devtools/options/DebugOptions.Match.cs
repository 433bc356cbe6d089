using System.Globalization;
using Gameplay;
using Gameplay.UI;
using Keystane;
using Keystane.Networking;
using Quiverhall.Engine;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;

namespace Quiverhall.Game.DevTools;

// What acts on the running match, and the practice matches that start one.
public sealed partial class DebugOptions
{
    [Category("Gameplay")]
    public float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    [Category("Gameplay")]
    public void EndRoundWithWin() => EndRound(1, 0);

    [Category("Gameplay")]
    public void EndRoundWithLose() => EndRound(0, 1);

    [Category("Gameplay")]
    public void EndRoundWithDraw() => EndRound(1, 1);

    [Category("Networking")]
    public void LogNetworkingTimestamp()
    {
        // The console opens in the menus too, where there is no match.
        if (GameDIContainer.Instance?.GetReference<GameNetworkData>() is not { } network)
            return;
        float localOffset = (float)(network.Now - network.syncStartDateTime).TotalSeconds;
        EngineLog.Error(
            string.Format(
                CultureInfo.InvariantCulture,
                "localOffset={0:N2} currentOffset={1:N2} networkOffset={2:N2} netTs={3} syncTs={4}",
                localOffset,
                network.CurrentOffsetFromGameStart,
                network.NetworkTimestampFromSync,
                Networking.timestamp,
                network.syncNetworkTimestamp
            )
        );
    }

    [Category("Design")]
    public void LaunchLongBowPracticeMode() => LaunchPractice("LongBow");

    [Category("Design")]
    public void LaunchShortBowPracticeMode() => LaunchPractice("ParallelShortBow");

    [Category("Design")]
    public void LaunchOldShortBowPracticeMode() => LaunchPractice("ShortBow");

    [Category("Design")]
    public void LaunchCompositeBowPracticeMode() => LaunchPractice("CompositeBow");

    [Category("Design")]
    public void LaunchTestSkillShot()
    {
        GameStateData.IsTestSkillShot = true;
        Core.Require<CommunicationModule>().StartSkillShotGame();
        DebugConsole.ClosePanel();
    }

    static void LaunchPractice(string bowMode) => Core.Require<CommunicationModule>().StartTrainingGame(bowMode, 0);

    /// <summary>Outside a match there is no container, and nothing happens.</summary>
    static void EndRound(int mine, int theirs)
    {
        if (
            GameDIContainer.Instance is not { } container
            || container.GetReference<GameSceneReferences>() is not { } scene
        )
            return;
        // A match played alone has no opponent, and a player has no score record before the first round.
        scene.MyGamePlayer.ScoreData?.SetScore(mine);
        scene.OpponentPlayer?.ScoreData?.SetScore(theirs);
        // A round without a scoreboard, as practice and the skill shot are, shows none.
        if (scene.HudWindow.CurrentScoreboard is { } scoreboard)
        {
            scoreboard.UpdateScore(scene.MyGamePlayer.ScoreData?.CurrentScore ?? mine, false, false);
            scoreboard.UpdateScore(scene.OpponentPlayer?.ScoreData?.CurrentScore ?? theirs, true, false);
        }
        // The match's list of rounds, whose current round is none between rounds.
        container.GetReference<GameModesList>()?.Current?.EndGameAction(false);
        ResetBow(container, scene.OpponentPlayer, 0.5f);
        ResetBow(container, scene.MyGamePlayer, -0.5f);
    }

    static void ResetBow(IDIContainer container, GamePlayerController? player, float x)
    {
        if (player is null)
            return;
        if (container.GetReference<BowReferences>(player) is { } bow)
        {
            bow.bowPrefabNode.LocalPosition = Vector3.Zero;
            bow.bowPrefabNode.LocalRotation = Quaternion.Identity;
        }
        var place = player.Owner.Position;
        player.Owner.Position = new Vector3(x, place.Y, place.Z);
    }
}
