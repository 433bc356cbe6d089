namespace Keystane.Advertisements;

/// <summary>Decides when the game's adverts appear.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/advertsServiceType", "Keystane.Advertisements.AdvertsService")]
[ServiceInitializationConfiguration(true)]
public interface IAdvertsService : IAsyncCoreService
{
    /// <summary>While anybody holds it there are no banners and no interstitials; rewarded videos stay available.</summary>
    Semaphore DisplayRestrictions { get; }
    IBanners Banners { get; }
    IInterstitials Interstitials { get; }
    IMoreGames MoreGames { get; }
    IVideos Videos { get; }
}

/// <summary>A former name of <see cref="IAdvertsService"/>.</summary>
[Obsolete("IAdvertsModule is obsolete. Use IAdvertsService instead.")]
public interface IAdvertsModule : IAdvertsService;

/// <summary>The former name of <see cref="AdvertsService"/>.</summary>
[Obsolete("Adverts is obsolete. Use AdvertsService instead.")]
public interface Adverts : IAdvertsService;
