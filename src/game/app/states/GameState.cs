/*
 * Entering sets the drag threshold and starts a coroutine that waits one frame before it announces
 * gameplay to the plug-ins and drops the ungrouped windows. Leaving puts the time scale back to 1,
 * whatever the match had set, and fades the sounds out.
 */
using Keystane;
using Keystane.Audio;
using Keystane.Plugins;
using Keystane.States;
using Quiverhall.Engine.Ui;

namespace GameStates;

/// <summary>A match: starts the match's systems, plays the arena's ambience, and tidies up when the match is left.</summary>
public sealed class GameState : State
{
    const float MatchDragThreshold = 5;
    const float MusicFade = 1f;

    ICoreAudioSource? inGameMusic;
    ICoreAudioSource? inGameAmbient;

    protected override void OnEnter(IState? previousState)
    {
        base.OnEnter(previousState);
        UiEvents.DragThreshold = MatchDragThreshold;
        Core.EngineHost.StartCoroutine(StartWhenReady());
    }

    protected override void OnExit(IState? nextState)
    {
        Clock.TimeScale = 1;
        base.OnExit(nextState);
        StopInGameMusic();
    }

    /// <summary>
    /// While an ambience is held, a further call does nothing, even with another key;
    /// StopInGameMusic must clear the field before a new one can start.
    /// </summary>
    public void PlayInGameMusic(string audioAmbientKey) =>
        inGameAmbient ??= Core.Audio.FadeIn(audioAmbientKey, MusicFade);

    public void StopInGameMusic()
    {
        inGameMusic?.FadeOut(MusicFade);
        inGameAmbient?.FadeOut(MusicFade);
        inGameMusic = inGameAmbient = null;
    }

    IEnumerator<Wait> StartWhenReady()
    {
        yield return Wait.NextFrame;
        InitGamePlay();
    }

    void InitGamePlay()
    {
        Core.Plugins.SetGameState(Plugins.GameState.Gameplay);
        Core.UI.DropWindowsFromGroup("");
    }
}
