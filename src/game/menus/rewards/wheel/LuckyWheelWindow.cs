/*
 * Lays out the wheel from its configuration, keeps its buttons in step with the tokens and videos
 * left, and starts spins. Show fills the slots and then pays a reward that is still pending. Spin
 * and WatchVideo get a slot index from the controller, where a negative one means no spin, and
 * hand it to ProcessSpin in the animation half of the class. The halves share the sequence field,
 * which is set while a spin runs and keeps a second one from starting, and lastIndex, from which
 * the next turn is measured.
 */
using System.Globalization;
using Chests;
using ExponeaEvents;
using Gameplay;
using Keystane;
using Keystane.Advertisements;
using Keystane.UI;
using Modes;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using SolvaryStore;
using Store;
using UI.Controls;
using UI.Menu;

namespace Quiverhall.Game.Rewards;

/// <summary>
/// The lucky wheel on the shop page: its slots, the token and video spins, and the spin itself, which turns to the
/// slot the controller has already drawn and hands the grant back when it stops.
/// </summary>
public partial class LuckyWheelWindow : Behaviour
{
    const float SpinSeconds = 5f;
    /// <summary>
    /// A whole number of turns, so it changes how long the wheel runs and not where it stops.
    /// </summary>
    const float FullTurns = 2160f;

    /// <summary>
    /// In the order of the configured rewards: the index that the controller draws is used for both
    /// lists.
    /// </summary>
    public List<LuckyWheelRewardRepresentation> rewards = [];
    public List<Picture> lights = [];
    public Sprite? lightOn;
    public Sprite? lightOff;
    public required SceneObject wheel;
    public required SceneObject wheelIdle;
    public required SceneObject triangle;
    public required Picture highLight;
    public required SceneObject highLightPivot;
    public required Label tokenCountLabel;
    public List<Graphic> noTokensGrayScale = [];
    public required CustomButton playForTokensButton;
    public Label[] cardsLabels = [];
    public Picture[] cardsImages = [];
    public Label? softCurrencyLabel;
    public Label? hardCurrencyLabel;
    /// <summary>
    /// One for each chest slot, in wheel order; ShowChestInfo takes an index into this list.
    /// </summary>
    public List<Picture> chestsImages = [];
    public required CustomButton videoButton;
    public required Label resetTimeLabel;
    public required SceneObject timeLeftPanel;
    public required SceneObject videoPanel;
    public Picture[] videoButtonImage = [];
    public Sprite[] buttonSprites = [];
    public required ChestInfo chestInfo;

    int lastIndex;
    /// <summary>
    /// Null means that no spin is running. The buttons, the pointer and GrantPendingReward go by
    /// it, so whatever ends a spin must clear it.
    /// </summary>
    Sequence? sequence;

    /// <summary>The wheel's idle sway, which runs only while it waits for a spin.</summary>
    Sequence? idleSequence;

    /// <inheritdoc cref="idleSequence"/>
    Tween? idle2Sequence;
    /// <summary>
    /// The pointer's deflection in the last frame, before it is doubled into a tilt.
    /// </summary>
    float lastTrianglePos;
    /// <summary>
    /// The last frame's angle within a slice; MovePointer compares the new one with it to notice a
    /// pin.
    /// </summary>
    float lastWheelPos;
    bool ignoreFirstAnim;
    bool lastVideoAvailable;
    /// <summary>
    /// Whether the next pointer release hides the chest bubble; ShowChestInfo clears it when it
    /// opens one.
    /// </summary>
    bool closeChestInfo = true;
    int lastDisplayedChest = -1;
    /// <summary>
    /// The event system that the running spin switched off, or null when there is none to switch
    /// back on.
    /// </summary>
    Keystane.Input.EventSystem? disabledInput;

    static LuckyWheelConfig Settings => LuckyWheelConfig.Instance;

    static LuckyWheelController Controller => Core.Require<LuckyWheelController>();

    /// <summary>
    /// An empty list counts as one slot, which avoids a division by zero and gives 360.
    /// </summary>
    float Slice => 360f / Math.Max(rewards.Count, 1);

