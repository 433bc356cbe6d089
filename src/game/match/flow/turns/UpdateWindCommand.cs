/*
 * Sets the turn's wind strength and direction in GameStateData and shows them, or clears the wind
 * when it is disabled, has no generator or comes out near zero. The base class's PerformCommand
 * leads to Fill, which passes on the shooter's resistance and decides whether wind applies;
 * UpdateWind then does the draw.
 */
using Gameplay.UI;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;
using Quiverhall.Game.Presentation;
using Quiverhall.Game.Tutorial;

namespace Gameplay.Commands;

/// <summary>
/// Draws the turn's wind from the match generator, three values in a fixed order so that both devices of a match draw
/// alike, and shows it on the wind panel.
/// </summary>
public class UpdateWindCommand : TurnPanelCommand<WindInfo>
{
    protected override WindInfo Panel => sceneReferences.HudWindow.windInfo;

    protected override bool IsPanelAnimating(WindInfo panel) => panel.IsShowAnimationPlaying();

    protected override void Fill(
        GameSceneReferences references,
        BaseGameMode round,
        GamePlayerController shooter,
        BowStatisticsHandler? statistics
    )
    {
        bool mayShow = !GameStateData.IsWhileTutorial || TutorialReached("LongBowWindInfo");
        if (statistics is not null)
        {
            Panel.SetWindResistance(statistics.WindResistanceBonusPercentage);
            Panel.SetWindResistancePart(shooter.Bow.ReturnWindResistancePart());
        }
        UpdateWind(mayShow && round.BowMode?.windEnabled == true, round.BowModeName);
    }

    public void UpdateWind(bool windEnabled, string bowGameModeName)
    {
        // With wind disabled nothing is drawn and the generator does not advance, so both devices
        // must reach the same flag to stay in step.
        if (windEnabled && GameStateData.Randomizer is { } random)
        {
            bool tieBreak = bowGameModeName == "TieBreakerLongBow";
            float min = tieBreak ? GameStateData.minWindStrengthTieBreaker : GameStateData.minWindStrength;
            float max = tieBreak ? GameStateData.maxWindStrengthTieBreaker : GameStateData.maxWindStrength;
            float r1 = (float)random.NextDouble();
            GameStateData.windValue = min + (max - min) * r1;
            float r2 = (float)random.NextDouble();
            float baseAngle = r2 > 0.5f ? 90 : 270;
            float r3 = (float)random.NextDouble();
            // Spreads the angle evenly around the base: with a maximum of 30 and a base of 90, r3
            // of 0 gives 60, 0.5 gives 90, and values near 1 approach 120.
            float angle = baseAngle - GameStateData.maxWindAngle + 2 * GameStateData.maxWindAngle * r3;
            Vector2 direction = new Vector2(0, -1).Rotate(angle);
            GameStateData.windDirection = new Vector3(direction, 0);
            // Tested only after all three draws, so a near-zero strength still advances the
            // generator by the same amount.
            if (!Maths.IsNear(GameStateData.windValue, 0))
            {
                Panel.UpdateWindInfo(direction, GameStateData.windValue);
                Panel.ShowWindInfoSequence();
                return;
            }
        }
        ZeroWind();
    }

    /// <summary>
    /// Zeroes the strength only; windDirection keeps its last value.
    /// </summary>
    public void ZeroWind()
    {
        GameStateData.windValue = 0;
        Panel.UpdateWindInfo(Vector2.Zero, 0);
        Panel.HideWindInfo();
    }
}
