using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>The short bow's count-in before a turn; a late turn start counts down less and starts its clock later.</summary>
public class CountdownCommand(float elapsedTime, float offset) : AbstractCommand
{
    public float elapsedTime = elapsedTime;
    public float offset = offset;

    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    public override void PerformCommand()
    {
        FetchDependencies();
        sceneReferences.HudWindow.shortBowTurnCounting.SetActive(
            true,
            MathF.Round(elapsedTime, MidpointRounding.ToEven)
        );
        if (selectedGameModes.Current is { } round)
            round.currentTurnTime += Math.Clamp(elapsedTime, 0, MathF.Min(offset, 3));
    }

    public override bool IsReady() => sceneReferences.HudWindow.shortBowTurnCounting.isCounting != true;
}
