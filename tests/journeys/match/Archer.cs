using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Cameras;
using Quiverhall.Game.Match.Targets;
using Quiverhall.Game.Rewards;
using Quiverhall.Harness;
using Quiverhall.Journeys.App;
using UI.Menu;

namespace Quiverhall.Journeys.Match;

/// <summary>
/// Journeys that play matches as a player does: the finger goes down low on the screen, the drag steers the view like
/// a joystick until the sight sits on the target the player looks at, and the finger comes up. The player sees the
/// targets and the sight, not the wind, so the drop and the drift are theirs to suffer.
/// </summary>
public abstract class Archer(Func<Host, Host>? adjust = null) : ReturningPlayer(adjust)
{
    /// <summary>Low on the screen, where the bow takes touches; screen points count up from the bottom.</summary>
    protected static readonly Vector2 LaneCentre = new(540, 600);

    /// <summary>How far the finger goes for a pixel between the sight and the aim point, and at most.</summary>
    const float Gain = 2.5f;
    const float MaxDeflection = 520;

    /// <summary>How much of the lasting error builds up into the finger's hold each frame, so that a moving target is caught.</summary>
    const float Lead = 0.06f;

    protected static GameSceneReferences? References => GameDIContainer.Instance?.GetReference<GameSceneReferences>();

    protected static BaseGameMode? Round => GameDIContainer.Instance?.GetReference<GameModesList>()?.Current;

    protected static bool IsPlayersToShoot() =>
        GameStateData.CurrentGameState == GameState.Enabled
        && Round is { } round
        && References is { } references
        && (!round.isTurnBasedGame || round.whosTurn == WhosTurn.Player)
        && references.MyGamePlayer.Bow.BowState == BowState.None;

    /// <summary>Where the sight is on the screen.</summary>
    protected static Vector2? SightOnScreen() =>
        References?.MyPlayerBowReference.crossHair is { } cross
            ? CanvasGeometry.LocalToScreen(cross.Owner, Vector2.Zero)
            : null;

    /// <summary>The active target nearest the sight's line, the one a player would go for.</summary>
    protected static TargetController? TargetInView()
    {
        if (
            TargetsManager.Instance?.GetTargetsProvider() is not { } targets
            || GameDIContainer.Instance?.GetReference<CameraController>() is not { } rig
            || SightOnScreen() is not { } sight
        )
            return null;
        TargetController? best = null;
        float nearest = float.PositiveInfinity;
        foreach (var target in targets.Targets)
        {
            if (!target.Owner.IsActiveInScene || !target.IsPossibleToHit(0f, false))
                continue;
            Vector3 screen = rig.MainCamera.WorldToScreen(target.TargetCenter.Position);
            if (screen.Z <= 0)
                continue;
            float distance = Vector2.Distance(new Vector2(screen.X, screen.Y), sight);
            if (distance < nearest)
                (best, nearest) = (target, distance);
        }
        return best;
    }

    /// <summary>
    /// Draws, steers the sight onto the target in view, off its centre by <paramref name="miss"/> metres across and
    /// up, and lets go once the sight has settled there or the patience runs out. With no target in view it shoots
    /// straight ahead. Returns whether the sight settled.
    /// </summary>
    protected bool AimedShot(Vector2 miss = default, float patience = 6f) =>
        AimedShot(target => target.TargetCenter.Position + new Vector3(miss, 0), patience);

