/*
 * Downloads the promotion document once the remote configuration gives its address, and turns it
 * into entries of PMMGAppList plus picture addresses in PMNewResourceManager. OnConfiguration
 * starts Fetch, which waits for the request and hands the text to Fill. The window reads those
 * lists when it is shown, and its tiles ask the cache for pictures by tag, so Fill has to run
 * before there is anything to show.
 */
using PMResources;
using static FWSDK.CrossPromoJson;

namespace FWSDK;

/// <summary>
/// Fills the more-games lists from the document that the remote configuration names in "PM_MG_CONF", and lists each
/// game's pictures in the resource cache under the tags that the window asks for. A document that does not read leaves
/// the lists empty, so the window does not open.
/// </summary>
public static class MoreGamesFeed
{
    public static void OnConfiguration(PlatformPluginManager platform)
    {
        if (platform.RemoteConfig.Get("PM_MG_CONF") is not "" and var url)
            Routine.Start(Fetch(url));
    }

    static IEnumerator<Wait> Fetch(string url)
    {
        var request = Http.Get(url);
        yield return request;
        if (!request.Succeeded)
        {
            // A failed download ends before Fill, so lists filled by an earlier document stay in
            // use.
            EngineLog.Warning("WARNING problem with connections to get more games: " + url);
            yield break;
        }
        try
        {
            Fill(request.Text);
        }
        catch (FormatException exception)
        {
            // Fill adds entries as it reads them, so a FormatException halfway leaves the earlier
            // ones in the lists; clearing here drops that partial result.
            PMMGAppList.ClearMGAppList();
            EngineLog.Warning("WARNING EXCEPTION while parsing More Games " + exception.Message);
        }
    }

    public static void Fill(string document)
    {
        var members = Map(Parse(document), "The more-games document");
        string domain = members.TryGetValue("domain", out var prefix) ? Text(prefix) : "";
        PMMGAppList.ClearMGAppList();
        if (members.TryGetValue("apps", out var apps))
            foreach (var app in CrossPromoJson.List(apps, "\"apps\"").Select(entry => Map(entry, "An app")))
            {
                string id = Text(Member(app, "appId"));
                PMMGAppList.AddMGApp(
                    id,
                    Int(app.GetValueOrDefault("priority")) ?? 0,
                    Text(app.GetValueOrDefault("title")),
                    Text(app.GetValueOrDefault("text")),
                    Float(app.GetValueOrDefault("rating")) ?? 0
                );
                // The tag has to equal the iconInResources that PMMGAppInfo builds from the same
                // prefix and id, because the tile requests that string: id "a.b" gives "PMII_a.b".
                // The domain is joined to the icon text with no separator added.
                Register(PMMGAppList.II_PREFIX + id, domain + Text(Member(app, "icon")));
            }
        if (members.TryGetValue("banners", out var banners))
            foreach (var banner in CrossPromoJson.List(banners, "\"banners\"").Select(entry => Map(entry, "A banner")))
            {
                string id = Text(Member(banner, "appId"));
                PMMGAppList.AddMGBanner(
                    id,
                    Int(banner.GetValueOrDefault("priority")) ?? 0,
                    Float(banner.GetValueOrDefault("rating")) ?? 0
                );
                Register(PMMGAppList.IB_PREFIX + id, domain + Text(Member(banner, "picture")));
            }
    }

    static void Register(string tag, string url) =>
        PMNewResourceManager.AddResourceFromInternet(PMNResourceType.texture, tag, url, false);
}
