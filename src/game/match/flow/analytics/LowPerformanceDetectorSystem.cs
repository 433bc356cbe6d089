using FWSDK;
using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Switches the rest of the run to cheaper bow materials after five seconds in a row below 25 frames a second.</summary>
public class LowPerformanceDetectorSystem : IExecuteSystem
{
    public const float LOW_FPS_THRESHOLD = 25f;
    public const float LOW_FPS_TIME = 5f;

    float timer;

    public void Execute()
    {
        if (GameStateData.IsLowFPS)
            return;
        // The frame counter comes with the start of the service providers; until then nothing is measured.
        if ((FPSCounter.Instance?.Fps ?? LOW_FPS_THRESHOLD) >= LOW_FPS_THRESHOLD)
        {
            timer = 0;
            return;
        }
        timer += Clock.Delta;
        if (timer <= LOW_FPS_TIME)
            return;
        EngineLog.Warning("[LowPerformanceDetectorSystem] Low FPS enabled");
        GameStateData.IsLowFPS = true;
    }
}
