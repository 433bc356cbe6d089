using System.Globalization;
using Keystane;
using Keystane.Store;
using Keystane.UI;

namespace UI.Controls;

/// <summary>
/// A coin or gem counter. Spending counts down at once; a gain waits until whoever granted it counts it in, so that the
/// number rises as the flying icons arrive.
/// </summary>
public class CurrencyCounter : Behaviour
{
    const int Bounces = 6;
    const float BounceHeight = 15;

    public string CurrencyKey = "coins";
    public required Label currencyLabel;
    public required SceneObject animationTransform;

    /// <summary>The shop section to open when the counter is tapped.</summary>
    public int focusInShop;
    public float animationTime = 1;

    /// <summary>The label is held at a value that a caller set; balance changes do not move it.</summary>
    public bool BlockUpdate;

    /// <summary>The next change animation plays no sound.</summary>
    public bool BlockSound;

    long currentDisplayCount = -1;
    bool animating;

    /// <summary>The number that the running count ends at.</summary>
    long countingTo;
    bool registerd;
    Vector3 basePosition;

    /// <summary>The store whose counts the counter follows, which the framework always runs; none until it is registered.</summary>
    IStoreService? store;

    /// <summary>The count under way; none otherwise.</summary>
    Routine? change;

    /// <summary>Raised by a tap on the counter, with the shop section to show.</summary>
    /// <remarks>No listener is normal: the menu listens while it is loaded; a counter elsewhere opens nothing.</remarks>
    public static event Action<int>? ShopRequested;

    public long DisplayedCount => currentDisplayCount;

    public void Register()
    {
        if (registerd)
            return;
        registerd = true;
        basePosition = animationTransform.LocalPosition;
        store = Core.Store;
        store.CurrencyCountChanged += OnCurrencyCountChanged;
    }

    public void Unregister()
    {
        ResetEffect();
        // A counter that was never registered follows no store.
        store?.CurrencyCountChanged -= OnCurrencyCountChanged;
        registerd = false;
    }

    public void UpdateOnWillShow()
    {
        if (!BlockUpdate)
            UpdateCurrencyLabel(Balance);
    }

    /// <param name="targetValue">-1 counts to the balance that the store has now: a gain granted while the icons fly
    /// is its own granter's to count in.</param>
    public void UpdateCounter(float timeDelay = 0, long targetValue = -1)
    {
        BlockUpdate = false;
        ResetEffect();
        CountTo(targetValue < 0 ? Balance : targetValue, timeDelay);
    }

    public void SetCurrencyLabel(long count)
    {
        BlockUpdate = true;
        UpdateCurrencyLabel(count);
    }

    /// <summary>Shows the balance as it was before a reward that is still to be counted in.</summary>
    public void UpdateCurrencyLabelSubstracted(long toSubstract)
    {
        BlockUpdate = true;
        UpdateCurrencyLabel(Balance - toSubstract);
    }

    public void UpdateCurrencyLabel(long count)
    {
        if (count == currentDisplayCount)
            return;
        currentDisplayCount = count;
        currencyLabel.SetTextDirectly(count.ToString("N0", Device.Culture));
    }

    public void ResetEffect()
    {
        animating = false;
        change?.Stop();
        change = null;
        animationTransform.KillTweens();
        animationTransform.LocalPosition = basePosition;
    }

    public void OpenCurrencyShopWindow() => ShopRequested?.Invoke(focusInShop);

    protected override void OnDestroy() => Unregister();

    long Balance => (store ?? Core.Store).GetCurrencyCount(CurrencyKey);

    void OnCurrencyCountChanged(string currencyId, long count)
    {
        if (currencyId != CurrencyKey)
            return;
        // A gain waits for its granter, also while an earlier one is counted in; spending shows at once.
        if (count >= currentDisplayCount && currentDisplayCount >= 0 && (!animating || count >= countingTo))
            return;
        if (BlockUpdate)
        {
            BlockUpdate = BlockSound = false;
            return;
        }
        ResetEffect();
        CountTo(Balance, 0);
    }

    void CountTo(long target, float timeDelay)
    {
        animating = true;
        countingTo = target;
        change = StartRoutine(Change(timeDelay, target));
    }

    IEnumerator<Wait> Change(float timeDelay, long target)
    {
        if (timeDelay > 0)
            yield return Wait.Seconds(timeDelay);
        if (BlockSound)
            BlockSound = false;
        else
            // As the store, the audio is not there before the framework starts.
            Core.GetService<Keystane.Audio.IAudioService>()?.Play(CurrencyKey == "coins" ? "coinsSound" : "gemsSound");
        Bounce();

        long start = Math.Max(currentDisplayCount, 0);
        for (float t = 0; t < 1; )
        {
            t = Math.Clamp(t + Clock.Delta / animationTime, 0, 1);
            UpdateCurrencyLabel((long)(start + (target - start) * t));
            if (t < 1)
                yield return Wait.NextFrame;
        }
        animating = false;
    }

    void Bounce()
    {
        animationTransform.KillTweens();
        animationTransform.LocalPosition = basePosition;
        animationTransform
            .TweenLocalY(basePosition.Y + BounceHeight, animationTime / Bounces)
            .Eased(Ease.OutCubic)
            .Looped(Bounces, LoopMode.Yoyo)
            .For(animationTransform);
    }
}
