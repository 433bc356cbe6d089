using Gameplay.UI;
using Keystane;

namespace Gameplay.Commands;

/// <summary>Opens the match result window and hands the result to the gear check.</summary>
public class OpenGameResultCommand(GameEndResultArgs resultArgs) : AbstractCommand
{
    public GameEndResultArgs resultArgs = resultArgs;

    public override void PerformCommand()
    {
        Core.UI.GetWindow<ResultModal>()?.Show(resultArgs);
        Core.UI.GetWindow<CheckGearModal>()?.SetRoundFlow(resultArgs);
    }

    public override bool IsReady() => true;
}
