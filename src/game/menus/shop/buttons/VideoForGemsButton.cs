/*
 * Pays a random amount of gems for a tap, after a rewarded video or at once when the
 * SubscriptionController module is present. The GameShopController decides whether a reward is
 * available and how long the wait is, and it is asked only after its data has loaded.
 * UpdateVideoButton copies that answer into currentAvailable and the button's look; while it is
 * false, OnUpdate counts down and asks again at zero. Both kinds of tap end in Reward, which pays
 * the amount on the label and then draws the next one.
 */
using System.Globalization;
using ExponeaEvents;
using Keystane;
using Keystane.Advertisements;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Rewards;
using SolvaryStore;
using Store;
using UI.Controls;
using UI.Menu;

namespace Quiverhall.Game.Shop;

/// <summary>
/// A few gems for each rewarded video, a limited number of times an interval; with the subscriber benefits service
/// the gems come without a video. Unavailable, it greys and counts down to the next interval.
/// </summary>
public class VideoForGemsButton : CustomButton
{
    const string Placement = "overall";

    public required SceneObject videoIcon;
    public required Label countAmountLabel;
    public required Label timeLeftLabel;
    public required RectObject timeLeftRect;
    public required CanvasGroup canvasGroup;
    public Graphic[] videoButtonGraphics = [];
    public required SceneObject claimObject;

    /// <summary>
    /// The controller's answer as of the last UpdateVideoButton; it does not change between those
    /// calls.
    /// </summary>
    bool currentAvailable;
    GameShopController? gameShopController;
    /// <summary>
    /// Stays false until the controller's data is in, which keeps OnEnable and OnUpdate from asking
    /// too early.
    /// </summary>
    bool initialized;
    int hardCurrencyForVideo;
    readonly Dictionary<Graphic, Material?> ownMaterials = [];

    public int HardCurrencyForVideo => hardCurrencyForVideo;

    public bool IsAvailable => currentAvailable;

    static bool WithoutVideo => Core.GetModule<SubscriptionController>() is not null;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Has to happen before the first UpdateVideoButton, which may put the grey material on
        // these graphics; the grey one would then be remembered as their own.
        foreach (var graphic in videoButtonGraphics)
            ownMaterials[graphic] = graphic.Material;
        gameShopController = Core.GetModule<GameShopController>();
        // With the data already there the handler is called directly instead of waiting for the
        // event. Without a controller the button stays uninitialized.
        if (gameShopController is { IsDataLoaded: true })
            GameShopControllerDataLoaded();
        else if (gameShopController is not null)
            gameShopController.DataLoaded += GameShopControllerDataLoaded;
        RandomizeHardCurrencyForVideo();
    }

    public void GameShopControllerDataLoaded()
    {
        // Removing a handler that was not attached does nothing, so this serves the direct call as
        // well as the event.
        if (gameShopController is not null)
            gameShopController.DataLoaded -= GameShopControllerDataLoaded;
        initialized = true;
        UpdateVideoButton();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (gameShopController is not null)
            gameShopController.DataLoaded -= GameShopControllerDataLoaded;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (initialized)
            UpdateVideoButton();
    }

    /// <summary>A new amount from the tuning's lower bound, included, to its upper bound, excluded.</summary>
    public void RandomizeHardCurrencyForVideo()
    {
        var settings = GameShopConfig.Instance;
        // The Max keeps the range from being empty: bounds 5 and 10 give 5 to 9, while 5 and 5
        // become 5 and 6 and give 5.
        hardCurrencyForVideo = Chance.Range(
            settings.MinHardCurrencyForVideo,
            Math.Max(settings.MinHardCurrencyForVideo + 1, settings.MaxHardCurrencyForVideo)
        );
        countAmountLabel.SetTextDirectly(hardCurrencyForVideo.ToString("N0", Device.Culture));
    }

    public void UpdateVideoButton()
    {
        if (gameShopController is null)
            return;
        // Availability rests on the controller alone; whether a video is ready to play does not
        // enter into it.
        currentAvailable = gameShopController.IsVideoForHardCurrencyAvailable();
        if (!WithoutVideo && DefinedProperties.TutorialMenuPassed.Value)
            Core.Adverts.Videos.IsAvailable(Placement);
        Interactable = currentAvailable;
        canvasGroup.BlocksInput = currentAvailable;
        foreach (var graphic in videoButtonGraphics)
            graphic.Material = currentAvailable
                ? ownMaterials.GetValueOrDefault(graphic)
                : SpritesProvider.Required.GrayscaleMaterial;
        // Exactly one of the three objects shows: the claim, the video icon or the time left.
        claimObject.SetActive(WithoutVideo && currentAvailable);
        videoIcon.SetActive(!WithoutVideo && currentAvailable);
        timeLeftRect.SetActive(!currentAvailable);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (currentAvailable || !initialized || gameShopController is null)
            return;
        var left = gameShopController.GetTimeLeftForVideo();
        // The wait is over, so the controller is asked again; if it still refuses, the next frame
        // repeats this.
        if (left <= TimeSpan.Zero)
        {
            UpdateVideoButton();
            return;
        }
        timeLeftLabel.SetTextDirectly(MoreUtils.GetFormattedTimeLeft(left, false));
    }

    protected override void OnClick()
    {
        if (!ValidClick())
            return;
        if (WithoutVideo)
            Reward();
        else
        {
            ExponeaWrapper.LastDisplayedVideoProvider = "";
            ExponeaWrapper.LogVideoAdView("request", "shop", "gems", hardCurrencyForVideo);
            Core.Adverts.Videos.Show(Placement, OnVideoResult);
        }
        base.OnClick();
    }

    void OnVideoResult(string key, VideoPlaybackResult result)
    {
        // Only a finished video pays. A cancelled one is logged as such, and other results count
        // as failed.
        if (result != VideoPlaybackResult.Finished)
        {
            ExponeaWrapper.LogVideoAdView(
                result == VideoPlaybackResult.Canceled ? "canceled" : "failed",
                "shop",
                "gems",
                hardCurrencyForVideo
            );
            return;
        }
        // Copied first, because Reward ends by drawing a new amount and the log must name the one
        // paid.
        int amount = hardCurrencyForVideo;
        Reward();
        ExponeaWrapper.LogVideoAdView("finished", "shop", "gems", amount);
    }

    void Reward()
    {
        if (gameShopController is null)
            return;
        int amount = hardCurrencyForVideo;
        // Booked before the refresh, so that the controller's next answer can take this reward
        // into account.
        gameShopController.AddHardCurrencyForVideo(amount);
        UpdateVideoButton();
        // The video's end may come once the menu's top bar is gone.
        Core.UI.GetWindow<TopBarHud>()?.PlayCurrencyParticlesAndUpdateCounter(Owner.Position, "gems", amount, 0);
        // Last, so that the label shows the paid amount until the payment is done.
        RandomizeHardCurrencyForVideo();
    }
}
