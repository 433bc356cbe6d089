/*
 * Ties the slider rows of the design window to fields of the shared configuration objects, so that
 * moving a slider changes the tuning at once. Init runs the set-up a single time: it opens the bow
 * tab, then binds the bow rows and the bot rows through small helpers that end in Bind. Bind gives
 * a row its start value and a delegate, and from then on the row calls that delegate by itself on
 * each change. The remaining methods answer the window's close and tutorial calls, which reach
 * them through DesignValuesModalReferences.
 */
using Gameplay;
using Gameplay.Player.AI;
using Gameplay.UI;
using Items;
using Keystane;
using Quiverhall.Engine;
using Quiverhall.Game.Presentation;
using Quiverhall.Game.Tutorial;

namespace Quiverhall.Game.DevTools;

/// <summary>Binds the design window's rows to the live tuning once per window; nothing it writes is saved.</summary>
public sealed class DesignValues : Behaviour
{
    public static float currentWindValueStatic;
    /// <summary>
    /// A fraction of a full turn, not degrees: 0.25 makes WindDirectionValue turn its vector by 90
    /// degrees.
    /// </summary>
    public static float currentWindDirection;

    DesignValuesModalReferences? _references;
    bool isInitialized;

    /// <summary>
    /// Looked up on the same object at the first read and kept afterwards. A failed look-up throws
    /// and keeps nothing, so the next read tries again.
    /// </summary>
    public DesignValuesModalReferences References =>
        _references ??=
            Owner.Get<DesignValuesModalReferences>()
            ?? throw new InvalidOperationException("The design window has lost its references.");

    /// <summary>Straight down, turned by the direction's fraction of a full turn.</summary>
    public static Vector2 WindDirectionValue => new Vector2(0, -1).Rotate(currentWindDirection * 360f);

    public void Init()
    {
        // The window calls this at each showing. A second pass would add the toggle listeners
        // twice and bind the rows anew, so it stops here, which also leaves the tab as the user
        // last had it.
        if (isInitialized)
            return;
        References.ChangeToBowTab();
        InitBowsParameters();
        InitAiParameters();
        // Set last, so a binding that throws leaves the flag false and the next showing runs the
        // set-up from the start.
        isInitialized = true;
    }

    /// <summary>
    /// Rows bound with Bind write to the ComponentsStatsConfig instance fetched here and captured
    /// by their lambdas. Rows bound with BindMode belong to one named bow mode, so moving one
    /// leaves the other modes as they are. A row's name may differ from the field it drives, so
    /// check the lambda before you rely on it.
    /// </summary>
    public void InitBowsParameters()
    {
        var r = References;
        var stats = ComponentsStatsConfig.Instance;
        BindToggles(r, stats);
        Bind(r.maximumAimPenaltyValue, stats.accuracyMaximumPenalty, v => stats.accuracyMaximumPenalty = v);
        Bind(r.stabilityDistanceValue, stats.moveStabilitySpeed, v => stats.moveStabilitySpeed = v);
        Bind(r.moveEnduranceSpeedValue, stats.moveEnduranceSpeed, v => stats.moveEnduranceSpeed = v);
        Bind(r.rotateSpeedValue, stats.rotateSpeed, v => stats.rotateSpeed = v);
        BindMode(r.zoomMaxBonusValue, "LongBow", m => m.zoomMaxBonus, (m, v) => m.zoomMaxBonus = v);
        BindMode(
            r.zoomMaxBonusIncreaseValue,
            "LongBow",
            m => m.zoomMaxBonusIncrease,
            (m, v) => m.zoomMaxBonusIncrease = v
        );
        Bind(r.aimOffsetMinValue, stats.longbow3dCrosshairMinAimOffset, v => stats.longbow3dCrosshairMinAimOffset = v);
        Bind(r.aimOffsetMaxValue, stats.longbow3dCrosshairMaxAimOffset, v => stats.longbow3dCrosshairMaxAimOffset = v);
        Bind(
            r.crosshairOffsetMinValue,
            stats.longbow3dCrosshairMinGravityFactor,
            v => stats.longbow3dCrosshairMinGravityFactor = v
        );
        // These crosshair offset rows drive gravity factors; the aim offsets have the two rows
        // bound just before them.
        Bind(
            r.crosshairOffsetMaxValue,
            stats.longbow3dCrosshairMaxGravityFactor,
            v => stats.longbow3dCrosshairMaxGravityFactor = v
        );
        BindMode(r.pullAnimationTimeValue, "ShortBow", m => m.pullAnimationTime, (m, v) => m.pullAnimationTime = v);
        Bind(r.pullAnimationTimeDecreaseValue, stats.pullTimeDecrease, v => stats.pullTimeDecrease = v);
        // The row is named for a speed, but the field it writes is named as a flying time per 100
        // m. Read that way, a larger number means a slower arrow.
        BindMode(r.arrowSpeedFor100MValue, "ShortBow", m => m.arrowFlyTimePer100m, (m, v) => m.arrowFlyTimePer100m = v);
        Bind(r.additionalArrowSpeedReductionValue, stats.arrowFlyTimeDecrease, v => stats.arrowFlyTimeDecrease = v);
        Bind(r.startTimeEnduranceValue, stats.baseStaminaTime, v => stats.baseStaminaTime = v);
        Bind(r.staminaTimeIncreaseValue, stats.staminaTimeIncrease, v => stats.staminaTimeIncrease = v);
        Bind(r.maxTimeEnduranceValue, stats.maxTimeEndurance, v => stats.maxTimeEndurance = v);
        Bind(r.maxEndurancePunishValue, stats.maxEndurancePunish, v => stats.maxEndurancePunish = v);
        Bind(r.currentGravityValue, stats.currentGravity, v => stats.currentGravity = v);
        Bind(r.currentPowerValue, stats.testPower, v => stats.testPower = v);
        BindMode(r.longBowSensitivityValue, "LongBow", m => m.maxAimSpeed, (m, v) => m.maxAimSpeed = v);
        BindMode(r.shortBowSensitivityValue, "ShortBow", m => m.maxAimSpeed, (m, v) => m.maxAimSpeed = v);
        BindMode(r.compositeBowSensitivityValue, "CompositeBow", m => m.maxAimSpeed, (m, v) => m.maxAimSpeed = v);
        BindMode(
            r.longBowSensitivityIncreaseValue,
            "LongBow",
            m => m.maxAimSpeedIncrease,
            (m, v) => m.maxAimSpeedIncrease = v
        );
        BindMode(
            r.shortBowSensitivityIncreaseValue,
            "ShortBow",
            m => m.maxAimSpeedIncrease,
            (m, v) => m.maxAimSpeedIncrease = v
        );
        BindMode(
            r.compositeBowSensitivityIncreaseValue,
            "CompositeBow",
            m => m.maxAimSpeedIncrease,
            (m, v) => m.maxAimSpeedIncrease = v
        );
    }

