using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Engine.Graphics;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

/// <summary>
/// A whole bot match in each language, pictured where a player sees each of its screens and once it has settled: the
/// turn's banner, the emote panel, the sight held on the target at full draw, the shot's score, the rival's turn, the
/// round's summary, the result and the gear check. Each picture is looked over as an art director would.
/// </summary>
public class MatchGallery : Archer
{
    [IsolatedTheory]
    [MemberData(nameof(MenuGallery.Languages), MemberType = typeof(MenuGallery))]
    public void ABotMatchInEachLanguage(string language, string tag) =>
        LaunchAfterFirstLesson(
            () =>
            {
                WaitFor<MenuHud>();
                WaitUntilGone("playAsGuest");
                Run(4);
                Tap("Play");
                Run(1.5f);
                Tap("start button");
                Run(1.5f);
                Tap("play button");
                RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
                RunUntil(() => References is not null, limit: 30);
                PlayAndPicture(tag);

                Tap("CheckGear");
                var gear = WaitFor<CheckGearModal>();
                Run(1);
                Look(tag, "gear-check");
                var tapped = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(
                    (RectObject)gear.playerComponentsList.First(card => card.Owner.IsActiveInScene).Owner
                );
                Tap("SimpleComponentInfo");
                Run(0.5f);
                Look(tag, "gear-check-tooltip");
                // The comparison leaves the tapped part's place in view, and keeps on the screen.
                var body = Quiverhall.Engine.Ui.CanvasGeometry.ScreenArea(
                    (RectObject)gear.checkGearTooltip.tooltipTransform
                );
                if (body.Overlaps(tapped) || body.Y < 0 || body.Max.Y > Display.Height)
                    faults.Add(
                        $"gear-check-tooltip: the comparison at {body} covers the tapped part at {tapped} or leaves the screen"
                    );
                Tap("Close tooltip");
                Run(0.5f);
                Tap("ui/close button");
                RunUntil(() => !gear.IsVisible);
                Tap(Shown("continue"));
                WaitFor<MenuHud>(limit: 60);
                // The match's achievements wait for the menu, whose top bar their popups lie over.
                if (queuedAtResult > 0)
                    RunUntil(() => Toasts.QueueInProgress, limit: 10);
                Assert.True(
                    faults.Count == 0,
                    $"What an art director would send back in {tag}:\n{string.Join("\n", faults)}"
                );
                Assert.Equal(Pictures, taken);
            },
            history: () => Core.Locale.SetActiveLanguage(language),
            device: () => Devices.SpeakingThe(tag)
        );

    /// <summary>The screens that every match shows, each pictured once.</summary>
    static readonly string[] Pictures =
    [
        "your-turn",
        "emote-panel",
        "aiming",
        "shot-scored",
        "rival-turn",
        "round-summary",
        "result",
        "gear-check",
        "gear-check-tooltip",
    ];

    readonly List<string> faults = [];
    readonly List<string> taken = [];
    int queuedAtResult;

    static Quiverhall.Game.Progression.AchievementsNotificationController Toasts =>
        Core.Require<Quiverhall.Game.Progression.AchievementsNotificationController>();

