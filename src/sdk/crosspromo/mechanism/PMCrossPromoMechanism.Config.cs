/*
 * Fetches the cross-promotion's JSON document and builds the campaigns, keyword sequences and
 * radio tracks from it. GetConfig downloads the text and passes it to ParseCrossPromoConfig, which
 * replaces the campaigns and reads the members one after another through the helpers below. The
 * helpers signal a malformed member with a FormatException, caught in one place. Whether the fetch
 * or the reading succeeds or not, afterInitialization is set and OnCrossPromoAfterInit is called,
 * so start-up goes on.
 */
using static FWSDK.CrossPromoJson;

namespace FWSDK;

public sealed partial class PMCrossPromoMechanism
{
    static readonly string[] TrackMembers = ["title", "artist", "trackUrl", "album", "additionalLinks", "bannerUrl"];

    /// <summary>Fetches the configuration with the device's country; a failed fetch keeps the campaigns as they were.</summary>
    public IEnumerator<Wait> GetConfig(string url, bool initialConfig)
    {
        // The query is appended as it stands, so the url must not bring a "?" of its own.
        var request = Http.Get(url + "?lang=" + PluginManager.GetDeviceLocalization());
        yield return request;
        if (request.Succeeded)
        {
            ParseCrossPromoConfig(request.Text, initialConfig);
        }
        else
        {
            // The parse does these two steps itself on the successful path; here they stand in for
            // it.
            afterInitialization = true;
            OnCrossPromoAfterInit();
            EngineLog.Warning("WARNING problem with connections to get cross promo config: " + url);
        }
        // Stamped after a failed fetch too, so it tells the time of the last attempt.
        lastRefreshTime = Clock.Now;
    }

    /// <summary>
    /// Reads the document's members in their fixed order. A malformed one stops the reading there: what was built before
    /// stays, and the advert at start is not considered.
    /// </summary>
    public void ParseCrossPromoConfig(string config, bool initialConfig)
    {
        // AddCampaign keeps the first entry of a name, so without this the campaigns of the
        // previous document would win over the new ones.
        campaigns.Clear();
        try
        {
            var document = Map(Parse(config), "The cross-promotion configuration");
            // Read ahead of the campaigns, which each receive both prefixes; a missing one becomes
            // "".
            string domain = document.TryGetValue("domain", out var prefix) ? Text(prefix) : "";
            string tracker = document.TryGetValue("tracker", out var trackerPrefix) ? Text(trackerPrefix) : "";
            // Runs as its own routine, so a later malformed member does not call it back.
            if (document.TryGetValue("cross", out var cross))
                StartRoutine(DownloadRedCross(Text(cross)));
            ReadKeywords(document);
            if (document.TryGetValue("radioTracks", out var tracks))
                foreach (var track in List(tracks, "\"radioTracks\""))
                    AddTrack(Map(track, "A radio track"));
            if (document.TryGetValue("campaigns", out var entries))
                foreach (var entry in List(entries, "\"campaigns\""))
                    AddCampaign(Map(entry, "A campaign"), domain, tracker);
            // Skipped until the plugin manager is ready. A value that is not an object is passed
            // on as null.
            if (document.TryGetValue("configOverride", out var overrides) && PluginManager.IsPluginManagerReady)
                OnConfigUpdate(overrides as Dictionary<string, object?>);
            // Inside the try and after all the members, so a FormatException skips it.
            OnCrossPromoInitSuccess(initialConfig);
        }
        catch (FormatException exception)
        {
            EngineLog.Warning("WARNING EXCEPTION while parsing Cross Promo " + exception.Message);
        }
        afterInitialization = true;
        OnCrossPromoAfterInit();
        Log("End Parsing Cross Promo Config");
    }

    /// <summary>
    /// A member that is absent leaves its earlier sequence in place; the fields are static and
    /// outlast one document.
    /// </summary>
    static void ReadKeywords(Dictionary<string, object?> document)
    {
        if (document.TryGetValue("interstitialKeywordsSequence", out var interstitials))
            interstitialKeywordsSequence = Keywords(interstitials, PMSequenceType.interstitial);
        if (document.TryGetValue("videoKeywordsSequence", out var videos))
            videoKeywordsSequence = Keywords(videos, PMSequenceType.video);
        if (document.TryGetValue("bannerKeywordsSequence", out var banners))
            bannerKeywordsSequence = Keywords(banners, PMSequenceType.interstitial);
    }

    static AdSequenceReader Keywords(object? sequence, PMSequenceType type)
    {
        var reader = AdSequenceReader.Load(Text(sequence), "CROSS_PROMO", type);
        reader.SortByPriorities();
        return reader;
    }

    /// <summary>Every member must be there; the links must be an object of texts, or the whole parse stops.</summary>
    static void AddTrack(Dictionary<string, object?> track)
    {
        // Called for the check alone. It lets the indexers below rely on every key, whose absence
        // would raise an exception the parse does not catch.
        foreach (string member in TrackMembers)
            Member(track, member);
        var links = Map(track["additionalLinks"], "\"additionalLinks\"");
        var additionalLinks = new Dictionary<string, string>();
        foreach (var (name, value) in links)
            additionalLinks[name] = value as string ?? throw new FormatException($"The link \"{name}\" is not a text");
        // A title, artist, album or banner address that is not a text becomes null and does not
        // stop the parse.
        var music = new PMCrossPromoMusicData(
            songUrl: track["trackUrl"] as string,
            title: track["title"] as string,
            artist: track["artist"] as string,
            album: track["album"] as string,
            additionalLinks: additionalLinks,
            bannerUrl: track["bannerUrl"] as string
        );
        // A track with an empty address is checked like the others but left out of the collection.
        if (!string.IsNullOrEmpty(Text(track["trackUrl"])))
            PMCrossPromoMusicDataCollection.musicData.Add(music);
    }

    /// <summary>The first campaign of a name wins.</summary>
    void AddCampaign(Dictionary<string, object?> entry, string domain, string tracker)
    {
        string name = Text(Member(entry, "name"));
        // The member must exist, but a value that is not a list reaches the campaign as null. Both
        // members are read before the test for a duplicate, so a second "start" without
        // applications still stops the parse.
        var applications = Member(entry, "applications") as List<object?>;
        if (!campaigns.ContainsKey(name))
            campaigns[name] = new PMCrossPromoCampaign(name, applications, domain, tracker);
    }
}