    /// <summary>
    /// Each bot takes six values from its own AIData through BindBot, while its floating vector
    /// comes from AIAmingConfig, which holds one vector per bow.
    /// </summary>
    public void InitAiParameters()
    {
        var r = References;
        var aiming = AIAmingConfig.Instance;
        BindBot(
            "ShortBow",
            [
                r.shortBowMinReactTimeValue,
                r.shortBowMaxReactTimeValue,
                r.shortBowMinAimTimeValue,
                r.shortBowMaxAimTimeValue,
                r.shortBowPrecisionXValue,
                r.shortBowPrecisionYValue,
            ]
        );
        // Writes one component in place and leaves the other alone. If the vector became a struct
        // returned by an ordinary property, this assignment would no longer compile.
        Bind(r.shortBowFloatingXValue, aiming.ShortBowFloatingVector.X, v => aiming.ShortBowFloatingVector.X = v);
        Bind(r.shortBowFloatingYValue, aiming.ShortBowFloatingVector.Y, v => aiming.ShortBowFloatingVector.Y = v);
        BindBotValue(
            r.shortBowIgnoreHideTimeRatio,
            "ShortBow",
            d => d.IgnoreHideTimeRatio,
            (d, v) => d.IgnoreHideTimeRatio = v
        );
        BindBot(
            "CompositeBow",
            [
                r.compositeMinBowReactTimeValue,
                r.compositeMaxBowReactTimeValue,
                r.compositeMinBowAimTimeValue,
                r.compositeMaxBowAimTimeValue,
                r.compositeBowPrecisionXValue,
                r.compositeBowPrecisionYValue,
            ]
        );
        Bind(
            r.compositeBowFloatingXValue,
            aiming.CompositeBowFloatingVector.X,
            v => aiming.CompositeBowFloatingVector.X = v
        );
        Bind(
            r.compositeBowFloatingYValue,
            aiming.CompositeBowFloatingVector.Y,
            v => aiming.CompositeBowFloatingVector.Y = v
        );
        BindBot(
            "LongBow",
            [
                r.longBowMinReactTimeValue,
                r.longBowMaxReactTimeValue,
                r.longBowMinAimTimeValue,
                r.longBowMaxAimTimeValue,
                r.longBowPrecisionXValue,
                r.longBowPrecisionYValue,
            ]
        );
        Bind(r.longBowFloatingXValue, aiming.LongBowFloatingVector.X, v => aiming.LongBowFloatingVector.X = v);
        Bind(r.longBowFloatingYValue, aiming.LongBowFloatingVector.Y, v => aiming.LongBowFloatingVector.Y = v);
    }

