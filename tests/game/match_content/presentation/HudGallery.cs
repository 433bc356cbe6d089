using Gameplay;
using Gameplay.UI;
using Items;
using Keystane;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Match.Presentation;

/// <summary>The match's HUD over an arena, in the states a player sees, driven through the widgets' own operations.</summary>
public class HudGallery : MatchWindowsTest
{
    /// <summary>
    /// Shows the heads-up display as a long-bow turn has it: both names and scores on the scoreboard, its clock, the
    /// wind and the gravity.
    /// </summary>
    internal static GameplayHudWindow ShowALongBowTurn(GameplayHudWindow hud)
    {
        hud.ShowWithoutTransition();
        hud.SetScoreBoard(GameType.Standard, inTutorial: false);
        var board = hud.standardScoreboard;
        board.Owner.SetActive(true);
        board.SetNames("Robin", "Marian");
        board.UpdateScore(27, false, false);
        board.UpdateScore(19, true, false);
        board.UpdateTime(12.4f);
        hud.windInfo.UpdateWindInfo(new Vector2(0.8f, 0.6f), 0.43f);
        hud.windInfo.windIndicator.SetActive(true);
        hud.gravityInfo.Owner.SetActive(true);
        hud.gravityInfo.UpdateGravityInfo(TargetDistance);
        return hud;
    }

    /// <summary>
    /// Where the leader's side of the scoreboard, swollen to stand out, runs its score box into the round's pill or the
    /// clock between the sides.
    /// </summary>
    internal static IEnumerable<string> LeaderCrowds(ScoreboardStandard board)
    {
        var middle = new[] { (RectObject)board.roundNumberLabel.Owner.Parent!, (RectObject)board.timerObject };
        foreach (
            var (ground, side) in new[]
            {
                (board.playerScoreBg, board.playerObject),
                (board.opponentScoreBg, board.opponentObject),
            }
        )
        {
            if (MathF.Abs(side.LocalScale.Y) <= 1.01f)
                continue;
            var box = CanvasGeometry.ScreenArea((RectObject)ground.Owner);
            foreach (var other in middle)
                if (CanvasGeometry.ScreenArea(other) is var area && area.Overlaps(box))
                    yield return $"the leader's score box at {box} runs into {other.Path} at {area}";
        }
    }

    /// <summary>How far down the lane the turn's target stands, as its drop panel says.</summary>
    const float TargetDistance = 42.3f;

    /// <summary>Stands the turn's target in the lane ahead, where the drop panel says that it is.</summary>
    internal static void StandTheTarget() =>
        Catalog
            .Load<Template>("Prefabs/Targets/Boss")
            .Instantiate(new Vector3(0, 0.15f, TargetDistance), Quaternion.Identity);

    [IsolatedFact]
    public void TheHudDuringALongBowTurn()
    {
        ArenaBehind();
        StandTheTarget();
        var hud = ShowALongBowTurn(Window<GameplayHudWindow>());
        hud.scoreAnnouncer.HitScore(new TargetHitData { points = 10 }, isLocalPlayer: true);
        hud.InstanceOnEmoticonRecived(2, forOpponent: true);
        hud.DisplaySideScoreInfo("+10", isLocalPlayer: true);
        Run(0.6f);

        Assert.Contains("00:12", Labels);
        Assert.Contains("0.43", Labels);
    }

    /// <summary>
    /// Where the sight's lines stand when the bow is held still at the screen's middle: the upright lines above and
    /// below the centre and the level line through it, each widened by a margin that the aim's sway may take.
    /// </summary>
    internal static Area[] SightLines(Area screen)
    {
        float unit = screen.Width / 1080;
        var centre = screen.Center;
        Area Around(float halfWidth, float halfHeight, float rise) =>
            new(
                centre.X - halfWidth * unit,
                centre.Y + (rise - halfHeight) * unit,
                2 * halfWidth * unit,
                2 * halfHeight * unit
            );
        return [Around(24, 110, -132), Around(24, 110, 132), Around(320, 24, 0)];
    }

    /// <summary>The wind's presentation as a turn opens: the bow's wind-resistance part shows what it takes off the wind.</summary>
    [IsolatedFact]
    public void TheWindsPartRevealedAsALongBowTurnOpens()
    {
        ArenaBehind();
        StandTheTarget();
        var hud = ShowALongBowTurn(Window<GameplayHudWindow>());
        var part = ComponentsConfig.Instance.AllComponents.First(part => part.GetWindResistanceBonusPercentage(1) > 0);
        hud.windInfo.SetWindResistancePart(new OwnedComponent(part, 1));
        hud.windInfo.SetWindResistance(0.96f);
        hud.windInfo.ShowWindInfoSequence();
        Run(hud.windInfo.showAnimationDelay + 1.2f);

        Assert.Contains("Wind guard", Labels);
        Screenshot("hud-wind-part-revealed");
    }

    [IsolatedFact]
    public void TheBannersOfTheMatch()
    {
        ArenaBehind();
        var hud = Window<GameplayHudWindow>();
        hud.ShowWithoutTransition();
        Core.UI.ShowWindow(HelpHUDWindow.WindowKey);
        Run(0.1f);
        var (shown, willHide, hidden) = (0f, 0f, 0f);
        float start = Clock.Time;
        Assert.NotNull(hud.PlayerTurnStartInfo);
        hud.PlayerTurnStartInfo.Show(
            () => shown = Clock.Time - start,
            () => willHide = Clock.Time - start,
            () => hidden = Clock.Time - start
        );
        Run(1.45f);
        Assert.Equal(0.3f, shown, 0.05f);
        Assert.Equal(0.9f, willHide, 0.05f);
        Assert.Equal(1.2f, hidden, 0.05f);
    }

    void ArenaBehind()
    {
        Scenes.Load("Bundles/arena_meadow/Meadow");
        LookFrom(new Vector3(0, 1.7f, 0), at: new Vector3(0, 1.4f, 40), fieldOfView: 40);
    }
}