    /// <summary>
    /// Draws, steers the sight onto the point that <paramref name="aimPoint"/> picks on the target in view, and lets go
    /// once the sight has stayed within <paramref name="tolerance"/> screen units of it for so many frames, or the
    /// patience runs out. With
    /// no target in view it shoots straight ahead. Returns whether the sight settled.
    /// </summary>
    /// <param name="reaction">
    /// Seconds by which the hand lags what the eye sees, as a person's does; the hand then also moves only every
    /// tenth of a second. None for a hand that follows every frame.
    /// </param>
    /// <param name="whileHeld">Looks at the screen while the settled sight is still held, before the string is let go.</param>
    protected bool AimedShot(
        Func<TargetController, Vector3> aimPoint,
        float patience = 6f,
        float tolerance = 6f,
        int settleFrames = 8,
        float reaction = 0f,
        Action? whileHeld = null
    )
    {
        Press(LaneCentre);
        var rig = GameDIContainer.Instance?.GetReference<CameraController>();
        int settled = 0;
        Vector2 held = Vector2.Zero;
        Vector2 finger = LaneCentre;
        int lag = (int)(reaction * Clock.StepsPerSecond);
        int every = lag > 0 ? Clock.StepsPerSecond / 10 : 1;
        var seen = new Queue<Vector2>();
        int frames = (int)(patience * Clock.StepsPerSecond);
        for (int frame = 0; frame < frames && settled < settleFrames; frame++)
        {
            if (rig is not null && SightOnScreen() is { } sight && TargetInView() is { } target)
            {
                Vector3 screen = rig.MainCamera.WorldToScreen(aimPoint(target));
                seen.Enqueue(new Vector2(screen.X, screen.Y) - sight);
                Vector2 error = seen.Count > lag ? seen.Dequeue() : seen.Peek();
                bool drawn = References?.MyGamePlayer.Bow.BowState == BowState.ReadyToShoot;
                settled = drawn && error.Length() < tolerance ? settled + 1 : 0;
                if (frame % every != 0)
                {
                    InputQueue.Move(finger);
                    Step();
                    if (References?.MyGamePlayer.Bow.BowState is BowState.None or BowState.Release)
                        break;
                    continue;
                }
                finger = LaneCentre;
                // A hand that sees late steers gently, or it swings past the point it sees.
                float gentle = lag > 0 ? 0.5f : 1f;
                held += error * Lead * every * gentle * gentle;
                if (held.Length() > MaxDeflection)
                    held = Vector2.Normalize(held) * MaxDeflection;
                Vector2 deflection = error * Gain * gentle + held;
                if (deflection.Length() > MaxDeflection)
                    deflection = Vector2.Normalize(deflection) * MaxDeflection;
                finger += deflection;
            }
            else
                finger = LaneCentre;
            InputQueue.Move(finger);
            Step();
            if (References?.MyGamePlayer.Bow.BowState is BowState.None or BowState.Release)
                break;
        }
        if (settled >= settleFrames)
            whileHeld?.Invoke();
        Release();
        return settled >= settleFrames;
    }

    /// <summary>
    /// The home page with no window over it, as a player sees it before tapping to play. A reward that the last round
    /// earned may open its window a moment after the menu is back, and a match begun beneath it would never start.
    /// </summary>
    protected void ReachTheHomePage(string what)
    {
        ReachTheMenu();
        for (int tries = 0, clear = 0; clear < 2; tries++)
        {
            var window = Core.UI.GetTopHistoryWindow();
            Assert.True(tries < 20, $"Before {what} the home page stayed under {window?.GetType().Name}.");
            if (window is null)
                clear++;
            else
            {
                clear = 0;
                GoOnFromTheTopWindow();
            }
            Run(1);
        }
    }

    /// <summary>
    /// Where an archer who allows for the drop and the wind puts the sight: off the best point of the target against
    /// what the drop and drift would do, misjudged by a share of them, and off by a hand's error of so many degrees.
    /// The errors are drawn once for the shot, as a hand settles on one point.
    /// </summary>
    protected static Func<TargetController, Vector3> Judged(Random random, float misjudged, float shaking)
    {
        var guess = new Vector2(1 + Gauss(random) * misjudged, 1 + Gauss(random) * misjudged);
        var hand = new Vector2(Gauss(random), Gauss(random)) * MathF.Tan(shaking * MathF.PI / 180);
        return target =>
        {
            Vector3 best = (target.AITargetPoints.FirstOrDefault() ?? target.TargetCenter).Position;
            Vector3 allowance = Carried(best);
            float depth = best.Z;
            return best - new Vector3(allowance.X * guess.X, allowance.Y * guess.Y, 0) + new Vector3(hand * depth, 0);
        };
    }