    /// <summary>The panel's wind values are never moved, so the HUD hears no wind from straight above.</summary>
    public void OnPopupClose()
    {
        var direction = WindDirectionValue;
        // The heads-up window is there only during a match.
        DebugOptions.Window<GameplayHudWindow>()?.windInfo.UpdateWindInfo(direction, currentWindValueStatic);
    }

    /// <summary>Unlike the debug options' version, only the first bow mode of the tutorial counts as passed.</summary>
    public void ForceFinishTutorial()
    {
        // With three modes in the order, only the first is handed on; with an empty order, an
        // empty list is, and FinishTutorial is still called.
        var order = TutorialConfig.Instance.bowModesOrder;
        DebugOptions.FinishTutorial(order.Count > 0 ? [order[0]] : []);
    }

    /// <summary>
    /// Shows the present state first, without notifying, and only then adds the listeners, so the
    /// set-up itself writes nothing to the configuration. This differs from the slider rows, which
    /// do write back when bound.
    /// </summary>
    static void BindToggles(DesignValuesModalReferences r, ComponentsStatsConfig stats)
    {
        r.testModeToggle.Set(ComponentsStatsConfig.IsTestMode, notify: false);
        r.testBowToggle.Owner.SetActive(ComponentsStatsConfig.IsTestMode);
        r.testBowToggle.Set(stats.isTestBowMaximized, notify: false);
        r.testModeToggle.onValueChanged.Add(on =>
        {
            // The write has to come before the next line, which reads the mode back from the
            // configuration to decide whether the test bow toggle is visible.
            ComponentsStatsConfig.Instance.isTestMode = on;
            r.testBowToggle.Owner.SetActive(ComponentsStatsConfig.IsTestMode);
        });
        r.testBowToggle.onValueChanged.Add(on => ComponentsStatsConfig.Instance.isTestBowMaximized = on);
    }

    /// <summary>
    /// The rows are matched by position: minimum and maximum reaction time, minimum and maximum
    /// aiming time, then precision X and Y. Swapping two in a caller's array binds them to the
    /// wrong values without an error, and fewer than six throws.
    /// </summary>
    static void BindBot(string bot, DesignSlidedValue[] rows)
    {
        BindBotValue(rows[0], bot, d => d.MinReactionTime, (d, v) => d.MinReactionTime = v);
        BindBotValue(rows[1], bot, d => d.MaxReactionTime, (d, v) => d.MaxReactionTime = v);
        BindBotValue(rows[2], bot, d => d.MinAimingTime, (d, v) => d.MinAimingTime = v);
        BindBotValue(rows[3], bot, d => d.MaxAimingTime, (d, v) => d.MaxAimingTime = v);
        BindBotValue(rows[4], bot, d => d.PrecisionVector.X, (d, v) => d.PrecisionVector.X = v);
        BindBotValue(rows[5], bot, d => d.PrecisionVector.Y, (d, v) => d.PrecisionVector.Y = v);
    }

    /// <summary>
    /// The bot's data is looked up by name for the first read and again at each change, so a write
    /// goes to the entry the configuration returns at that moment.
    /// </summary>
    static void BindBotValue(
        DesignSlidedValue row,
        string bot,
        Func<AIData, float> read,
        Action<AIData, float> write
    ) => Bind(row, read(Bot(bot)), value => write(Bot(bot), value));

    /// <summary>
    /// If the configuration has no mode of this name, the row stays unbound: its slider still moves
    /// and updates its label, but writes nowhere.
    /// </summary>
    static void BindMode(DesignSlidedValue row, string mode, Func<BowMode, float> read, Action<BowMode, float> write)
    {
        if (BowModesConfig.Instance.GetGameMode(mode) is not { } start)
            return;
        Bind(
            row,
            read(start),
            value =>
            {
                // Looked up again at each change; if the mode is gone by then, the change is
                // dropped.
                if (BowModesConfig.Instance.GetGameMode(mode) is { } current)
                    write(current, value);
            }
        );
    }

    /// <summary>
    /// Binding is not a pure read, because setting the start value runs the delegate too. A start
    /// of 1.4 on a slider that ends at 1 is reported as 1, and that 1 is written to the
    /// configuration and shown in the label. Widen the slider's range if a tuning value has to lie
    /// outside it.
    /// </summary>
    static void Bind(DesignSlidedValue row, float start, Action<float> write) =>
        row.SetStartValue(new DesignSlidedValueData(start, write));

    /// <summary>
    /// Reads and writes pass the same arguments through here, so a row shows and changes the same
    /// entry.
    /// </summary>
    static AIData Bot(string name) => AIConfig.Instance.GetAIDifficulty(name, 0);
}
