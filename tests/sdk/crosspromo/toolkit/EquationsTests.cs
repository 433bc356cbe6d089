/*
 * Checks the easing functions as plain arithmetic, with no scene or clock. The arguments are time,
 * start value, total change and duration, so a finished ease gives start plus change. One test
 * runs over the whole enum for both ends, a table fixes points in between, and the last covers
 * vectors, colours and undefined eases.
 */
namespace FWSDK.Tests;

public class EquationsTests
{
    [Fact]
    public void EveryEaseRunsFromTheStartToTheEndSaveTheCorrectedExponentials()
    {
        foreach (EasePMGUI ease in Enum.GetValues<EasePMGUI>())
        {
            // The start is 2 and the change 4, so the end is normally 6. Two exponential eases
            // fall short of it: 2 + 0.999 * 4 = 5.996 and 2 + 0.9995 * 4 = 5.998. Code that needs
            // the exact target must set it itself.
            float end = ease switch
            {
                EasePMGUI.EaseInExpo => 2f + 0.999f * 4f,
                EasePMGUI.EaseOutInExpo => 2f + 0.9995f * 4f,
                _ => 6f,
            };
            Assert.Equal(2f, EquationsPMGUI.ChangeFloat(0f, 2f, 4f, 1.5f, ease), 1e-5f);
            Assert.Equal(end, EquationsPMGUI.ChangeFloat(1.5f, 2f, 4f, 1.5f, ease), 1e-4f);
        }
    }

    /// <summary>
    /// Halved curves can be worked out from their parts: EaseOutInQuad at 0.25 is the out curve at
    /// its own halfway point, 0.75, scaled to the first half, which gives 0.375. The Back and
    /// Elastic rows leave the range 0 to 1, so results must not be assumed to stay between start
    /// and end.
    /// </summary>
    [Theory]
    [InlineData(EasePMGUI.Linear, 0.25f, 0.25f)]
    [InlineData(EasePMGUI.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(EasePMGUI.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(EasePMGUI.EaseInOutCubic, 0.25f, 0.0625f)]
    [InlineData(EasePMGUI.EaseOutInQuad, 0.5f, 0.5f)]
    [InlineData(EasePMGUI.EaseOutInQuad, 0.25f, 0.375f)]
    [InlineData(EasePMGUI.EaseInSine, 1f / 3f, 0.1339746f)]
    [InlineData(EasePMGUI.EaseOutBounce, 1f / 2.75f, 1f)]
    [InlineData(EasePMGUI.EaseInBack, 0.2f, -0.0465148f)]
    [InlineData(EasePMGUI.EaseOutBack, 0.8f, 1.0465148f)]
    [InlineData(EasePMGUI.EaseOutElastic, 0.1f, 1.25f)]
    [InlineData(EasePMGUI.EaseInOutExpo, 0.5f, 0.50025f)]
    public void CurvesPassTheirKnownPoints(EasePMGUI ease, float t, float expected) =>
        Assert.Equal(expected, EquationsPMGUI.ChangeFloat(t, 0f, 1f, 1f, ease), 1e-4f);

    [Fact]
    public void TheOutExponentialOvershootsJustBeforeItsEnd()
    {
        float late = EquationsPMGUI.EaseOutExpo(0.999f, 0f, 1f, 1f);
        // The value is slightly above 1 here and exactly 1 at full time, so the last instant does
        // not simply continue the curve.
        Assert.InRange(late, 1.0000001f, 1.0000225f);
        Assert.Equal(1f, EquationsPMGUI.EaseOutExpo(1f, 0f, 1f, 1f));
    }

    [Fact]
    public void SelectorsWorkPerComponentAndGiveNothingForAnUnknownEase()
    {
        // EaseInQuad at half time is 0.25, applied to each component's change: 1 + 0.5, 2 - 1 and
        // 3 + 0.
        Vector3 half = EquationsPMGUI.ChangeVector(0.5f, new(1, 2, 3), new(2, -4, 0), 1f, EasePMGUI.EaseInQuad);
        Assert.Equal(new Vector3(1.5f, 1f, 3f), half);
        Color colour = EquationsPMGUI.ChangeColor(1f, new Color(0, 0.5f, 1, 0), new Color(1, 0.5f, -1, 1), 1f, 0);
        Assert.Equal(new Color(1, 1, 0, 1), colour);
        // An undefined ease gives zero, not the start value, so an animated object would jump to
        // the origin.
        Assert.Equal(Vector3.Zero, EquationsPMGUI.ChangeVector(0.5f, Vector3.One, Vector3.One, 1f, (EasePMGUI)41));
        Assert.Equal(0f, EquationsPMGUI.ChangeFloat(0.5f, 1f, 1f, 1f, (EasePMGUI)(-1)));
        Assert.Equal(
            new Color(0, 0, 0, 0),
            EquationsPMGUI.ChangeColor(0.5f, Color.White, Color.White, 1f, (EasePMGUI)41)
        );
    }
}
