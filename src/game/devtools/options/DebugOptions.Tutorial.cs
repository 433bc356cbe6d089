/*
 * Shows and changes the saved tutorial progress. The three in-game switches address bow modes by
 * their place in the configured order, through GetPassed and SetPassed. FinishTutorial takes the
 * modes themselves, sets the menu and bow mode flags together, pays the reward and may restart the
 * framework. Each change ends with Core.Data.SaveAll, which comes before any restart.
 */
using Gameplay;
using Keystane;
using Quiverhall.Engine;
using Quiverhall.Game.App;
using Quiverhall.Game.Match.Arrow;
using Quiverhall.Game.Tutorial;

namespace Quiverhall.Game.DevTools;

// The tutorial's saved steps and flags.
public sealed partial class DebugOptions
{
    [Category("Tutorial")]
    public void PrintTutorialState()
    {
        EngineLog.Warning($"DefinedProperies.TutorialIngameSteps.Value={DefinedProperties.TutorialIngameSteps.Value}");
        EngineLog.Warning($"DefinedProperies.TutorialMenuSteps.Value={DefinedProperties.TutorialMenuSteps.Value}");
        EngineLog.Warning($"DefinedTutorialSteps.TutorialMenuFinished={MenuFinishedStep}");
        EngineLog.Warning($"DefinedProperies.MaxTutorialSteps={DefinedProperties.MaxTutorialSteps}");
        EngineLog.Warning(
            $"DefinedProperies.LongbowTutorialPassed.Value={DefinedProperties.LongbowTutorialPassed.Value}"
        );
        EngineLog.Warning(
            $"DefinedProperies.ShortbowTutorialPassed.Value={DefinedProperties.ShortbowTutorialPassed.Value}"
        );
        EngineLog.Warning(
            $"DefinedProperies.CompoundTutorialPassed.Value={DefinedProperties.CompoundTutorialPassed.Value}"
        );
        EngineLog.Warning($"DefinedProperies.SeenArenasList.Value={DefinedProperties.SeenArenasList.Value}");
        EngineLog.Warning(
            $"DefinedProperies.TutorialCurrentBowmodeIndex.Value={DefinedProperties.TutorialCurrentBowmodeIndex.Value}"
        );
    }

    [Category("Tutorial")]
    public void ForceFinishTutorial() => FinishTutorial(TutorialConfig.Instance.bowModesOrder);

    /// <summary>
    /// Ends the menu part alone: bow modes, currencies and the running framework are left as they
    /// are.
    /// </summary>
    [Category("Tutorial")]
    public void DisableMenuTutorial()
    {
        DefinedProperties.TutorialMenuPassed.Value = true;
        DefinedProperties.TutorialMenuSteps.Value = MenuFinishedStep;
        Core.Data.SaveAll();
    }

    [Category("Tutorial")]
    public bool FirstIngameTutorialFinished
    {
        get => GetPassed(0);
        set => SetPassed(0, value);
    }

    [Category("Tutorial")]
    public bool SecondIngameTutorialFinished
    {
        get => GetPassed(1);
        set => SetPassed(1, value);
    }

    [Category("Tutorial")]
    public bool ThirdIngameTutorialFinished
    {
        get => GetPassed(2);
        set => SetPassed(2, value);
    }

    static int MenuFinishedStep => TutorialConfig.Instance.GetMenuStepIndex(DefinedTutorialSteps.TutorialMenuFinished);

    /// <summary>
    /// Finishes the tutorial with its reward, marking the given bow modes passed. The framework restarts when the
    /// player was still in the menu tutorial or in a tutorial match.
    /// </summary>
    public static void FinishTutorial(IEnumerable<int> passedBowModes)
    {
        // The static list of landed arrows may still hold the ones destroyed here; ArrowController
        // drops them when the next arrow lands.
        if (Core.States.CurrentState is GameStates.GameState)
            foreach (var arrow in Scenes.FindAll<ArrowController>(includeInactive: true))
                arrow.Owner.Destroy();
        // Read before the flags below are overwritten: taken after them, both conditions would be
        // false and no restart would follow.
        bool restart = !DefinedProperties.TutorialMenuPassed.Value || GameStateData.IsWhileTutorial;
        DefinedProperties.TutorialAI = false;
        GameStateData.IsWhileTutorial = false;
        DefinedProperties.FirstLaunch.Value = false;
        // Copied first, so that the loop does not depend on the caller's sequence staying
        // unchanged while the flags are set.
        foreach (int bowMode in passedBowModes.ToList())
            DefinedProperties.SetBowModeTutorialPassed(bowMode, true);
        DefinedProperties.TutorialMenuPassed.Value = true;
        Core.Store.AddCurrency("coins", 400);
        Core.Store.AddCurrency("gems", 30);
        DefinedProperties.TutorialMenuSteps.Value = MenuFinishedStep;
        Core.Data.SaveAll();
        // Core.Initialize is handed over as a callback, not called here, so the new start is left
        // to the shutdown.
        if (restart)
            Core.Deinitialize(Core.Initialize);
    }

    /// <summary>
    /// False also when the order is missing or too short. With an order of [2, 0], position 0 reads
    /// mode 2, and position 2 counts as not passed.
    /// </summary>
    static bool GetPassed(int position) =>
        TutorialConfig.Instance.bowModesOrder is { } order
        && position < order.Count
        && DefinedProperties.GetBowModeTutorialPassed(order[position]);

    static void SetPassed(int position, bool passed)
    {
        var order = TutorialConfig.Instance.bowModesOrder;
        // A position that the order lacks changes nothing and saves nothing.
        if (position >= order.Count)
            return;
        DefinedProperties.SetBowModeTutorialPassed(order[position], passed);
        Core.Data.SaveAll();
    }
}
