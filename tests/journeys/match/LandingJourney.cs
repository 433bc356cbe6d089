using Gameplay;
using Items;
using Keystane;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Arrow;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

/// <summary>
/// Where an arrow of the long bow lands when the sight sat on the middle of the target: below it, for the drop
/// beyond the sight's zero distance, and downwind, for the drift; both less with a bow of better parts.
/// </summary>
public class LandingJourney : Archer
{
    /// <summary>The windiest arena, whose long-bow targets stand 38 to 52 m away.</summary>
    const int Arena = 5;

    const int Shots = 5;

    /// <summary>The sight's zero distance: nearer than this the long bow shoots high, further low.</summary>
    const float ZeroDistance = 20f;

    /// <summary>
    /// One shot's landing, less the sight's point, parted into a fall straight down and a drift along the wind,
    /// which blows across with a slant; each is in metres, and is also given per unit of what it grows with.
    /// </summary>
    record Landing(float Drop, float Drift, float Distance, float Wind)
    {
        public float DropPerSquareMetre => Drop / (Distance * Distance - ZeroDistance * ZeroDistance);
        public float DriftPerWindMetre => Drift / (Wind * Distance);

        public override string ToString() =>
            $"{Drop:0.000} m low, {Drift:0.000} m downwind at {Distance:0} m in wind {Wind:0.00}";
    }

    [IsolatedFact]
    public void ALongBowArrowLandsLowAndDownwindAndLessSoWithBetterParts() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                var common = PracticeShots("long-bow-landing-common");
                string told = "Common parts: " + string.Join("; ", common);
                Assert.All(common, shot => Assert.True(shot.Drop > 0 && shot.Drift > 0, told));

