/*
 * Shows the current cycle's free rewards and the time until the next cycle, and offers the social
 * login. Show fills the panels from FreeRewardsController by way of SetFreeRewardsPanels; while
 * the window is up, the controller's CycleReset refills them and RewardClaimed repaints their
 * states. OnUpdate runs the countdown and asks for the reset once the time is out, unless
 * blockReset is set, a static flag that FreeRewardPanel raises around its video. The social button
 * goes its own way: a login subscribes to one result, which refreshes the button and may play the
 * gem reward.
 */
using System.Globalization;
using Chests;
using ExponeaEvents;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using SocialIncentive;
using SolvaryStore;
using Store;
using UI.Controls;
using UI.Menu;
using UI.Menu.Play;

namespace Quiverhall.Game.Rewards;

/// <summary>The free rewards: the free chest, the cycle's rewards one after another, the time to the next cycle and the social login.</summary>
[RequiredModules(typeof(ChestsController), typeof(FreeRewardsController))]
public class FreeRewardModal : StandardWindow
{
    public const string fbLoginForRewardLocale = "loginAndGet";
    public const string fbLikeUsLocale = "likeUs";

    /// <summary>Holds off the cycle's reset while a free reward's video plays.</summary>
    public static bool blockReset;

    public UIFreeChestSlot? freeChestSlot;
    /// <summary>
    /// A panel's position in this list is the place in the cycle of the reward it shows, so the
    /// order must match the order in which rewards are claimed.
    /// </summary>
    public List<FreeRewardPanel> freeRewardsPanels = [];
    public required FreeRewardPanel componentSetPanel;
    public required Label timeResetLabel;
    public required SceneObject fbLoginButton;
    public required Label fbButtonSmallLabel;
    public required Picture fbButtonSmallImage;
    public Sprite? gemSprite;
    public Sprite? likeSprite;
    public ClockHandAnimation? clockHandAnimation;
    public required RectObject frameTransform;
    public float frameHeightIfComponentSet = 1500;
    public float normalFrameHeight = 1200;

    // The chests and the free rewards, which the game always runs, looked up as the window is set up.
    FreeRewardsController freeRewardsController = null!;
    /// <summary>
    /// Whole seconds last written to the label. The countdown writes only while time is left, so
    /// its seconds are 0 or more and -1 forces the first write.
    /// </summary>
    int lastTimeLeft = -1;

    protected override void Initialize()
    {
        base.Initialize();
        var chests = Core.Require<ChestsController>();
        freeRewardsController = Core.Require<FreeRewardsController>();
        if (freeChestSlot is not null)
            freeChestSlot.Initialize(chests.FreeChestSlot.Value);
        lastTimeLeft = -1;
    }

    protected override void ExecuteShow(ShowCallArgs args)
    {
        // Set before the base call, which receives the same args: a show that comes from another
        // window goes without its transition.
        if (args.CallSourceWindow is not null)
            args.SkipTransition = true;
        base.ExecuteShow(args);
    }

    public override void Show(ShowCallArgs args)
    {
        base.Show(args);
        SetFreeRewardsPanels();
        RefreshFBButton();
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        if (clockHandAnimation is not null)
            clockHandAnimation.Enabled = true;
        var controller = freeRewardsController;
        controller.SeenFreeRewardsInfo = true;
        // Removing a handler that is not subscribed does nothing, so taking both off first keeps
        // one subscription apiece even if the window is shown twice without a hide between.
        controller.CycleReset -= SetFreeRewardsPanels;
        controller.RewardClaimed -= RefreshAllPanels;
        controller.CycleReset += SetFreeRewardsPanels;
        controller.RewardClaimed += RefreshAllPanels;
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        // Also as the menu unloads, when the stage may have gone first.
        UI.Parts.ItemsRenderer.Instance?.DisableRotation(FreeRewardPanel.PreviewSlot, false);
        freeRewardsController.CycleReset -= SetFreeRewardsPanels;
        freeRewardsController.RewardClaimed -= RefreshAllPanels;
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        if (clockHandAnimation is not null)
            clockHandAnimation.Enabled = false;
        // A login may still be unanswered as the window is torn down; without this its result
        // would call into a window that is gone.
        Facebook.LoginResult -= FacebookOnLoginResult;
        freeRewardsController.CycleReset -= SetFreeRewardsPanels;
        freeRewardsController.RewardClaimed -= RefreshAllPanels;
    }

