/*
 * Checks the wind drawn for a turn by seeding the static GameStateData, running a command filled
 * from the match's container, and reading the strength and direction back from that same static
 * state. The generator kept there carries on from one command to the next unless a test seeds it
 * again. The constructor has to set up the scene before a command can fetch its references.
 */
using Gameplay;
using Gameplay.Commands;
using Quiverhall.Testing;
using Xunit;

namespace Quiverhall.Game.Tests.Match.Flow;

public class UpdateWindCommandTests : FrameworkTest
{
    public UpdateWindCommandTests()
    {
        // The wind is shown on the match's heads-up window, whose indicator takes its place from the lesson's window.
        StartCore(typeof(Keystane.UI.UIService));
        // Comes before the rig, because MatchRig takes the registered window if the window service
        // has one and otherwise builds its own.
        HudRig.Registered();
        var rig = new MatchRig();
        rig.Rounds();
        rig.Scene.Container.Register(new Quiverhall.Game.Tutorial.GameTutorialData());
    }

    /// <summary>A command given its references from the match's container, as the queue gives them when it performs it.</summary>
    static UpdateWindCommand Command()
    {
        var command = new UpdateWindCommand();
        Quiverhall.Game.Match.GameDIContainer.Required.Fetch(command);
        return command;
    }

    /// <summary>
    /// Reseeds on each call, so it returns the first draw of the seed however often it is called.
    /// </summary>
    static (float Value, Vector3 Direction) Draw(int seed, float min, float max, float angle, string mode = "LongBow")
    {
        GameStateData.SetSeed(seed);
        GameStateData.minWindStrength = min;
        GameStateData.maxWindStrength = max;
        GameStateData.minWindStrengthTieBreaker = 0.3f;
        GameStateData.maxWindStrengthTieBreaker = 0.3f;
        GameStateData.maxWindAngle = angle;
        Command().UpdateWind(true, mode);
        return (GameStateData.windValue, GameStateData.windDirection);
    }

    [IsolatedFact]
    public void TwoDevicesWithOneSeedDrawTheSameWindTurnAfterTurn()
    {
        var first = Enumerable.Range(0, 4).Select(_ => Draw(77, 0.1f, 0.9f, 30)).ToList();
        GameStateData.SetSeed(77);
        List<(float, Vector3)> again = [];
        for (int turn = 0; turn < 4; turn++)
        {
            // No reseeding here, so the four turns read on through one sequence and the second
            // wind differs from the first.
            Command().UpdateWind(true, "LongBow");
            again.Add((GameStateData.windValue, GameStateData.windDirection));
        }

        Assert.Equal(Draw(77, 0.1f, 0.9f, 30), first[0]);
        Assert.Equal(first[0], again[0]);
        Assert.NotEqual(again[0], again[1]);
        Assert.All(again, wind => Assert.InRange(wind.Item1, 0.1f, 0.9f));
    }

    [IsolatedTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WithoutAnAngleTheWindBlowsExactlyAcrossAndEqualLimitsFixItsStrength(int seed)
    {
        // With an angle of 0 the direction is 1 or -1 along X; the absolute value accepts either
        // side.
        var (value, direction) = Draw(seed, 0.05f, 0.05f, 0);

        Assert.Equal(0.05f, value, 5);
        Assert.Equal(1f, MathF.Abs(direction.X), 4);
        Assert.Equal(0f, direction.Y, 4);
        Assert.Equal(0f, direction.Z);
    }

    [IsolatedFact]
    public void TheTieBreakUsesItsOwnLimitsAndAWindlessRoundDrawsNothing()
    {
        Assert.Equal(0.3f, Draw(5, 0.05f, 0.05f, 45, "TieBreakerLongBow").Value, 5);

        GameStateData.SetSeed(9);
        // A separate generator with the same seed tells which number comes first; finding it still
        // unread afterwards proves that the windless call drew nothing.
        double next = new MatchRandom(9).NextDouble();
        GameStateData.windValue = 0.4f;
        Command().UpdateWind(false, "CompositeBow");

        Assert.Equal(0, GameStateData.windValue);
        Assert.Equal(next, GameStateData.Randomizer!.NextDouble());
    }
}