    /// <summary>Whether a spin is on its way to its slot.</summary>
    public bool IsSpinning => sequence is not null;

    /// <summary>The slot the wheel rests on.</summary>
    public int LastIndex => lastIndex;

    /// <summary>Lays the wheel out; a slot drawn by a spin that was cut short is granted now.</summary>
    public void Show()
    {
        // A spin cut short during the win blink can leave the highlight off, so it is switched on
        // again here.
        highLight.Owner.SetActive(true);
        highLight.Color = Color.White;
        highLightPivot.LocalEulerAngles = new Vector3(0, 0, RestingAngle(lastIndex));
        var slots = Settings.Rewards;
        // Stops at the shorter list, so surplus rewards are not shown and surplus slots keep their
        // look.
        for (int i = 0; i < Math.Min(slots.Count, rewards.Count); i++)
            rewards[i].SetReward(slots[i]);
        SetRange(softCurrencyLabel, "coins", Settings.maxSoftCurrency);
        SetRange(hardCurrencyLabel, "gems", Settings.maxHardCurrency);
        ShowCardSlots(slots);
        ShowChestSlots(slots);
        UpdateValues();
        // Comes last, since the grant uses the position of a slot's picture, which the steps above
        // have laid out.
        GrantPendingReward();
    }

    public void UpdateValues()
    {
        // Until the controller's data is loaded the parts stay as they are.
        if (Controller is not { IsDataLoaded: true } controller)
            return;
        int tokens = controller.WheelTokens.Value;
        tokenCountLabel.SetTextDirectly(tokens.ToString(CultureInfo.InvariantCulture));
        controller.CheckForReset();
        // A null material takes the grey off again once there are tokens.
        var grey = tokens <= 0 ? SpritesProvider.Required.GrayscaleMaterial : null;
        foreach (var graphic in noTokensGrayScale)
            graphic.Material = grey;
        playForTokensButton.Interactable = tokens > 0;
        bool available = controller.AnyVideoLeft();
        LuckyWheelVideoAvailability.Show(
            available,
            controller,
            videoButtonImage,
            buttonSprites,
            videoPanel,
            timeLeftPanel,
            resetTimeLabel
        );
        videoButton.Interactable = available;
        // Kept for OnUpdate, which refreshes the parts when this is false and a video spin has
        // become available.
        lastVideoAvailable = available;
    }

    /// <summary>The token button.</summary>
    public void Spin()
    {
        if (sequence is not null || Controller is not { IsDataLoaded: true } controller)
            return;
        // The token is used before the wheel moves, so the result is settled whatever happens to
        // the animation.
        int index = controller.UseToken();
        if (index >= 0)
            ProcessSpin(index);
    }

    /// <summary>The video button: a finished video pays one spin.</summary>
    public void WatchVideo()
    {
        if (sequence is not null || Controller is not { IsDataLoaded: true } controller)
            return;
        // Comes before the count, so that a cool-down that has just ended already gives its
        // videos.
        controller.CheckForReset();
        if (!controller.AnyVideoLeft())
            return;
        ExponeaWrapper.LastDisplayedVideoProvider = "";
        ExponeaWrapper.LogVideoAdView("request", "LuckyWheel", "LuckyWheel", 1);
        Core.Adverts.Videos.Show("overall", OnVideoResult);
    }

    void OnVideoResult(string placement, VideoPlaybackResult result)
    {
        // Any result but a finished video is logged and pays nothing; those that are not cancelled
        // count as failed.
        if (result != VideoPlaybackResult.Finished)
        {
            ExponeaWrapper.LogVideoAdView(
                result == VideoPlaybackResult.Canceled ? "canceled" : "failed",
                "LuckyWheel",
                "LuckyWheel",
                1
            );
            return;
        }
        ExponeaWrapper.LogVideoAdView("finished", "LuckyWheel", "LuckyWheel", 1);
        // The video ends some time after the click, and this window may have been destroyed by
        // then.
        if (Controller is not { } controller || IsDestroyed)
            return;
        int index = controller.SpinAfterVideo();
        // The slot is drawn even if the panel was closed during the video. The wheel then doesn't
        // turn, and the next Show pays the slot through GrantPendingReward.
        if (index >= 0 && IsActiveAndEnabled)
            ProcessSpin(index);
    }

