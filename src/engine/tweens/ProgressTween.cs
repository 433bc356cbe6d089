namespace Quiverhall.Engine;

/// <summary>A tween of one thing. It reads its starting value only when it starts, so it can follow others in a sequence.</summary>
sealed class ProgressTween : Tween
{
    readonly Func<Action<float>>? begin;
    Action<float>? show;

    public ProgressTween(float seconds, Func<Action<float>> begin)
        : this(seconds) => this.begin = begin;

    /// <summary>A tween that has nothing to read when it starts.</summary>
    public ProgressTween(float seconds, Action<float> show)
        : this(seconds) => this.show = show;

    ProgressTween(float seconds)
    {
        Duration = MathF.Max(seconds, 0f);
        Ease = Ease.OutQuad;
    }

    private protected override void Show(float progress, int laps) => (show ??= begin!())(progress + laps);
}
