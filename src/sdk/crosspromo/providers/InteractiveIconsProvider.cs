/*
 * Fills the banner slot with a row of icon places. ShowBanner works out their centres from the
 * display size, keeps them in icons and registers each with PluginManager; HideBanner goes through
 * the same list to unregister them. Interstitials and more games are refused with false, and the
 * public On methods only raise the matching events.
 */
namespace FWSDK;

/// <summary>
/// Stands in the banner slot with a row of square interactive-icon places along the bottom or top edge, each registered
/// with the SDK's interactive-icon service, instead of a network banner.
/// </summary>
public sealed class InteractiveIconsProvider : Behaviour, IProvider, IAdsProvider, IBannerProvider
{
    const string Tag = "II";

    bool isProviderEnable = true;
    bool isBannerShowed;
    (int x, int y)[]? icons;
    bool isBannerEnable = true;

    public event Action? FalseBackFromBackgroundEvent;
    public event Action? AdFailEvent;
    public event Action? EndOfAdEvent;
    public event Action? EndOfMoreGamesEvent;
    public event Action<string>? ClickOnBannerEvent;
    public event Action? BannerHideEvent;
    public event Action? BannerIsNotShownEvent;

    public string? PluginVersion { get; set; }

    public bool IsProviderEnable
    {
        get => isProviderEnable;
        set => isProviderEnable = value;
    }

    public bool IsBannerEnable
    {
        get => isBannerEnable;
        set => isBannerEnable = value;
    }

    public bool IsAdShowed => false;

    public bool IsBannerShowed => isBannerShowed;

    /// <summary>The places registered by the last show, in pixels from the bottom left.</summary>
    public IReadOnlyList<(int x, int y)> Places => icons ?? [];

    public void Initialize(SceneObject? parent, string[] ids)
    {
        if (parent is not null)
            Owner.SetParent(parent);
    }

    public void Initialize(string[] ids) => Initialize(null, ids);

    public bool ShowAd(string variant) => false;

    public bool ShowMoreGames(string variant) => false;

    /// <summary>Only the two bottom corners align the row to an edge; every other position centres it.</summary>
    public bool ShowBanner(BannerPosition position)
    {
        isBannerShowed = true;
        int width = Display.Width;
        int height = Display.Height;
        // One side above 1500 pixels is enough to double the icon size and the gap.
        bool large = width > 1500 || height > 1500;
        int size = large ? 180 : 90;
        int gap = large ? 8 : 4;
        int step = size + gap;
        // The shorter side sets the count, so the row fits in both orientations and keeps its
        // length when the display turns. At 1080 by 1920 the step is 188 and 1080 / 188 gives 5
        // places.
        int count = Math.Min(width, height) / step;
        int half = size / 2 + gap / 2;
        // Half a step separates the outer centres from the edge. At 1080 by 1920, half is 94:
        // bottom_left runs from 94 to 846, bottom_right from 234 to 986, which is 94 short of the
        // right edge, and a centred row from 164 to 916.
        int firstX = position switch
        {
            BannerPosition.bottom_left => half,
            BannerPosition.bottom_right => width + half - count * step,
            _ => half + width / 2 - count * step / 2,
        };
        // Heights count from the bottom, so a top row on a 1920 pixel display lies at 1920 - 94 =
        // 1826.
        int y = position is BannerPosition.up_left or BannerPosition.up_center or BannerPosition.up_right
            ? height - half
            : half;
        icons = [.. Enumerable.Range(0, count).Select(i => (firstX + i * step, y))];
        foreach (var (x, placeY) in icons)
            PluginManager.RegisterInteractiveIconPlace(x, placeY, size);
        return true;
    }

    public bool HideBanner()
    {
        // With no places registered there is nothing to undo, so the call reports success without
        // raising BannerHideEvent.
        if (icons is not { Length: > 0 } places)
            return true;
        foreach (var (x, y) in places)
            PluginManager.UnregisterInteractiveIconPlace(x, y, 0);
        // The list is dropped before the event, so a listener that calls HideBanner again returns
        // at the check above. IsBannerShowed still reads true while listeners run.
        icons = null;
        OnBannerHide();
        isBannerShowed = false;
        return true;
    }

    /// <summary>
    /// Has to be run as a routine: calling it only creates the enumerator, and EndOfAdEvent comes
    /// once the frame's end has been waited for.
    /// </summary>
    public IEnumerator<Wait> WaitBeforeEndOfAd()
    {
        yield return Wait.EndOfFrame;
        OnEndOfAd();
    }

    public void OnFalseBackFromBackground() => FalseBackFromBackgroundEvent?.Invoke();

    public void OnAdFail() => AdFailEvent?.Invoke();

    public void OnEndOfAd() => EndOfAdEvent?.Invoke();

    public void OnEndOfMoreGames() => EndOfMoreGamesEvent?.Invoke();

    public void OnBannerHide() => BannerHideEvent?.Invoke();

    public void OnBannerNotShown() => BannerIsNotShownEvent?.Invoke();

    public void OnClickOnBanner() => ClickOnBannerEvent?.Invoke(Tag);
}
