/*
 * Holds the controls of the design window and switches between its two panels. It does no tuning
 * itself: when the window is about to show, it calls Init on the DesignValues found on the same
 * object, which reads these fields back and binds the rows. The calls for closing and for
 * finishing the tutorial are passed on to the same DesignValues. Both components must therefore
 * sit on one object, since each looks the other up there.
 */
using Keystane;
using Keystane.UI;
using Quiverhall.Engine;

namespace Quiverhall.Game.DevTools;

/// <summary>The design tuning window: slider rows over the live shooting and bot tuning, on two tabs.</summary>
public sealed class DesignValuesModalReferences : ModalWindow
{
    /// <summary>
    /// The fields here only say where a row is; the tuning value behind it is chosen in
    /// DesignValues. A new row needs a field here and a binding there.
    /// </summary>
    public required DesignSlidedValue maximumAimPenaltyValue;
    public required DesignSlidedValue currentAimBonusValue;
    /// <summary>
    /// Drives moveStabilitySpeed, a speed and not a distance.
    /// </summary>
    public required DesignSlidedValue stabilityDistanceValue;
    public required DesignSlidedValue moveEnduranceSpeedValue;
    public required DesignSlidedValue rotateSpeedValue;
    public required DesignSlidedValue zoomMaxBonusValue;
    public required DesignSlidedValue zoomMaxBonusIncreaseValue;
    public required DesignSlidedValue aimOffsetMinValue;
    public required DesignSlidedValue aimOffsetMaxValue;
    public required DesignSlidedValue crosshairOffsetMinValue;
    public required DesignSlidedValue crosshairOffsetMaxValue;
    public required DesignSlidedValue currentZoomBonusValue;
    public required DesignSlidedValue pullAnimationTimeValue;
    public required DesignSlidedValue pullAnimationTimeDecreaseValue;
    public required DesignSlidedValue arrowSpeedFor100MValue;
    public required DesignSlidedValue additionalArrowSpeedReductionValue;
    public required DesignSlidedValue currentArrowSpeedBonusValue;
    public required DesignSlidedValue startTimeEnduranceValue;
    public required DesignSlidedValue staminaTimeIncreaseValue;
    public required DesignSlidedValue maxTimeEnduranceValue;
    public required DesignSlidedValue maxEndurancePunishValue;
    public required DesignSlidedValue currentEnduranceValue;
    public required DesignSlidedValue currentWindResistanceBonusValue;
    public required DesignSlidedValue windDirectionValue;
    public required DesignSlidedValue currentGravityValue;
    /// <summary>
    /// Drives testPower in the component statistics.
    /// </summary>
    public required DesignSlidedValue currentPowerValue;
    public required DesignSlidedValue currentDamageValue;
    public required DesignSlidedValue currentDrawTimeValue;
    public required DesignSlidedValue currentPenetrationValue;
    public required DesignSlidedValue currentAccuracyValue;
    public required DesignSlidedValue currentControlValue;
    public required DesignSlidedValue longBowSensitivityValue;
    public required DesignSlidedValue longBowSensitivityIncreaseValue;
    public required DesignSlidedValue shortBowSensitivityValue;
    public required DesignSlidedValue shortBowSensitivityIncreaseValue;
    public required DesignSlidedValue compositeBowSensitivityValue;
    public required DesignSlidedValue compositeBowSensitivityIncreaseValue;
    public required DesignSlidedValue cameraRotationSpeedValue;
    /// <summary>
    /// Switching this one also shows or hides testBowToggle, which is visible only in test mode.
    /// </summary>
    public required Toggle testModeToggle;
    public required Toggle testBowToggle;

    /// <summary>
    /// The first six rows of each bot are passed to BindBot as an array, where their position
    /// decides what they mean. The order of the fields here has no effect.
    /// </summary>
    public required DesignSlidedValue shortBowMinReactTimeValue;
    public required DesignSlidedValue shortBowMaxReactTimeValue;
    public required DesignSlidedValue shortBowMinAimTimeValue;
    public required DesignSlidedValue shortBowMaxAimTimeValue;
    public required DesignSlidedValue shortBowPrecisionXValue;
    public required DesignSlidedValue shortBowPrecisionYValue;
    /// <summary>
    /// The floating rows write to AIAmingConfig, unlike the other rows of the bot, which write to
    /// its AIData.
    /// </summary>
    public required DesignSlidedValue shortBowFloatingXValue;
    public required DesignSlidedValue shortBowFloatingYValue;
    /// <summary>
    /// Of the three bots, only the short bow's has a row for this ratio.
    /// </summary>
    public required DesignSlidedValue shortBowIgnoreHideTimeRatio;

    public required DesignSlidedValue longBowMinReactTimeValue;
    public required DesignSlidedValue longBowMaxReactTimeValue;
    public required DesignSlidedValue longBowMinAimTimeValue;
    public required DesignSlidedValue longBowMaxAimTimeValue;
    public required DesignSlidedValue longBowPrecisionXValue;
    public required DesignSlidedValue longBowPrecisionYValue;
    public required DesignSlidedValue longBowFloatingXValue;
    public required DesignSlidedValue longBowFloatingYValue;

    /// <summary>
    /// In these four names Min and Max stand before Bow, unlike in the other two groups, so a
    /// search for one pattern misses some rows.
    /// </summary>
    public required DesignSlidedValue compositeMinBowReactTimeValue;
    public required DesignSlidedValue compositeMaxBowReactTimeValue;
    public required DesignSlidedValue compositeMinBowAimTimeValue;
    public required DesignSlidedValue compositeMaxBowAimTimeValue;
    public required DesignSlidedValue compositeBowPrecisionXValue;
    public required DesignSlidedValue compositeBowPrecisionYValue;
    public required DesignSlidedValue compositeBowFloatingXValue;
    public required DesignSlidedValue compositeBowFloatingYValue;

    /// <summary>
    /// ShowTab switches the two panels together, so one is active while the other is not.
    /// </summary>
    public required SceneObject BowParametersPanel;
    public required Button BowParametersTabButton;
    public required SceneObject AiParametersPanel;
    public required Button AiParametersTabButton;

    /// <summary>The values behind the sliders, which the window's content puts on the same object.</summary>
    DesignValues Values => field ??= Owner.Require<DesignValues>();

    /// <summary>
    /// Runs at each showing, but the bindings are made only at the first. A tuning value changed
    /// elsewhere in the meantime is not read again, so its row keeps the number it had.
    /// </summary>
    protected override void OnWillShow()
    {
        base.OnWillShow();
        Values.Init();
    }

    /// <summary>
    /// Also called by DesignValues.Init, so the first showing starts on this tab whatever state the
    /// panels were in.
    /// </summary>
    public void ChangeToBowTab()
    {
        Log.Info("<color=green>test</color>");
        ShowTab(bow: true);
    }

    public void ChangeToAiTab() => ShowTab(bow: false);

    public void ForceFinishTutorial() => Values.ForceFinishTutorial();

    /// <summary>
    /// Leads to the wind display of the match, which is refreshed only if its window exists.
    /// </summary>
    public void OnPopupClose() => Values.OnPopupClose();

    /// <summary>
    /// One flag sets all four controls. With bow true, the bow panel is on and its button is
    /// locked, while the bot panel is off and its button can be pressed; false gives the reverse.
    /// </summary>
    void ShowTab(bool bow)
    {
        BowParametersPanel.SetActive(bow);
        AiParametersPanel.SetActive(!bow);
        BowParametersTabButton.Interactable = !bow;
        AiParametersTabButton.Interactable = bow;
    }
}
