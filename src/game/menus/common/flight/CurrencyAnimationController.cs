using System.Globalization;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;

namespace UI.Controls;

/// <summary>
/// Bursts a handful of icons out of where a gain happened and flies them to its counter. It says how long the first
/// icon takes, so that the counter can count up as it lands; it never touches a counter itself.
/// </summary>
public class CurrencyAnimationController : Behaviour
{
    const int PoolStep = 5;

    public uint objectPoolSize = 20;
    public required Template<CurrencyObject> prefab;

    /// <summary>The camera whose world the icons fly in; the UI's own camera when unset.</summary>
    public Camera? animationCamera;
    public float allSpreadTime = 0.4f;
    public float flightTime = 0.6f;
    public float spreadTime = 0.25f;

    /// <summary>Where the icons fly when the caller names no target; without either they fall back where they burst.</summary>
    public SceneObject? defaultTarget;

    // The floating amount, its shade and their holder are optional: a flight without them shows icons only.
    public Label? amountText;
    public Picture? amountFadeRenderer;
    public SceneObject? amountTransform;
    public Vector2[] amountRanges = [new(0, 10), new(10, 100), new(100, 1000), new(1000, 100000)];
    public Vector2[] particlestRanges = [new(1, 5), new(5, 8), new(8, 12), new(12, 16)];
    public float[] spreadRanges = [0.5f, 0.7f, 0.9f, 1.1f];
    public string amountFormat = "+{0:N0}";
    public Vector3 particlePositionOffset = new(0, 0, 3);
    public Color startFadeColor = new(0, 0, 0, 0);
    public Color endFadeColor = new(0, 0, 0, 0.5f);
    public Color startTextColor = new(1, 1, 1, 0);
    public Color endTextColor = new(1, 1, 1, 1);
    public Vector3 startScale = Vector3.Zero;
    public Vector3 endScale = Vector3.One;

    /// <summary>Made when the controller wakes; none before, when nothing can be in flight.</summary>
    ObjectPool<CurrencyObject>? objectPool;

    /// <summary>The floating amount's tween while it plays; none otherwise.</summary>
    Sequence? sequence;

    public int InFlight => objectPool?.Active ?? 0;

    public float Play(Vector3 startPosition, int count, float timeDelay) =>
        Play(startPosition, count, timeDelay, defaultTarget);

    public float Play(Vector3 startPosition, int count, float timeDelay, SceneObject? target) =>
        Play(startPosition, count, timeDelay, target, allSpreadTime, true, flightTime, spreadTime, true);

    public float Play(
        Vector3 startPosition,
        int count,
        float timeDelay,
        SceneObject? target,
        float overrideAllSpreadTime,
        bool showLabel,
        float overrideFlightTime,
        float overrideSpreadTime,
        bool spreadEnabled
    )
    {
        sequence?.Kill();
        sequence = null;
        var start = TranslateParticlePosition(startPosition);
        var end = TranslateParticlePosition((target ?? defaultTarget)?.Position ?? startPosition);
        PrepareLabel(start, count);

        int row = RowOf(count);
        var (low, high) = (amountRanges[row].X, amountRanges[row].Y);
        float t = high > low ? Maths.Clamp01((count - low) / (high - low)) : 0;
        int icons = (int)(particlestRanges[row].X + (particlestRanges[row].Y - particlestRanges[row].X) * t);
        float spread = spreadRanges[row];
        float first = 0;
        for (int k = 0; k < icons && objectPool is { } pool; k++)
        {
            var icon = pool.Get();
            if (!icon.IsAlive())
                break;
            float flightDelay = Math.Max(0, overrideAllSpreadTime - overrideSpreadTime);
            float duration = icon.Play(
                start,
                end,
                timeDelay + k * allSpreadTime / icons,
                spread,
                flightDelay,
                overrideFlightTime,
                overrideSpreadTime,
                pool
            );
            if (k == 0)
                first = duration;
        }
        if (showLabel)
            PlayLabel(start, end, timeDelay, spread, overrideFlightTime, overrideSpreadTime, spreadEnabled);
        return first;
    }

    /// <summary>The floating label's text: shown to the player, so with the separators of the player's culture.</summary>
    public string AmountText(int count) => string.Format(Device.Culture, amountFormat, count);

    /// <summary>The row of the amount tables whose bounds hold the amount, scanning from the last; row 0 otherwise.</summary>
    public int RowOf(int count)
    {
        for (int i = amountRanges.Length - 1; i >= 0; i--)
            if (amountRanges[i].X <= count && count < amountRanges[i].Y)
                return i;
        return 0;
    }

    protected override void OnCreate()
    {
        objectPool = new ObjectPool<CurrencyObject>(CreateObject, icon => icon.Owner.Destroy());
        amountTransform?.SetActive(false);
        StartRoutine(PopulatePool());
    }

    CurrencyObject CreateObject()
    {
        var icon = prefab.Instantiate(Owner);
        icon.Owner.SetActive(false);
        return icon;
    }

    IEnumerator<Wait> PopulatePool()
    {
        yield return Wait.NextFrame;
        for (uint target = PoolStep; objectPool is not null; target += PoolStep)
        {
            objectPool.Populate(target);
            if (target >= objectPoolSize)
                yield break;
            yield return Wait.NextFrame;
        }
    }

    Vector3 TranslateParticlePosition(Vector3 position)
    {
        var ui = Core.UI.Camera;
        var camera = animationCamera ?? ui;
        var viewport = ui.WorldToViewport(position);
        return camera.ViewportToWorld(viewport) with
            {
                Z = position.Z,
            } + (animationCamera is null ? Vector3.Zero : particlePositionOffset);
    }

    void PrepareLabel(Vector3 start, int count)
    {
        if (amountTransform is null)
            return;
        amountTransform.Position = start;
        amountTransform.LocalScale = startScale;
        amountText?.SetTextDirectly(AmountText(count));
        amountText?.Color = startTextColor;
        amountFadeRenderer?.Color = startFadeColor;
    }

    void PlayLabel(Vector3 start, Vector3 end, float delay, float spread, float flight, float burst, bool spreadEnabled)
    {
        if (amountTransform is not { } label)
            return;
        label.SetActive(true);
        var group = Tween.Sequence().Append(label.TweenScale(endScale, burst).Eased(Ease.OutCubic));
        if (amountFadeRenderer is not null)
            group.Join(amountFadeRenderer.TweenColor(endFadeColor, burst).Eased(Ease.OutCubic));
        if (amountText is not null)
            group.Join(amountText.TweenColor(endTextColor, burst).Eased(Ease.OutCubic));
        if (spreadEnabled)
            group.Join(label.TweenY(start.Y + spread * 0.5f, allSpreadTime + burst));

        var back = Tween.Sequence();
        if (spreadEnabled)
            back.Append(label.TweenY(start.Y + spread * 0.5f + (end.Y - start.Y) * 0.5f, flight).Eased(Ease.InQuart));
        if (amountFadeRenderer is not null)
            back.Join(amountFadeRenderer.TweenColor(startFadeColor, flight).Eased(Ease.InQuart));
        if (amountText is not null)
            back.Join(amountText.TweenColor(startTextColor, flight).Eased(Ease.InQuart));

        var whole = Tween.Sequence().AppendInterval(delay).Append(group);
        if (spreadEnabled)
            whole.Append(back);
        else
            whole.Join(back);
        sequence = whole.OnComplete(() => label.SetActive(false)).For(this);
    }
}