    /// <summary>Plays the match through as a player who means to win, and pictures each screen as it first settles.</summary>
    void PlayAndPicture(string tag)
    {
        var hud = Core.UI.RequireWindow<GameplayHudWindow>();
        bool scored = false;
        References!.MyPlayerBowReference.OnShootResult += (_, _) => scored = true;
        for (int frame = 0; frame < 600 * 60 && Core.UI.GetWindow<ResultModal>() is not { IsVisible: true }; frame++)
        {
            // The banner fades and slides in, stays a moment and goes again: it is pictured where it stays.
            if (hud.PlayerTurnStartInfo is { canvasGroup.Alpha: >= 0.99f } && !taken.Contains("your-turn"))
            {
                Run(0.15f);
                Look(tag, "your-turn");
            }
            if (Core.UI.GetWindow<RoundSummaryModal>() is { IsVisible: true } && !taken.Contains("round-summary"))
            {
                // Once the medals have flown to the board and both bows' parts have come in.
                Run(5.6f);
                Look(tag, "round-summary");
            }
            if (
                Round is { whosTurn: WhosTurn.Opponent }
                && References?.OpponentPlayer?.Bow.BowState == BowState.ReadyToShoot
                && !taken.Contains("rival-turn")
            )
            {
                Run(0.3f);
                Look(tag, "rival-turn");
                faults.AddRange(TargetsUnderTheBow().Select(fault => $"rival-turn: {fault}"));
            }
            if (IsPlayersToShoot() && hud.PlayerTurnStartInfo is not { content.IsActiveInScene: true })
                Shoot(tag, () => scored, () => scored = false);
            else
                Step();
        }
        Assert.True(Core.UI.GetWindow<ResultModal>() is { IsVisible: true }, "The match never reached its result.");
        // Once the trophies and the coins have counted up; no achievement's popup lies over the result meanwhile.
        Run(5.7f);
        Look(tag, "result");
        queuedAtResult = Toasts.Queue.Count;
        if (Toasts.QueueInProgress)
            faults.Add("result: an achievement's popup shows over the result");
    }

    /// <summary>
    /// Opens the emote panel before the first shot and closes it again, then draws onto the target; the sight is
    /// pictured held on it at full draw, and the score once the arrow has landed.
    /// </summary>
    void Shoot(string tag, Func<bool> scored, Action forget)
    {
        if (!taken.Contains("emote-panel"))
        {
            Tap("EmoteButton");
            Run(0.5f);
            Look(tag, "emote-panel");
            Tap("EmoteButton");
            Run(0.5f);
        }
        forget();
        AimedShot(
            AllowingForDropAndWind,
            patience: 8,
            whileHeld: () =>
            {
                if (!taken.Contains("aiming"))
                    Look(tag, "aiming");
            }
        );
        if (taken.Contains("shot-scored"))
            return;
        RunUntil(scored, limit: 10);
        Run(0.6f);
        Look(tag, "shot-scored");
    }

    /// <summary>
    /// The targets in view whose faces the bow held before the view covers: while the rival shoots, the archer who
    /// waits sees what the rival shoots at.
    /// </summary>
    static IEnumerable<string> TargetsUnderTheBow()
    {
        var rig = References!.CameraController;
        Camera view = rig.IsSpecatatorView ? rig.SpectatorCamera : rig.MainCamera;
        if (rig.CameraOrtho.Owner.Children is not [{ } bow, ..])
            yield break;
        foreach (var target in TargetsManager.Required.GetTargetsProvider().Targets)
        {
            if (!target.Owner.IsActiveInScene || target.Owner.GetInChildren<RadiusTargetCollider>() is not { } face)
                continue;
            var middle = target.TargetCenter.Position;
            var points = new List<Vector2>();
            foreach (var (x, y) in new[] { (0f, 0f), (0.5f, 0f), (-0.5f, 0f), (0f, 0.5f), (0f, -0.5f) })
            {
                Vector3 seen = view.WorldToViewport(middle + new Vector3(x, y, 0) * face.FaceRadius);
                if (seen.Z > 0 && seen.X is > 0 and < 1 && seen.Y is > 0 and < 1)
                    points.Add(new(seen.X * Display.Width, seen.Y * Display.Height));
            }
            if (points.Count > 0 && BowCover.PieceOver(points, rig.CameraOrtho, bow) is { } piece)
                yield return $"the bow's {piece} covers the face of the target at {middle.Z:0} m";
        }
    }

    void Look(string tag, string name)
    {
        Screenshot($"match-{tag}-{name}");
        taken.Add(name);
        faults.AddRange(Proof.OfTheScreen().Concat(Proof.IconsCovered()).Select(fault => $"{name}: {fault}"));
        if (Translation.EnglishLeftIn(Labels) is { Count: > 0 } english)
            faults.Add($"{name}: untranslated: {string.Join(" | ", english)}");
    }

    static string Shown(string key) => Sight.Plain(Core.Locale.ApplyBiDi(Core.Locale.GetString(key)));
}
