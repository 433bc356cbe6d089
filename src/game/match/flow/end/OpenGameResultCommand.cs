using Gameplay.UI;
using Keystane;
using Quiverhall.Game.Match;

namespace Gameplay.Commands;

/// <summary>Opens the match result window and hands the result to the gear check.</summary>
public class OpenGameResultCommand(GameEndResultArgs resultArgs) : AbstractCommand
{
    public GameEndResultArgs resultArgs = resultArgs;

    public override void PerformCommand()
    {
        // The sights hang on canvases of their own over the view, which would show through the result. The command is
        // queued by the communication module, which outlives the match scene, so the references may be gone.
        if (GameDIContainer.Required.GetReference<GameSceneReferences>() is { } references)
        {
            references.MyPlayerBowReference.crossHair?.SetCrosshairVisibility(false);
            references.OpponentBowReference.crossHair?.SetCrosshairVisibility(false);
        }
        Core.UI.RequireWindow<ResultModal>().Show(resultArgs);
        Core.UI.RequireWindow<CheckGearModal>().SetRoundFlow(resultArgs);
    }

    public override bool IsReady() => true;
}