    /// <summary>How far the drop and the wind carry a shot aimed at the point, as the wind panel and the drop hint show.</summary>
    protected static Vector3 Carried(Vector3 point)
    {
        if (
            References?.MyPlayerBowReference.stateHandler is not PlayerBowStateHandler { aimingHandler: var aiming }
            || References.CameraController.MainCamera.Owner is not { } eye
        )
            return Vector3.Zero;
        Vector3 from = eye.Position;
        Vector3 landed = point;
        Vector3 direction = Vector3.Normalize(point - from);
        direction = aiming.ApplyGravityEffect(from, direction, ref landed, point.Z);
        aiming.ApplyWindEffect(from, direction, ref landed);
        return landed - point;
    }

    protected static float Gauss(Random random) =>
        MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(2 * MathF.PI * random.NextSingle());

    /// <summary>Where a sure hand puts the sight: off the best point against the whole drop and drift.</summary>
    protected static Vector3 AllowingForDropAndWind(TargetController target)
    {
        Vector3 best = (target.AITargetPoints.FirstOrDefault() ?? target.TargetCenter).Position;
        Vector3 carried = Carried(best);
        return best - new Vector3(carried.X, carried.Y, 0);
    }

    /// <summary>Waits for the menu and its first popups to go, and starts a match from the home page up to its first round.</summary>
    protected void ToTheFirstRoundFromHome()
    {
        WaitFor<MenuHud>();
        WaitUntilGone("playAsGuest");
        Run(4);
        StartAMatchFromHome();
        WaitFor("Round 1");
    }

