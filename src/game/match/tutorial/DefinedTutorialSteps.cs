/*
 * Gathers the tutorial step ids as compile-time string constants, so they can serve as case labels
 * and a mistyped name fails to compile. The string is what identifies a step, so changing a value
 * breaks the match with any data that carries the old one, while renaming a constant does not. The
 * declarations set no order between steps.
 */
namespace Quiverhall.Game.Tutorial;

/// <summary>The step ids that the game's code reacts to.</summary>
public static class DefinedTutorialSteps
{
    // Steps of the lessons in the match.
    public const string IntroduceGame = "IntroduceGame";
    public const string IntroduceLongBow = "IntroduceLongBow";
    public const string LongBowFirstShot = "LongBowFirstShot";
    public const string LongBowIntroduceShot = "LongBowIntroduceShot";
    /// <summary>
    /// The value ends in Info although the constant's name does not, so nameof would give a
    /// different string from the id.
    /// </summary>
    public const string LongBowGravity = "LongBowGravityInfo";
    /// <summary>
    /// This id is also the beginning of the next one, so steps have to be compared whole; a prefix
    /// test would take the second aiming step for the first.
    /// </summary>
    public const string LongBowGravityAim = "LongBowGravityAim";
    public const string LongBowGravityAimSecond = "LongBowGravityAimSecond";
    public const string LongBowWindInfo = "LongBowWindInfo";
    /// <summary>
    /// Likewise the beginning of the id above it, though the two are separate steps.
    /// </summary>
    public const string LongBowWind = "LongBowWind";
    public const string LongBowCompleted = "LongBowCompleted";
    public const string IntroduceShortBow = "IntroduceShortBow";
    public const string IntroduceStaminaShortBow = "IntroduceStaminaShortBow";
    public const string IntroduceReloadShortBow = "IntroduceReloadShortBow";
    public const string ShortBowShot = "ShortBowShot";
    public const string ShortBowCompleted = "ShortBowCompleted";
    public const string IntroduceCompositeBow = "IntroduceCompositeBow";
    public const string CompositeBowShot = "CompositeBowShot";
    public const string IntroduceDamageCompositeBow = "IntroduceDamageCompositeBow";
    public const string IntroduceMultiplierCompositeBow = "IntroduceMultiplierCompositeBow";
    /// <summary>
    /// Here too name and value differ: the id has Bow in it.
    /// </summary>
    public const string CompositeSecondShot = "CompositeBowSecondShot";
    public const string CompositeBowCompleted = "CompositeBowCompleted";

    // Steps of the tour of the menu.
    public const string TutorialRewards = "TutorialRewards";
    public const string TutorialChestReceived = "TutorialChestReceived";
    public const string TutorialChestUnlock = "TutorialChestUnlock";
    /// <summary>
    /// The double n is part of the id, so correcting the spelling in the value alone would make it
    /// a different step.
    /// </summary>
    public const string TutorialChestOpenning = "TutorialChestOpenning";
    public const string TutorialUpgradeGoToInventory = "TutorialUpgradeGoToInventory";
    public const string TutorialUpgradeSelectTab = "TutorialUpgradeSelectTab";
    public const string TutorialUpgradeSelectPart = "TutorialUpgradeSelectPart";
    public const string TutorialUpgradeOpenInfo = "TutorialUpgradeOpenInfo";
    public const string TutorialUpgradeConfirm = "TutorialUpgradeConfirm";
    public const string TutorialAttributesInfoOpen = "TutorialAttributesInfoOpen";
    public const string TutorialAttributesInfoClose = "TutorialAttributesInfoClose";
    public const string TutorialComponentInfoClose = "TutorialComponentInfoClose";
    public const string TutorialReplaceSelectTab = "TutorialReplaceSelectTab";
    public const string TutorialReplaceSelectPart = "TutorialReplaceSelectPart";
    public const string TutorialReplaceConfirm = "TutorialReplaceConfirm";
    public const string TutorialBackToHome = "TutorialBackToHome";
    public const string TutorialMenuFinished = "TutorialMenuFinished";
}
