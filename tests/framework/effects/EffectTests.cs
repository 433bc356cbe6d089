/*
 * Plays effects on a scene object or in a window and checks where they put it after a given time.
 * Add attaches an effect with a linear curve, so that position follows time directly, and notes
 * each finished play in ends. Effector goes below that and drives a single effector without an
 * effect around it. Transition builds slides whose progress comes from a window that shows or
 * hides. What effectors contribute reaches the object on the next step, which is why a Step
 * usually stands between a change and its check.
 */
using Keystane;
using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Framework.Tests;

public class EffectTests : UiTest
{
    /// <summary>
    /// Field initializers run before the constructor body, so the object exists by the time the UI
    /// starts.
    /// </summary>
    readonly SceneObject item = SceneObject.Spawn("item");
    readonly List<string> ends = [];

    public EffectTests() => StartUi();

    [IsolatedFact]
    public void APlayCanBePausedAndTurnedRoundWithoutAJump()
    {
        var effect = Add(new SlideEffectorData { Offset = new(100, 0, 0) });
        // Stopping the clock shows that an effect runs on unscaled time unless told otherwise.
        Clock.TimeScale = 0;
        effect.Play();
        Run(0.3f);
        effect.Pause();
        Run(1);
        // The default duration is one second and the slide is 100 long, so 0.3 seconds give 30,
        // and the second spent paused adds nothing.
        Assert.Equal(30, item.LocalPosition.X, 2f);

        effect.PlayReverse();
        Step();
        // One frame back is about 1.7 units, so the reverse play starts from where the pause left
        // the object and not from the far end.
        Assert.Equal(28, item.LocalPosition.X, 2f);
        Run(0.4f);
        // The forward play was cut short and reports nothing; only the reverse one finished.
        Assert.Equal(["reverse"], ends);
        Assert.Equal((0, EffectState.Idle), (item.LocalPosition.X, effect.State));
    }

    [IsolatedFact]
    public void ALoopRunsItsPassesEveryTimeAndAnEndlessOneUntilCancelled()
    {
        var loop = new BehaviourData(BehaviourType.Loop, loopCount: 3);
        var effect = Add(new SlideEffectorData { Offset = new(100, 0, 0) });
        // One pass goes out in the first half second and back in the second. After 2.5 seconds the
        // third pass is at its far point, near 100, and after 3.2 all three are over.
        effect.data.behaviour = [new(BehaviourType.Play, 0, 0.5f), new(BehaviourType.PlayReverse, 0.5f, 1), loop];

        // The second round shows that the count starts afresh with each play.
        for (int play = 0; play < 2; play++)
        {
            effect.Play();
            Run(2.5f);
            Assert.InRange(item.LocalPosition.X, 85, 100);
            Run(0.7f);
            Assert.False(effect.IsPlaying);
        }

        // A count of 0 means without end. The loop object is the one in the effect's own list, so
        // the change reaches it.
        loop.loopCount = 0;
        effect.Play();
        Run(10);
        Assert.True(effect.IsPlaying);
        effect.CancelLoop();
        Run(1.1f);
        // Two counted plays and the cancelled one. Cancelling lets the current pass run out, which
        // takes at most a second, and that counts as a normal finish.
        Assert.Equal(["forward", "forward", "forward"], ends);
    }

    [IsolatedFact]
    public void ContributionsAddUpAroundARestPoseThatOthersMayMove()
    {
        item.LocalScale = new(2);
        var effect = Add(
            new SlideEffectorData { Offset = new(100, 0, 0) },
            new SlideEffectorData { Offset = new(0, 50, 0) },
            new ScaleEffectorData
            {
                UseUnifiedScale = true,
                UseRelativeScale = true,
                UnifiedFrom = 1,
                UnifiedTo = 3,
            },
            new RotateEffectorData { TargetRotation = new(0, 0, 360) }
        );
        effect.Initialize();
        Step();
        // Moves the object after the effect has recorded its rest pose, as other code might do,
        // and the effect has to build on the new position.
        item.LocalPosition = new(1, 1, 1);

        effect.SetProgress(0.25f);
        Step();

        // A quarter of each slide is added to the moved position: 1 + 25 and 1 + 12.5.
        Assert.True(TransformationsController.IsNear(new(26, 13.5f, 1), item.LocalPosition, 0.01f));
        // A quarter of the way from 1 to 3 is 1.5, times the rest scale of 2.
        Assert.Equal(3, item.LocalScale.X, 0.01f);
        // A full turn is the same orientation as none, so blending between the two orientations
        // would not move at all; the angle itself has to be scaled.
        Assert.Equal(90, item.LocalEulerAngles.Z, 0.1f);
    }

