/*
 * Asks providers to load interstitials before they are shown and tells whether one is ready.
 * CacheAdWithVariant walks a sequence and lets KeepCached decide for each entry, while
 * IsReadyToShow is the check made just before showing. Both share one semaphore, which counts load
 * requests by tag and is cleared once an advert is found.
 */
namespace FWSDK;

/// <summary>Loads interstitials ahead of need and knows which providers hold one.</summary>
public sealed class InterstitialCache(PlatformPluginManager platform)
{
    const int MostCachedPerCall = 2;

    readonly PMAdSemafor interstitialSemafor = new("INTERSTITIAL", 3);

    public void CacheAdWithVariant(string adVariant)
    {
        if (AdGate.IsBlockedAfterPurchase)
        {
            FWLogger.Info("After Buying Inapp cache is disabled");
            return;
        }

        var sequence = platform.Sequences.GetVariant(adVariant);
        sequence.SortByPriorities();
        int handled = 0;
        for (int draw = 0; draw < sequence.Count; draw++)
        {
            Ad ad = sequence.GetNextAd();
            if (handled == MostCachedPerCall)
                break;
            // An entry that already holds an advert counts towards the limit too, so ready
            // providers keep a call from loading more.
            if (KeepCached(ad))
                handled++;
        }
    }

    public bool IsAdCached(string adVariant)
    {
        var sequence = platform.Sequences.GetVariant(adVariant);
        // Reads by index, because GetNextAd would rotate the sequence just for asking.
        for (int i = 0; i < sequence.Count; i++)
        {
            if (platform.Providers[sequence[i].Name] is ICachedInterstitial provider && provider.IsInterstitialCached())
                return true;
        }
        return false;
    }

    public bool IsAdCached(Ad ad) => ProviderOf(ad, "IsAdCached")?.IsInterstitialCached() ?? false;

    /// <summary>
    /// Goes straight to the provider; the purchase check lies in CacheAdWithVariant and the count
    /// of tries in KeepCached.
    /// </summary>
    public void CacheAd(Ad ad)
    {
        if (ProviderOf(ad, "CacheAd") is not { } provider)
            return;

        provider.CacheInterstitial(ad.Variant);
        platform.TrackBriefly(PMActivityType.cache_interstitial, ad.Name);
    }

    /// <summary>Whether the entry has an interstitial to show; having one lifts its ban.</summary>
    public bool IsReadyToShow(Ad ad)
    {
        if (ProviderOf(ad, "TryInvokeCachedAd") is not { } provider)
            return false;
        if (!provider.IsInterstitialCached())
        {
            FWLogger.Info($"TryInvokeCachedAd :: provider {ad.Name} is not cached ");
            return false;
        }

        interstitialSemafor.UnBanAd(ad.Name);
        return true;
    }

    bool KeepCached(Ad ad)
    {
        if (IsAdCached(ad))
        {
            interstitialSemafor.UnBanAd(ad.Name);
            return true;
        }
        if (!IsCacheAvaileable(ad))
            return false;

        CacheAd(ad);
        // Counted before the outcome is known; a later call that finds the advert clears the
        // count. With the limit of 3, the first request records 1, and the next adds one through
        // IsAdBanned and one here, reaching 3. A third is refused until the ban time has passed
        // since the last try.
        interstitialSemafor.BanAd(ad.Name);
        return true;
    }

    bool IsCacheAvaileable(Ad ad)
    {
        // Comes before the semaphore, because IsAdBanned can itself count a try.
        if (ProviderOf(ad, "IsCacheAvailable") is null)
            return false;
        if (!interstitialSemafor.IsAdBanned(ad.Name))
            return true;

        FWLogger.Info($"IsCacheAvailable :: provider {ad.Name} is blocked, to manny time try cache without success ");
        return false;
    }

    ICachedInterstitial? ProviderOf(Ad ad, string operation)
    {
        var provider = platform.Providers[ad.Name];
        if (provider is null)
            FWLogger.Info($"{operation} :: adsProviders don't contains ad with name {ad.Name}");
        else if (provider is not ICachedInterstitial)
            FWLogger.Info($"{operation} :: provider {ad.Name} doesn't implement ");
        return provider as ICachedInterstitial;
    }
}
