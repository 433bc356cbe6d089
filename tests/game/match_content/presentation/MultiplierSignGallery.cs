using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Physics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.Tutorial;
using Quiverhall.Harness;

namespace Quiverhall.Game.Tests.Match.Presentation;

/// <summary>
/// The sign that a long-bow turn counts double, on the match scene's own cameras and windows, at the near and the far
/// ends of the range: before the draw, while aiming at the bow's least and greatest zoom, and in the zoom onto the
/// hit, with the score of the shot on show, in a match and in a lesson.
/// </summary>
public class MultiplierSignGallery() : MatchWindowsTest(alone: false)
{
    static readonly Vector3 Eye = new(0, 1.8f, 0);

    /// <summary>The nearest and the furthest long-bow targets of the arenas, and some between.</summary>
    static readonly float[] Depths = [10, 13, 20, 29, 38, 52];

    /// <summary>The arrow that a long bow of the first arena shoots.</summary>
    const string ArrowPart = "Bundles/parts/Prefabs/Components/HedgerowArrows";

    /// <summary>Where the duel's two lanes stand across the range: each shooter's target and its copy for the other.</summary>
    static readonly float[] Lanes = [-2, 2];

    /// <summary>The view before the draw and after the shot, and the aim at the bow's least and greatest zoom.</summary>
    static readonly (string Name, float FieldOfView, bool Aiming)[] RangeViews =
    [
        ("range", 50, false),
        ("aim", 28, true),
        ("aim-full-zoom", 16, true),
    ];

    /// <summary>Hits at the face's top, middle and foot, as the zoom onto the hit frames them.</summary>
    static readonly (string Name, Vector2 Offset)[] Hits =
    [
        ("top", new(0, 0.75f)),
        ("middle", new(0.1f, 0.05f)),
        ("foot", new(-0.2f, -0.72f)),
    ];

