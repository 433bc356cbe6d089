namespace Quiverhall.Engine;

/// <summary>The settings of a tween, written as a chain. Each sets its field in place, so that a chain allocates nothing.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>A single tween is <see cref="Ease.OutQuad"/> unless told otherwise, a sequence linear.</summary>
        public T Eased(Ease ease) => tween.With((tween.Ease, tween.EaseCurve) = (ease, null));

        public T Eased(Curve curve) => tween.With(tween.EaseCurve = curve);

        /// <summary>Waits once, before the first loop.</summary>
        public T Delayed(float seconds) => tween.With(tween.Delay = MathF.Max(seconds, 0f));

        /// <param name="count">How often to play in all, or <see cref="Tween.Forever"/>.</param>
        public T Looped(int count = Tween.Forever, LoopMode mode = LoopMode.Restart) =>
            tween.With((tween.Loops, tween.LoopMode) = (count == 0 ? 1 : count, mode));

        /// <summary>Ignores the time scale.</summary>
        public T Unscaled(bool unscaled = true) => tween.With(tween.IsUnscaled = unscaled);

        /// <summary>Names the target; a scene object or behaviour takes the tween with it when it is destroyed.</summary>
        public T For(object target) => tween.With(tween.Target = target);

        public T OnStart(Action? callback) => tween.With(tween.Started = callback);

        public T OnUpdate(Action? callback) => tween.With(tween.Updated = callback);

        /// <summary>Called at the end of every loop, the last one included.</summary>
        public T OnLoop(Action? callback) => tween.With(tween.LoopEnded = callback);

        public T OnComplete(Action? callback) => tween.With(tween.Completed = callback);

        /// <summary>Called when the tween ends for whatever reason.</summary>
        public T OnKill(Action? callback) => tween.With(tween.Killed = callback);

        /// <summary>The tween, for the next setting of the chain; the argument is the setting just made.</summary>
        T With<TSetting>(TSetting _) => tween;
    }
}