    /// <summary>Goes from the home page through the game modes to the practice window, and starts the bow's practice.</summary>
    protected void StartPractice(string bow)
    {
        WaitFor<MenuHud>();
        Run(2);
        OpenPractice();
        Tap($"{bow} tab");
        Tap("start practice button");
        RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 60);
        RunUntil(() => References is not null && GameStateData.CurrentGameState == GameState.Enabled, limit: 30);
        Assert.Equal(bow, GameStateData.PracticeBowMode);
    }

    /// <summary>Waits for the first target of a kind to come up, and a second more for it to stand.</summary>
    protected T WaitForTarget<T>()
        where T : TargetController
    {
        T? found = null;
        RunUntil(() =>
            (found = Scenes.FindAll<T>().FirstOrDefault(target => target.Owner.IsActiveInScene)) is not null
        );
        Run(1);
        return found!;
    }

    /// <summary>Leaves a practice by its exit button and the quit confirmation.</summary>
    protected void LeavePractice()
    {
        Run(2);
        Tap("ExitButton");
        Tap("Yes");
        WaitFor<MenuHud>(limit: 60);
    }

    /// <summary>A new player's way from the start of the game to the first lesson's first shot.</summary>
    protected void ToTheFirstShot()
    {
        Launch();
        WaitFor("Welcome, archer!");
        Tap("Let's start");
        WaitFor("New bow");
        Run(1);
        Tap("Arena 1 - Long bow");
        Tap("Continue");
        WaitFor("Your first shot");
    }

    /// <summary>A new player's way through the first lesson's first shot, to the first gravity shot.</summary>
    protected void ToTheFirstGravityShot()
    {
        ToTheFirstShot();
        Run(1);
        AimAndShoot();
        WaitFor("Arrows drop");
        Tap("Continue");
        WaitFor("Aim a little higher");
    }

    /// <summary>A new player's way through the first lesson's first shot and first gravity shot, to "Once more".</summary>
    protected void ToTheSecondGravityShot()
    {
        ToTheFirstGravityShot();
        ShootUntil("Once more");
    }

    /// <summary>Where the lessons' player puts the finger down.</summary>
    static readonly Vector2 LessonLane = new(540, 700);

    /// <summary>Shoots, aiming a little higher or further aside after each miss, until the lesson moves on.</summary>
    protected void ShootUntil(string next)
    {
        foreach (float above in (float[])[0, 0.3f, 0.6f, 1f, 1.5f, 2f, 2.6f, 3.3f])
        foreach (float aside in (float[])[0, -0.5f, 0.5f, -1f, 1f])
        {
            AimAndShoot(new Vector3(aside, above, 0));
            WaitForTheShotToPlayOut();
            if (Sees(next))
                return;
        }
        throw new Xunit.Sdk.XunitException($"No shot brought the lesson on to \"{next}\".");
    }

    /// <summary>
    /// Pictures a lesson's step once its board has come in, and the button that goes on where the step has one, and
    /// adds what an art director would find in it.
    /// </summary>
    protected void LookAtTheStep(string picture, string step, List<string> faults)
    {
        for (int wait = 0; wait < 8 && !CanTap("continue button") && !CanTap("Continue"); wait++)
            Run(0.5f);
        Run(1);
        Screenshot(picture);
        faults.AddRange(
            Proof
                .OfTheScreen()
                .Concat(Proof.IconsCovered())
                .Where(fault => !IsTheHintsOwnOverlap(fault))
                .Select(fault => $"{step}: {fault}")
        );
        if (Translation.EnglishLeftIn(Labels) is { Count: > 0 } english)
            faults.Add($"{step}: untranslated: {string.Join(" | ", english)}");
        faults.AddRange(IndicatorsUnderTheVeil().Select(fault => $"{step}: {fault}"));
    }

    /// <summary>
    /// The wind's, the drop's and the damage's indicators that a lesson presents in the middle of the screen, where they
    /// lie beneath the veil that darkens the rest of the range while the step is read.
    /// </summary>
    static IEnumerable<string> IndicatorsUnderTheVeil()
    {
        if (
            Keystane.Core.UI.GetWindow<Gameplay.UI.TutorialHud>() is not { } lesson
            || !lesson.fadeBkgEffect.Owner.IsActiveInScene
            || References?.HudWindow is not { } hud
        )
            yield break;
        SceneObject[] indicators = [hud.windInfo.windIndicator, hud.gravityInfo.Owner, hud.damageInfo.damageIndicator];
        var middle = lesson.middleIndicatorsPosition.Position;
        foreach (var indicator in indicators)
            if (
                indicator.IsActiveInScene
                && Vector3.Distance(indicator.Position, middle) < 1
                && !indicator.IsWithin(lesson.Owner)
            )
                yield return $"{indicator.Path}, presented in the middle, lies beneath the lesson's veil";
    }

    /// <summary>
    /// Whether a fault is the one known of the lessons' hint: its label lies over the foot of the pressing hand, which
    /// moves as it presses, and lower down it would cover the short bow's stamina bar.
    /// </summary>
    static bool IsTheHintsOwnOverlap(string fault) =>
        fault.Contains("/TouchHintInfo/Box/ui/hand is")
        && fault.Contains("covered by Core UI/Canvas main/SafeArea/TutorialHud/Box/TouchHintInfo/Chip");

    /// <summary>
    /// Goes on from a lesson's step as its buttons' names say, which hold in every language, or shoots at the target
    /// in view, a little higher at each try, and waits for the shot to play out.
    /// </summary>
    protected void GoOnWithTheLesson(int tries)
    {
        if (CanTap("continue button"))
            Tap("continue button");
        else if (CanTap("Continue"))
            Tap("Continue");
        else if (TargetInView() is not null && References?.MyPlayerBowReference.BowState == BowState.None)
        {
            AimAndShoot(new Vector3(0, tries % 3 * 0.3f, 0));
            WaitForTheShotToPlayOut();
        }
    }

    /// <summary>
    /// Waits as a player waits for the lesson's answer to a shot: the arrow flies, its score is announced, and only
    /// then does the match's queue show the next step, whose message flies in. The further the target, the later.
    /// </summary>
    protected void WaitForTheShotToPlayOut()
    {
        Run(0.5f);
        RunUntil(
            () =>
                !Scenes.FindAll<Quiverhall.Game.Match.Arrow.ArrowController>().Any(arrow => arrow.flying)
                && GameDIContainer.Instance?.GetReference<Gameplay.Commands.CommandQueueDictionary>()
                    is not { CommandInProgress: not null },
            limit: 20
        );
        Run(1.5f);
    }

    /// <summary>
    /// Draws, then measures how fast the drag turns the view and steers the sight onto the middle of the nearest
    /// target, raised by <paramref name="aimOff"/>, and lets go: the lessons' way, which asks for no settling.
    /// <paramref name="onTarget"/> looks at the drawn bow just before the finger comes up.
    /// </summary>
    protected void AimAndShoot(Vector3 aimOff = default, Action? onTarget = null)
    {
        Press(LessonLane);
        Run(1.5f);
        // The drag steers like a joystick: how far the pointer stands from where it went down is how fast the view turns.
        Vector2 Error() => SightError(aimOff);
        float Measure(Vector2 deflection, float length, Func<Vector2, float> axis)
        {
            float before = axis(Error());
            MoveTo(LessonLane + deflection, 0.05f);
            Run(0.2f);
            float rate = (axis(Error()) - before) / 0.25f / length;
            MoveTo(LessonLane, 0.05f);
            return rate;
        }
        // A view turned as far as it goes turns no further that way: the rate of a drawn bow is then taken the other
        // way. An axis that turns neither way, or a bow that is not drawn, is not steered.
        float RateOf(Vector2 deflection, Func<Vector2, float> axis)
        {
            float length = deflection.Length();
            float rate = Measure(deflection, length, axis);
            if (MathF.Abs(rate) < NoTurn && References?.MyGamePlayer.Bow.BowState == BowState.ReadyToShoot)
                rate = Measure(-deflection, -length, axis);
            return MathF.Abs(rate) < NoTurn ? 0 : rate;
        }
        float rateX = RateOf(new Vector2(40, 0), error => error.X);
        float rateY = RateOf(new Vector2(0, 40), error => error.Y);
        for (int frame = 0; frame < 600; frame++)
        {
            Vector2 error = Error();
            if (error.Length() < 0.003f)
                break;
            var deflection = new Vector2(Steer(error.X, rateX), Steer(error.Y, rateY)) * 2f;
            // A target far out of sight, as from the view's corner, is turned to at the drag's full deflection.
            float most = error.Length() > 0.3f ? 540 : 200;
            if (deflection.Length() > most)
                deflection = Vector2.Normalize(deflection) * most;
            MoveTo(LessonLane + deflection);
        }
        MoveTo(LessonLane, 0.05f);
        Run(0.3f);
        onTarget?.Invoke();
        Release();
    }

    /// <summary>Where the line through the sight meets the upright plane at the given depth: the point the shot was aimed at.</summary>
    protected static Vector3 SightPointAt(float depth)
    {
        var view = References!.CameraController.MainCamera;
        Vector2 sight = SightOnScreen()!.Value;
        Vector3 eye = view.Owner.Position;
        Vector3 ahead = view.ViewportToWorld(new Vector3(sight.X / Display.Width, sight.Y / Display.Height, 1f));
        Vector3 along = ahead - eye;
        return eye + along * ((depth - eye.Z) / along.Z);
    }

    /// <summary>How far, in shares of the screen, the sight stands from the middle of the nearest target.</summary>
    /// <summary>
    /// A turn rate below this is the sway alone, well under a tenth of what a drag gives: the view stands at its limit.
    /// </summary>
    const float NoTurn = 1e-5f;

    static float Steer(float error, float rate) => rate == 0 ? 0 : -error / rate;

    static Vector2 SightError(Vector3 aimOff)
    {
        var view =
            Scenes.Find<Quiverhall.Game.Match.Cameras.CameraController>()?.MainCamera
            ?? throw new Xunit.Sdk.XunitException("The match has no camera.");
        var sight =
            GameDIContainer.Instance?.GetReference<GameSceneReferences>()?.MyPlayerBowReference.crossHair
            ?? throw new Xunit.Sdk.XunitException("The bow has no sight.");
        Vector2 sightPoint =
            Quiverhall.Engine.Ui.CanvasGeometry.LocalToScreen(sight.Owner, Vector2.Zero) / Display.Size;
        var target = Scenes
            .FindAll<TargetController>()
            .Where(target => target.Owner.IsActiveInScene)
            .Select(target => view.WorldToViewport(target.TargetCenter.Position + aimOff))
            .Where(point => point.Z > 0)
            .MinBy(point => Vector2.Distance(point.AsVector2(), sightPoint));
        return target.AsVector2() - sightPoint;
    }

    /// <summary>
    /// Gives the player the named parts, levels them up to the top as the parts page's upgrade does, and puts them on
    /// the bow, as its Use does.
    /// </summary>
    protected static void PutOnTopParts(int bow, params string[] names)
    {
        var inventory = Core.Require<Items.Inventory>();
        Core.Store.AddCurrency("coins", 200_000);
        foreach (string name in names)
        {
            var part = Items.ComponentsConfig.Instance.GetComponent(name);
            inventory.IncreaseComponentCount(part, 1, "test");
            for (int level = 0; level < 10; level++)
            {
                inventory.IncreaseComponentCount(part, 100, "test");
                if (inventory.Upgrade(part) != Items.UpgradeResult.Upgraded)
                    break;
            }
            Assert.True(inventory.EquipComponent(part, bow, logChange: true), $"{name} was not put on.");
        }
    }

    /// <summary>Plays on until <paramref name="done"/>, shooting in each of the player's turns as the kind of player would.</summary>
    protected void PlayUntil(Func<bool> done, Shooter shooter, Random random, string what = "match")
    {
        for (int second = 0; !done(); second++)
        {
            Assert.True(second < 900, $"The {what} did not end.");
            if (shooter != Shooter.Idle && IsPlayersToShoot())
                Shoot(shooter, random);
            Run(1);
        }
    }

    /// <summary>Names the archer on the home page and records the lessons of all three bows as had.</summary>
    protected void NameAnArcherWhoKnowsEveryBow()
    {
        NameTheArcher();
        Run(2);
        for (int bow = 0; bow < 3; bow++)
            Quiverhall.Game.App.DefinedProperties.SetBowModeTutorialPassed(bow, true);
        // An archer who has had every lesson has also been told of the wind and of the skill shot that follow them.
        Quiverhall.Game.App.DefinedProperties.SeenWindFeature.Value = true;
        if (Core.GetModule<Quiverhall.Game.SkillShot.SkillShotManagerModule>() is { } skillShot)
            skillShot.IsSkillshotSeenUnlocked.Value = true;
    }

    /// <summary>
    /// Plays steady matches on the first arena from the home page until one is won, at most four, and waits for the
    /// home page after it. <paramref name="beforeEach"/> looks at the home page before each match, and
    /// <paramref name="afterALoss"/> at it after a lost one.
    /// </summary>
    protected void WinAMatchFromHome(Action? beforeEach = null, Action? afterALoss = null)
    {
        bool won = false;
        for (int match = 0; match < 4 && !won; match++)
        {
            beforeEach?.Invoke();
            Tap("Play");
            Tap("Start");
            WaitFor<Quiverhall.Game.Entry.BettingSelectHud>();
            Run(1);
            Tap("Play");
            RunUntil(() => Core.States.CurrentState?.Key == "game", limit: 90);
            PlayUntil(() => Core.UI.GetWindow<ResultModal>() is { IsVisible: true }, Shooter.Steady, new Random(match));
            Run(3);
            won = Core.Require<Modules.AppModule>().IsLastGameWon;
            Tap("Continue");
            WaitFor<MenuHud>(limit: 60);
            if (!won)
            {
                Run(8);
                afterALoss?.Invoke();
            }
        }
        Assert.True(won, "Four steady matches on the first arena were all lost.");
    }

    /// <summary>A steady player puts the sight on the target; a wild one lets fly anywhere.</summary>
    protected void Shoot(Shooter shooter, Random random)
    {
        if (shooter == Shooter.Steady)
        {
            AimedShot();
            return;
        }
        Press(LaneCentre);
        MoveTo(LaneCentre + new Vector2(random.Next(-500, 500), random.Next(-400, 500)), 1.2f);
        Release();
    }
}

/// <summary>How a player in a journey shoots: onto the target, anywhere, or never.</summary>
public enum Shooter
{
    Steady,
    Wild,
    Idle,
}
