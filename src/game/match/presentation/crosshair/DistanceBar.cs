using System.Globalization;
using Items;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;

namespace Gameplay.UI;

/// <summary>One drop mark of the long bow's sight: a distance, placed as far below the centre as an arrow drops there.</summary>
public class DistanceBar : Behaviour
{
    public const float barBaseScale = 0.2f;
    public const float crosshairMinimumDistanceBarPosition = -0.5f;
    public const float minBarOffsetY = -0.29f;
    public const float crosshair3dLabelScale = 0.15f;
    public const float calibrationFactor = 1.2f;

    public required Label distanceLabel;

    RectObject? cachedRectTransform;
    GameModesList? cachedGameModesList;

    protected RectObject CachedRect => cachedRectTransform ??= Rect;

    /// <summary>How far the mark stands from the sight's centre, in heights of the sight; down is negative.</summary>
    public float MarkY => CachedRect.AnchoredPosition.Y;

    GameModesList? ModesList => cachedGameModesList ??= MatchShared.Get<GameModesList>();

    public void Set(
        int distanceValue,
        BowController? bow,
        bool changePosition,
        float targetFoV,
        float currentPower,
        float flightTime
    )
    {
        distanceLabel.SetTextDirectly(distanceValue.ToString(CultureInfo.InvariantCulture));
        // No round is being played between rounds.
        if (!changePosition || bow is null || ModesList?.Current?.BowMode is not { } bowMode)
            return;
        var stats = ComponentsStatsConfig.Instance;
        float aspect = (float)Display.Width / Display.Height;
        float middle = bow.GetArrowFlightAnimTime(stats.longBowCrosshairMiddleDistance);
        float drop = 0.5f * GameStateData.GravityValue * currentPower * (flightTime * flightTime - middle * middle);
        float angle = MathF.Atan(drop / distanceValue) * 180f / MathF.PI;
        float y;
        if (bowMode.display2dCrosshair)
            y = Maths.Lerp(0f, crosshairMinimumDistanceBarPosition, angle / (aspect * targetFoV * 0.5f));
        else
        {
            distanceLabel.Owner.LocalScale = new Vector3(crosshair3dLabelScale);
            float zoomed = bowMode.zoomBaseValue - bowMode.zoomMaxBonus;
            float factor = Maths.Lerp(
                stats.longbow3dCrosshairMinGravityFactor,
                stats.longbow3dCrosshairMaxGravityFactor,
                Maths.InverseLerp(zoomed, zoomed - bowMode.zoomMaxBonusIncrease, targetFoV)
            );
            y = Maths.Lerp(0f, crosshairMinimumDistanceBarPosition, angle / (factor * targetFoV)) * calibrationFactor;
        }
        CachedRect.AnchoredPosition = new Vector2(0, y);
    }

    /// <param name="onlyIfFitsInCrosshair">A mark that falls below the sight stays hidden.</param>
    public void Show(bool onlyIfFitsInCrosshair)
    {
        if (onlyIfFitsInCrosshair && CachedRect.AnchoredPosition.Y < minBarOffsetY)
            return;
        Owner.SetActive(true);
        Tween
            .To(() => Owner.LocalScale.X, x => Owner.LocalScale = Owner.LocalScale with { X = x }, barBaseScale, 0.3f)
            .For(Owner);
    }

    /// <summary>Puts the distance on the left of the bar or, as built, on its right.</summary>
    public void SetLabelSide(bool left)
    {
        if (distanceLabel.Rect.Parent is not RectObject holder)
            return;
        float x = MathF.Abs(holder.AnchoredPosition.X);
        holder.AnchorMin = holder.AnchorMax = new Vector2(left ? 0 : 1, 0.5f);
        holder.AnchoredPosition = new Vector2(left ? -x : x, 0);
        distanceLabel.Rect.Pivot = new Vector2(left ? 1 : 0, 0.5f);
    }

    public void Hide()
    {
        Owner.KillTweens();
        Owner.LocalScale = new Vector3(0, barBaseScale, barBaseScale);
        Owner.SetActive(false);
    }
}
