namespace FWSDK;

/// <summary>A playable advert of the cross-promotion data: a web page, with its chance in percent.</summary>
public sealed class PMCrossPromoPlayableData
{
    public float chance;
    public string playableURL = "";
}

/// <summary>The playable interstitials and videos that the cross-promotion data lists, and the pick among them.</summary>
public static class PMCrossPromoPlayableDataCollection
{
    public static List<PMCrossPromoPlayableData> playableAds_inter = [];
    public static List<PMCrossPromoPlayableData> playableAds_video = [];

    public static string getPlayableAdURL_inter() => Pick(playableAds_inter);

    public static string getPlayableAdURL_video() => Pick(playableAds_video);

    /// <summary>The first entry at which the running sum of chances reaches a draw from 0 to 100; none when it never does.</summary>
    static string Pick(List<PMCrossPromoPlayableData> playables)
    {
        float draw = Chance.Range(0f, 100f);
        float sum = 0;
        foreach (var playable in playables)
        {
            sum += playable.chance;
            if (sum >= draw)
                return playable.playableURL;
        }
        return "";
    }
}
