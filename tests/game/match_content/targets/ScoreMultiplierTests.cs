/*
 * Runs a bot match in its LongBow mode, moves the full turn from 0 to 3, and notes after each step
 * what a hand-built plaque writes and whether its labels are enabled. The notes are compared as
 * whole sequences at the end.
 */
using Gameplay;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.Tests.Match.Flow;

namespace Quiverhall.Game.Tests;

/// <summary>A target shows the comeback multiplier of the round's current full turn, and follows it.</summary>
public class ScoreMultiplierTests : MatchTest
{
    [IsolatedFact]
    public void ThePlaqueShowsTheMultiplierOfTheTurnAndChangesWithIt()
    {
        MatchFlowFixture match = StartBotMatch();
        BaseGameMode longBow = match.Rounds.GameModes.First(mode => mode?.BowModeName == "LongBow")!;
        match.Rounds.Current = longBow;

        var plaque = SceneObject.Spawn("plaque");
        TextRenderer Label(string name) => SceneObject.Spawn(name, plaque).Add(new TextRenderer());
        var indicator = plaque.Add(
            new ScoreMultiplierIndicator { multiplierLabel = Label("label"), multiplierLabelShadow = Label("shadow") }
        );
        var seen = new List<string>();
        var shown = new List<bool>();
        foreach (int turn in (int[])[0, 1, 2, 3])
        {
            // Nothing here calls the indicator, so the labels are read only after a step has given
            // it a frame to take up the new turn.
            longBow.currentFullTurn = turn;
            Step();
            seen.Add($"{indicator.multiplierLabel.Text} {indicator.multiplierLabelShadow.Text}");
            shown.Add(indicator.multiplierLabel.Enabled && indicator.multiplierLabelShadow.Enabled);
        }

        // Turn 2 gives 2x and turn 3 falls back to 1x; the text is written even while the labels
        // are disabled.
        Assert.Equal(["SCORE 1x SCORE 1x", "SCORE 1x SCORE 1x", "SCORE 2x SCORE 2x", "SCORE 1x SCORE 1x"], seen);
        // Only a turn that counts double says so; the others leave the board bare.
        Assert.Equal([false, false, true, false], shown);
        Assert.Equal(new Vector3(0.065f), indicator.multiplierLabel.Owner.LocalScale);
    }
}
