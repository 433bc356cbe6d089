using Gameplay.UI;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;

namespace Gameplay.Commands;

/// <summary>A turn's start that fills one of the shooter's panels and waits until the panel has shown itself.</summary>
public abstract class TurnPanelCommand<TPanel> : AbstractCommand
    where TPanel : Behaviour
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    /// <summary>The panel on the heads-up display, which every match's window has.</summary>
    protected abstract TPanel Panel { get; }

    protected abstract bool IsPanelAnimating(TPanel panel);

    public override void PerformCommand()
    {
        FetchDependencies();
        if (selectedGameModes.Current is not { } round)
            return;
        GamePlayerController shooter = ShooterOf(sceneReferences, round);
        Fill(sceneReferences, round, shooter, GameDIContainer.Required.GetReference<BowStatisticsHandler>(shooter));
    }

    /// <summary>Fills the panel for the round's shooter, whose bow statistics may be missing.</summary>
    protected abstract void Fill(
        GameSceneReferences references,
        BaseGameMode round,
        GamePlayerController shooter,
        BowStatisticsHandler? statistics
    );

    public override bool IsReady() => !Panel.Owner.IsActiveInScene || !IsPanelAnimating(Panel);

    internal static GamePlayerController ShooterOf(GameSceneReferences references, BaseGameMode round) =>
        round.whosTurn == WhosTurn.Opponent && references.OpponentPlayer is { } opponent
            ? opponent
            : references.MyGamePlayer;

    /// <summary>Whether the tutorial has come to its step of that name, for the tutorial's bow.</summary>
    internal static bool TutorialReached(string stepId)
    {
        int index = TutorialConfig.Instance.GetIngameStepIndex(
            stepId,
            DefinedProperties.TutorialCurrentBowmodeIndex.Value
        );
        // Asked by the queue's commands, inside the match scene, whose set-up registers the lesson's state.
        int current = MatchShared.Get<GameTutorialData>()?.CurrentStepNumber ?? 0;
        return index >= 0 && current >= index;
    }
}
