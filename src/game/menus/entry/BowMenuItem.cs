/*
 * Shows or hides a bow by one of two rules: whether the arena's rounds can use it, or whether the
 * player's lessons have unlocked it. Items marked tutorialProgressDependant apply the second rule
 * on creation and again whenever their bow's passed flag changes, until they are destroyed.
 */
using Keystane;
using Keystane.Data;
using Modes;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Tutorial;

namespace Quiverhall.Game.Entry;

/// <summary>A bow shown on an arena card when the arena plays it, marked new at the arena that brings it.</summary>
public class BowMenuItem : Behaviour
{
    public BowGameModeRound bowMode = new();
    public bool showNewIndicator;
    public bool tutorialProgressDependant;

    /// <summary>The "new" badge; an item built without one shows none.</summary>
    public SceneObject? newItem;

    public void SetVisibility(int arena)
    {
        // A negative arena means no filter, so the bow is shown.
        if (arena < 0)
        {
            Owner.SetActive(true);
            return;
        }
        var stakes = GameModesConfig.Instance.Standard.Stakes;
        if (stakes.Count == 0)
            return;
        // An arena past the end uses the last stake: with 5 stakes, arena 7 reads index 4. The
        // badge below still compares with the unclamped 7.
        var stake = stakes[Math.Clamp(arena, 0, stakes.Count - 1)];
        // A round with a random replacement or no named mode may bring any bow, so it shows them
        // all. Otherwise a name that contains the bow's is enough, not only an equal one.
        bool shown =
            stake.BowModes.Exists(round => round.replaceWithRandomAfterFirstMatch)
            || stake.BowModes.Exists(round =>
                round.bowGameModeName.Length == 0
                || round.bowGameModeName.Contains(bowMode.bowGameModeName, StringComparison.Ordinal)
            );
        Owner.SetActive(shown);
        if (shown && showNewIndicator)
            newItem?.SetActive(TutorialConfig.Instance.GetArenaNumberToUnlockBow(bowMode) == arena);
    }

    public void SetVisibility(PlayerData playerData, int arenaId)
    {
        // The player's own bows follow the lessons passed, while another player's follow the
        // arena.
        if (playerData.isUser)
            SetVisibilityBasedOnTutorialStatus();
        else
            SetVisibility(arenaId);
    }

    public void SetVisibilityBasedOnTutorialStatus() =>
        Owner.SetActive(TutorialConfig.Instance.IsBowTypeUnlocked(TutorialConfig.BowGameModeRoundToInt(bowMode)));

    public void SetVisibilityBasedOnTutorialStatus(bool _) => SetVisibilityBasedOnTutorialStatus();

    public void RefreshButtonStateOnTutorialProgress() => SetVisibilityBasedOnTutorialStatus();

    protected override void OnCreate()
    {
        if (!tutorialProgressDependant)
            return;
        if (PassedFlag() is { } flag)
            flag.ValueChanged += SetVisibilityBasedOnTutorialStatus;
        SetVisibilityBasedOnTutorialStatus();
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so all three can be dropped
        // without asking which one was subscribed.
        DefinedProperties.CompoundTutorialPassed.ValueChanged -= SetVisibilityBasedOnTutorialStatus;
        DefinedProperties.LongbowTutorialPassed.ValueChanged -= SetVisibilityBasedOnTutorialStatus;
        DefinedProperties.ShortbowTutorialPassed.ValueChanged -= SetVisibilityBasedOnTutorialStatus;
    }

    SmartProperty<bool>? PassedFlag() =>
        TutorialConfig.BowGameModeRoundToInt(bowMode) switch
        {
            0 => DefinedProperties.CompoundTutorialPassed,
            1 => DefinedProperties.LongbowTutorialPassed,
            2 => DefinedProperties.ShortbowTutorialPassed,
            _ => null,
        };
}
