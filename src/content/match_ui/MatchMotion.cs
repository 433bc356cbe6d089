/*
 * Builds effects that scale or fade an element and hands each one out through an out parameter, so
 * that the caller can start it later. An extension method describes its effectors through Span,
 * has Play wrap them into one Effect, adds that to the element and returns the element for further
 * chaining.
 */
using Keystane.Effects;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>The effects that the match's widgets play when their code asks.</summary>
static class MatchMotion
{
    /// <summary>
    /// Leaves 0 with a slope of 5, where a straight line would need 1, so the value runs past 1
    /// before the last key brings it back: that is the bounce.
    /// </summary>
    static readonly Curve Overshoot = new(new CurveKey(0, 0, OutTangent: 5), new CurveKey(1, 1));
    /// <summary>
    /// Key times are shares of the span. Over the 2.2 seconds of Flashes the value is full at 0.22
    /// s, holds to 1.76 s and is back at 0 at 2.2 s.
    /// </summary>
    static readonly Curve RiseHoldFall = new(
        new CurveKey(0, 0, 0, 10),
        new CurveKey(0.1f, 1),
        new CurveKey(0.8f, 1),
        new CurveKey(1, 0, -5, 0)
    );
    static readonly Curve Even = new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));

    extension(RectObject element)
    {
        /// <summary>Pops in, holds, and fades out: an emoticon bubble, a warning, a flash of text.</summary>
        public RectObject Flashes(out Effect effect, float seconds = 2.2f, float from = 0.3f)
        {
            // The effect changes the alpha only once it plays, so without this the element would
            // show beforehand.
            element.Having<CanvasGroup>(group => group.Alpha = 0);
            // The scale uses the first 0.15 of the time, 0.33 s of 2.2, while the fade spans all
            // of it.
            effect = element.Add(
                Play(
                    seconds,
                    Span(
                        new ScaleEffectorData
                        {
                            UseUnifiedScale = true,
                            UnifiedFrom = from,
                            UnifiedTo = 1,
                        },
                        0,
                        0.15f,
                        Overshoot
                    ),
                    Span(new AlphaEffectorData { StartAlpha = 0, EndAlpha = 1 }, 0, 1, RiseHoldFall)
                )
            );
            return element;
        }

        /// <summary>Fades between two opacities; played in reverse it fades back.</summary>
        public RectObject Fades(out Effect effect, float from, float to, float seconds = 0.3f)
        {
            element.Having<CanvasGroup>(group => group.Alpha = from);
            effect = element.Add(
                Play(seconds, Span(new AlphaEffectorData { StartAlpha = from, EndAlpha = to }, 0, 1, Even))
            );
            return element;
        }

        /// <summary>Grows in with a little bounce when played.</summary>
        public RectObject Bounces(out Effect effect, float seconds = 0.35f)
        {
            // No starting scale is set here, so the element keeps the scale it has until the
            // effect plays.
            effect = element.Add(
                Play(
                    seconds,
                    Span(
                        new ScaleEffectorData
                        {
                            UseUnifiedScale = true,
                            UnifiedFrom = 0,
                            UnifiedTo = 1,
                        },
                        0,
                        1,
                        Overshoot
                    )
                )
            );
            return element;
        }
    }

    /// <summary>
    /// The main curve is the straight one, so that the timing of each effector comes from its own
    /// curve alone.
    /// </summary>
    static Effect Play(float seconds, params EffectorData[] effectors) =>
        new()
        {
            durationTime = seconds,
            data = new EffectData
            {
                mainEffectCurve = Even,
                effectorData = [.. effectors],
                behaviour = [new BehaviourData(BehaviourType.Play)],
            },
        };

    /// <summary>
    /// Writes into the effector it is given and returns that same object, so every call needs a
    /// fresh one. Start and end are shares of the effect's duration.
    /// </summary>
    static EffectorData Span(EffectorData effector, float start, float end, Curve curve)
    {
        (effector.spanStart, effector.spanEnd, effector.overrideAnimationCurve, effector.animationCurve) = (
            start,
            end,
            true,
            curve
        );
        return effector;
    }
}
