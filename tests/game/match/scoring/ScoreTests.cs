/*
 * Checks how Score adds up reported shots, times them, files a round's total under its bow type
 * and travels as JSON. ReportScore feeds the running totals and the hit tally; the GetAndZero
 * methods read a value and clear it, so their order matters. Serialize and Deserialize carry the
 * state to another instance, which keeps what it already held where nothing replaces it.
 */
using Gameplay;
using Keystane.Serialization.Json;

namespace Quiverhall.Game.Tests.Match;

public class ScoreTests
{
    [Fact]
    public void ReportsSumPointsTimesMultiplierAndTallyThePointsAlone()
    {
        // The sum is 10 + 9 + 0 + 8 × 3 = 43. The tally files the last shot under 8, not 24, and a
        // miss counts as a shot with its own entry.
        var score = new Score();
        Assert.False(score.ReportScore(10, 1, 1, false));
        Assert.False(score.ReportScore(9, 1, 1, false));
        Assert.False(score.ReportScore(0, 1, 1, false));
        score.ReportScore(8, 3, 1, false);
        Assert.Equal((43, 4, 24), (score.CurrentScore, score.TotalShotsDone, score.LastScore));
        Assert.Equal(
            new Dictionary<int, int>
            {
                [10] = 1,
                [9] = 1,
                [0] = 1,
                [8] = 1,
            },
            score.HitRecords
        );
    }

    [Theory]
    [InlineData(true, 5.0f, 1.6667f)]
    [InlineData(false, 10.5f, 3.5f)]
    public void ShotTimesAreSummedOrOverriddenAndAveragedOverTheCount(bool overrideTime, float total, float average)
    {
        var score = new Score();
        // Summed, the times make 10.5 and average 3.5; overridden, only the last 5.0 stays, yet it
        // is still divided by all three shots, giving 1.6667.
        foreach (float time in new[] { 2.0f, 3.5f, 5.0f })
            score.ReportScore(1, 1, time, overrideTime);
        Assert.Equal(total, score.CurrentShotsTime, 3);
        // The average has to be read before the count is zeroed, because it divides by that count.
        // Reading it clears the time but leaves the count at 3.
        Assert.Equal(average, score.GetAndZeroAverageShotTime(), 3);
        Assert.Equal(3, score.GetAndZeroCurrentShotsDone());
        Assert.Equal((0f, 0), (score.CurrentShotsTime, score.CurrentShotsDone));
    }

    [Fact]
    public void AnAverageOverNoShotsIsZeroAndNotANumberThatJsonCannotCarry()
    {
        // Dividing zero by zero as floats would give NaN, which standard JSON cannot represent.
        var score = new Score();
        Assert.Equal(0f, score.GetAndZeroAverageShotTime());
    }

    [Theory]
    [InlineData("ShortBow", 1)]
    [InlineData("ParallelShortBow", 1)]
    [InlineData("LongBow", 2)]
    [InlineData("CompositeBow", 3)]
    [InlineData("TieBreakerLongBow", 4)]
    [InlineData("SkillShotLongBow", 0)]
    [InlineData(null, 0)]
    public void ARoundScoreIsSavedUnderItsBowType(string? bowMode, int slot)
    {
        var score = new Score { CurrentScore = 42 };
        score.SaveModeScore(bowMode);
        int[] saved = [score.ShortBowScore, score.LongBowScore, score.CompositeBowScore, score.TieBreakerBowScore];
        // Slots count from 1, and 0 means that nothing is saved. The tie break starts at -1, which
        // keeps an unplayed one distinct from a score of 0.
        int[] expected = [0, 0, 0, -1];
        if (slot > 0)
            expected[slot - 1] = 42;
        Assert.Equal(expected, saved);
    }

    [Fact]
    public void AScoreSurvivesTheStateSyncsJsonAndMergesItsHitRecords()
    {
        var sent = new Score { WinRounds = 2, StartTurnScore = 7 };
        sent.ReportScore(10, 1, 1, false);
        sent.ReportScore(10, 2, 1, false);
        // Going through text matters: JSON object keys are strings, so the integer keys of the hit
        // records must be parsed back.
        string text = Json.SerializeToString(new Dictionary<string, object>(sent.Serialize()));

        var restored = new Score { TieBreakerBowScore = -1 };
        // Merging replaces and does not add: the 10 entry becomes the sent 2, not 3, while the 9
        // that the sender lacks is kept.
        restored.HitRecords[10] = 1;
        restored.HitRecords[9] = 1;
        restored.Deserialize(Json.GetPropertyTreeFromJson(text)!);

        Assert.Equal(
            (30, 2, 2, 20, 7, 2),
            (
                restored.CurrentScore,
                restored.TotalShotsDone,
                restored.ShotsDoneInTurn,
                restored.LastScore,
                restored.StartTurnScore,
                restored.WinRounds
            )
        );
        Assert.Equal(new Dictionary<int, int> { [10] = 2, [9] = 1 }, restored.HitRecords);
        Assert.Equal(-1, restored.TieBreakerBowScore);
    }

    [Fact]
    public void AFreshScoreSerialisesItsSevenKeysInOrder()
    {
        var map = new Score().Serialize();
        Assert.Equal(["cs", "tsd", "sdit", "ls", "sts", "hr", "wr"], map.Keys);
        Assert.Empty((Dictionary<int, int>)map["hr"]);
    }
}
