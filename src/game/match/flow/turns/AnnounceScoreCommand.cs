using Gameplay.UI;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Gameplay.Commands;

/// <summary>Announces a hit, counts it into the shooter's turn, and plays its effects and voice.</summary>
public class AnnounceScoreCommand(TargetHitData hitData, bool isLocalPlayer) : AbstractCommand
{
    public TargetHitData hitData = hitData;
    public bool isLocalPlayer = isLocalPlayer;

    [DIInject]
    GamePlayersData playersData = null!;

    [DIInject]
    GameModesList selectedGameModes = null!;

    [DIInject]
    GameSceneReferences sceneReferences = null!;

    GameScoreAudioPlayer? scoreAudioPlayer;

    /// <summary>The queue performs the command in its match scene, whose container then holds what it needs.</summary>
    public override void PerformCommand()
    {
        FindReferencesIfNeeded();
        GameplayHudWindow hud = sceneReferences.HudWindow;
        hud.scoreAnnouncer.HitScore(hitData, isLocalPlayer);
        if (selectedGameModes.Current?.BowModeName == "ParallelShortBow" && !isLocalPlayer)
            return;
        GamePlayerData shooter = playersData.GetGamePlayerData(isLocalPlayer);
        if (GameStateData.CurrentGameType == GameType.Standard)
        {
            UpdateCurrentPlayerData(shooter);
            hud.gameScoreEffectPlayer.PlayEffectsForScore(shooter, hitData);
        }
        scoreAudioPlayer.PlayAudioForScore(shooter, hitData);
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(scoreAudioPlayer))]
    void FindReferencesIfNeeded()
    {
        IDIContainer container = GameDIContainer.Required;
        container.Fetch(this);
        scoreAudioPlayer ??= container.GetReference<GameScoreAudioPlayer>();
        if (scoreAudioPlayer is null)
        {
            scoreAudioPlayer = new GameScoreAudioPlayer();
            container.Register(scoreAudioPlayer);
        }
    }

    public void UpdateCurrentPlayerData(GamePlayerData currentPlayer)
    {
        if (selectedGameModes.Current is not { } round)
            return;
        bool perfectShortBowHit =
            round.BowIndex == 2
            && round.BowMode is { } mode
            && hitData.Points >= mode.pointsOrMultiplierForPerfectShoot;
        currentPlayer.perfectShootsInRow = perfectShortBowHit ? currentPlayer.perfectShootsInRow + 1 : 0;
        if (round.BowIndex == 0)
            currentPlayer.playerTurnMultiplierSum += hitData.multiplier;
        currentPlayer.playerTurnScore += hitData.Points;
    }

    /// <summary>
    /// The announcer's turn-off disables the score label and puts the other labels away; a command not yet performed
    /// has nothing to wait for.
    /// </summary>
    public override bool IsReady() =>
        sceneReferences is not { HudWindow.scoreAnnouncer: var announcer }
        || !(
            announcer.scoreLabel.IsActiveAndEnabled
            || announcer.damageLabel.Owner.IsActiveInScene
            || announcer.pointsLabel.Owner.IsActiveInScene
            || announcer.compoundScoreLabel.Owner.IsActiveInScene
        );
}
