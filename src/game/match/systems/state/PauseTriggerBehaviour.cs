using Quiverhall.Game.App;
using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>Tells the match how long the application was paused, so that the connection systems can judge the gap.</summary>
public sealed class PauseTriggerBehaviour : Behaviour
{
    GameEventBus? eventBus;
    double timeWhenPause;

    protected override void OnPause(bool paused)
    {
        // The bus is registered when the match's systems start; a pause before then has nothing to tell.
        eventBus ??= GameDIContainer.Required.GetReference<GameEventBus>();
        if (GameStateData.IsVsAi && DefinedProperties.TutorialAI)
            return;
        if (paused)
            timeWhenPause = Clock.PreciseRealTime;
        else
            eventBus?.Fire(new ReturnFromPauseEvent { TimeInPause = (float)(Clock.PreciseRealTime - timeWhenPause) });
    }
}
