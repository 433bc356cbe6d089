using Items;
using Preregister;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay.UI;

/// <summary>
/// The crosshair of one bow, laid out for the round's bow: the short bow's load ring, the long bow's sight with its
/// drop marks, or the composite bow's sight. It fades in with the zoom and follows the camera's field of view.
/// </summary>
public sealed class CrossHair : Behaviour
{
    public const float distanceBarsFactor = 0.2f;
    public const float baseCameraFoV = 28f;
    public const float animationScaleFactor = 2.67f;

    /// <summary>Seconds of the load ring's closing, which its speed stretches over the draw past the refused share.</summary>
    public const float loaderLength = 1.3f * 0.75f;

    public required Picture crosshairImage;
    public required RectObject rect;
    public required Animator shortBowCrosshairAnimator;
    public required SceneObject shortBowCrosshairParent;
    public required CanvasGroup canvasGroup;
    public required DistanceMeter distanceMeter;
    public required SceneObject bottomCrosshairLine;

    /// <summary>The sight's animator, under its picture.</summary>
    public required Animator sightAnimator;

    // Filled when the match installs the bow, which logs any that is missing. The crosshair is built, hidden and laid
    // out before that, and the rival's bow in a match without a rival is never installed: see IsInstalled.
    [DIInject]
    public CameraController cameraController = null!;

    [DIInject]
    public GameSceneReferences gameSceneReferences = null!;

    [DIInject]
    public BowController bowController = null!;

    [DIInject]
    public GamePlayerController playerController = null!;

    [DIInject]
    public BowStatisticsHandler bowStatisticsHandler = null!;

    [DIInject]
    public GameModesList gameModesList = null!;

    Vector2 currentScale = Vector2.One;
    float lastValue;
    bool enableTutorialDistanceBars;

    /// <summary>Whether the match has installed the bow and so filled the fields above, which it fills together.</summary>
    bool IsInstalled => gameModesList is not null;

    /// <summary>The round being played; none before the bow is installed and between rounds.</summary>
    BaseGameMode? Mode => IsInstalled ? gameModesList.Current : null;

    BowMode? BowMode => Mode?.BowMode;

    public void RefreshCrossHair()
    {
        SetCrosshairVisibility(false);
        if (BowMode is not { crosshairEnabled: true } bowMode || Mode is not { } mode)
            return;
        crosshairImage.Enabled = false;
        switch (mode.BowIndex)
        {
            case 2:
                LayOutShortBow(bowMode);
                return;
            case 1:
                bottomCrosshairLine.SetActive(!bowMode.gravityEnabled);
                distanceMeter.Owner.SetActive(bowMode.gravityEnabled);
                ScaleTo(CrosshairScaleFactor(bowMode));
                rect.LocalPosition = rect.LocalPosition with { Z = bowMode.display2dCrosshair ? 0.5f : 0f };
                break;
            case 0:
                bottomCrosshairLine.SetActive(true);
                distanceMeter.Owner.SetActive(false);
                ScaleTo(bowMode.crosshairSize);
                rect.LocalPosition = rect.LocalPosition with { Z = 0.5f };
                break;
            default:
                return;
        }
        rect.AnchoredPosition = Vector2.Zero;
        shortBowCrosshairParent.SetActive(false);
        sightAnimator.Owner.SetActive(true);
        sightAnimator.SetFloat("animFactor", 0f);
        if (bowMode.display2dCrosshair)
            LoadSightSprite(mode.BowIndex);
    }

    /// <summary>How many bows' sights are on show in the match: the signs on the targets give way to them.</summary>
    public static int ShownCount { get; private set; }

    bool counted;

    /// <summary>Counts this sight among those on show while it is enabled and not wholly faded.</summary>
    void Count(bool shown)
    {
        if (shown == counted)
            return;
        counted = shown;
        ShownCount += shown ? 1 : -1;
    }

    protected override void OnEnable() => Count(canvasGroup.Alpha > 0);

    protected override void OnDisable() => Count(false);

    protected override void OnDestroy() => Count(false);

    public void SetCrossHairAlpha(float value)
    {
        canvasGroup.Alpha = value;
        Count(value > 0 && IsActiveAndEnabled);
        sightAnimator.SetFloat("animFactor", MathF.Min(value * value * value, 0.99f));
        if (Mode is { BowIndex: 1 } && BowMode is { } bowMode)
        {
            if (value > distanceBarsFactor && lastValue <= distanceBarsFactor && bowMode.gravityEnabled)
            {
                float zoom = bowStatisticsHandler.ZoomBonusPercentage;
                float fullZoom = bowMode.zoomBaseValue - bowMode.zoomMaxBonus - zoom * bowMode.zoomMaxBonusIncrease;
                distanceMeter.Show(fullZoom, bowStatisticsHandler.PowerBonusPercentage, bowController);
                distanceMeter.ChangeTutorialDistanceBarState(enableTutorialDistanceBars);
            }
            else if (value < distanceBarsFactor && lastValue >= distanceBarsFactor)
                distanceMeter.Hide();
        }
        lastValue = value;
    }

    public void SetCrosshairVisibility(bool enabled)
    {
        canvasGroup.Alpha = enabled ? 1f : 0f;
        Count(enabled && IsActiveAndEnabled);
        if (enabled)
            return;
        distanceMeter.ChangeTutorialDistanceBarState(false);
        enableTutorialDistanceBars = false;
    }

