using System.Globalization;
using ExponeaEvents;
using Gameplay;
using Gameplay.Commands;
using Gameplay.UI;
using Keystane;
using Keystane.Networking;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Bow;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;

namespace Quiverhall.Game.Tutorial;

/// <summary>
/// Shows each step of the lesson, carries out its own effect on the match, moves on when a step is reported done, and
/// ends the match after the last one.
/// </summary>
public sealed class ShowTutorialStepSystem(IEventBus eventBus)
    : ReactiveSystem<TutorialStepEvent>(eventBus),
        IInitializeSystem
{
    static Dictionary<string, Action<ShowTutorialStepSystem>>? behaviours;

    [DIInject]
    GameSceneReferences gameSceneReferences = null!;

    [DIInject]
    GameModesList gameModesList = null!;

    [DIInject]
    GameTutorialData tutorialData = null!;

    static TutorialConfig Config => TutorialConfig.Instance;

    BaseGameMode? CurrentMode => gameModesList.Current;

    public void Initialize() => GameDIContainer.Required.Fetch(this);

    protected override void Execute(List<TutorialStepEvent> entities)
    {
        var data = tutorialData;
        var steps = Config.GetTutorialStepListByBowMode(CurrentMode?.BowIndex ?? BowOfLesson) ?? [];
        for (int i = 0; i < entities.Count; i++)
        {
            var stepEvent = entities[i];
            var step = stepEvent.TutorialStep;
            if (step is null && stepEvent.AutoincrementStep && data.CurrentStepNumber < steps.Count)
                ExponeaWrapper.LogTutorialStep(steps[data.CurrentStepNumber].ID, data.CurrentStepNumber, "completed");
            if (stepEvent.AutoincrementStep)
                data.CurrentStepNumber++;
            if (step is null)
            {
                if (data.CurrentStepNumber >= steps.Count)
                {
                    EndTutorialMatch();
                    stepEvent.IsDestroyed = true;
                    return;
                }
                step = steps[data.CurrentStepNumber];
            }
            if (!setUp)
            {
                setUp = true;
                if (!stepEvent.AutoincrementStep)
                    SetUpStepsBefore(steps, data.CurrentStepNumber);
            }
            ExponeaWrapper.LogTutorialStep(step.ID, data.CurrentStepNumber, "started");
            ShowTutorialStep(step);
            ProcessCustomBehaviour(step.ID);
            stepEvent.IsDestroyed = true;
        }
    }

    /// <summary>Whether the match has been brought to the step that it starts at.</summary>
    bool setUp;

    /// <summary>Steps whose effect belongs to that step alone: the aiming aids and the lesson's end.</summary>
    static readonly HashSet<string> momentarySteps =
    [
        DefinedTutorialSteps.LongBowGravityAim,
        DefinedTutorialSteps.LongBowGravityAimSecond,
        DefinedTutorialSteps.LongBowCompleted,
        DefinedTutorialSteps.ShortBowCompleted,
        DefinedTutorialSteps.CompositeBowCompleted,
    ];

    /// <summary>
    /// A lesson resumed at a later checkpoint gets what its earlier steps set up, its round and its targets above all;
    /// without them the step it resumes at could never be done.
    /// </summary>
    void SetUpStepsBefore(List<TutorialStep> steps, int start)
    {
        for (int i = 0; i < start && i < steps.Count; i++)
            if (!momentarySteps.Contains(steps[i].ID))
                ProcessCustomBehaviour(steps[i].ID);
    }

    static int BowOfLesson => DefinedProperties.TutorialCurrentBowmodeIndex.Value;

    public void ShowTutorialStep(TutorialStep step) =>
        Push(new ShowTutorialStepCommand(step, GetTutorialMessageParameter()), CommandPriority.HighPriority);

    /// <summary>The short bow's lesson tells its time on the clock; the others take no parameter.</summary>
    public string? GetTutorialMessageParameter() =>
        CurrentMode is { BowIndex: 2, BowMode: { } bowMode } ? bowMode.turnTime.ToString("N0", Device.Culture) : null;

    public void AddShowTargetsCommand() => Push(new ShowTargetsCommand(), CommandPriority.Normal);

    void Push(AbstractCommand command, CommandPriority priority) =>
        eventBus.Fire(new CommandPushToQueueEvent { Command = command, Priority = priority });

    public void ProcessCustomBehaviour(string stepID)
    {
        behaviours ??= BuildBehaviours();
        if (behaviours.TryGetValue(stepID, out var behaviour))
            behaviour(this);
    }

    static Dictionary<string, Action<ShowTutorialStepSystem>> BuildBehaviours() =>
        new()
        {
            [DefinedTutorialSteps.IntroduceLongBow] = _ => SetState(GameState.Transition),
            [DefinedTutorialSteps.LongBowIntroduceShot] = system =>
            {
                SetState(GameState.Enabled);
                system.ReinitializeMode(system.gameSceneReferences.MyGamePlayer);
                system.AddShowTargetsCommand();
            },
            [DefinedTutorialSteps.LongBowGravityAim] = system =>
            {
                system.ShowDistanceBarForCentralTarget();
                system.gameSceneReferences.CameraController.ChangePlayerRotationOffset(new Vector3(1.25f, 0, 0));
            },
            [DefinedTutorialSteps.LongBowGravityAimSecond] = system =>
                Core.EngineHost.StartCoroutine(system.LongBowAiming()),
            // The wind steps speak of the wind on the screen: the step draws its own, since a lesson resumed at
            // them has loosed no arrow yet to bring one, and the shot that led here drew its wind before the step.
            [DefinedTutorialSteps.LongBowWindInfo] = system =>
                system.Push(new UpdateWindCommand(), CommandPriority.Normal),
            [DefinedTutorialSteps.LongBowWind] = system =>
                system.gameSceneReferences.CameraController.ChangePlayerRotationOffset(Vector3.Zero),
            [DefinedTutorialSteps.CompositeBowShot] = system =>
                system.Push(new UpdateWindCommand(), CommandPriority.Normal),
            [DefinedTutorialSteps.CompositeSecondShot] = system =>
                system.Push(new UpdateWindCommand(), CommandPriority.Normal),
            [DefinedTutorialSteps.IntroduceShortBow] = system => system.StartNextPart(),
            [DefinedTutorialSteps.IntroduceCompositeBow] = system =>
            {
                system.StartNextPart();
                SetState(GameState.Enabled);
                system.eventBus.Fire(new ChangeTargetsRequestEvent { InitializeManager = true, LoadTargets = false });
                system.AddShowTargetsCommand();
            },
            [DefinedTutorialSteps.IntroduceStaminaShortBow] = system =>
                system.gameSceneReferences.HudWindow.staminaIndicator.SetActive(false, true),
            [DefinedTutorialSteps.ShortBowShot] = system =>
            {
                var stamina = system.gameSceneReferences.HudWindow.staminaIndicator;
                stamina.SetActive(true, false);
                stamina.Set(0, 0);
                system.AddShowTargetsCommand();
            },
            [DefinedTutorialSteps.ShortBowCompleted] = _ => CompleteLesson(),
            [DefinedTutorialSteps.LongBowCompleted] = _ => CompleteLesson(),
            [DefinedTutorialSteps.CompositeBowCompleted] = _ => CompleteLesson(),
            [DefinedTutorialSteps.IntroduceDamageCompositeBow] = system =>
                system.Push(new UpdateDamageCommand(), CommandPriority.Normal),
        };

    static void SetState(GameState state) => GameStateData.CurrentGameState = state;

    static void CompleteLesson()
    {
        DefinedProperties.ShowTutorialReward.Value = true;
        SetState(GameState.Transition);
    }

    void StartNextPart()
    {
        SetState(GameState.Transition);
        ReinitializeMode(null);
        eventBus.Fire(new TutorialRoundStartNextRequestEvent());
    }

    /// <summary>Fills the current mode's injected fields again and sets it up as for a later round.</summary>
    void ReinitializeMode(object? context)
    {
        if (CurrentMode is not { } mode)
            return;
        GameDIContainer.Required.Fetch(mode, context);
        mode.Initialize(false);
    }

    TargetController? CentralTarget() =>
        TargetsManager
            .Required.GetTargetsProvider()
            .FindNearestTargetController(new TargetHitData { targetHitOffset = Vector3.Zero });

    void ShowDistanceBarForCentralTarget()
    {
        if (CentralTarget() is not { } target || target.AITargetPoints is not { Count: > 0 } points)
            return;
        float distance = MathF.Round(target.Owner.Position.Z);
        gameSceneReferences.MyPlayerBowReference.crossHair?.SetTutorialDistanceBar(points[0].Position, (int)distance);
    }

    /// <summary>
    /// Runs on the engine's host, which outlives the match scene: a lesson left while it waits ends it, rather than
    /// have it ask a scene that has gone for its targets.
    /// </summary>
    IEnumerator<Wait> LongBowAiming()
    {
        while (gameSceneReferences.IsAlive() && CentralTarget() is null)
            yield return Wait.NextFrame;
        yield return Wait.RealSeconds(0.5f);
        if (!gameSceneReferences.IsAlive())
            yield break;
        ShowDistanceBarForCentralTarget();
        gameSceneReferences.CameraController.ChangePlayerRotationOffset(Vector3.Zero);
    }

    /// <summary>The first lesson goes on into a duel against a training bot; the others go back to the menu.</summary>
    static void EndTutorialMatch()
    {
        GameStateData.IsWhileTutorial = false;
        BettingManager.bettingConfig.leagueManagedByClient = true;
        if (Client.initialized)
            Client.Instance.ManageLeagueRequest(null);
        // The opponent search is served by the menus, which a match run on its own lacks.
        if (BowOfLesson == Config.FirstBowMode && Port<IOpponentSearch>.Served?.PlayWithTrainingBot(0) == true)
            return;
        Core.States.SwitchState("menu");
        // The configuration names the loading window; a set-up without one shows none.
        Core.UI.PredefinedWindows.LoadingWindow?.Show();
    }
}
