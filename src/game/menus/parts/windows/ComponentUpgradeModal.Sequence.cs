/*
 * Builds the timed show of an upgrade and holds the steps it runs. The card grows into place, its
 * cards drain while it whitens, and at full white LevelUp swaps in the new level, so the change is
 * hidden by the flash. The two statistics then follow one after the other through StatBlock, and
 * the continue panel comes last. Show builds the sequence and pauses it; OnShown lets it run.
 */
using System.Globalization;
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace UI.Parts;

public partial class ComponentUpgradeModal
{
    /// <summary>
    /// Seconds that a statistic's panel takes to pop in.
    /// </summary>
    const float StatPop = 0.35f;

    /// <summary>
    /// Needs the poses reset beforehand, since the tweens start from the scales and positions set
    /// there. The first two entries of stats are read, and previousLevel is the level before the
    /// upgrade, so each block counts from that level's value to the next one's.
    /// </summary>
    Sequence BuildSequence(Component part, int previousLevel, ComponentStat[] stats, float maxValue)
    {
        // The cards that this upgrade cost, from which the counter drains; zero when the tuning
        // has no row.
        int cards = rarityLevel?.cardsNeeded ?? 0;
        var card = simpleComponentInfo.Owner;
        // Append starts a step after the previous one and Join runs beside it. The drain and the
        // whitening share the same 0.5 seconds, so the count reaches zero as LevelUp fires. The
        // panel's pulse is two loops of 0.2 seconds, out and back, within the 0.5 seconds of the
        // fade. The last callback clears inAnimation, after which the back key closes the window
        // instead of completing the show.
        var sequence = Tween
            .Sequence()
            .Append(card.TweenLocalPosition(cardPosition, 0.25f).Eased(Ease.OutCubic))
            .Join(card.TweenScale(cardScale, 0.25f).Eased(Ease.OutCubic))
            .InsertCallback(0, () => blinkParticles.Play())
            .Append(
                Tween
                    .Value(1f, 0f, 0.5f, x => DrainCards(x, cards))
                    .Eased(Ease.Linear)
                    .OnStart(() =>
                    {
                        countParticles.Play();
                        sliderParticleEffect?.Play();
                    })
            )
            .Join(Blend(0, 1, Ease.InCubic).OnComplete(LevelUp))
            .Append(Blend(1, 0, Ease.OutCubic))
            .Join(cardPanel.TweenScale(2, 0.2f).Eased(Ease.Linear).Looped(2, LoopMode.Yoyo))
            .Append(
                StatBlock(
                    powerPanel,
                    part.GetStatValue(stats[0], previousLevel),
                    part.GetStatValue(stats[0], previousLevel + 1),
                    componentInfo.firstStatValueLabel,
                    componentInfo.firstStatSlider,
                    componentInfo.firstStatBonusLabel,
                    powerParticles,
                    maxValue
                )
            )
            .AppendInterval(0.2f)
            .Append(
                StatBlock(
                    stabilityPanel,
                    part.GetStatValue(stats[1], previousLevel),
                    part.GetStatValue(stats[1], previousLevel + 1),
                    componentInfo.secondStatValueLabel,
                    componentInfo.secondStatSlider,
                    componentInfo.secondStatBonusLabel,
                    stabilityParticles,
                    maxValue
                )
            )
            .AppendCallback(() => Core.Audio.Play("upgrade_bar_shown"))
            .Append(continuePanel.TweenScale(1, 0.25f).Eased(Ease.OutBack))
            .AppendCallback(() => inAnimation = false)
            .For(Owner);
        return sequence;
    }

    /// <summary>
    /// Takes x from 1 down to 0 as the share of cards left. With 20 cards, x at 0.5 puts the bar at
    /// half and the count at 10/20; the cast drops fractions, so 0.99 shows 19.
    /// </summary>
    void DrainCards(float x, int cards)
    {
        if (componentSlider is not null)
            componentSlider.Value = x;
        ShowCount((int)(cards * x), cards);
    }

    /// <summary>
    /// Fades the card's white through the material: 0 is its normal look, where ResetPoses leaves
    /// it, and 1 is full white.
    /// </summary>
    Tween Blend(float from, float to, Ease ease) =>
        Tween.Value(from, to, 0.5f, blend => whiteningMaterial.SetFloat(BlendName, blend)).Eased(ease);

