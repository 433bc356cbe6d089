/*
 * Matches the orthographic size of the camera on its own object to the display, and tells the
 * cross-promo object when that size changes. It checks repeatedly after creation, and other code
 * can ask for a check through the static methods, which do nothing before an instance exists.
 */
using Quiverhall.Engine.Graphics;

namespace FWSDK;

/// <summary>Keeps an overlay camera's size at half the screen's height, in pixels.</summary>
public sealed class SolvaryCameraScript : Behaviour
{
    const int Recalculations = 50;
    const float SecondsApart = 0.1f;

    Camera? solvaryCamera;

    public static SolvaryCameraScript? Instance { get; private set; }

    protected override void OnCreate()
    {
        Instance = this;
        solvaryCamera = Owner.Get<Camera>();
        StartRoutine(Settle());
    }

    IEnumerator<Wait> Settle()
    {
        // Fifty checks 0.1 seconds apart follow the screen for about five seconds after creation.
        for (int time = 0; time < Recalculations; time++)
        {
            RecalculateSizeNow();
            yield return Wait.Seconds(SecondsApart);
        }
    }

    public static void RecalculateCameraSize() => Instance?.StartRoutine(Instance.AfterTwoFrames());

    public static void RecalculateCameraSizeNow() => Instance?.RecalculateSizeNow();

    IEnumerator<Wait> AfterTwoFrames()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        RecalculateSizeNow();
    }

    public void RecalculateSizeNow()
    {
        // The division is between integers, so a height of 1081 gives 540.
        float target = Display.Height / 2;
        if (solvaryCamera is null || solvaryCamera.OrthographicSize == target)
            return;
        FWLogger.Info(
            $"Screen size changed. New camera size: {target} (was: {solvaryCamera.OrthographicSize}). Time: {Clock.Time}",
            this
        );
        solvaryCamera.OrthographicSize = target;
        // Comes after the new size is set, and is skipped when nothing changed.
        PMCrossPromoObject.Instance?.UpdateSize();
    }
}