    /// <summary>Where the highlight rests when the wheel stops on a slot.</summary>
    float RestingAngle(int index) => -(Slice / 2 + Slice * index);

    /// <summary>The forward turn from the resting slot to the drawn one: six full turns plus the difference.</summary>
    public static float TurnBetween(int fromIndex, int toIndex, int slots) =>
        360f / slots * (toIndex - fromIndex) + FullTurns;

    void SetRange(Label? label, string currency, int cap)
    {
        // Takes the first slot with that name. An amount of 100 and a cap of 500 read "100-500";
        // without such a slot the label keeps its text.
        if (label is null || Settings.Rewards.Find(slot => slot.Name == currency) is not { } slot)
            return;
        label.SetTextDirectly(
            $"{slot.Amount.ToString(CultureInfo.InvariantCulture)}-{cap.ToString(CultureInfo.InvariantCulture)}"
        );
    }

    void ShowCardSlots(List<GameShopOfferContent> slots)
    {
        var cards = SpritesProvider.Required.RewardCardsCurrencySprites;
        int i = 0;
        foreach (var slot in slots.Where(slot => slot.Type == GameShopOfferContent.ContentType.Component))
        {
            if (i < cardsLabels.Length)
                cardsLabels[i].SetTextDirectly(slot.Amount.ToString(CultureInfo.InvariantCulture));
            // An unknown rarity gives -1: its picture stays as it was, but the slot still uses up
            // a place, so later cards keep theirs.
            int sprite = slot.Name switch
            {
                "Common" => 0,
                "Rare" => 1,
                "Epic" => 2,
                _ => -1,
            };
            if (i < cardsImages.Length && sprite >= 0 && sprite < cards.Length)
                cardsImages[i].Sprite = cards[sprite];
            i++;
        }
    }

    void ShowChestSlots(List<GameShopOfferContent> slots)
    {
        var chestSlots = ChestSlots(slots);
        // A chest that the configuration lacks is passed over without moving the others, so
        // picture i still belongs to chest slot i.
        for (int i = 0; i < Math.Min(chestSlots.Count, chestsImages.Count); i++)
            if (ChestsConfig.Instance.GetChest(chestSlots[i].Name) is { } chest)
            {
                chestsImages[i].Sprite = SpritesProvider.Required.GetChestIconSprite(chest.IconName);
                chestsImages[i].UseNaturalSize();
            }
    }

    /// <summary>
    /// Shared by ShowChestSlots and ShowChestInfo, so that an index means the same chest in both.
    /// </summary>
    static List<GameShopOfferContent> ChestSlots(List<GameShopOfferContent> slots) =>
        [.. slots.Where(slot => slot.Type == GameShopOfferContent.ContentType.Chest)];

    // A slot drawn before the panel was closed or the game quit is paid when the wheel is shown again.
    void GrantPendingReward()
    {
        // A running spin pays its own slot when it ends; paying here as well would grant it twice.
        if (sequence is not null || Controller is not { IsDataLoaded: true } controller)
            return;
        int pending = controller.NextRewardIndex.Value;
        if (pending < 0 || pending >= rewards.Count)
            return;
        // Sets the wheel as if the spin had ended there. With 8 slots and slot 3 pending, the
        // wheel stands at 135 degrees and the highlight at -157.5, and the next turn is measured
        // from slot 3.
        lastIndex = pending;
        highLightPivot.LocalEulerAngles = new Vector3(0, 0, RestingAngle(pending));
        wheel.LocalEulerAngles = new Vector3(0, 0, Slice * pending);
        controller.GrantPendingReward(rewards[pending].rewardImage.Owner.Position);
    }
}