                PutOnTopParts(DefinedStrings.longBowIndex, "KingsyewLongbow", "KingsyewArrows");
                var better = PracticeShots("long-bow-landing-better");
                told += ". Better parts: " + string.Join("; ", better);
                Assert.All(better, shot => Assert.True(shot.Drop > 0 && shot.Drift > 0, told));
                Assert.True(
                    better.Average(shot => shot.DropPerSquareMetre)
                        < 0.9f * common.Average(shot => shot.DropPerSquareMetre),
                    "The better bow's arrows did not drop less. " + told
                );
                Assert.True(
                    better.Average(shot => shot.DriftPerWindMetre)
                        < 0.9f * common.Average(shot => shot.DriftPerWindMetre),
                    "The better bow's arrows did not drift less. " + told
                );
            },
            menuTourDone: true
        );

    /// <summary>
    /// With the bow held still, no deviation and no wind, the arrow lands where the sight sat, moved only by the
    /// drop: up a little nearer than the sight's zero distance and down beyond it; so the middle of the first
    /// arena's near target, at 17.6 m, is gold.
    /// </summary>
    [IsolatedFact]
    public void ASightOnTheMiddleLandsThereLessOnlyTheDrop() =>
        LaunchAfterFirstLesson(() =>
        {
            WaitFor<MenuHud>();
            WaitUntilGone("playAsGuest");
            Run(4);
            StartAMatchFromHome();
            WaitFor("Round 1", limit: 60);
            var shots = new List<string>();
            for (int shot = 0; shot < 3; shot++)
            {
                RunUntil(() => IsPlayersToShoot() && TargetInView() is not null, limit: 120);
                Run(1);
                ComponentsStatsConfig.Instance.accuracyMaximumPenalty = 0;
                ComponentsStatsConfig.Instance.maxEndurancePunish = 0;
                Round!.BowMode!.maxStabilityPunish = 0;
                Assert.Equal(0f, GameStateData.windValue);
                var target = TargetInView()!;
                float depth = target.TargetCenter.Position.Z;
                var before = Scenes.FindAll<ArrowController>().ToHashSet();
                AimedShot();
                Vector3 sight = SightPointAt(depth);
                TargetHitData? record = null;
                for (int frame = 0; frame < 60 && record is null; frame++)
                {
                    Step();
                    record = Scenes
                        .FindAll<ArrowController>()
                        .FirstOrDefault(arrow => !before.Contains(arrow) && arrow.hitData is not null)
                        ?.hitData;
                }
                Assert.True(record is not null, "No arrow left the bow.");
                Vector3 off = TargetsManager.Instance!.CalculateTargetPosition(record!) - sight;
                // The drop of a long bow with no power bonus: 1 s for 100 m, zeroed at 20 m.
                float drop =
                    0.5f * GameStateData.GravityValue * (depth * depth - ZeroDistance * ZeroDistance) / 10_000f;
                shots.Add($"{off.Y:0.000} m up and {off.X:0.000} m aside at {depth:0.0} m, {record!.points} points");
                Assert.True(
                    MathF.Abs(off.Y + drop) < 0.01f && MathF.Abs(off.X) < 0.01f,
                    $"The arrow landed off the sight's point by more than the drop of {drop:0.000} m: {string.Join("; ", shots)}"
                );
                if (depth <= 21)
                    Assert.Equal(10, record.Points);
                Run(8);
            }
        });

    /// <summary>
    /// The view that follows the arrow zooms onto the board it hit and looks at it until it turns back: the board
    /// goes down only after that, or the view would end on the empty field where it stood.
    /// </summary>
    [IsolatedFact]
    public void TheZoomOntoAHitLooksAtTheBoardStillStanding()
    {
        ToTheFirstShot();
        Run(1);
        AimAndShoot();
        TheHitBoardStandsWhileTheViewIsOnIt();
    }

    /// <summary>The same for an animal of the composite bow, whose view holds on the hit a second longer.</summary>
    [IsolatedFact]
    public void TheZoomOntoAHitAnimalLooksAtItStillStanding() =>
        LaunchAfterFirstLesson(
            () =>
            {
                NameTheArcher();
                StartPractice("CompositeBow");
                WaitForTarget<AnimalTargetController>();
                int points = 0;
                References!.MyPlayerBowReference.OnShootResult += (scored, _) => points += scored;
                AimedShot();
                TheHitBoardStandsWhileTheViewIsOnIt();
                Assert.True(points > 0, "The shot at the animal missed.");
            },
            menuTourDone: true
        );

    void TheHitBoardStandsWhileTheViewIsOnIt()
    {
        var follow = Scenes.Find<Quiverhall.Game.Match.Cameras.ArrowCameraController>()!;
        RunUntil(() => follow.IsFollowing, limit: 5);
        int landedFrames = 0;
        float leanest = 0;
        // The composite bow's view holds on the hit for a second after the zoom, before it cuts back.
        for (int frame = 0; frame < 600 && follow.IsFollowing; frame++)
        {
            Step();
            if (
                Scenes.FindAll<TargetController>().FirstOrDefault(target => target.hitsForTarget.Count > 0)
                is not { } hit
            )
                continue;
            if (Scenes.FindAll<ArrowController>().Any(arrow => arrow.flying))
                continue;
            landedFrames++;
            var mount = hit.targetMoveController!.Owner;
            float lean = 2 * MathF.Acos(Math.Clamp(MathF.Abs(mount.LocalRotation.W), 0, 1)) * 180 / MathF.PI;
            leanest = MathF.Max(leanest, lean);
        }
        Assert.True(landedFrames > 60, $"The view stayed on the hit for {landedFrames} frames only.");
        Assert.True(leanest < 5, $"The board leant {leanest:0} degrees while the view was on it.");
    }

    /// <summary>A long-bow practice in the windy arena, as its card in the practice window starts it, a few shots on the middle, and back.</summary>
    List<Landing> PracticeShots(string screenshot)
    {
        // The player looks at the menu before going on; it takes touches again once the way back has settled.
        WaitFor<MenuHud>();
        Run(3);
        Core.GetModule<Keystane.Networking.CommunicationModule>()!.StartTrainingGame("LongBow", Arena);
        RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
        RunUntil(() => References is not null && GameStateData.CurrentGameState == GameState.Enabled, limit: 30);
        var landings = new List<Landing>();
        for (int shot = 0; shot < Shots; shot++)
            landings.Add(MeasuredShot(shot == 0 ? screenshot : null));
        // Drawn and held, the long bow zooms in and blurs the edges of the view.
        RunUntil(() => IsPlayersToShoot(), limit: 20);
        var rig = References!.CameraController;
        float rest = rig.MainCamera.FieldOfView;
        Press(LaneCentre);
        RunUntil(() => References.MyPlayerBowReference.BowState == BowState.ReadyToShoot, limit: 5);
        // The long bow's zoom sets in a while after the full draw.
        Run(2.2f);
        Screenshot(screenshot + "-drawn");
        Assert.True(rig.MainCamera.FieldOfView < rest, "The drawn long bow did not zoom in.");
        Assert.True(
            rig.BlurEffect is { CurrentStatus: not Postprocessing.TransitionStatus.Sharp },
            "The zoom did not blur the edges."
        );
        Release();
        LeavePractice();
        return landings;
    }

    Landing MeasuredShot(string? screenshot)
    {
        RunUntil(() => IsPlayersToShoot() && TargetInView() is not null, limit: 30);
        Run(1);
        var target = TargetInView()!;
        var bow = References!.MyPlayerBowReference;
        bool landed = false;
        void Landed(int points, int _) => landed = true;
        bow.OnShootResult += Landed;
        // The wind that the panel shows holds until the shot is over.
        float wind = GameStateData.windValue;
        Vector3 across = GameStateData.windDirection;
        Vector3 aim = default;
        TargetHitData? record = null;
        // A draw held too long tires the arm and is let down without a shot: the player draws again.
        for (int attempt = 0; attempt < 3 && record is null; attempt++)
        {
            RunUntil(() => IsPlayersToShoot(), limit: 10);
            AimedShot();
            aim = SightPointAt(target.TargetCenter.Position.Z);
            for (int frame = 0; frame < 30 && record is null; frame++)
            {
                Step();
                record = Scenes
                    .FindAll<ArrowController>()
                    .LastOrDefault(arrow => arrow.Owner.IsActiveInScene && arrow.hitData is not null)
                    ?.hitData;
            }
        }
        for (int frame = 0; frame < 900 && !landed; frame++)
            Step();
        bow.OnShootResult -= Landed;
        Assert.True(landed && record is not null, "The arrow never landed.");
        if (screenshot is not null)
            Screenshot(screenshot);
        Vector3 off = TargetsManager.Instance!.CalculateTargetPosition(record!) - aim;
        float drift = off.X / across.X;
        float distance = aim.Z - References.CameraController.MainCamera.Owner.Position.Z;
        return new Landing(drift * across.Y - off.Y, drift, distance, wind);
    }
}
