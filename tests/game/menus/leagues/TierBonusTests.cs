/*
 * Checks that a bonus fraction reads as a signed percentage, with a decimal only where needed:
 * 0.125 gives "+12.5%".
 */
using Quiverhall.Game.Leagues;

namespace Quiverhall.Game.Tests.Leagues;

public class TierBonusTests
{
    [Theory]
    [InlineData(0.1f, "+10%")]
    [InlineData(0.15f, "+15%")]
    [InlineData(0.3f, "+30%")]
    [InlineData(0.125f, "+12.5%")]
    public void ATiersCardBonusReadsAsAPlainPercentage(float bonus, string shown) =>
        Assert.Equal(shown, TierInfo.BonusText(bonus));
}
