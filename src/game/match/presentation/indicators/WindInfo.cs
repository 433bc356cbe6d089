using System.Globalization;
using Items;
using Keystane;
using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Tutorial;

namespace Gameplay.UI;

/// <summary>
/// The wind of the turn: an arrow along it and its strength. In a normal match the bow's wind-resistance part is
/// revealed first, and the strength then counts down to what still acts on the bow.
/// </summary>
public sealed class WindInfo : Behaviour
{
    static readonly Vector2 startWindLabelSize = new(206, 60);
    static readonly Vector2 smallWindLabelSize = new(120, 60);
    static readonly Vector2 windLabelPositionWind = new(100.4f, 27.5f);
    static readonly Vector2 windLabelPositionReduction = new(100.4f, 33.5f);

    public required Label windValueLabel;
    public required RectObject directionImageParent;
    public required Picture directionArrowImage;
    public required Picture bowRarityImage;
    public required Picture bowPartRarityImage;
    public required Picture bowPartImage;
    public required RectObject windIndicator;

    /// <summary>By rarity: Common, Rare, Epic, Legendary.</summary>
    public Sprite[] bowRaritySprites = [];
    public Sprite[] bowPartRaritySprites = [];
    public required SceneObject windDirectionLabelObject;
    public required RectObject windLabelBkgRect;
    public required SceneObject windReductionObject;

    /// <summary>The wind's unit under its strength, put away while the label shows a reduction instead.</summary>
    public required SceneObject windUnitObject;
    public required RectObject bowPartBkgRect;
    public required Effect bowPartPulseEffect;
    public required Picture raysImage;
    public float maxWindInfoScale = 1.4f;
    public float showAnimationDelay = 0.5f;
    public Vector2 endWindIndicatorPosition = new(113, -268);
    public float coroutineTime = 0.8f;

    Vector2 currentDirection;
    float currentStrength;

    /// <summary>Where the value's pill was laid out to rest, under the compass and clear of the part's badge.</summary>
    Vector2? restingLabelPosition;

    /// <summary>The arena's wind-blown particles, found once its scene is loaded; an arena may have none.</summary>
    ParticlesArenaController? particlesArenaController;
    GameTutorialData? tutorialData;

    /// <summary>None while the indicator is not presented.</summary>
    Sequence? showWindSequence;
    float windRes = 1f;
    Color rarityColor = Color.White;
    Sprite? rarityBkgSprite;
    float currentReduction;

    /// <summary>The wait for the lesson's panel, on the engine's host; none while it does not run.</summary>
    IEnumerator<Wait>? presentation;

    static TutorialHud Tutorial => Core.UI.RequireWindow<TutorialHud>();

    /// <param name="value">The share of the wind that still acts on the bow.</param>
    public void SetWindResistance(float value) => windRes = value;

    public void SetWindResistancePart(OwnedComponent? component)
    {
        // A bow without the part, or a part that the catalogue lacks, shows no reduction.
        if (component?.Component is not { } part)
        {
            bowRarityImage.Owner.SetActive(false);
            return;
        }
        currentReduction = part.GetWindResistanceBonusPercentage(component.Level);
        var icon = PartArt.Icon(component);
        if (icon is not null)
            bowPartImage.Sprite = icon;
        bowRarityImage.Owner.SetActive(icon is not null);
        if (bowRaritySprites.Length > 0)
            bowRarityImage.Sprite = bowRaritySprites[0];
        windValueLabel.Color = Color.White;
        if (PartArt.RarityIndex(component) is not { } rarity)
            return;
        if (rarity < bowRaritySprites.Length)
            rarityBkgSprite = bowRaritySprites[rarity];
        if (rarity < bowPartRaritySprites.Length)
            bowPartRarityImage.Sprite = bowPartRaritySprites[rarity];
        rarityColor = raysImage.Color = PartArt.RarityColor(rarity);
    }

    public void UpdateWindInfo(Vector2 direction, float strength)
    {
        particlesArenaController ??= Scenes.Find<ParticlesArenaController>();
        particlesArenaController?.SetWindControlled(direction, strength);
        (currentDirection, currentStrength) = (direction, strength);
        ShowStrength(strength);
        float side = direction.X < 0 ? 1f : -1f;
        directionImageParent.Rotation = Quaternion.Euler(0, 0, side * UnsignedAngle(Vector2.UnitY, direction));
        directionArrowImage.Enabled = strength > 0;
    }

    public bool IsShowAnimationPlaying() =>
        !GameStateData.IsWhileTutorial && showWindSequence is { IsActive: true, IsComplete: false };

    public void HideWindInfo()
    {
        StopPresentation();
        windIndicator.SetActive(false);
    }

    public void SetWindDirectionLabelObject(bool enabled) => windDirectionLabelObject.SetActive(enabled);

    public void ShowWindInfoSequence()
    {
        tutorialData ??= MatchShared.Get<GameTutorialData>();
        showWindSequence?.Kill();
        showWindSequence = null;
        StopPresentation();
        if (GameStateData.IsWhileTutorial)
        {
            int completed = TutorialConfig.Instance.GetIngameStepIndex(
                "LongBowCompleted",
                DefinedProperties.TutorialCurrentBowmodeIndex.Value
            );
            if (completed < (tutorialData?.CurrentStepNumber ?? 0))
                showWindSequence = SilentSequence();
            else
            {
                presentation = PresentOnceThePanelRests();
                Core.EngineHost.StartCoroutine(presentation);
            }
        }
        else
            showWindSequence = ReductionSequence();
    }

