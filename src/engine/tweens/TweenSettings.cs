namespace Quiverhall.Engine;

/// <summary>The settings of a tween, written as a chain. Each sets its field in place, so that a chain allocates nothing.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>A single tween is <see cref="Ease.OutQuad"/> unless told otherwise, a sequence linear.</summary>
        public T Eased(Ease ease)
        {
            (tween.Ease, tween.EaseCurve) = (ease, null);
            return tween;
        }

        public T Eased(Curve curve)
        {
            tween.EaseCurve = curve;
            return tween;
        }

        /// <summary>Waits once, before the first loop.</summary>
        public T Delayed(float seconds)
        {
            tween.Delay = MathF.Max(seconds, 0f);
            return tween;
        }

        /// <param name="count">How often to play in all, or <see cref="Tween.Forever"/>.</param>
        public T Looped(int count = Tween.Forever, LoopMode mode = LoopMode.Restart)
        {
            (tween.Loops, tween.LoopMode) = (count == 0 ? 1 : count, mode);
            return tween;
        }

        /// <summary>Ignores the time scale.</summary>
        public T Unscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        /// <summary>Names the target; a scene object or behaviour takes the tween with it when it is destroyed.</summary>
        public T For(object target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnStart(Action? callback)
        {
            tween.Started = callback;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated = callback;
            return tween;
        }

        /// <summary>Called at the end of every loop, the last one included.</summary>
        public T OnLoop(Action? callback)
        {
            tween.LoopEnded = callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed = callback;
            return tween;
        }

        /// <summary>Called when the tween ends for whatever reason.</summary>
        public T OnKill(Action? callback)
        {
            tween.Killed = callback;
            return tween;
        }
    }
}
