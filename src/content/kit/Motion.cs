using Keystane.Effects;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>Transitions, which play as an element's window shows and hides, and idle animations.</summary>
public static class Motion
{
    static readonly Curve Settle = new(new CurveKey(0, 0, OutTangent: 3), new CurveKey(1, 1));
    static readonly Curve Overshoot = new(new CurveKey(0, 0, OutTangent: 5), new CurveKey(1, 1));

    extension(RectObject element)
    {
        public RectObject FadesIn() =>
            element.Having<CanvasGroup>().Transition(Settle, new AlphaEffectorData { StartAlpha = 0, EndAlpha = 1 });

        /// <summary>Grows from a share of its size, with a little bounce.</summary>
        public RectObject PopsIn(float from = 0.7f) =>
            element.Transition(
                Overshoot,
                new ScaleEffectorData
                {
                    UseUnifiedScale = true,
                    UnifiedFrom = from,
                    UnifiedTo = 1,
                }
            );

        public RectObject Transition(Curve curve, params EffectorData[] effectors)
        {
            var data = new EffectData { mainEffectCurve = curve, effectorData = [.. effectors] };
            element.Add(new Effect { controlMode = ControlMode.Transition, data = data });
            return element;
        }

        /// <summary>Adds an effect that swells and shrinks the element when its screen's code plays it.</summary>
        /// <param name="loops">0 for ever, until the loop is cancelled.</param>
        public RectObject Throbs(out Effect effect, float scale = 1.15f, float seconds = 0.4f, int loops = 1)
        {
            var swell = new ScaleEffectorData
            {
                UseUnifiedScale = true,
                UnifiedFrom = 1,
                UnifiedTo = scale,
            };
            var data = new EffectData
            {
                mainEffectCurve = new Curve(new CurveKey(0, 0), new CurveKey(0.5f, 1), new CurveKey(1, 0)),
                effectorData = [swell],
                behaviour = [new BehaviourData(loops == 1 ? BehaviourType.Play : BehaviourType.Loop, loopCount: loops)],
            };
            effect = element.Add(new Effect { data = data, durationTime = seconds });
            return element;
        }

        /// <summary>Breathes gently to draw the eye.</summary>
        public RectObject Pulsing(float scale = 1.06f, float seconds = 0.7f) =>
            element.Having<ScaleAnimation>(pulse =>
                (pulse.animationTransform, pulse.endScale, pulse.animationTime) = (element, new Vector3(scale), seconds)
            );

        /// <param name="speed">Degrees a second, clockwise.</param>
        public RectObject Spinning(float speed = 20) => element.Having<RotatingComponent>(spin => spin.speed = -speed);
    }
}