    /// <summary>
    /// The lesson's panel flies up from the middle of the screen to the top as its step begins, across the sky where
    /// the indicator presents itself: the indicator waits until the panel has come to rest, so that neither passes
    /// over the other.
    /// </summary>
    IEnumerator<Wait> PresentOnceThePanelRests()
    {
        windIndicator.SetActive(false);
        yield return Wait.NextFrame;
        // On the engine's host, which outlives the match's windows: a lesson left meanwhile ends the wait.
        yield return Wait.Until(() =>
            !Owner.IsAlive() || Core.UI.GetWindow<TutorialHud>()?.topMessageInfo.IsMoving != true
        );
        if (!Owner.IsAlive())
            yield break;
        presentation = null;
        showWindSequence = TutorialSequence();
    }

    void StopPresentation()
    {
        if (presentation is not null)
            Core.EngineHost.StopCoroutine(presentation);
        presentation = null;
    }

    Sequence TutorialSequence()
    {
        var middle = Tutorial.middleIndicatorsPosition;
        windIndicator.SetParent(middle);
        windIndicator.Position = middle.Position;
        windIndicator.LocalScale = Vector3.One;
        windIndicator.SetActive(true);
        return Tween
            .Sequence()
            .Append(windIndicator.TweenScale(1.2f, 1f).Eased(Ease.Linear))
            .Looped(Tween.Forever, LoopMode.Yoyo)
            .For(this);
    }

    Sequence SilentSequence() =>
        Tween
            .Sequence()
            .AppendCallback(() =>
            {
                windIndicator.SetActive(true);
                windIndicator.SetParent(Core.UI.RequireWindow<GameplayHudWindow>().tutorialIntroductionMask);
                windIndicator.AnchoredPosition = endWindIndicatorPosition;
                windIndicator.LocalScale = Vector3.Zero;
            })
            .Append(windIndicator.TweenScale(1f, 0.3f))
            .For(this);

    Sequence ReductionSequence()
    {
        // The tutorial's window comes with every match, and marks the middle of the screen for the indicators.
        var middle = Tutorial.middleIndicatorsPosition;
        windIndicator.Position = middle.Position;
        windLabelBkgRect.SizeDelta = startWindLabelSize;
        bowPartBkgRect.LocalScale = Vector3.Zero;
        return Tween
            .Sequence()
            .AppendCallback(() =>
            {
                windIndicator.SetActive(true);
                windIndicator.Position = middle.Position;
            })
            .Append(windIndicator.TweenScale(maxWindInfoScale, 0.3f))
            .AppendInterval(0.2f)
            .AppendCallback(RevealReduction)
            .Append(windLabelBkgRect.TweenSizeDelta(smallWindLabelSize, 0.6f))
            .Join(bowPartBkgRect.TweenScale(1f, 0.6f))
            .Join(windValueLabel.TweenColor(rarityColor, 0.6f))
            .InsertCallback(1.3f, () => StartRoutine(CountDown()))
            .Insert(
                1.3f + coroutineTime + 0.2f,
                windIndicator.TweenAnchoredPosition(endWindIndicatorPosition, 0.6f).Eased(Ease.InQuint)
            )
            .Insert(1.3f + coroutineTime + 0.2f, windIndicator.TweenScale(1f, 0.6f).Eased(Ease.InQuint))
            .Delayed(showAnimationDelay)
            .For(this)
            .OnComplete(() => showWindSequence = null);
    }

    void RevealReduction()
    {
        if (rarityBkgSprite is not null)
            bowRarityImage.Sprite = rarityBkgSprite;
        PlaceLabel(windLabelPositionReduction);
        windReductionObject.SetActive(true);
        windUnitObject.SetActive(false);
        windValueLabel.SetTextDirectly(
            PercentText.Of("-" + currentReduction.ToString("0", CultureInfo.InvariantCulture))
        );
    }

    IEnumerator<Wait> CountDown()
    {
        bowPartPulseEffect.Play();
        PlaceLabel(windLabelPositionWind);
        // The speed takes its unit beside it again, so the pill widens back from the reduction's.
        windLabelBkgRect.TweenSizeDelta(startWindLabelSize, 0.2f).For(this);
        windReductionObject.SetActive(false);
        windUnitObject.SetActive(true);
        float value = currentStrength;
        ShowStrength(value);
        yield return Wait.RealSeconds(0.2f);
        float previous = value;
        for (float elapsed = 0f; elapsed < coroutineTime; elapsed += Clock.Delta)
        {
            value = MathF.Round(Maths.Lerp(currentStrength, currentStrength * windRes, elapsed / coroutineTime), 2);
            if (value != previous)
            {
                Core.Audio.PlayOnce("timerDown");
                previous = value;
            }
            ShowStrength(value);
            yield return Wait.EndOfFrame;
        }
        bowPartPulseEffect.CancelLoop();
    }

    /// <summary>
    /// Moves the value's pill by the step between the wind's place and the given one, from where the pill was laid out:
    /// the layout puts it under the compass, so that the part's badge beside the compass never covers the speed.
    /// </summary>
    void PlaceLabel(Vector2 position)
    {
        restingLabelPosition ??= windLabelBkgRect.AnchoredPosition;
        windLabelBkgRect.AnchoredPosition = restingLabelPosition.Value + position - windLabelPositionWind;
    }

    /// <summary>The speed with two decimals, written with the device's decimal mark: "0.43" or "0,43".</summary>
    void ShowStrength(float value) => windValueLabel.SetTextDirectly(value.ToString("0.00", Device.Culture));

    static float UnsignedAngle(Vector2 from, Vector2 to)
    {
        float lengths = from.Length() * to.Length();
        return lengths < 1e-6f
            ? 0f
            : MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }
}