    [IsolatedFact]
    public void AnAbsoluteScaleReplacesTheRestOneAndAnEffectorLeavesWithItsShare()
    {
        var parent = SceneObject.Spawn("parent");
        parent.With(item);
        item.LocalScale = new(5);
        var absolute = Effector<ScaleEffector>(new ScaleEffectorData { UseUnifiedScale = true, UnifiedTo = 3 });
        var relative = Effector<ScaleEffector>(
            new ScaleEffectorData
            {
                UseUnifiedScale = true,
                UseRelativeScale = true,
                UnifiedTo = 2,
            }
        );
        var slide = Effector<SlideEffector>(new SlideEffectorData { Offset = new(100, 0, 0) });
        Step();
        // The absolute 3 takes the place of the rest scale 5 and the relative 2 multiplies it,
        // which gives 6.
        Assert.Equal((new Vector3(6), 100f), (item.LocalScale, item.LocalPosition.X));

        var controller = slide.Transform;
        ExpectError("The transform effect is already registered");
        // A second registration is reported and returns the identifier already given, so it adds
        // no second share.
        Assert.Equal(slide.TransformationId, controller.Register(slide));
        controller.Unregister(relative);
        controller.Unregister(absolute);
        Step();
        // The relative factor is taken out again, 6 / 2 = 3, but the value set by the absolute
        // effector stays and the former 5 does not return.
        Assert.Equal(new Vector3(3), item.LocalScale);

        var elsewhere = SceneObject.Spawn("elsewhere");
        elsewhere.Position = new(50, 0, 0);
        controller.Reparent(elsewhere);
        Assert.Same(elsewhere, item.Parent);
        // Directly after the move the object stands at its rest position in the world, without the
        // slide and without the 50 of its new parent. The next step puts the slide's 100 back on
        // top.
        Assert.Equal((Vector3.Zero, Vector3.Zero), (controller.DefaultPosition, item.Position));
        Step();
        Assert.Equal(100, item.Position.X, 0.001f);
        controller.Unregister(slide);
        Step();
        Assert.Equal(0, item.Position.X, 0.001f);
    }

    [IsolatedTheory]
    [InlineData(SlideDirection.Top, 0, 1060)]
    [InlineData(SlideDirection.TopRight, 640, 1060)]
    [InlineData(SlideDirection.BottomLeft, -640, -1060)]
    [InlineData(SlideDirection.Left, -640, 0)]
    [InlineData(SlideDirection.Custom, 0, 0)]
    public void ATransitionStartsBeyondTheEdgeThatItsDirectionPointsTo(SlideDirection direction, float x, float y)
    {
        // A transition of 100 seconds has hardly moved after one step, so the position read below
        // is practically the starting one.
        var window = Register<FreeWindow>("sheet", sheet => sheet.showTransitionTime = 100);
        var slide = AddControl<Effect>(window);
        slide.controlMode = ControlMode.TransitionShow;
        slide.data.effectorData.Add(new SlideEffectorData { OffScreen = true, Direction = direction });

        window.Show();
        Step();

        Assert.True(TransformationsController.IsNear(new(x, y, 0), slide.Owner.LocalPosition, 1));
    }

    [IsolatedFact]
    public void ACopyOfAnEffectSharesNothingButKeepsTheDefaultTimings()
    {
        var original = new EffectData
        {
            ignoreTimeScale = false,
            durationTime = 3,
            behaviour = [new(BehaviourType.Loop, loopCount: 2)],
            effectorData = [new SlideEffectorData { Offset = new(100, 0, 0) }],
        };

        // Despite its name this copy goes deep: the lists and the objects in them are new, as the
        // changes below must not reach the original.
        var copy = original.MemberwiseClone();
        copy.behaviour[0].loopCount = 5;
        ((SlideEffectorData)copy.effectorData[0]).Offset = new(1, 0, 0);

        // The time scale setting is carried over, but the duration of 3 is not, and the copy has
        // the default of 1.
        Assert.Equal((false, 1f), (copy.ignoreTimeScale, copy.durationTime));
        Assert.Equal(2, original.behaviour[0].loopCount);
        Assert.Equal(new Vector3(100, 0, 0), ((SlideEffectorData)original.effectorData[0]).Offset);
        Assert.Equal(original.mainEffectCurve.Evaluate(0.5f), copy.mainEffectCurve.Evaluate(0.5f));
    }