    /// <summary>
    /// Deals the rewards out by index. A part set goes to componentSetPanel with its own index
    /// while the ordinary panel at that place is hidden. With five panels and three rewards, the
    /// third a set, panels 0 and 1 show, 2 to 4 are hidden and the set panel gets index 2.
    /// </summary>
    public void SetFreeRewardsPanels()
    {
        // Refilling also lifts the hold, so a flag left raised by an earlier video does not keep
        // stopping the reset once the window is shown again.
        blockReset = false;
        if (freeRewardsController is not { IsDataLoaded: true } controller)
            return;
        var rewards = controller.GetCurrentFreeRewards();
        bool hasSet = false;
        for (int i = 0; i < freeRewardsPanels.Count; i++)
        {
            var panel = freeRewardsPanels[i];
            if (i >= rewards.Count)
            {
                panel.Owner.SetActive(false);
                continue;
            }
            if (rewards[i].Type == GameShopOfferContent.ContentType.ComponentSet)
            {
                componentSetPanel.SetPanel(rewards[i], i);
                panel.Owner.SetActive(false);
                hasSet = true;
            }
            else
            {
                panel.Owner.SetActive(true);
                panel.SetPanel(rewards[i], i);
            }
        }
        componentSetPanel.Owner.SetActive(hasSet);
        // The frame's width stays; the height follows whether this cycle has a set, and returns to
        // normal when the next one has none.
        frameTransform.SizeDelta = new Vector2(
            frameTransform.SizeDelta.X,
            hasSet ? frameHeightIfComponentSet : normalFrameHeight
        );
    }

    /// <summary>
    /// Repaints states without dealing rewards out again. Hidden panels are passed over, since they
    /// may hold no reward of this cycle.
    /// </summary>
    public void RefreshAllPanels()
    {
        foreach (var panel in freeRewardsPanels.Where(panel => panel.Owner.IsActive))
            panel.RefreshState();
        if (componentSetPanel.Owner.IsActive)
            componentSetPanel.RefreshState();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (freeRewardsController is not { IsDataLoaded: true } controller)
            return;
        var left = controller.GetResetTimeLeft();
        if (left <= TimeSpan.Zero)
        {
            // The reset waits here, tried again each frame, so that the rewards do not change
            // beneath a video whose reward is still to be claimed.
            if (blockReset)
                return;
            controller.TryResetRewardsCycle();
            SetFreeRewardsPanels();
            return;
        }
        int seconds = (int)left.TotalSeconds;
        // Formats the text once per whole second instead of every frame: 61.9 and 61.2 seconds
        // both give 61, and the label changes at 60.
        if (seconds == lastTimeLeft)
            return;
        lastTimeLeft = seconds;
        timeResetLabel.SetParameter(0, MoreUtils.GetFormattedTimeLeft(left, true));
    }

    public void RefreshFBButton()
    {
        // An earlier refresh may have hidden the picture for the plain login, so it is shown again
        // before the case is chosen.
        fbButtonSmallImage.Owner.SetActive(true);
        bool loggedIn = Core.Plugins.Social.Facebook.IsLoggedIn();
        // Three outcomes: logged in gives the like text and picture; logged out with no incentive
        // on offer, or in review, gives a plain login without a picture; otherwise the gem count
        // is promised.
        if (loggedIn || !Facebook.LoginIncentive.IsAvailable.Value || Core.Plugins.Config.IsInReview())
        {
            if (loggedIn)
            {
                fbButtonSmallLabel.SetText(fbLikeUsLocale);
                fbButtonSmallImage.Sprite = likeSprite;
            }
            else
            {
                fbButtonSmallLabel.SetText("facebookLogin");
                fbButtonSmallImage.Owner.SetActive(false);
            }
            return;
        }
        fbButtonSmallImage.Sprite = gemSprite;
        fbButtonSmallLabel.SetText(
            fbLoginForRewardLocale,
            Facebook.LoginIncentive.RewardCount.ToString("N0", Device.Culture)
        );
    }

    /// <summary>The social button: a login when logged out, the page's like when logged in.</summary>
    public void FacebookButton()
    {
        if (Core.Plugins.Social.Facebook.IsLoggedIn())
        {
            Facebook.Like();
            return;
        }
        // Tapping again before the first answer must not leave two handlers, or one login would
        // show its reward twice.
        Facebook.LoginResult -= FacebookOnLoginResult;
        Facebook.LoginResult += FacebookOnLoginResult;
        Facebook.Login();
    }

    public void FacebookOnLoginResult(bool wasCallSuccessful, bool wasIncentiveAwarded)
    {
        RefreshFBButton();
        Facebook.LoginResult -= FacebookOnLoginResult;
        if (wasCallSuccessful && wasIncentiveAwarded)
            ClaimFBReward();
    }

    /// <summary>The login incentive has added the gems; this shows them arriving.</summary>
    public void ClaimFBReward()
    {
        int count = Facebook.LoginIncentive.RewardCount;
        ExponeaWrapper.LogRewardCurrency("gems", count, "facebook_login");
        Core.Audio.Play("reward");
        if (Core.UI.GetWindow<TopBarHud>() is not { } topBar)
            return;
        topBar.PlayCurrencyParticlesAndUpdateCounter(fbLoginButton.Position, "gems", count, 0);
        RefreshFBButton();
    }
}
