/*
 * Brings up banners, interstitials and rewarded videos from one config node, and holds back the
 * first two once the player owns the configured no-adverts item. Banners and interstitials share
 * one semaphore, DisplayRestrictions, which is raised when ownership is seen, either at start-up
 * or on a later purchase event. Videos are not given it. Separately, the static pair ShowActivity
 * and HideActivity covers and mutes the game.
 */
using Keystane.Audio;
using Keystane.Plugins;
using Keystane.States;
using Keystane.Store;
using Keystane.UI;

namespace Keystane.Advertisements;

/// <summary>Starts the managers of each kind of advert, and honours the purchase that removes adverts.</summary>
[RequiredServices(typeof(IPluginsService))]
[InitializeAfterServices(
    typeof(ILoggerConfiguratorService),
    typeof(IStoreService),
    typeof(IStateService),
    typeof(IUIService)
)]
[FormerlyKnownAs("Keystane.Advertisements.Adverts")]
public class AdvertsService : AsyncCoreService, IAdvertsService
{
    const float MuteFadeSeconds = 0.2f;

    readonly Banners banners;
    readonly Interstitials interstitials;
    readonly Videos videos = new();
    AdvertsConfig configNode = new();
    /// <summary>
    /// Keeps the semaphore to a single raise, since ownership may be found at start-up and a
    /// purchase event can still follow.
    /// </summary>
    bool wasDisplayRestrictionsSemaphoreSet;

    /// <summary>
    /// Property initializers run before the constructor body, so the semaphore already exists when
    /// both managers receive it.
    /// </summary>
    public AdvertsService() => (banners, interstitials) = (new(DisplayRestrictions), new(DisplayRestrictions));

    public Semaphore DisplayRestrictions { get; } = new();
    public IBanners Banners => banners;
    public IInterstitials Interstitials => interstitials;
    public IMoreGames MoreGames { get; } = new MoreGames();
    public IVideos Videos => videos;

    /// <summary>
    /// Looked up at each use. Without a store the event lines do nothing and the item counts as not
    /// owned.
    /// </summary>
    static IStoreService? Store => Core.GetService<IStoreService>();

    /// <summary>Blocks and silences the game while an advert covers it.</summary>
    public static void ShowActivity(bool transition = true)
    {
        Core.Activity.Enter(transition);
        Core.GetService<IAudioService>()?.SetTemporaryMute(true, MuteFadeSeconds);
    }

    public static void HideActivity(bool transition = true)
    {
        Core.Activity.Exit(transition);
        Core.GetService<IAudioService>()?.SetTemporaryMute(false, MuteFadeSeconds);
    }

    protected override void Initialize(Action<bool> callback)
    {
        configNode = Core.Config.GetDeserializedPropertyTree<AdvertsConfig>(AdvertsConfig.ConfigKey);
        // Runs after the config is read, because it needs the item's id, and before the managers
        // start, so that an owner's restriction is already raised when they do.
        UpdateDisplayAdsProperty();
        Store?.ItemPurchaseSuccess += OnItemPurchased;
        banners.Initialize(configNode.banners);
        interstitials.Initialize(configNode.interstitials);
        videos.Initialize(configNode.video);
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        // Harmless if the purchase handler has already removed itself.
        Store?.ItemPurchaseSuccess -= OnItemPurchased;
        banners.Deinitialize();
        interstitials.Deinitialize();
        videos.Deinitialize();
        callback();
    }

    void OnItemPurchased(string itemId)
    {
        if (itemId != configNode.noAdsStoreItem)
            return;
        UpdateDisplayAdsProperty();
        Store?.ItemPurchaseSuccess -= OnItemPurchased;
    }

    void UpdateDisplayAdsProperty()
    {
        string item = configNode.noAdsStoreItem;
        if (wasDisplayRestrictionsSemaphoreSet || item.Length == 0 || Store?.IsItemPurchased(item) != true)
            return;
        Core.Plugins.Ads.BlockAdsAfterInapp();
        DisplayRestrictions.Raise();
        wasDisplayRestrictionsSemaphoreSet = true;
    }
}