    [IsolatedTheory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Arabic")]
    public void TheDoubleScoreSignReadsClearOfTheScoreAndThePanelsAtEveryDistance(string language)
    {
        Devices.SpeakingThe(language);
        Core.Locale.SetActiveLanguage(language);
        Bundle.Open("""{ "name": "parts", "folder": "Bundles/parts" }""");
        Scenes.Load("Game");
        Core.UI.LookForNewWindows();
        Scenes.Load("Bundles/arena_meadow/Meadow");
        var round = new LongBowGameMode
        {
            whosStartedGame = WhosTurn.Player,
            whosTurn = WhosTurn.Player,
            currentFullTurn = 2,
        };
        var rounds = new GameModesList([round]) { Current = round };
        GameDIContainer.Required.Register(rounds);
        Assert.Equal(2, round.BowMode!.GetCombackMultiplier(2));

        // The archer holds the first arena's long bow before the view, as in a round, until the view flies to the hit.
        var (spawner, rig) = BowGallery.HoldThePlayersBow(1, "Hedgerow", "Common");
        var overlay = Scenes.FindObject("OverlayCamera")!.Require<Camera>();
        var main = Scenes.FindObject("MainCamera")!.Require<Camera>();
        var follow = Scenes.FindObject("ArrowCamera", includeInactive: true)!;
        var crosshair = Scenes.FindAll<CrossHair>(includeInactive: true)[0];
        // The long bow's sight, as its round lays it out: the drop is read off the distance bar, not a lower line.
        crosshair.bottomCrosshairLine.SetActive(false);
        crosshair.crosshairImage.Enabled = false;
        crosshair.distanceMeter.Owner.SetActive(true);
        var hud = HudGallery.ShowALongBowTurn(Window<GameplayHudWindow>());
        // In a round the leader's side swells to stand out, and keeps clear of the middle of the board.
        Run(0.5f);
        Assert.Equal(1.1f, hud.standardScoreboard.playerObject.LocalScale.Y, 2);
        var faults = HudGallery.LeaderCrowds(hud.standardScoreboard).ToList();
        var lesson = Window<TutorialHud>();
        var config = TutorialConfig.Instance;
        // The lesson's shot that counts double is its second at the far target, which stands where the lesson's sets
        // put their fourth: the lesson is pictured there only, alone in its lane, with the card that it shows for
        // that shot.
        var step = config.longbowSteps.First(step => step.ID == "LongBowGravityAimSecond");
        var lessonTargets = TargetsConfig
            .Instance.GetArenaConfiguration("Tutorial")!
            .LongBowSets.Select(set => set.Targets[3].TargetPosition)
            .ToList();

        foreach (bool inLesson in (bool[])[false, true])
        {
            if (inLesson)
            {
                // A lesson's scoreboard shows neither archer, and its panel lies over the top of the screen.
                hud.SetScoreBoard(GameType.Standard, inTutorial: true);
                // The wind blows only in the lesson's last shots.
                hud.windInfo.HideWindInfo();
                lesson.Show(step, "");
            }
            var shots = inLesson
                ? lessonTargets.Select(at => (Lanes: new[] { at.X }, Depth: at.Z))
                : Depths.Select(depth => (Lanes, Depth: depth));
            foreach (var (lanes, depth) in shots)
            {
                var targets = lanes
                    .Select(lane =>
                        Catalog
                            .Load<Template>("Prefabs/Targets/Boss")
                            .Instantiate(new Vector3(lane, 0.15f, depth), Quaternion.Identity)
                    )
                    .ToList();
                var target = targets[0];
                // The drop panel names the distance of the turn's own target, as the round's start sets it.
                hud.gravityInfo.UpdateGravityInfo(depth);
                string where = $"{depth:0} m{(inLesson ? " in the lesson" : "")}";
                string shot = $"multiplier-{language}-{depth:0}m";
                var face = target.Find("Mount/Board/Center")!;
                var sign = target.GetInChildren<ScoreMultiplierIndicator>()!.multiplierLabel;
                Run(0.1f);
                // Turned to either lane, neither sign runs into the other, nor over a board at an easel's foot.
                foreach (var (name, fieldOfView, _) in RangeViews)
                foreach (var looked in targets)
                {
                    follow.SetActive(false);
                    main.Enabled = true;
                    main.FieldOfView = fieldOfView;
                    main.Owner.Position = Eye;
                    main.Owner.LookAt(looked.Find("Mount/Board/Center")!.Position);
                    Run(0.05f);
                    faults.AddRange(
                        LaneFaults(main, targets).Select(f => $"{where}, {name}, looking at {looked.Position.X:0}: {f}")
                    );
                }
                foreach (var (name, fieldOfView, aiming) in RangeViews)
                {
                    follow.SetActive(false);
                    main.Enabled = true;
                    main.FieldOfView = fieldOfView;
                    main.Owner.Position = Eye;
                    main.Owner.LookAt(face.Position);
                    crosshair.SetCrosshairVisibility(aiming);
                    overlay.Enabled = true;
                    BowGallery.Draw(spawner, rig, aiming ? 1f : 0f);
                    lesson.touchHint.SetTips(!aiming && inLesson, true);
                    // Before the draw and while aiming no arrow of the turn has landed, so no score shows.
                    Announce(hud, points: null);
                    Screenshot($"{shot}-{name}{(inLesson ? "-lesson" : "")}");
                    // While aiming the sight's arms and drop marks stand over and above the face: the sign gives way.
                    if (aiming)
                    {
                        if (SignOnScreen(main, sign) is { } under)
                            faults.Add($"{where}, {name}: the sign at {Show(under)} shows under the sight");
                    }
                    else if (SignOnScreen(main, sign) is { } seen)
                    {
                        faults.AddRange(Faults(seen, sign, main, readable: true).Select(f => $"{where}, {name}: {f}"));
                        if (OverItsFace(main, face, seen) is { } off)
                            faults.Add($"{where}, {name}: the sign at {Show(seen)} {off}");
                        if (BowCover.PieceOver(seen, overlay, rig.Root) is { } part)
                            faults.Add($"{where}, {name}: the sign at {Show(seen)} lies under the bow's {part}");
                    }
                    else
                        faults.Add($"{where}, {name}: the sign does not show");
                }
                crosshair.SetCrosshairVisibility(false);
                main.Enabled = false;
                overlay.Enabled = false;
                follow.SetActive(true);
                var zoom = follow.Require<Camera>();
                foreach (var (name, offset) in Hits)
                {
                    Vector3 hit = face.Position + new Vector3(offset.X, offset.Y, -0.02f);
                    var (look, end) = ArrowCameraController.ZoomFraming(round.BowMode, face.Position, hit);
                    zoom.FieldOfView = 30;
                    follow.Position = end;
                    follow.Rotation = Quaternion.LookRotation(look - end, Vector3.Up);
                    var arrow = StuckArrow(target, hit);
                    Announce(hud, ScoreOf(target, hit, rounds));
                    Screenshot($"{shot}-zoom-{name}{(inLesson ? "-lesson" : "")}");
                    arrow.DestroyNow();
                    // Seen from up close the sign may stay out of the picture, but what shows of it is whole and clear.
                    if (SignOnScreen(zoom, sign) is { } seen)
                        faults.AddRange(
                            Faults(seen, sign, zoom, readable: false).Select(f => $"{where}, zoom on the {name}: {f}")
                        );
                }
                foreach (var each in targets)
                    each.Destroy();
            }
        }
        Assert.True(faults.Count == 0, $"In {language}:\n{string.Join("\n", faults)}");
    }

    /// <summary>The shot's arrow where it landed, sunk past its head in the straw, as the zoom onto the hit finds it.</summary>
    internal static SceneObject StuckArrow(SceneObject target, Vector3 hit, Vector3? from = null)
    {
        Vector3 flight = Vector3.Normalize(hit - (from ?? Eye));
        var arrow = Catalog
            .Load<Template>(ArrowPart)
            .Instantiate(hit + flight * 0.12f, Quaternion.LookRotation(flight, Vector3.Up));
        arrow.SetParent(target, keepWorldPose: true);
        return arrow;
    }

    /// <summary>
    /// What the game scores the archer's arrow that lands at that point: the ray from the eye finds the target, and the
    /// aiming's own scoring counts the hit, the turn's multiplier with it.
    /// </summary>
    internal static float ScoreOf(SceneObject target, Vector3 hit, GameModesList rounds, Vector3? from = null)
    {
        Vector3 eye = from ?? Eye;
        var hits = new RayHit[8];
        int count = Colliders.Cast(
            new Ray(eye, Vector3.Normalize(hit - eye)),
            hits,
            TargetSelectionHelper.MaxShotDistance
        );
        var controller = target.GetInChildren<TargetController>()!;
        var onTarget = hits.Take(count).First(each => each.Owner.GetInParents<TargetController>() == controller);
        // A bow of the round's own, apart from the scene's, which the pictures hold as they found it.
        var scene = Scenes.FindObject("PlayerBow")!.Require<BowController>();
        var bow = new BowController { bowReferences = scene.bowReferences, selectedGameModes = rounds };
        var scoring = new PlayerBowAimingHandler { bow = bow, selectedGameModes = rounds };
        return scoring.ProcessHitInTarget(controller, new TargetHitData(), onTarget, timeToTargetPosition: 0).points;
    }

    /// <summary>The shot's score pops up in the middle of the view as the arrow lands; none shows before it lands.</summary>
    void Announce(GameplayHudWindow hud, float? points)
    {
        if (points is { } scored)
            hud.scoreAnnouncer.HitScore(new TargetHitData { points = scored }, isLocalPlayer: true);
        else
            hud.scoreAnnouncer.scoreLabel.Owner.SetActive(false);
        Run(0.6f);
    }

    /// <summary>What keeps the sign from reading, where it is on the screen.</summary>
    static IEnumerable<string> Faults(Area sign, TextRenderer label, Camera camera, bool readable)
    {
        var screen = new Area(0, 0, Display.Width, Display.Height);
        if (sign.X < screen.X || sign.Y < screen.Y || sign.Max.X > screen.Max.X || sign.Max.Y > screen.Max.Y)
            yield return $"the sign at {Show(sign)} leaves the screen";
        foreach (
            var (path, area) in ShownElements()
                .Where(shown => Overlap(sign, shown.Area) > 0.02f * sign.Width * sign.Height)
                .Take(3)
        )
            yield return $"the sign at {Show(sign)} lies under {path} at {Show(area)}";
        // The capitals are what a player reads of it from the line: they stand at least as high as the smallest type.
        float capitals = LetterHeight(camera, label) * CapitalShare;
        if (readable && capitals < Proof.SmallestType)
            yield return $"the sign's capitals are {capitals:0} units high";
    }

    /// <summary>Where a lane's sign lies on another lane's sign or on the distance board at any easel's foot.</summary>
    static IEnumerable<string> LaneFaults(Camera camera, List<SceneObject> targets)
    {
        var signs = targets
            .Select(target => SignOnScreen(camera, target.GetInChildren<ScoreMultiplierIndicator>()!.multiplierLabel))
            .ToList();
        var boards = targets.Select(target => BoardOnScreen(camera, target.Find("Mount/Board/Plaque")!)).ToList();
        for (int lane = 0; lane < targets.Count; lane++)
        {
            if (signs[lane] is not { } sign)
                continue;
            string which = $"the sign at x = {targets[lane].Position.X:0}, {Show(sign)},";
            // A sign that shows at all shows whole: one that the view's edge would cut gives way to its short form,
            // or to none.
            if (
                sign.X < 0
                || sign.Y < 0
                || sign.X + sign.Width > Display.Width
                || sign.Y + sign.Height > Display.Height
            )
                yield return $"{which} is cut by the edge of the screen";
            for (int other = 0; other < targets.Count; other++)
            {
                if (other != lane && signs[other] is { } theirs && Overlap(Widened(sign, 8), theirs) > 0)
                    yield return $"{which} runs into the other lane's sign at {Show(theirs)}";
                if (boards[other] is { } board && Overlap(Widened(sign, 4), board) > 0)
                    yield return $"{which} lies on the board at x = {targets[other].Position.X:0}, {Show(board)}";
            }
        }
    }

    /// <summary>The painted board at an easel's foot, on the screen; none behind the camera.</summary>
    static Area? BoardOnScreen(Camera camera, SceneObject plaque)
    {
        // The board's box, as the plaque's model builds it: half a metre wide and 24 cm high about 20 cm up.
        return OnScreen(
            camera,
            new[] { new Vector3(-0.25f, 0.08f, 0.05f), new Vector3(0.25f, 0.32f, 0.05f) }.Select(plaque.ToWorldPoint)
        );
    }

    /// <summary>The screen's box round points in the world, in screen units; none where one lies behind the camera.</summary>
    static Area? OnScreen(Camera camera, IEnumerable<Vector3> places)
    {
        var corners = places.Select(camera.WorldToViewport).ToList();
        if (corners.Any(corner => corner.Z <= 0))
            return null;
        var points = corners
            .Select(corner => new Vector2(corner.X * Display.Width, corner.Y * Display.Height))
            .ToList();
        return Area.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Where the sign does not stand over its own face: it spans the face's middle, and a sign wider than the face
    /// reaches out to the right only; none where it stands over it.
    /// </summary>
    static string? OverItsFace(Camera camera, SceneObject middle, Area sign)
    {
        // The boss's face is 80 cm across its middle.
        const float radius = 0.8f;
        var face = OnScreen(
            camera,
            new[] { new Vector3(-radius, -radius, 0), new Vector3(radius, radius, 0) }.Select(corner =>
                middle.Position + corner
            )
        );
        if (face is not { } seen)
            return null;
        float facesMiddle = seen.X + seen.Width / 2;
        if (sign.X > facesMiddle || sign.Max.X < facesMiddle)
            return $"does not span the middle of its face, {Show(seen)}";
        return sign.X < seen.X - 8 && sign.Max.X < seen.Max.X + 8
            ? $"reaches left of its face, {Show(seen)}, while it fits over it"
            : null;
    }

    static Area Widened(Area area, float by) =>
        new(area.X - by, area.Y - by, area.Width + 2 * by, area.Height + 2 * by);

    /// <summary>The sign's letters on the screen, in screen units; none where the camera leaves them out or none are lit.</summary>
    static Area? SignOnScreen(Camera camera, TextRenderer label)
    {
        if (!label.Enabled || !label.Owner.IsActiveInScene || !camera.Sees(label.Owner.Layer) || label.Text == "")
            return null;
        Vector2 size = label.Size;
        Vector2 least = (-label.Anchor.ToAnchor()) * size;
        var area = OnScreen(
            camera,
            new[] { least, least + size, least + new Vector2(size.X, 0), least + new Vector2(0, size.Y) }.Select(
                corner => label.Owner.ToWorldPoint(new Vector3(corner, 0))
            )
        );
        var screen = new Area(0, 0, Display.Width, Display.Height);
        return area is { } seen && seen.Overlaps(screen) ? seen : null;
    }

    /// <summary>How high the bold type's capitals stand, in shares of its size.</summary>
    const float CapitalShare = 0.72f;

    /// <summary>The height of a capital's size of the sign's letters on the screen, in units.</summary>
    static float LetterHeight(Camera camera, TextRenderer label)
    {
        float em = label.FontSize * label.CharacterSize / 10;
        Vector3 top = camera.WorldToViewport(label.Owner.ToWorldPoint(Vector3.Zero));
        Vector3 foot = camera.WorldToViewport(label.Owner.ToWorldPoint(new Vector3(0, -em, 0)));
        return MathF.Abs(top.Y - foot.Y) * Display.Height;
    }

    static string Show(Area area) => $"({area.X:0}, {area.Y:0}) {area.Width:0} x {area.Height:0}";

    static float Overlap(Area a, Area b)
    {
        float width = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.X, b.X);
        float height = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Y, b.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }

    /// <summary>
    /// The pictures and the letters of texts on the canvases that are on show, with where they lie; a picture that
    /// spans most of the screen, as a dimmer, lets the range show through.
    /// </summary>
    static List<(string Path, Area Area)> ShownElements()
    {
        using var coverage = Coverage.Take();
        var found = new List<(string, Area)>();
        foreach (RectObject rect in Proof.Shown())
        {
            if (Glance.Opacity(rect) <= 0.5f)
                continue;
            if (rect.Get<TextBlock>() is { Enabled: true } text && text.Alpha > 0.5f && text.Text.Trim() != "")
            {
                if (coverage.InkOf(text) is { } ink)
                    found.Add((rect.Path, ink));
            }
            else if (rect.Get<Picture>() is { Enabled: true, Sprite: not null } picture && picture.Alpha > 0.5f)
            {
                var area = CanvasGeometry.ScreenArea(rect);
                if (area.Width * area.Height < 0.5f * Display.Width * Display.Height)
                    found.Add((rect.Path, area));
            }
        }
        return found;
    }
}
