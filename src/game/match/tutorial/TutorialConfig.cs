using ExponeaEvents;
using Gameplay;
using Keystane;
using Modes;
using Quiverhall.Game.App;

namespace Quiverhall.Game.Tutorial;

/// <summary>
/// The lessons of the three bows, the tour of the menu, their rewards and the order in which the bows are taught. The
/// player's progress lies in saved properties, not here.
/// </summary>
public sealed class TutorialConfig : ConfigNode
{
    public const string DefaultConfigKey = "TutorialConfig";

    public bool enabled = true;

    /// <summary>Put in front of the lesson of the bow that is taught first.</summary>
    public List<TutorialStep> initialSteps = [];
    public List<TutorialStep> longbowSteps = [];
    public List<TutorialStep> shortbowSteps = [];
    public List<TutorialStep> compoundSteps = [];
    public List<TutorialMenuStep> menusSteps = [];
    public List<TutorialRewards> tutorialRewards = [];

    /// <summary>Bow indices in the order they are taught; a bow's position is the arena number that unlocks it.</summary>
    public List<int> bowModesOrder = [];

    /// <summary>Long-bow steps that are dropped when the long bow has no gravity.</summary>
    public List<string> gravityDependentSteps = [];

    /// <summary>Seconds of idling on one's own turn, outside the tutorial, before the touch hint shows.</summary>
    public float timeToDisplayHints = 2;

    /// <summary>Against a bot, the player shoots first while fewer matches than this have been played.</summary>
    public int numberOfGamesWhichPlayerShouldStart = 10;

    public static TutorialConfig Instance => field ??= GameConfig.Read<TutorialConfig>(DefaultConfigKey);

    public override string Key => DefaultConfigKey;

    public override bool SupportsGoogleSheets => false;

    /// <summary>The first bow taught, which a new player meets before the menu.</summary>
    public int FirstBowMode => bowModesOrder.Count > 0 ? bowModesOrder[0] : 0;

    /// <summary>A fresh list of the bow's lesson, or null for an index that is no bow.</summary>
    public List<TutorialStep>? GetTutorialStepListByBowMode(int bowModeIndex)
    {
        List<TutorialStep>? steps = bowModeIndex switch
        {
            0 => [.. compoundSteps],
            1 => [.. longbowSteps],
            2 => [.. shortbowSteps],
            _ => null,
        };
        if (steps is null)
            return null;
        if (bowModesOrder.Count > 0 && bowModesOrder[0] == bowModeIndex)
            steps.InsertRange(0, initialSteps);
        return bowModeIndex == 1 ? RemoveGravityDependentStepsIfNeeded(steps) : steps;
    }

    public List<TutorialStep> RemoveGravityDependentStepsIfNeeded(List<TutorialStep> steps)
    {
        if (BowModesConfig.Instance.GetGameMode("LongBow") is { gravityEnabled: true })
            return steps;
        for (int i = steps.Count - 1; i >= 0; i--)
            if (gravityDependentSteps.Contains(steps[i].ID))
                steps.RemoveAt(i);
        return steps;
    }

    public TutorialStep? GetIngameStep(int index, int bowModeIndex) =>
        GetTutorialStepListByBowMode(bowModeIndex) is { } steps && index >= 0 && index < steps.Count
            ? steps[index]
            : null;

    public int GetIngameStepIndex(string ID, int bowModeIndex) =>
        GetTutorialStepListByBowMode(bowModeIndex)?.FindIndex(step => step.ID == ID) ?? -1;

    /// <summary>The menu step at the index; outside the list, the final step.</summary>
    public TutorialMenuStep GetMenuStep(int index) =>
        index >= 0 && index < menusSteps.Count ? menusSteps[index] : FinishedStep;

    public TutorialMenuStep GetMenuStep(string ID) => menusSteps.Find(step => step.ID == ID) ?? FinishedStep;

    public int GetMenuStepIndex(string ID)
    {
        int index = menusSteps.FindIndex(step => step.ID == ID);
        return index >= 0 ? index : menusSteps.FindIndex(step => step.ID == DefinedTutorialSteps.TutorialMenuFinished);
    }

    /// <summary>The menu step that is current now, read from the saved index.</summary>
    public TutorialMenuStep CurrentMenuStep => GetMenuStep(DefinedProperties.TutorialMenuSteps.Value);

