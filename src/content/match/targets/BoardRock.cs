namespace Quiverhall.Content.Match;

/// <summary>
/// Rocks a target's board back on its hinge when an arrow sticks in it, and lets it settle. An arrow that sticks
/// becomes the board's child, so a new child is the hit.
/// </summary>
sealed class BoardRock : Behaviour
{
    const float Degrees = 2.5f;
    const float Seconds = 0.9f;
    const float Swings = 3.5f;

    int children = -1;
    float since = Seconds;

    protected override void OnUpdate()
    {
        int now = Owner.Children.Count;
        if (children >= 0 && now > children)
            since = 0f;
        children = now;
        if (since >= Seconds)
            return;
        since = Math.Min(since + Clock.Delta, Seconds);
        float share = since / Seconds;
        float angle = Degrees * (1f - share) * (1f - share) * MathF.Sin(share * Swings * MathF.Tau);
        Owner.LocalRotation = Quaternion.Euler(angle, 0, 0);
    }
}
