using Gameplay.UI;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Gameplay.Commands;

/// <summary>Announces a hit, counts it into the shooter's turn, and plays its effects and voice.</summary>
public class AnnounceScoreCommand(TargetHitData hitData, bool isLocalPlayer) : AbstractCommand
{
    public TargetHitData hitData = hitData;
    public bool isLocalPlayer = isLocalPlayer;

    GamePlayersData? playersData;
    GameModesList? selectedGameModes;
    GameScoreAudioPlayer? scoreAudioPlayer;
    GameplayHudWindow? hud;

    public override void PerformCommand()
    {
        FindReferencesIfNeeded();
        hud?.scoreAnnouncer.HitScore(hitData, isLocalPlayer);
        if (selectedGameModes?.Current?.BowModeName == "ParallelShortBow" && !isLocalPlayer)
            return;
        if (playersData?.GetGamePlayerData(isLocalPlayer) is not { } shooter)
            return;
        if (GameStateData.CurrentGameType == GameType.Standard)
        {
            UpdateCurrentPlayerData(shooter);
            hud?.gameScoreEffectPlayer.PlayEffectsForScore(shooter, hitData);
        }
        scoreAudioPlayer?.PlayAudioForScore(shooter, hitData);
    }

    public void FindReferencesIfNeeded()
    {
        IDIContainer? container = GameDIContainer.Instance;
        playersData ??= container?.GetReference<GamePlayersData>();
        selectedGameModes ??= container?.GetReference<GameModesList>();
        hud ??= container?.GetReference<GameSceneReferences>()?.HudWindow;
        if (scoreAudioPlayer is null && container is not null)
        {
            scoreAudioPlayer = container.GetReference<GameScoreAudioPlayer>();
            if (scoreAudioPlayer is null)
            {
                scoreAudioPlayer = new GameScoreAudioPlayer();
                container.Register(scoreAudioPlayer);
            }
        }
    }

    public void UpdateCurrentPlayerData(GamePlayerData currentPlayer)
    {
        if (selectedGameModes?.Current is not { } round)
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

    /// <summary>The announcer's turn-off disables the score label and puts the other labels away.</summary>
    public override bool IsReady() =>
        hud?.scoreAnnouncer is not { } announcer
        || !(
            announcer.scoreLabel.IsActiveAndEnabled
            || announcer.damageLabel.Owner.IsActiveInScene
            || announcer.pointsLabel.Owner.IsActiveInScene
            || announcer.compoundScoreLabel.Owner.IsActiveInScene
        );
}
