/*
 * Checks how part statistics and their differences are worded. A difference is taken against the
 * second value, so 10 against 12 is -2/12, or "-16.7%". Against zero there is nothing to divide
 * by: 3 reads "+100%" and 0 reads "0%".
 */
using Items;
using UI.Parts;

namespace Quiverhall.Game.Tests.Parts;

public class ComparisonTests
{
    [Theory]
    [InlineData(12, 10, "+20%")]
    [InlineData(8, 10, "-20%")]
    [InlineData(10, 12, "-16.7%")]
    [InlineData(10, 10, "0%")]
    [InlineData(0, 0, "0%")]
    [InlineData(3, 0, "+100%")]
    [InlineData(7, 3, "+133.3%")]
    public void TheDifferenceReadsAsSignedPercentOfTheComparedValue(float value, float compared, string expected) =>
        Assert.Equal(expected, ComponentInfo.SetCompareLabel(value, compared));

    [Theory]
    [InlineData(ComponentStat.WindResistance, 7, "7 %")]
    [InlineData(ComponentStat.Accuracy, 7, "7")]
    public void OnlyWindResistanceCarriesAPercentSign(ComponentStat stat, int value, string expected) =>
        Assert.Equal(expected, ComponentInfo.StatText(stat, value));
}
