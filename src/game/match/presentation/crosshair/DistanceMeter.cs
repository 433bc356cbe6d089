using Quiverhall.Game.SkillShot;

namespace Gameplay.UI;

/// <summary>The long bow's drop marks: where arrows shot at 20, 40 and 60 m (and further in the skill shot) land.</summary>
public sealed class DistanceMeter : Behaviour
{
    public const int maxBars = 3;
    public const int maxBarsSkillShot = 6;

    /// <summary>How far apart, in heights of the sight, two marks must stand for their distances to read apart.</summary>
    public const float minMarkSpacing = 0.07f;

    /// <summary>How far apart, in heights of the sight, two marks' bars must stand to be told apart.</summary>
    public const float minBarSpacing = 0.025f;

    /// <summary>Nearest first.</summary>
    public List<DistanceBar> distanceBars = [];

    /// <summary>The lesson's bar with its helper lines; a sight built without one leaves it out.</summary>
    public TutorialDistanceBar? tutorialBar;

    float targetFoV;
    float currentPower;

    /// <summary>The bow of the last <see cref="Show"/>; none before the first.</summary>
    BowController? bow;

    /// <summary>None while no mark is being revealed.</summary>
    Routine? reveal;
    readonly float[] markHeights = new float[maxBarsSkillShot];
    readonly bool[] markAllowed = new bool[maxBarsSkillShot];
    readonly MarkSide[] markSides = new MarkSide[maxBarsSkillShot];

    int UsedBars =>
        Math.Min(distanceBars.Count, GameStateData.CurrentGameType == GameType.Skillshot ? maxBarsSkillShot : maxBars);

    static int DistanceOf(int index) => 20 * (index + 1);

    public void Set(float targetFoV, float currentPower, BowController bow)
    {
        for (int i = 0; i < UsedBars; i++)
        {
            int distance = DistanceOf(i);
            distanceBars[i].Set(distance, bow, true, targetFoV, currentPower, bow.GetArrowFlightAnimTime(distance));
            distanceBars[i].Hide();
        }
    }

    public void Show(float targetFoV, float currentPower, BowController bow)
    {
        (this.targetFoV, this.currentPower, this.bow) = (targetFoV, currentPower, bow);
        Set(targetFoV, currentPower, bow);
        reveal?.Stop();
        reveal = StartRoutine(RevealFarthestFirst());
    }

    public void Hide()
    {
        reveal?.Stop();
        for (int i = 0; i < UsedBars; i++)
            distanceBars[i].Hide();
    }

    public void SetTutorialDistanceBar(Vector3 targetPosition, int distanceValue)
    {
        if (tutorialBar is null)
            return;
        tutorialBar.Set(distanceValue, bow, false, 0, 0, 0);
        tutorialBar.Show(false);
        if (bow is not null)
            tutorialBar.SetHelperBars(
                targetPosition,
                distanceValue,
                bow,
                true,
                targetFoV,
                currentPower,
                bow.GetArrowFlightAnimTime(distanceValue)
            );
    }

    public void ChangeTutorialDistanceBarState(bool enabled)
    {
        if (tutorialBar is null)
            return;
        if (enabled)
            tutorialBar.Show(false);
        else
            tutorialBar.Hide();
    }

    IEnumerator<Wait> RevealFarthestFirst()
    {
        int used = Math.Min(UsedBars, maxBarsSkillShot);
        for (int i = 0; i < used; i++)
        {
            markHeights[i] = distanceBars[i].MarkY;
            markAllowed[i] = IsVisibleMark(i);
        }
        ChooseReadable(markHeights.AsSpan(0, used), markAllowed.AsSpan(0, used), markSides.AsSpan(0, used));
        for (int i = used - 1; i >= 0; i--)
        {
            if (markSides[i] != MarkSide.Hidden)
            {
                distanceBars[i].SetLabelSide(markSides[i] == MarkSide.Left);
                distanceBars[i].Show(true);
            }
            yield return Wait.RealSeconds(0.1f);
        }
        reveal = null;
    }

    /// <summary>
    /// Which marks to show, nearest first, and on which side of its bar each one's distance stands: those allowed that
    /// fit in the sight, with the distance on the right unless it would stand on a nearer one there, then on the left.
    /// A mark whose bar would lie on a nearer shown bar, as all of them do where there is no drop, stays hidden, so that
    /// no two distances are drawn over each other.
    /// </summary>
    public static void ChooseReadable(ReadOnlySpan<float> heights, ReadOnlySpan<bool> allowed, Span<MarkSide> sides)
    {
        float? lastBar = null,
            lastRight = null,
            lastLeft = null;
        for (int i = 0; i < heights.Length; i++)
        {
            float y = heights[i];
            sides[i] = MarkSide.Hidden;
            if (!allowed[i] || y < DistanceBar.minBarOffsetY || (lastBar is { } bar && bar - y < minBarSpacing))
                continue;
            if (lastRight is not { } right || right - y >= minMarkSpacing)
                (sides[i], lastRight) = (MarkSide.Right, y);
            else if (lastLeft is not { } left || left - y >= minMarkSpacing)
                (sides[i], lastLeft) = (MarkSide.Left, y);
            if (sides[i] != MarkSide.Hidden)
                lastBar = y;
        }
    }

    static bool IsVisibleMark(int index)
    {
        if (GameStateData.CurrentGameType != GameType.Skillshot)
            return true;
        var visibility = SkillShotConfig.Instance.distanceBarsVisibility;
        return index < visibility.Length && visibility[index];
    }
}

/// <summary>Where a drop mark's distance stands beside its bar, or that the mark is not shown.</summary>
public enum MarkSide
{
    Hidden,
    Right,
    Left,
}