    [IsolatedFact]
    public void AnEffectWithoutItsSoundKeyOrParticlesSaysSo()
    {
        ExpectError("Audio key is not filled");
        ExpectError("Particle system object is null");
        var effect = Add(new PlaySoundEffectorData(), new PlayParticleEffectorData());

        effect.Play();
        Run(1.2f);

        // Both effectors report what they lack, and the play still runs to its normal end.
        Assert.Equal(["forward"], ends);
    }

    [IsolatedTheory]
    [InlineData(typeof(AlphaEffector), "AlphaEffectorData")]
    [InlineData(typeof(RotateEffector), "RotateEffectorData")]
    [InlineData(typeof(ScaleEffector), "ScaleEffectorData")]
    [InlineData(typeof(ShakeEffector), "ShakeEffectorData")]
    [InlineData(typeof(SlideEffector), "SlideEffectorData")]
    public void AnEffectorGivenDataOfAnotherKindSaysSoAndRunsOnItsDefaults(Type kind, string ownData)
    {
        ExpectError($"The assigned data can't be cast to {ownData}. Assuming defaults.");
        item.Add<CanvasGroup>();
        var effector = Assert.IsAssignableFrom<Effector>(item.Add(kind));

        Assert.False(effector.AssignData(new PlaySoundEffectorData()));
        // Nothing is checked after these calls except that they get through: the refused data must
        // leave the effector with defaults that it can run on, forward, reversed and on reset.
        effector.ProcessPlayForward(0.5f, transition: true);
        effector.ProcessPlayReversed(0.5f, transition: false);
        effector.Reset();
        Step();
    }

    T Effector<T>(EffectorData data)
        where T : TransformEffector
    {
        // The data has to be assigned before the effector is driven. A progress of 1 gives its
        // full contribution, so the expected values need no scaling.
        var effector = item.Add<T>();
        Assert.True(effector.AssignData(data));
        effector.ProcessPlayForward(1, transition: false);
        return effector;
    }

