namespace FWSDK;

/// <summary>One promoted application of the more-games window, with the resource-cache tag of its picture.</summary>
public sealed class PMMGAppInfo(string appid, int priority, string title, string text, float rating, string prefix)
{
    public string appId = appid;
    public string iconInResources = prefix + appid;
    public int priority = priority;
    public string title = title;
    public string text = text;
    public float rating = rating;

    public void SetPriority(int priority) => this.priority = priority;
}

/// <summary>The applications and banners of the more-games window; a list is absent until its first entry.</summary>
public static class PMMGAppList
{
    public const string II_PREFIX = "PMII_";
    public const string IB_PREFIX = "PMMGB_";

    public static List<PMMGAppInfo>? mgAppList;
    public static List<PMMGAppInfo>? mgBannerList;

    public static void AddMGApp(string appid, int priority, string title, string text, float rating) =>
        (mgAppList ??= []).Add(new(appid, priority, title, text, rating, II_PREFIX));

    public static void AddMGBanner(string appid, int priority, float rating) =>
        (mgBannerList ??= []).Add(new(appid, priority, "", "", rating, IB_PREFIX));

    public static void ClearMGAppList()
    {
        mgAppList?.Clear();
        mgBannerList?.Clear();
        mgAppList = null;
        mgBannerList = null;
    }
}
