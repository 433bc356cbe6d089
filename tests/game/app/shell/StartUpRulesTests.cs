/*
 * Checks the small rules around start-up and event reporting as plain static calls, with no engine
 * or services running. They cover the forced update, the initialisation error code, and the venue
 * and round numbers worked out by ExponeaWrapper. Each expected value is written out by hand.
 */
using ExponeaEvents;
using GameStates;

namespace Quiverhall.Game.Tests.App.Shell;

public class StartUpRulesTests
{
    /// <summary>
    /// Parts compare as numbers, so 10.0 is above 9.9, and a missing part ranks below a zero, so
    /// 2.0 is below 2.0.0. A minimum that is no version, such as "0" or "banana", forces nothing.
    /// </summary>
    [Theory]
    [InlineData("1.9.3", "2.0", true)]
    [InlineData("2.0", "2.0.0", true)]
    [InlineData("2.0.1", "2.0", false)]
    [InlineData("2.0", "2.0", false)]
    [InlineData("1.0.0", "0", false)]
    [InlineData("1.0.0", "banana", false)]
    [InlineData("1.0.0", "1.0.0.1", true)]
    [InlineData("10.0", "9.9", false)]
    public void AnUpdateIsForcedOnlyBelowAValidMinimum(string installed, string minimum, bool forced) =>
        Assert.Equal(forced, AppVersion.IsBelowMinimum(installed, minimum));

    /// <summary>
    /// Even with all nine flags set the code is 1023 - 64 = 959, so no flag supplies the 64.
    /// Clearing flags[5] takes away 32 more.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, true, true, true, false, true, true, true }, 1023 - 32 - 64)]
    [InlineData(new[] { true, true, true, true, true, true, true, true, true }, 1023 - 64)]
    [InlineData(new[] { false, false, false, false, false, false, false, false, false }, 0)]
    public void TheErrorCodeSetsOneBitForEachReadyComponent(bool[] flags, int code) =>
        Assert.Equal(
            code,
            InitState.GetErrorCode(
                flags[0],
                flags[1],
                flags[2],
                flags[3],
                flags[4],
                flags[5],
                flags[6],
                flags[7],
                flags[8]
            )
        );

    [Fact]
    public void VenueAttemptsCountEveryKindOfMatchAtThatVenueOnly()
    {
        // Only 3 + 2 count for arena1; arena10 merely begins with the same text.
        var attempts = new Dictionary<string, int>
        {
            ["Standard_arena1"] = 3,
            ["Practice_arena1"] = 2,
            ["Standard_arena10"] = 5,
            ["Standard_idle"] = 7,
        };
        Assert.Equal(5, ExponeaWrapper.VenueAttempts(attempts, "arena1"));
        Assert.Equal(0, ExponeaWrapper.VenueAttempts(attempts, "arena4"));
    }

    /// <summary>
    /// SkillShotLongBow gives 0 although it ends in LongBow, so a suffix test would be wrong here.
    /// </summary>
    [Theory]
    [InlineData("LongBow", 1)]
    [InlineData("ShortBow", 2)]
    [InlineData("ParallelShortBow", 2)]
    [InlineData("CompositeBow", 3)]
    [InlineData("SkillShotLongBow", 0)]
    public void RoundsAreNumberedByBowMode(string bowMode, int number) =>
        Assert.Equal(number, ExponeaWrapper.GetGameModeNumber(bowMode));
}
