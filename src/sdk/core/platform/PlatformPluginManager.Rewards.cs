namespace FWSDK;

public abstract partial class PlatformPluginManager
{
    public event Action<string>? VideoWillShowEvent;
    public event Action<string>? VideoRequestedEvent;
    public event Action<string>? VideoAvailableEvent;
    public event Action<string>? VideoDisplayedEvent;
    public event Action<string>? VideoClickedEvent;
    public event Action<int>? VideoWatchedWithSuccessEvent;
    public event Action? FailWhileWathchingVideoEvent;
    public event Action? VideoWatchingCancelledEvent;
    public event Action? FailWhileShowingOfferWallEvent;
    public event Action<int>? EarnPointsByOfferWallEvent;
    public event Action<int, string>? GetOfferWallPointsEvent;
    public event Action<int>? GetAllOfferWallPointsEvent;
    public event Action? FailToGetOfferWallPointsEvent;
    public event Action<string, int>? GetRewardSuccessEvent;
    public event Action<string>? FailToGetRewardEvent;

    public virtual bool IsAnyVideoAdAvaileable(string variant, bool isVideoCaching) =>
        videos.IsAnyAvailable(variant, isVideoCaching);

    public virtual void CacheVideo(string variant) => StartRoutine(videos.TryCacheUntilSuccess(variant));

    public virtual void ShowVideoForCoin(string variant, bool ignoreBlockAllAds, string? placement) =>
        videos.Show(variant, ignoreBlockAllAds, placement);

    public virtual void GetOfferWallPoints(string variant) => FreePoints.OfferWalls.GetOfferWallPoints(variant);

    public void OnVideoWillShow(string providerTag) => VideoWillShowEvent?.Invoke(providerTag);

    public void OnVideoRequested(string provider) => VideoRequestedEvent?.Invoke(provider);

    public void OnVideoAvailable(string provider) => VideoAvailableEvent?.Invoke(provider);

    public void OnVideoDisplayed(string provider) => VideoDisplayedEvent?.Invoke(provider);

    public void OnVideoClicked(string provider) => VideoClickedEvent?.Invoke(provider);

    public void OnFailWhileShowingOfferWall() => FailWhileShowingOfferWallEvent?.Invoke();

    public void OnEarnPointsByOfferWall(int points) => EarnPointsByOfferWallEvent?.Invoke(points);

    public void OnGetOfferWallPoints(int points, string tag) => GetOfferWallPointsEvent?.Invoke(points, tag);

    public void OnGetAllOfferWallPoints(int points) => GetAllOfferWallPointsEvent?.Invoke(points);

    public void OnFailToGetOfferWallPoints() => FailToGetOfferWallPointsEvent?.Invoke();

    public void OnGetRewardSuccess(string rewardType, int count) => GetRewardSuccessEvent?.Invoke(rewardType, count);

    public void OnFailToGetReward(string failCode) => FailToGetRewardEvent?.Invoke(failCode);

    public static Ad LastVideo => instance?.FreePoints.GetActualVideo() ?? new Ad(Ad.EmptyTag);

    public virtual void ShowOfferWall(string variant)
    {
        if (Gate.IsShowingAdsPossible(PMFunctionality.offer_walls))
            FreePoints.OfferWalls.ShowOfferWall(variant);
        else
            OnFailWhileShowingOfferWall();
    }

    public void OnVideoWatchedSuccess(int points)
    {
        Banners.BannerCanBeShowed();
        VideoWatchedWithSuccessEvent?.Invoke(points);
    }

    public void OnVideoWatchingCancelled()
    {
        Banners.BannerCanBeShowed();
        VideoWatchingCancelledEvent?.Invoke();
    }

    public void OnFailWhileWathchingVideo()
    {
        Banners.BannerCanBeShowed();
        FailWhileWathchingVideoEvent?.Invoke();
    }

    void StartRewards()
    {
        PMRewardForCode.InitIfDoesntExist(Owner);
        PMRewardForCode.FailToGetRewardEvent += OnFailToGetReward;
        PMRewardForCode.GetRewardSuccessEvent += OnGetRewardSuccess;
        AddChild("PMFreePointsEarning", FreePoints);
        FreePoints.VideoWillShowEvent += OnVideoWillShow;
        FreePoints.VideoWatchedWithSuccessEvent += OnVideoWatchedSuccess;
        FreePoints.VideoWatchingCaneceledEvent += OnVideoWatchingCancelled;
        FreePoints.FailWhileWathchingVideoEvent += OnFailWhileWathchingVideo;

        var offerWalls = FreePoints.OfferWalls;
        offerWalls.FailWhileShowingOfferWallEvent += OnFailWhileShowingOfferWall;
        offerWalls.EarnPointsByOfferWallEvent += OnEarnPointsByOfferWall;
        offerWalls.GetOfferWallPointsEvent += OnGetOfferWallPoints;
        offerWalls.GetAllOfferWallPointsEvent += OnGetAllOfferWallPoints;
        offerWalls.FailToGetOfferWallPointsEvent += OnFailToGetOfferWallPoints;
    }
}
