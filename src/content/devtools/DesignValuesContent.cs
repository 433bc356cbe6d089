/*
 * Builds a debug window by filling a DesignValuesModalReferences with the controls it makes.
 * Window first makes the two tab buttons and the two panels, then sets them into one dialog.
 * BowRows and AiRows supply the panels' contents, and each row stores its slider behaviour or
 * toggle in a field of the same references object through an out argument. That object must have
 * all its fields before the window's code reads them, so a new value needs both a field there and
 * a row here. DesignValues is added to the finished window element, unless it already has one.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.DevTools;

namespace Quiverhall.Content;

/// <summary>
/// The designers' tuning window: a slider row for each value, bow values on one tab and bot values on the other.
/// Every range holds the configured value, since opening the window writes each start value back, clamped.
/// Its captions are the designers' own names, and are not translated.
/// </summary>
public static class DesignValuesContent
{
    /// <summary>
    /// Public so that code which opens the window can name the same path that the resource below is
    /// registered under.
    /// </summary>
    public const string Path = "UI/DevTools/DesignValues";
    /// <summary>
    /// Slider and toggle rows share this height, while the headings on the bot tab keep their own.
    /// The panels are 1180 high, so about ten rows of 112 show at once, before any gaps.
    /// </summary>
    const float RowHeight = 112;

    [Resource(Path)]
    static RectObject Window() =>
        Kit.Window<DesignValuesModalReferences>(
                "DesignValues",
                window =>
                {
                    // Into returns the element it was called on, so one chain both fills the
                    // window's field and leaves the button in a local for the layout below.
                    var bowTab = TabButton("Bow Parameters", window.ChangeToBowTab)
                        .Into(out window.BowParametersTabButton);
                    var aiTab = TabButton("AI Parameters", window.ChangeToAiTab).Into(out window.AiParametersTabButton);
                    var bowPanel = Kit.List(BowRows(window))
                        .Named("Bow parameters")
                        .Into(out window.BowParametersPanel);
                    // Both panels lie in the same stack, so just one may be active at a time. The
                    // bot panel starts inactive, which makes the bow tab the one first seen.
                    var aiPanel = Kit.List(AiRows(window))
                        .Named("AI parameters")
                        .Hidden()
                        .Into(out window.AiParametersPanel);
                    // Made from Face and Value because Kit.Button takes a text key, whereas this
                    // caption is shown as written.
                    var finish = Kit.Face(Tone.Neutral, Kit.Value("Finish tutorial"))
                        .Named("Finish tutorial")
                        .High(Metrics.Touch)
                        .GrowX()
                        .Tappable(window.ForceFinishTutorial);
                    return Kit.Dialog(
                        Kit.Value("Design values", TypeScale.Title),
                        () =>
                        {
                            // The close handler runs while the window is still shown, and Hide
                            // comes after it. Keep this order if more is added to closing.
                            window.OnPopupClose();
                            window.Hide();
                        },
                        Kit.Row(bowTab, aiTab).Gap(12),
                        Kit.Stack(bowPanel, aiPanel).High(1180).GrowX(),
                        finish
                    );
                }
            )
            .Having<DesignValues>();

    /// <summary>
    /// The collection expression evaluates each row at once, so the fields are set when this method
    /// returns. Rewritten with yield, they would stay unset until the list was enumerated. The two
    /// numbers are the slider's ends: were the stability distance configured as 0.06, its range of
    /// 0 to 0.05 would turn it into 0.05 on opening, so widen a range before configuring a value
    /// beyond it.
    /// </summary>
    static IEnumerable<RectObject> BowRows(DesignValuesModalReferences w) =>
        [
            Row("Maximum aim penalty", 0, 2, out w.maximumAimPenaltyValue),
            Row("Current aim bonus", 0, 1, out w.currentAimBonusValue),
            Row("Stability distance", 0, 0.05f, out w.stabilityDistanceValue),
            Row("Move endurance speed", 0, 0.2f, out w.moveEnduranceSpeedValue),
            Row("Rotate speed", 0, 5, out w.rotateSpeedValue),
            Row("Zoom max bonus", 0, 40, out w.zoomMaxBonusValue),
            Row("Zoom max bonus increase", 0, 30, out w.zoomMaxBonusIncreaseValue),
            Row("Aim offset min", -1, 1, out w.aimOffsetMinValue),
            Row("Aim offset max", 0, 5, out w.aimOffsetMaxValue),
            Row("Crosshair offset min", 0, 10, out w.crosshairOffsetMinValue),
            Row("Crosshair offset max", 0, 10, out w.crosshairOffsetMaxValue),
            Row("Current zoom bonus", 0, 1, out w.currentZoomBonusValue),
            Row("Pull animation time", 0, 3, out w.pullAnimationTimeValue),
            Row("Pull animation time decrease", 0, 1, out w.pullAnimationTimeDecreaseValue),
            Row("Arrow speed for 100 m", 0, 3, out w.arrowSpeedFor100MValue),
            Row("Additional arrow speed reduction", 0, 1, out w.additionalArrowSpeedReductionValue),
            Row("Current arrow speed bonus", 0, 1, out w.currentArrowSpeedBonusValue),
            Row("Start time endurance", 0, 10, out w.startTimeEnduranceValue),
            Row("Stamina time increase", 0, 10, out w.staminaTimeIncreaseValue),
            Row("Max time endurance", 0, 30, out w.maxTimeEnduranceValue),
            Row("Max endurance punish", 0, 0.01f, out w.maxEndurancePunishValue),
            Row("Current endurance", 0, 1, out w.currentEnduranceValue),
            Row("Current wind resistance bonus", 0, 1, out w.currentWindResistanceBonusValue),
            Row("Wind direction", 0, 1, out w.windDirectionValue),
            Row("Gravity", 0, 20, out w.currentGravityValue),
            Row("Power", 0, 3, out w.currentPowerValue),
            Row("Damage", 0, 1, out w.currentDamageValue),
            Row("Draw time", 0, 1, out w.currentDrawTimeValue),
            Row("Penetration", 0, 1, out w.currentPenetrationValue),
            Row("Accuracy", 0, 1, out w.currentAccuracyValue),
            Row("Control", 0, 1, out w.currentControlValue),
            Row("Long bow sensitivity", 0, 0.1f, out w.longBowSensitivityValue),
            Row("Long bow sensitivity increase", 0, 0.05f, out w.longBowSensitivityIncreaseValue),
            Row("Short bow sensitivity", 0, 0.1f, out w.shortBowSensitivityValue),
            Row("Short bow sensitivity increase", 0, 0.05f, out w.shortBowSensitivityIncreaseValue),
            Row("Composite bow sensitivity", 0, 0.1f, out w.compositeBowSensitivityValue),
            Row("Composite bow sensitivity increase", 0, 0.05f, out w.compositeBowSensitivityIncreaseValue),
            Row("Camera rotation speed", 0, 1, out w.cameraRotationSpeedValue),
            ToggleRow("Test mode", out w.testModeToggle),
            ToggleRow("Test bow maximized", out w.testBowToggle),
        ];

    /// <summary>
    /// Captions repeat under the three headings, and a caption is also its row's object name. A
    /// search by name for "Min react time" would therefore find the short bow's row first; tell the
    /// rows apart by their fields. The compound bow's rows fill the fields named composite, and the
    /// ignore hide time ratio is set for the short bow alone.
    /// </summary>
    static IEnumerable<RectObject> AiRows(DesignValuesModalReferences w) =>
        [
            Kit.Value("AI/Short Bow", TypeScale.Heading),
            Row("Min react time", 0, 10, out w.shortBowMinReactTimeValue),
            Row("Max react time", 0, 10, out w.shortBowMaxReactTimeValue),
            Row("Min aim time", 0, 10, out w.shortBowMinAimTimeValue),
            Row("Max aim time", 0, 10, out w.shortBowMaxAimTimeValue),
            Row("Precision x", 0, 200, out w.shortBowPrecisionXValue),
            Row("Precision y", 0, 300, out w.shortBowPrecisionYValue),
            Row("Floating x", 0, 5, out w.shortBowFloatingXValue),
            Row("Floating y", 0, 5, out w.shortBowFloatingYValue),
            Row("Ignore hide time ratio", 0, 100, out w.shortBowIgnoreHideTimeRatio),
            Kit.Value("AI/Long Bow", TypeScale.Heading),
            Row("Min react time", 0, 10, out w.longBowMinReactTimeValue),
            Row("Max react time", 0, 10, out w.longBowMaxReactTimeValue),
            Row("Min aim time", 0, 10, out w.longBowMinAimTimeValue),
            Row("Max aim time", 0, 10, out w.longBowMaxAimTimeValue),
            Row("Precision x", 0, 200, out w.longBowPrecisionXValue),
            Row("Precision y", 0, 300, out w.longBowPrecisionYValue),
            Row("Floating x", 0, 5, out w.longBowFloatingXValue),
            Row("Floating y", 0, 5, out w.longBowFloatingYValue),
            Kit.Value("AI/Compound Bow", TypeScale.Heading),
            Row("Min react time", 0, 10, out w.compositeMinBowReactTimeValue),
            Row("Max react time", 0, 10, out w.compositeMaxBowReactTimeValue),
            Row("Min aim time", 0, 10, out w.compositeMinBowAimTimeValue),
            Row("Max aim time", 0, 10, out w.compositeMaxBowAimTimeValue),
            Row("Precision x", 0, 200, out w.compositeBowPrecisionXValue),
            Row("Precision y", 0, 300, out w.compositeBowPrecisionYValue),
            Row("Floating x", 0, 5, out w.compositeBowFloatingXValue),
            Row("Floating y", 0, 5, out w.compositeBowFloatingYValue),
        ];

    /// <summary>
    /// Makes one slider row and hands back two things: the element for the list, and through the
    /// out argument the behaviour that drives it.
    /// </summary>
    static RectObject Row(string caption, float min, float max, out DesignSlidedValue row)
    {
        // A lambda cannot capture an out parameter, so the behaviour passes through this local.
        DesignSlidedValue? made = null;
        var element = Kit.Widget<DesignSlidedValue>(value =>
        {
            made = value;
            // The slider is made first but placed last in the row. It and the value label are each
            // stored from their own element; a search from the whole row for a label would meet
            // the caption first.
            var slider = Kit.Slider(value.OnSliderUpdate, min, max).Wide(420).Into(out value.slider);
            return Kit.Row(
                    Kit.Value(caption, TypeScale.Small).GrowX(),
                    Kit.Value("", TypeScale.Small).Wide(150).Into(out value.valueLabel),
                    slider
                )
                .Gap(12)
                .High(RowHeight)
                .GrowX()
                .Named(caption);
        });
        // Relies on Kit.Widget running the callback before it returns. Were it put off, this would
        // throw here instead of leaving an empty field to fail later.
        row = made ?? throw new InvalidOperationException("The row was not built.");
        return element;
    }

    /// <summary>
    /// Has no behaviour of its own, unlike a slider row: the window's field receives the toggle
    /// itself, and no change handler is attached here.
    /// </summary>
    static RectObject ToggleRow(string caption, out Toggle toggle) =>
        Kit.Row(Kit.Value(caption, TypeScale.Small).GrowX(), Kit.Toggle().Into(out toggle))
            .Gap(12)
            .High(RowHeight)
            .GrowX()
            .Named(caption);

    /// <summary>
    /// High and GrowX must follow Face, which sets the common button height and a GrowX of 0.
    /// Overriding them lets the two tabs share the width of their row.
    /// </summary>
    static RectObject TabButton(string caption, Action onClick) =>
        Kit.Face(Tone.Neutral, Kit.Value(caption)).Named(caption).High(Metrics.Touch).GrowX().Tappable(onClick);
}