    /// <summary>Shows the load ring once the draw has passed the fraction below which a release is refused.</summary>
    public void SetLoader(float value)
    {
        bool shown = value > ComponentsStatsConfig.Instance.shortBowPullTimeForbiddenFactor;
        if (BowMode?.Name == "ParallelShortBow")
            shown &= gameSceneReferences.MyPlayerBowReference == bowController;
        var loader = shortBowCrosshairAnimator.Owner;
        bool appearing = shown && !loader.IsActive;
        loader.SetActive(shown);
        // A ring that appears starts empty, not in the pose that it was hidden in.
        if (appearing)
            shortBowCrosshairAnimator.Advance(0f);
    }

    public void SetTutorialDistanceBar(Vector3 targetPosition, int distance)
    {
        distanceMeter.SetTutorialDistanceBar(targetPosition, distance);
        enableTutorialDistanceBars = true;
    }

    public void ChangeTutorialDistanceBarState(bool enabled) => enableTutorialDistanceBars = enabled;

    protected override void OnCreate()
    {
        SetCrossHairAlpha(0f);
        SetCrosshairVisibility(false);
    }

    protected override void OnLateUpdate()
    {
        if (
            !IsInstalled
            || bowController.BowState == BowState.None
            || Mode is not { BowIndex: 1 }
            || BowMode is not { } bowMode
        )
            return;
        float fov = cameraController.MainCamera.FieldOfView;
        if (bowMode.display2dCrosshair)
        {
            if (!Maths.IsNear(fov, baseCameraFoV))
                SetScale(currentScale * (1f - (baseCameraFoV - fov) / baseCameraFoV));
            return;
        }
        float zoomed = bowMode.zoomBaseValue - bowMode.zoomMaxBonus;
        float zoom = bowStatisticsHandler.ZoomBonusPercentage;
        float t = Maths.InverseLerp(
            zoomed,
            zoomed - bowMode.zoomMaxBonusIncrease,
            zoomed - bowMode.zoomMaxBonusIncrease * zoom
        );
        SetScale(currentScale * Maths.Lerp(1f, 1.225f, t));
    }

    /// <summary>The 2D sight keeps its share of the screen's width on screens longer than 16:9.</summary>
    static float CrosshairScaleFactor(BowMode bowMode) =>
        bowMode.display2dCrosshair
            ? bowMode.crosshairSize * ((float)Display.Width / Display.Height / 0.5625f)
            : bowMode.crosshairSize;

    void LayOutShortBow(BowMode bowMode)
    {
        shortBowCrosshairParent.SetActive(true);
        sightAnimator.Owner.SetActive(false);
        rect.LocalScale = new Vector3(bowMode.crosshairSize);
        currentScale = new Vector2(bowMode.crosshairSize);
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalPosition = rect.LocalPosition with { Z = 0.5f };
        distanceMeter.Owner.SetActive(false);
        bottomCrosshairLine.SetActive(false);
        var stats = ComponentsStatsConfig.Instance;
        float ring = Maths.Lerp(
            1f,
            stats.startShortBowMinAccuracyPenalty / stats.startShortBowAccuracyPenalty,
            bowStatisticsHandler.AccuracyBonusPercentage
        );
        shortBowCrosshairAnimator.Owner.LocalScale = new Vector3(animationScaleFactor * ring);
        // The shooter is none while the rival of a match without one has the turn.
        if (Mode is null || gameSceneReferences.GetCurrentPlayer(Mode.whosTurn)?.Bow != bowController)
            return;
        SetCrosshairVisibility(true);
        shortBowCrosshairAnimator.Speed =
            loaderLength / (bowController.PullAnimationTime * (1f - stats.shortBowPullTimeForbiddenFactor));
    }

    /// <summary>The premium variant of a part that pre-registered players see, or the part itself.</summary>
    static string PremiumPartOf(string name) => PreregisterConfig.Instance.PremiumPartOf(name);

    void ScaleTo(float scale)
    {
        currentScale = new Vector2(scale);
        rect.LocalScale = new Vector3(scale);
    }

    void SetScale(Vector2 scale) => rect.LocalScale = new Vector3(scale.X, scale.Y, 0f);

    void LoadSightSprite(int bowIndex)
    {
        var sprite = SightSprite(bowIndex);
        crosshairImage.Sprite = sprite;
        crosshairImage.Enabled = sprite is not null;
    }

    Sprite? SightSprite(int bowIndex)
    {
        // Parts are none until the bow is equipped, and a part that the catalogue lacks has no Component.
        var parts =
            bowController.CurrentComponentsList is { } lists && bowIndex < lists.Length ? lists[bowIndex] : null;
        var sight = parts?.FirstOrDefault(part => part?.Component?.Type == "Sight");
        if (sight?.Component is { } component)
        {
            string name = component.SetNameLocaleKey;
            if (playerController.IsPreregistered)
                name = PremiumPartOf(name);
            if (PartArt.Find(component.BundleName, name + "_crosshair") is { } found)
                return found;
        }
        return PartArt.Find("heartbeat_bundle", "heartbeat_crosshair");
    }
}
