/*
 * Keeps a tracker over the target's place on screen and stretches a line to it from each end of
 * the bar. SetHelperBars passes the distance values to the base bar and stores the target's
 * position; OnUpdate then repeats UpdateTracker with that position, so the lines follow the camera
 * between calls. The longer line picks the fill colour.
 */
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;

namespace Gameplay.UI;

/// <summary>The lesson's distance bar: two helper lines from its ends to the target, coloured by how far off the bar the target lies.</summary>
public sealed class TutorialDistanceBar : DistanceBar
{
    public const float GREEN_COLOR_THRESHOLD = 1.0f;
    public const float YELLOW_COLOR_THRESHOLD_1 = 1.75f;
    public const float YELLOW_COLOR_THRESHOLD_2 = 2.25f;
    public const float RED_COLOR_THRESHOLD = 3.0f;

    static readonly Color Green = new(0, 1, 0);
    static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);
    static readonly Color Red = new(1, 0, 0);

    public required RectObject leftHelperBar;
    public required RectObject rightHelperBar;
    public required RectObject targetTracker;
    public List<Picture> fillImages = [];

    CameraController? cameraController;
    Vector3 targetPosition;

    public void SetHelperBars(
        Vector3 targetPosition,
        int distanceValue,
        BowController bow,
        bool changePosition,
        float targetFoV,
        float currentPower,
        float flightTime
    )
    {
        Set(distanceValue, bow, changePosition, targetFoV, currentPower, flightTime);
        this.targetPosition = targetPosition;
        UpdateTracker();
    }

    /// <summary>The colour for the longer helper line, in multiples of the bar's half width; null keeps the colour.</summary>
    public static Color? ColorFor(float longest, float halfWidth)
    {
        // With a half width of 100, a length of 137.5 is halfway from green to yellow, 175 to 225
        // returns null and so keeps the last colour, 262.5 is halfway from yellow to red, and 300
        // is red.
        if (longest < GREEN_COLOR_THRESHOLD * halfWidth)
            return Green;
        if (longest < YELLOW_COLOR_THRESHOLD_1 * halfWidth)
            return Color.Lerp(Green, Yellow, (longest - halfWidth) / (0.75f * halfWidth));
        if (longest > YELLOW_COLOR_THRESHOLD_2 * halfWidth)
            return Color.Lerp(Yellow, Red, (longest - YELLOW_COLOR_THRESHOLD_2 * halfWidth) / (0.75f * halfWidth));
        return null;
    }

    protected override void OnUpdate() => UpdateTracker();

    void UpdateTracker()
    {
        // Looked up again on each update until one is registered, then kept.
        cameraController ??= MatchShared.Get<CameraController>();
        if (cameraController is null)
            return;
        var camera = cameraController.MainCamera;
        var ray = camera.ScreenRay(camera.WorldToScreen(targetPosition).AsVector2());
        // The division below needs a ray that advances along Z; without one, the tracker and lines
        // stay as they were.
        if (MathF.Abs(ray.Direction.Z) < 1e-6f)
            return;
        targetTracker.Position = camera.Owner.Position + ray.Direction * (targetTracker.Position.Z / ray.Direction.Z);
        var tracker = targetTracker.AnchoredPosition;
        // The helper lines stand in the bar's own rectangle.
        float halfWidth = (leftHelperBar.Parent as RectObject)?.Width * 0.5f ?? 0f;
        // Each vector runs from one end of the bar to the tracker. With a half width of 100 and
        // the tracker at (30, 0), the lines are 130 and 70 long, and 130 sets the colour.
        var left = new Vector2(tracker.X + halfWidth, tracker.Y);
        var right = new Vector2(tracker.X - halfWidth, tracker.Y);
        Point(leftHelperBar, left);
        Point(rightHelperBar, right);
        if (ColorFor(MathF.Max(left.Length(), right.Length()), halfWidth) is { } color)
            SetFillColor(color);
    }

    static void Point(RectObject bar, Vector2 line)
    {
        // The arctangent only covers -90 to 90 degrees, so a line pointing left gets half a turn
        // more: (-1, 1) gives -45 + 180 = 135. A line of no length divides zero by zero, and the
        // NaN becomes 0 below.
        float angle = MathF.Atan(line.Y / line.X) * 180f / MathF.PI + (line.X < 0 ? 180f : 0f);
        bar.LocalRotation = Quaternion.Euler(0, 0, float.IsNaN(angle) ? 0f : angle);
        bar.SizeDelta = bar.SizeDelta with { X = line.Length() };
    }

    void SetFillColor(Color color)
    {
        foreach (var image in fillImages)
            image.Color = color with { A = image.Color.A };
    }
}
