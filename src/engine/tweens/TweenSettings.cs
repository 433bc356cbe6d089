namespace Quiverhall.Engine;

/// <summary>The settings of a tween, written as a chain.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>A single tween is <see cref="Ease.OutQuad"/> unless told otherwise, a sequence linear.</summary>
        public T Eased(Ease ease) => tween.Set(() => (tween.Ease, tween.EaseCurve) = (ease, null));

        public T Eased(Curve curve) => tween.Set(() => tween.EaseCurve = curve);

        /// <summary>Waits once, before the first loop.</summary>
        public T Delayed(float seconds) => tween.Set(() => tween.Delay = MathF.Max(seconds, 0f));

        /// <param name="count">How often to play in all, or <see cref="Tween.Forever"/>.</param>
        public T Looped(int count = Tween.Forever, LoopMode mode = LoopMode.Restart) =>
            tween.Set(() => (tween.Loops, tween.LoopMode) = (count == 0 ? 1 : count, mode));

        /// <summary>Ignores the time scale.</summary>
        public T Unscaled(bool unscaled = true) => tween.Set(() => tween.IsUnscaled = unscaled);

        /// <summary>Names the target; a scene object or behaviour takes the tween with it when it is destroyed.</summary>
        public T For(object target) => tween.Set(() => tween.Target = target);

        public T OnStart(Action? callback) => tween.Set(() => tween.Started = callback);

        public T OnUpdate(Action? callback) => tween.Set(() => tween.Updated = callback);

        /// <summary>Called at the end of every loop, the last one included.</summary>
        public T OnLoop(Action? callback) => tween.Set(() => tween.LoopEnded = callback);

        public T OnComplete(Action? callback) => tween.Set(() => tween.Completed = callback);

        /// <summary>Called when the tween ends for whatever reason.</summary>
        public T OnKill(Action? callback) => tween.Set(() => tween.Killed = callback);

        T Set(Action change)
        {
            change();
            return tween;
        }
    }
}