    [IsolatedFact]
    public void AShakeStaysWithinItsAmplitudeAndEndsAtRest()
    {
        var effect = Add(
            new ShakeEffectorData
            {
                PositionAmplitude = new(10, 10, 0),
                RotationAmplitude = new(0, 0, 5),
                OctaveCount = 8,
            }
        );
        float farthest = 0;
        effect.Play();
        while (effect.IsPlaying)
        {
            Step();
            farthest = MathF.Max(farthest, MathF.Abs(item.LocalPosition.X));
        }

        // The lower bound shows that the object moved at all, the upper one that eight octaves
        // together stay within the amplitude of 10.
        Assert.InRange(farthest, 1, 10);
        // The end is compared exactly, so no remainder of the shake may be left.
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (item.LocalPosition, item.LocalRotation));
    }

    [IsolatedFact]
    public void ATransitionSlidesInFromBeyondTheScreenAndTakesNoCommands()
    {
        var window = Register<FreeWindow>("sheet", sheet => sheet.showTransitionTime = 100);
        var slide = AddControl<Effect>(window);
        slide.controlMode = ControlMode.TransitionShow;
        slide.data.effectorData.Add(new SlideEffectorData { OffScreen = true, Direction = SlideDirection.Right });

        // An effect controlled by a transition ignores direct commands, so this call must not
        // start a play.
        slide.Play();
        window.Show();
        Step();
        Assert.False(slide.IsPlaying);
        Assert.True(TransformationsController.IsNear(new(640, 0, 0), slide.Owner.LocalPosition, 1));

        // Jumps to the end of the show transition. Hiding must then leave the slide at rest, since
        // it belongs to showing only.
        window.EffectGroup.PlayImmediateShowTransition();
        window.Hide();
        Step(30);
        Assert.Equal(Vector2.Zero, slide.Rect.AnchoredPosition);
    }

    [IsolatedFact]
    public void ARendererFadesAndParticlesStartUntilTheTargetIsDestroyed()
    {
        var target = SceneObject.Spawn("target");
        // The emitter does not start by itself, so if it emits, the effect has started it.
        var particles = target.Add(new ParticleEmitter { PlaysOnEnable = false, Loops = true });
        var effect = Add(
            new AlphaEffectorData { StartAlpha = 1 },
            new PlayParticleEffectorData { ParticleSystemGameObject = target }
        );
        // The effect sits on one object and acts on another, which can therefore be destroyed
        // while the effect lives on.
        effect.targetGameObject = target;

        effect.Play();
        Run(0.5f);
        // The alpha starts at 1 and is halfway down after half of the default second. It is
        // written as an override on this renderer.
        Assert.Equal(0.5f, particles.Overrides.GetFloat(Material.AlphaName), 0.03f);
        Assert.True(particles.IsEmitting);
        effect.ResetEffect();
        Assert.False(particles.IsEmitting);

        target.Destroy();
        Run(2);
        Assert.False(effect.IsPlaying);
        // Neither the reset nor the loss of the target counts as a finished play.
        Assert.Empty(ends);
    }

    [IsolatedFact]
    public void AWindowTakesInItsOwnTransitionsAndOnlyNewOnesThatComeBeforeThoseItKnows()
    {
        var window = Register<FreeWindow>("sheet", sheet => sheet.showTransitionTime = sheet.hideTransitionTime = 1);
        var own = Transition(window.Owner);
        // A window inside the window has transitions of its own, which the outer one must leave
        // alone.
        var inner = Build<FreeWindow>("inner");
        window.Owner.With(inner.Owner);
        var nested = Transition(inner.Owner);
        var independent = Transition(window.Owner, ControlMode.Independent);

        // Half way through the show, what the window drives is half way along.
        window.Show();
        // Thirty frames are half of the one-second transition, so a driven slide is near 50, and
        // the 60 frames that follow bring it to its end.
        Step(30);
        Assert.Equal((true, 0f, 0f), (Slid(own) is > 30 and < 70, Slid(nested), Slid(independent)));
        Step(60);

        // The window's own object comes before its children, and the child added last after them.
        var first = Transition(window.Owner, on: window.Owner);
        var last = Transition(window.Owner);
        // The window is hidden completely and shown again, because only a new show can pick up
        // transitions added since the last one.
        window.Hide();
        Step(90);
        window.Show();
        Step(30);
        Assert.Equal((true, 0f), (Slid(first) is > 30 and < 70, Slid(last)));
    }

    /// <summary>
    /// Rounding lets an object that is not driven compare equal to 0.
    /// </summary>
    static float Slid(Effect effect) => MathF.Round(effect.Owner.LocalPosition.X);

    /// <summary>A show transition that slides its object 100 units, on a new child of the parent or on the object given.</summary>
    static Effect Transition(SceneObject parent, ControlMode mode = ControlMode.TransitionShow, SceneObject? on = null)
    {
        // Without a given object, a new one is put under the parent first and then gets the
        // effect.
        if (on is null)
            parent.With(on = new RectObject("slid"));
        var effect = on.Add<Effect>();
        effect.controlMode = mode;
        effect.data = new()
        {
            mainEffectCurve = new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1)),
            effectorData = [new SlideEffectorData { Offset = new(100, 0, 0) }],
            behaviour = [new(BehaviourType.Play)],
        };
        return effect;
    }

    Effect Add(params EffectorData[] effectors)
    {
        var effect = item.Add<Effect>();
        // Both curve keys have a slope of 1, so progress equals the share of time passed and the
        // tests can work out positions by simple multiplication.
        effect.data = new()
        {
            mainEffectCurve = new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1)),
            effectorData = [.. effectors],
            behaviour = [new(BehaviourType.Play)],
        };
        // Tells the two directions apart in one list, so that the tests can check order and number
        // of finished plays together.
        effect.PlayFinished += () => ends.Add("forward");
        effect.PlayReverseFinished += () => ends.Add("reverse");
        return effect;
    }
}
