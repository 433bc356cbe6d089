using FWSDK;
using PMResources;
using Quiverhall.Engine.Ui;

namespace PM.MoreGames;

/// <summary>One game's tile: its icon from the resource cache, its title, its rating in stars and whether it is installed.</summary>
public sealed class AppIcon : AppButton
{
    public required RawPicture icon;
    public Graphic? shadow;
    public required TextBlock appName;
    public TextBlock? price;
    public List<Picture> stars = [];
    string _appid = "";
    string currentRequestetdResource = "";
    public SceneObject? HasApp;
    public SceneObject? DontHaveApp;
    public SceneObject? appFrame;

    public string AppId => _appid;

    public override string appId => _appid;

    public string Title => appName.Text;

    /// <summary>The frame is the first child, and holds the installed badges and the row of stars.</summary>
    protected override void OnCreate()
    {
        shadow?.TweenAlpha(0, 0.01f).Unscaled();
        appFrame = Owner.Children.Count > 0 ? Owner.Children[0] : null;
        HasApp = appFrame?.Find("HasApp");
        DontHaveApp = appFrame?.Find("DontHaveApp");
    }

    protected override void OnDestroy() => Unsubscribe();

    public void SetAndLoad(PMMGAppInfo? info)
    {
        if (info is null)
            return;
        _appid = info.appId;
        appName.Text = info.title;
        SetInstalledAppGraphics();
        PMActivityTracker.TrackAppImpression(info.appId, PMImpressionType.more_games_icon);
        setStars(info.rating);
        RequestIconResource(info.iconInResources);
    }

    public void SetActive(bool active) => appFrame?.SetActive(active);

    public bool IsAppInstalled() => PluginManager.AppIsInstalled(_appid);

    public void SetInstalledAppGraphics()
    {
        bool installed = IsAppInstalled();
        HasApp?.SetActive(installed);
        DontHaveApp?.SetActive(!installed);
    }

    public void AppWasInstalled(object? updateButton)
    {
        SolvaryMoreGamesWindowManager.GetInstance().AppIconFailed(this);
        Owner.Destroy();
    }

    /// <summary>Stars at or below the rating stay full, the one it falls in is filled by its share, the rest are empty.</summary>
    public void setStars(float rating)
    {
        if (appFrame?.Find("Stars") is not { } row)
            return;
        row.SetActive(rating > 0);
        if (rating <= 0)
            return;
        for (int i = 0; i < 5; i++)
        {
            if (i + 1 <= rating || i + 5 >= row.Children.Count || row.Children[i + 5].Get<Picture>() is not { } fill)
                continue;
            fill.FillAmount = i - rating >= 1 ? 0 : Math.Clamp(rating - i, 0, 1);
        }
    }

    /// <summary>The cache tells every listener of every picture, so each handler keeps to its own tag.</summary>
    void RequestIconResource(string tag)
    {
        currentRequestetdResource = tag;
        PMNewResourceManager.ResourceLoadedEvent += OnIconLoaded;
        PMNewResourceManager.FailToLoadResourceEvent += OnIconFailed;
        PMNewResourceManager.LoadResource(tag, true);
    }

    void OnIconLoaded(object loaded, string tag)
    {
        if (tag != currentRequestetdResource)
            return;
        Unsubscribe();
        Log("Loaded: " + tag);
        icon.Texture = loaded as Texture;
        icon.Enabled = true;
        SolvaryMoreGamesWindowManager.GetInstance().AppIconLoaded(this);
    }

    void OnIconFailed(string tag)
    {
        if (tag != currentRequestetdResource)
            return;
        Unsubscribe();
        Log("Failed to load: " + tag);
        SolvaryMoreGamesWindowManager.GetInstance().AppIconFailed(this);
    }

    void Unsubscribe()
    {
        PMNewResourceManager.ResourceLoadedEvent -= OnIconLoaded;
        PMNewResourceManager.FailToLoadResourceEvent -= OnIconFailed;
    }

    public void OnSelect() => PMAdTracker.instance?.TrackSelectMGApp(PMAdType.moreGames, Title);

    static void Log(string message)
    {
        if (FWLogger.DEBUG)
            FWLogger.Info(message);
    }
}