    /// <summary>Whether the saved menu step is the one of that id.</summary>
    public bool IsCurrentMenuStep(string ID) => !DefinedProperties.TutorialMenuPassed.Value && CurrentMenuStep.ID == ID;

    /// <summary>Moves the tour of the menu on by one step and gives the step that is current afterwards.</summary>
    public TutorialMenuStep GoToNextMenuStep()
    {
        var steps = DefinedProperties.TutorialMenuSteps;
        int index = steps.Value;
        var current = GetMenuStep(index);
        if (current.ID != DefinedTutorialSteps.TutorialMenuFinished)
        {
            steps.Value = index + 1;
            current = GetMenuStep(index + 1);
            ExponeaWrapper.LogTutorialStep(GetMenuStep(index).StepEventName, index, "completed");
            ExponeaWrapper.LogTutorialStep(current.StepEventName, index + 1, "started");
            if (current.IsCheckpoint)
                Core.Data.SaveAll();
        }
        TutorialMenuStepsOnValueChanged(current);
        return current;
    }

    public void TutorialMenuStepsOnValueChanged(TutorialMenuStep step)
    {
        if (step.ID == DefinedTutorialSteps.TutorialMenuFinished)
            DefinedProperties.TutorialMenuPassed.Value = true;
    }

    public TutorialRewards? GetTutorialRewards(int bowModeIndex)
    {
        var rewards = tutorialRewards.Find(entry => entry.bowModeIndex == bowModeIndex);
        if (rewards is null)
            EngineLog.Error("Tutorial rewards not found");
        return rewards;
    }

    /// <summary>The bow index of a round of a stake; -1 for a round of no taught bow.</summary>
    public static int BowGameModeRoundToInt(BowGameModeRound? round) =>
        round?.bowGameModeName switch
        {
            "ShortBow" or "ParallelShortBow" => 2,
            "LongBow" => 1,
            "CompositeBow" => 0,
            _ => -1,
        };

    public int GetArenaNumberToUnlockBow(BowGameModeRound? round) =>
        GetArenaNumberToUnlockBow(BowGameModeRoundToInt(round));

    public int GetArenaNumberToUnlockBow(int bow) => bowModesOrder.IndexOf(bow);

    public int GetBowUnlockedByArena(int arena) =>
        arena >= 0 && arena < bowModesOrder.Count ? bowModesOrder[arena] : -1;

    /// <summary>Whether the bow's lesson is passed; an index that is no bow counts as unlocked.</summary>
    public bool IsBowTypeUnlocked(int bow) => bow is < 0 or > 2 || DefinedProperties.GetBowModeTutorialPassed(bow);

    /// <summary>
    /// At start-up: moves a saved menu step that is not a checkpoint back to the nearest earlier one, so that a tour
    /// broken off mid-way resumes where its screens can pick it up.
    /// </summary>
    public void RestoreMenuStepToCheckpoint()
    {
        var saved = DefinedProperties.TutorialMenuSteps;
        if (GetMenuStep(saved.Value).IsCheckpoint)
            return;
        for (int index = Math.Min(saved.Value, menusSteps.Count) - 1; index >= 0; index--)
            if (menusSteps[index].IsCheckpoint)
            {
                saved.Value = index;
                Core.Data.SaveAll();
                return;
            }
    }

    /// <summary>At start-up: brings the progress of older versions, with other step lists, up to date.</summary>
    public void MigrateMenuProgress()
    {
        var saved = DefinedProperties.TutorialMenuSteps;
        int finished = GetMenuStepIndex(DefinedTutorialSteps.TutorialMenuFinished);
        if (saved.Value > finished)
        {
            for (int bow = 0; bow <= 2; bow++)
                DefinedProperties.SetBowModeTutorialPassed(bow, true);
            DefinedProperties.TutorialMenuPassed.Value = true;
        }
        if (DefinedProperties.TutorialMenuPassed.Value)
            saved.Value = finished;
    }

    /// <summary>Ends the tour of the menu at once, as a match other than the first does when it ends.</summary>
    public void FinishMenuTutorial()
    {
        DefinedProperties.TutorialMenuPassed.Value = true;
        DefinedProperties.TutorialMenuSteps.Value = GetMenuStepIndex(DefinedTutorialSteps.TutorialMenuFinished);
    }

    TutorialMenuStep FinishedStep =>
        menusSteps.Find(step => step.ID == DefinedTutorialSteps.TutorialMenuFinished)
        ?? new TutorialMenuStep { ID = DefinedTutorialSteps.TutorialMenuFinished };
}
