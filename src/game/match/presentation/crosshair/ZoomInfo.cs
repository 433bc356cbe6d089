/*
 * Reveals a panel with a bow part and a number that counts up from 0. SetZoomPart supplies the
 * pictures and the rarity colour, then ShowZoomStat stores the target and starts the tween
 * sequence, whose callback starts Count. The sequence takes the rarity colour as it is built, so
 * SetZoomPart has to come first for the label to turn the new part's colour. HideZoomInfo ends
 * both tween and routine, whereas SetVisibility changes only the alpha and leaves the count
 * running.
 */
using System.Globalization;
using Items;
using Keystane;
using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>While a long bow is drawn: the zoom part's icon and rarity, and its zoom bonus counting up in per cent.</summary>
public sealed class ZoomInfo : Behaviour
{
    public required CanvasGroup zoomInfoCG;
    public required Label zoomValueLabel;
    public required Picture bowPartRarityImage;
    public required Picture bowPartImage;

    /// <summary>By rarity: Common, Rare, Epic, Legendary.</summary>
    public Sprite[] bowPartRaritySprites = [];
    public required RectObject zoomLabelBkgRect;
    public required RectObject bowPartBkgRect;
    public required Effect bowPartPulseEffect;
    public required Picture raysImage;
    public Vector2 startZoomLabelSize = new(206, 60);
    public Vector2 smallZoomLabelSize = new(120, 60);

    float currentZoomStat;
    Color rarityColor = Color.White;

    // Each is none while it does not run.
    Sequence? reveal;
    Routine? counting;

    public void SetZoomPart(OwnedComponent? component)
    {
        if (component is null)
            return;
        if (PartArt.Icon(component) is { } icon)
            bowPartImage.Sprite = icon;
        // Resets the label to white, the colour from which the reveal tweens it to the rarity's.
        zoomValueLabel.Color = Color.White;
        if (PartArt.RarityIndex(component) is not { } rarity)
            return;
        if (rarity < bowPartRaritySprites.Length)
            bowPartRarityImage.Sprite = bowPartRaritySprites[rarity];
        rarityColor = raysImage.Color = PartArt.RarityColor(rarity);
    }

    public void ShowZoomStat(float zoomStat, float coroutineTime)
    {
        currentZoomStat = zoomStat;
        zoomValueLabel.SetTextDirectly("0");
        ShowZoomInfoSequence(coroutineTime);
    }

    public void HideZoomInfo()
    {
        reveal?.Kill();
        counting?.Stop();
        Owner.SetActive(false);
    }

    public void SetVisibility(bool visible) => zoomInfoCG.Alpha = visible ? 1f : 0f;

    public void ShowZoomInfoSequence(float coroutineTime)
    {
        Owner.SetActive(true);
        reveal?.Kill();
        zoomLabelBkgRect.SizeDelta = startZoomLabelSize;
        bowPartBkgRect.LocalScale = Vector3.Zero;
        // The three tweens share the first 0.6 s and the count starts at 0.2 s. The appended
        // interval follows the tweens, so with a coroutineTime of 2 the sequence lasts 2.6 s.
        reveal = Tween
            .Sequence()
            .Append(zoomLabelBkgRect.TweenSizeDelta(smallZoomLabelSize, 0.6f))
            .Join(bowPartBkgRect.TweenScale(1f, 0.6f))
            .Join(zoomValueLabel.TweenColor(rarityColor, 0.6f))
            .InsertCallback(0.2f, () => counting = StartRoutine(Count(coroutineTime)))
            .AppendInterval(coroutineTime)
            .For(this);
    }

    IEnumerator<Wait> Count(float coroutineTime)
    {
        bowPartPulseEffect.Play();
        int previous = 0;
        for (float elapsed = 0f; elapsed < coroutineTime; elapsed += Clock.Delta)
        {
            // With a target of 40 over 2 s, 0.5 s in gives 10. A time of zero never enters the
            // loop, so nothing is divided by it.
            int value = Maths.RoundToInt(Maths.Lerp(0f, currentZoomStat, elapsed / coroutineTime));
            // Ticks only when the rounded number changes, not each frame, and stays silent while
            // the panel is faded out.
            if (value != previous && !Maths.IsNear(zoomInfoCG.Alpha, 0f))
                Core.Audio.PlayOnce("timerDown");
            previous = value;
            zoomValueLabel.SetTextDirectly(value.ToString(CultureInfo.InvariantCulture));
            yield return Wait.EndOfFrame;
        }
        bowPartPulseEffect.CancelLoop();
    }
}
