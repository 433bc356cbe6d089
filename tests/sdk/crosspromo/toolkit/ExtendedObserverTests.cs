/*
 * Checks how a touch is sorted into tap or drag by its distance from where it began. The first
 * test plays a finger's path frame by frame and compares the events heard, joined into one string;
 * the second asks the button directly about a touch.
 */
namespace FWSDK.Tests;

public class ExtendedObserverTests : OverlayTest
{
    /// <summary>
    /// With precise taps, 4.9 still counts as a tap and 20 starts a drag. Returning to 0 does not
    /// turn the drag back into a tap, as the row 20, 0, 0 shows.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true, new float[] { }, "down up")]
    [InlineData(true, new float[] { 2, 3, 4.9f }, "down up")]
    [InlineData(true, new float[] { 2, 20, 30 }, "down begin cancel move end")]
    [InlineData(true, new float[] { 20, 30, 40 }, "down begin begin cancel move end")]
    [InlineData(true, new float[] { 20 }, "down begin end up")]
    [InlineData(true, new float[] { 20, 0, 0 }, "down begin begin cancel move end")]
    [InlineData(false, new float[] { 2, 20, 30 }, "down move move up")]
    public void TapsAreToldFromDragsByHowFarTheFingerWent(bool precise, float[] path, string expected)
    {
        var button = Touchable<ExtendedObserverColliderPMGUI>("button", Vector3.Zero, new(400, 400));
        button.requirePreciseTap = precise;
        List<string> heard = Listen(button);
        Frame(Down(0, At(0, 0)));
        foreach (float x in path)
            Frame(Moved(0, At(x, 0)));
        // The finger lifts where it last was; an empty path gives 0, the point where it went down.
        Frame(Up(0, At(path.LastOrDefault(), 0)));
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [IsolatedFact]
    public void ATravelOfExactlyTheThresholdIsFarAndStaysFar()
    {
        var button = Touchable<ExtendedObserverColliderPMGUI>("button", Vector3.Zero, new(400, 400));
        // (3, 4) is exactly 5 from the origin, so the limit itself already counts as far.
        var touch = new ObserverTouchPMGUI(0) { worldPosition = new Vector2(3, 4) };
        Assert.False(button.IsGestureTap(touch));
        // The touch is now 1 away, but having once been far is remembered.
        touch.worldPosition = new Vector2(0, 1);
        Assert.False(button.IsGestureTap(touch));
    }
}