    /// <summary>The moment the card reaches its new level.</summary>
    void LevelUp()
    {
        if (componentCountLabel is not null)
        {
            if (isMaxLevel)
            {
                // The text here is a key to be localized, while ShowCount switched the label to
                // literal text for its numbers.
                componentCountLabel.UseNonLocalizedTextInput = false;
                componentCountLabel.SetText("maxLevel");
                if (componentSlider is not null)
                    componentSlider.Value = 1;
            }
            else
            {
                // The bar starts on what the next level needs, with the cards that are left over: the count that the
                // part's card shows from now on.
                int left = currentOwnedComponent?.Count ?? 0;
                int needed = nextRarityLevel?.cardsNeeded ?? 0;
                ShowCount(left, needed);
                // With 5 cards left and 20 needed the bar stands at 0.25; a surplus such as 30 of
                // 20 is held at 1, and a need of zero gives an empty bar instead of a division by
                // zero.
                if (componentSlider is not null)
                    componentSlider.Value = needed > 0 ? Math.Min(1f, (float)left / needed) : 0;
            }
        }
        rayEffect.Play();
        bumpEffect.Play();
        // The title counts one above the stored level. An upgrade from stored level 2 to 3 opens
        // with the title at 3 and turns it to 4 here.
        ShowLevel(level + 1, newLevelColor);
        ShowCardAtNewLevel();
    }

    /// <summary>The flashed card comes out of the white at the level that the title now names.</summary>
    void ShowCardAtNewLevel()
    {
        if (currentOwnedComponent is not { } before)
            return;
        // A fresh record is built so that currentOwnedComponent keeps the old level, from which
        // OnHidden works out the experience.
        var after = new OwnedComponent
        {
            Name = before.Name,
            Level = before.Level + 1,
            Count = before.Count,
            Component = before.Component,
        };
        simpleComponentInfo.SetComponentData(after, shownPreregistered, true);
    }

    /// <summary>One statistic's block pops in and, when the level raised it, counts up to its new value.</summary>
    Sequence StatBlock(
        SceneObject panel,
        int oldValue,
        int newValue,
        Label? valueLabel,
        SliderControl? bar,
        Label? bonusLabel,
        ParticleEmitter? particles,
        float maxValue
    )
    {
        var block = Tween
            .Sequence()
            .AppendCallback(() => Core.Audio.Play("upgrade_bar_shown"))
            .Append(panel.TweenScale(1, StatPop).Eased(bumpCurve));
        // A statistic that did not rise only pops in, without count, sound or bonus label.
        if (newValue <= oldValue)
            return block;
        // A block built without its bar, label, bonus or effect shows the rest.
        var fillArea = bar?.Fill;
        return block
            .AppendInterval(0.2f)
            .AppendCallback(() =>
            {
                Core.Audio.Play("upgrade_counter");
                // The fill is narrowed a little so that the tween below can swell it back to full
                // width in the second half of the count.
                if (fillArea is not null)
                    fillArea.LocalScale = fillArea.LocalScale with { X = 0.96f };
            })
            .Append(
                Tween
                    .Value(oldValue, newValue, 0.5f, value => Count((int)value, valueLabel, bar, particles, maxValue))
                    .Eased(Ease.Linear)
            )
            .Join(
                fillArea is null
                    ? Tween.After(0.5f, () => { })
                    : fillArea.TweenScale(Vector3.One, 0.25f).Eased(Ease.InCubic).Delayed(0.25f)
            )
            .AppendCallback(() =>
            {
                particles?.Stop();
                bonusLabel?.Owner.SetActive(true);
            });
    }

    /// <summary>
    /// Runs on each update of the count, so the particles are started only if they are not already
    /// playing. A value of 30 against a maximum of 120 fills the bar to 0.25; a maximum of zero
    /// leaves it empty.
    /// </summary>
    static void Count(int value, Label? label, SliderControl? bar, ParticleEmitter? particles, float maxValue)
    {
        if (particles is { IsPlaying: false })
            particles.Play();
        if (bar is not null)
            bar.Value = maxValue > 0 ? value / maxValue : 0;
        // A block built without its bar, label or effect shows the rest.
        label?.SetTextDirectly(value.ToString(CultureInfo.InvariantCulture));
    }
}
