namespace FWSDK;

/// <summary>Bans a provider for a while after it has been asked too often for an advert that it did not deliver.</summary>
public sealed class PMAdSemafor
{
    const int DefaultMaxTry = 2;
    const float DefaultBanSeconds = 15f;

    readonly Dictionary<string, (int Tries, float LastTry)> adFailCounter = [];
    readonly string adType;
    int adBanMaxTry = DefaultMaxTry;
    float adBanMaxTime = DefaultBanSeconds;

    /// <param name="adType">Names the remote parameters, as in "PM_BANNER_BAN_TRY".</param>
    public PMAdSemafor(string adType, int? adMaxTry = null)
    {
        this.adType = adType;
        if (PluginManager.IsPluginManagerReady)
            SetConfiguration();
        adBanMaxTry = adMaxTry ?? adBanMaxTry;
        PlatformPluginManager.ConfigurationWasChangedEvent += SetConfiguration;
    }

    /// <summary>Counts one try.</summary>
    public void BanAd(string adTag) =>
        adFailCounter[adTag] = (adFailCounter.GetValueOrDefault(adTag).Tries + 1, Clock.RealTime);

    public void UnBanAd(string adTag) => adFailCounter.Remove(adTag);

    /// <summary>Asking about a tag that has been tried but is not banned yet counts as one more try.</summary>
    public bool IsAdBanned(string adTag)
    {
        if (!adFailCounter.TryGetValue(adTag, out var record))
            return false;

        if (record.Tries < adBanMaxTry)
            BanAd(adTag);
        else if (Clock.RealTime - record.LastTry > adBanMaxTime)
            UnBanAd(adTag);
        else
            return true;
        return false;
    }

    void SetConfiguration()
    {
        if (PluginManager.GetRemoteParameter($"PM_{adType}_BAN_TRY") is not "" and var tries)
            adBanMaxTry = tries.AsInt() ?? DefaultMaxTry;
        adBanMaxTime = PluginManager
            .GetRemoteParameter($"PM_{adType}_BAN_TIME")
            .Updates(adBanMaxTime, DefaultBanSeconds);
    }
}
