/*
 * Checks that a gradient sorts its stops by place, blends between neighbours and holds the end
 * colours beyond them.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Engine.Tests.Graphics;

public class GradientTests
{
    static readonly Color Red = new(1, 0, 0, 1);
    static readonly Color Green = new(0, 1, 0, 1);
    static readonly Color Blue = new(0, 0, 1, 1);

    [Fact]
    public void StopsGivenOutOfOrderBlendInOrderAndEvenColoursSpreadEvenly()
    {
        var shuffled = new Gradient((1f, Blue), (0f, Red), (0.5f, Green));
        Assert.Equal(Red, shuffled.Evaluate(-1));
        Assert.Equal(Color.Lerp(Red, Green, 0.5f), shuffled.Evaluate(0.25f));
        Assert.Equal(Color.Lerp(Green, Blue, 0.5f), shuffled.Evaluate(0.75f));
        Assert.Equal(Blue, shuffled.Evaluate(2));

        // Three colours are spread to 0, 0.5 and 1, so 0.25 lies halfway from red to green.
        var even = Gradient.Of(Red, Green, Blue);
        Assert.Equal(Color.Lerp(Red, Green, 0.5f), even.Evaluate(0.25f));
        Assert.Equal(Green, Gradient.Of(Green).Evaluate(0.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Gradient.Of());
    }

    [Fact]
    public void StopsAtOnePlaceKeepTheirOrderSoThatTheColourJumps()
    {
        var step = new Gradient((1f, Blue), (0.5f, Red), (0.5f, Green), (0f, Red));
        // Red closes the lower span and green opens the upper one; with the two stops at 0.5
        // swapped, 0.49 would be almost green.
        Assert.Equal(Red, step.Evaluate(0.49f));
        Assert.Equal(Color.Lerp(Green, Blue, 0.5f), step.Evaluate(0.75f));
    }
}
