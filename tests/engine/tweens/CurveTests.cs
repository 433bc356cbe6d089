/*
 * Checks easing formulas at sample points, and keyed curves between, at and beyond their keys.
 */
namespace Quiverhall.Engine.Tests;

public class CurveTests
{
    /// <summary>
    /// OutQuad at 0.5, for example, is 1 - 0.5 * 0.5 = 0.75. OutBack and OutElastic pass 1 on their
    /// way, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    public void Easings_have_their_usual_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.At(t), 0.001f);

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2.5f, 4f)]
    [InlineData(9f, 7f)]
    public void A_curve_follows_its_tangents_holds_steps_and_is_level_outside(float time, float expected)
    {
        // A level start and an arriving slope of 4 make the first part time squared, so 1 gives 1.
        // The infinite leaving slope holds 4 until the key at 3.
        var parabolaThenStep = new Curve(
            new CurveKey(0, 0),
            new CurveKey(2, 4, 4, float.PositiveInfinity),
            new CurveKey(3, 7)
        );
        Assert.Equal(expected, parabolaThenStep.Evaluate(time), 0.001f);
    }

    [Fact]
    public void Keys_given_out_of_order_are_taken_in_order_of_time_and_ties_as_they_came()
    {
        // Two keys at time 1 make a jump, and swapping them would turn it around.
        var curve = new Curve(new CurveKey(3, 7), new CurveKey(1, 1), new CurveKey(1, 2), new CurveKey(0, 0));
        Assert.Equal([(0f, 0f), (1f, 1f), (1f, 2f), (3f, 7f)], curve.Keys.Select(key => (key.Time, key.Value)));
    }
}
