/*
 * Chains tweens on one object: it slides in for 0.125 seconds, then Tremble shakes its scale for
 * 0.5 and, one second after the slide in, slides it back and deactivates the owner. A new call
 * restarts the chain from the start position.
 */
using Keystane.UI;

namespace Gameplay.UI;

/// <summary>A side note that slides out next to a player's score, trembles, and slides back.</summary>
public sealed class ScoreInfo : Behaviour
{
    public required Label scoreLabel;
    public required SceneObject moveObject;
    public float startXPosition = 1.55f;
    public float endXPosition = -0.2f;

    string lastDisplayedScore = "";

    public void Initialize() => Owner.SetActive(false);

    public void DisplayScoreInfo(string score)
    {
        Owner.SetActive(true);
        // A note still under way could otherwise go on to hide the new one, and the scale may have
        // been caught in mid-tremble.
        moveObject.KillTweens();
        moveObject.LocalScale = Vector3.One;
        moveObject.LocalPosition = moveObject.LocalPosition with { X = startXPosition };
        if (score != lastDisplayedScore)
        {
            scoreLabel.SetTextDirectly(score);
            lastDisplayedScore = score;
        }
        moveObject.TweenLocalX(endXPosition, 0.125f).OnComplete(Tremble);
    }

    void Tremble()
    {
        Tween
            .Value(0f, 1f, 0.5f, value => moveObject.LocalScale = Jitter(0.1f - 0.1f * value))
            .For(moveObject)
            .OnComplete(() => moveObject.LocalScale = Vector3.One);
        moveObject.TweenLocalX(startXPosition, 0.125f).Delayed(1f).OnComplete(() => Owner.SetActive(false));
    }

    /// <summary>
    /// Halfway through the tremble the amount is 0.05, so x and y each get their own random factor
    /// between 0.95 and 1.05.
    /// </summary>
    static Vector3 Jitter(float amount) =>
        new(Chance.Range(1f - amount, 1f + amount), Chance.Range(1f - amount, 1f + amount), 1f);
}
