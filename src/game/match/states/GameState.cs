using Chests;
using Gameplay;
using Items;
using Keystane;
using Keystane.Audio;
using Keystane.Plugins;
using Keystane.States;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.SkillShot;
using LoadingWindow = UI.Common.LoadingWindow;

namespace GameStates;

/// <summary>A match: starts the match's systems, plays the arena's ambience, and tidies up when the match is left.</summary>
public sealed partial class GameState : State
{
    const float MatchDragThreshold = 5;
    const float MusicFade = 1f;

    // Each is none while it is not playing.
    ICoreAudioSource? inGameMusic;
    ICoreAudioSource? inGameAmbient;

    /// <summary>Windows over the match that the back key must not close.</summary>
    public static List<Type> BackKeyGuards { get; } = [];

    protected override void OnEnter(IState? previousState)
    {
        base.OnEnter(previousState);
        UiEvents.DragThreshold = MatchDragThreshold;
        Core.EngineHost.StartCoroutine(StartWhenInventoryLoaded());
        if (DefinedProperties.AreAllBowTutorialsPassed())
            Core.Require<SkillShotManagerModule>().TryUnlockSkillShot();
    }

    protected override void OnExit(IState? nextState)
    {
        Clock.TimeScale = 1;
        base.OnExit(nextState);
        StopInGameMusic();
        Core.Require<ChestsController>().ManageChestsQueue(out _);
    }

    public override void ProcessBackRequest()
    {
        if (GameDIContainer.Instance is null)
            return;
        var top = Core.UI.GetTopHistoryWindow();
        if (top is LoadingWindow || (top is not null && BackKeyGuards.Exists(type => type.IsInstanceOfType(top))))
            return;
        base.ProcessBackRequest();
    }

    /// <summary>Routines on the match's objects stop, and the arena behind the match is unloaded, before the scene goes.</summary>
    public override IEnumerator<Wait> ProcessUnload(IState? nextState)
    {
        // A match left while its scene was still loading has no container yet, nor references in it.
        if (GameDIContainer.Instance?.GetReference<GameSceneReferences>() is { } references)
        {
            references.StopRoutines();
            references.MyPlayerBowReference.StopRoutines();
            references.OpponentBowReference.StopRoutines();
            // The arena was loaded beside the match scene, out of the state's own scenes, so it goes here.
            if (references.BackgroundScene is { IsLoaded: true } background)
                yield return Scenes.UnloadAsync(background.Name);
        }
        yield return Wait.For(base.ProcessUnload(nextState));
    }

    public void PlayInGameMusic(string audioAmbientKey) =>
        inGameAmbient ??= Core.Audio.FadeIn(audioAmbientKey, MusicFade);

    public void StopInGameMusic()
    {
        inGameMusic?.FadeOut(MusicFade);
        inGameAmbient?.FadeOut(MusicFade);
        inGameMusic = inGameAmbient = null;
    }

    IEnumerator<Wait> StartWhenInventoryLoaded()
    {
        while (Core.GetModule<Inventory>() is not { IsDataLoaded: true })
            yield return Wait.NextFrame;
        InitGamePlay();
    }

    void InitGamePlay()
    {
        Core.Require<Inventory>().GetEquippedOwnedComponentsList(false);
        Core.Plugins.SetGameState(Plugins.GameState.Gameplay);
        Core.UI.DropWindowsFromGroup("");
        if (Scenes.Find<GameSystemsCascade>() is { } cascade)
        {
            // The match's systems start and stop the music that this state plays.
            GameDIContainer.Required.Register(this);
            cascade.Initialize();
        }
        else
            EngineLog.Error("[GameState] the match scene has no GameSystemsCascade, so the match does not start");
    }
}
