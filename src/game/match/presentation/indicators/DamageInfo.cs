/*
 * Presents a damage number and the part's pictures on one indicator, and animates its entrance.
 * SetDamagePart and UpdateDamageInfo fill in the content, while SetActive shows or hides it.
 * Outside the tutorial, showing plays a single flight from the middle position of the TutorialHud
 * window to endWindIndicatorPosition; in the tutorial the indicator pulses at that middle position
 * instead. Both kinds of sequence are held in showDamageSequence.
 */
using System.Globalization;
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>The damage of the bow's damage part, with its icon and rarity, in composite-bow rounds.</summary>
public sealed class DamageInfo : Behaviour
{
    public required Label damageValueLabel;
    public required Picture bowRarityImage;
    public required Picture bowRarityBoxImage;
    public required Picture bowPartImage;
    public required RectObject damageIndicator;

    /// <summary>By rarity: Common, Rare, Epic, Legendary.</summary>
    public Sprite[] bowRaritySprites = [];
    public Sprite[] bowPartRaritySprites = [];
    public Vector2 endWindIndicatorPosition = new(113, -300);

    /// <summary>None while the indicator is not presented.</summary>
    Sequence? showDamageSequence;

    public void SetDamagePart(OwnedComponent? component)
    {
        // Without a part the pictures stay as they were.
        if (component is null)
            return;
        var icon = PartArt.Icon(component);
        if (icon is not null)
            bowPartImage.Sprite = icon;
        // With no icon found, bowPartImage keeps its last sprite and only the rarity image is
        // hidden.
        bowRarityImage.Owner.SetActive(icon is not null);
        if (PartArt.RarityIndex(component) is not { } rarity)
            return;
        // Epic is index 2, so it needs three sprites; a shorter array leaves the earlier picture.
        if (rarity < bowPartRaritySprites.Length)
            bowRarityBoxImage.Sprite = bowPartRaritySprites[rarity];
        if (rarity < bowRaritySprites.Length)
            bowRarityImage.Sprite = bowRaritySprites[rarity];
    }

    /// <param name="targetPenetrationValue">Not shown.</param>
    public void UpdateDamageInfo(float bowPartDamageValue, float targetPenetrationValue) =>
        damageValueLabel.SetTextDirectly(bowPartDamageValue.ToString("N0", Device.Culture));

    /// <summary>
    /// The tutorial's pulse loops for ever and is left out, or this would stay true.
    /// </summary>
    public bool IsShowAnimationPlaying() =>
        !GameStateData.IsWhileTutorial && showDamageSequence is { IsActive: true, IsComplete: false };

    public void SetActive(bool enabled)
    {
        if (enabled)
            ShowDamageInfoSequence();
        else
            HideDamageInfoIndicator();
    }

    public void ShowDamageInfoSequence()
    {
        // The flight is built anew on each call, the endless pulse only while no sequence is held.
        if (!GameStateData.IsWhileTutorial)
            showDamageSequence = DamageSequence();
        else if (showDamageSequence is null)
            showDamageSequence = TutorialDamageSequence();
    }

    public void HideDamageInfoIndicator() => damageIndicator.SetActive(false);

    static RectObject Middle => Core.UI.RequireWindow<TutorialHud>().middleIndicatorsPosition;

    /// <summary>
    /// Runs a 0.5 s delay, 0.3 s scaling, 0.3 s pause and 0.75 s flight with its joined scaling,
    /// 1.85 s in all.
    /// </summary>
    Sequence DamageSequence() =>
        Tween
            .Sequence()
            .AppendCallback(() =>
            {
                damageIndicator.SetActive(true);
                // Read when the callback runs, not when the sequence is built.
                damageIndicator.Position = Middle.Position;
            })
            .Append(damageIndicator.TweenScale(0.8f, 0.3f))
            .AppendInterval(0.3f)
            .Append(damageIndicator.TweenAnchoredPosition(endWindIndicatorPosition, 0.75f).Eased(Ease.InQuint))
            .Join(damageIndicator.TweenScale(0.8f, 0.75f).Eased(Ease.InQuint))
            .Delayed(0.5f)
            .For(this)
            .OnComplete(() => showDamageSequence = null);

    /// <summary>
    /// Taken into the lesson's window, as the wind's indicator is, so that the veil of the step that explains the damage
    /// lies behind it and not over it.
    /// </summary>
    Sequence TutorialDamageSequence()
    {
        damageIndicator.SetParent(Middle);
        damageIndicator.Position = Middle.Position;
        // Sets the pulse's lower end: the yoyo swings between 1 and 1.2.
        damageIndicator.LocalScale = Vector3.One;
        damageIndicator.SetActive(true);
        return Tween
            .Sequence()
            .Append(damageIndicator.TweenScale(1.2f, 1f).Eased(Ease.Linear))
            .Looped(Tween.Forever, LoopMode.Yoyo)
            .For(this);
    }
}
