/*
 * Fills and refreshes the popup for a single chest. Show, ShowForBuy and ShowInfo set or clear the
 * current slot and then meet in ShowChest, which writes the common labels, picks the panels for
 * the mode and only then makes the window visible. For a slot, ShowSlot chooses between ready to
 * start, unlocking, and waiting behind another chest. While the window is visible, OnUpdate keeps
 * the gem cost and both countdowns current and closes it when the unlock runs out. The tutorial
 * pointer is chosen in ShowSlot but shown in OnShown.
 */
using System.Globalization;
using Chests;
using Gameplay;
using Keystane;
using Keystane.Advertisements;
using Keystane.UI;
using Modes;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Rewards;
using Quiverhall.Game.Tutorial;
using SolvaryStore;
using UI.Controls;
using UI.Menu;
using UI.Menu.Play;

namespace UI.Chests;

/// <summary>
/// The popup of one chest: from a slot it starts the unlock, opens it for gems, shortens it by a video or queues it;
/// from the shop it sells the chest; otherwise it only tells what the chest holds.
/// </summary>
public partial class UnlockChestModal : ModalWindow
{
    public required Picture chestImage;
    public required Label arenaNumberLabel;
    public required Label chestNameLabel;
    public required Label totalUnlockTimeLabel;
    /// <summary>
    /// Optional: without it, the object of totalUnlockTimeLabel is switched on and off instead.
    /// </summary>
    public SceneObject? totalUnlockTimePanel;
    public required SceneObject startUnlockPanel;
    public required SceneObject startUnlockButton;
    public required SceneObject buyPanel;
    public required Label buyPriceLabel;
    public required SceneObject openForGemsPanel;
    public required Label openForGemsCostLabel;
    public required Label timeLeftLabel;
    public ClockHandAnimation? timeLeftClock;
    public required SceneObject timeLeftPanel;
    public required SceneObject anotherUnlockPanel;
    public required ChestInfo chestInfo;

    /// <summary>Sparks round the chest, for a skin that brings them; the shipped popup has none.</summary>
    public ParticleEmitter? chestParticles;
    public required CustomButton videoButton;
    public required Label speedUpValueLabel;
    /// <summary>
    /// Drawn with the grey material while no video is available, then given back the materials kept
    /// in ownMaterials.
    /// </summary>
    public Graphic[] videoButtonGraphics = [];
    public required Label timeToNextVideoLabel;
    public required SceneObject timeToNextVideoPanel;
    public ClockHandAnimation? videoClock;
    public required SceneObject videoSpeedUpPanel;
    public required SceneObject queuePanel;
    public required SceneObject queueButton;
    public required SceneObject queuedInfo;

    UINormalChestSlot? currentUISlot;
    /// <summary>
    /// Set together with currentUISlot and null for shop and info showings, which is how the slot
    /// buttons, OnUpdate and OnHidden know to do nothing. It is kept after hiding, as OnHidden
    /// still reads it.
    /// </summary>
    ChestSlot? currentSlot;
    /// <summary>
    /// Set in every mode; TryBuyChest depends on it because a shop showing has no slot.
    /// </summary>
    string currentChestName = "";
    int lastHardCurrencyCost;
    /// <summary>
    /// Whole seconds last written to the label; -1 means that nothing has been written for this
    /// showing.
    /// </summary>
    int lastTimeLeft = -1;
    ChestsController chestsController => field ??= Core.Require<ChestsController>();
    /// <summary>
    /// Reset to true by each ShowChest and corrected by SetVideoButton when the slot is unlocking.
    /// While false, OnUpdate runs the countdown to the next video.
    /// </summary>
    bool currentVideoAvailable;
    /// <summary>
    /// Set by ShowSlot, used up by OnShown and dropped by OnHidden, so that it never outlives one
    /// showing.
    /// </summary>
    TutorialMenuStep? pointerStep;
    readonly Dictionary<Graphic, Material?> ownMaterials = [];

    public bool IsVideoAvailableShown => currentVideoAvailable;
    public ChestSlot? CurrentSlot => currentSlot;

    public void Show(UINormalChestSlot uiSlot, ChestSlot slot)
    {
        (currentUISlot, currentSlot) = (uiSlot, slot);
        // The fields are already replaced here, so a null argument forgets the previous chest and
        // opens nothing.
        if (uiSlot is null || slot is null)
            return;
        chestParticles?.Play();
        ShowChest(slot.ChestName, slot.ArenaNumber, ShowMode.Slot);
    }

    public void ShowForBuy(string chestName, int arenaNumber)
    {
        (currentUISlot, currentSlot) = (null, null);
        ShowChest(chestName, arenaNumber, ShowMode.Shop);
    }

    public void ShowInfo(string chestName, int arenaNumber)
    {
        (currentUISlot, currentSlot) = (null, null);
        ShowChest(chestName, arenaNumber, ShowMode.Info);
    }

    enum ShowMode
    {
        Slot,
        Shop,
        Info,
    }

    protected override void Initialize()
    {
        base.Initialize();
        ShowSpeedUp();
        // The materials must be recorded before SetVideoButton first swaps in the grey one;
        // otherwise grey would be restored as the button's normal look.
        foreach (var graphic in videoButtonGraphics)
            ownMaterials[graphic] = graphic.Material;
    }

    // The units are the language's, which the player may have changed since the window was made.
    void ShowSpeedUp()
    {
        var speedUp = TimeSpan.FromMinutes(ChestsConfig.Instance.ChestSpeedUpMinutesForVideo);
        speedUpValueLabel.SetTextDirectly("-" + MoreUtils.GetFormattedTimeLeft(speedUp, false));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowSpeedUp();
        if (chestParticles is { IsPlaying: false })
            chestParticles.Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        chestParticles?.Stop();
    }

    void ShowChest(string chestName, int arenaNumber, ShowMode mode)
    {
        currentVideoAvailable = true;
        currentChestName = chestName;
        // An unknown chest returns before Show is reached, so the call does not bring the window
        // up.
        if (ChestsConfig.Instance.GetChest(chestName) is not { } chest)
            return;
        // Null when the arena lies outside the chest's table; the price below then reads 0.
        var arenaData =
            arenaNumber >= 0 && arenaNumber < chest.PerArenaData.Count ? chest.PerArenaData[arenaNumber] : null;
        chestImage.Sprite = SpritesProvider.Required.GetChestIconSprite(chest.IconName);
        chestNameLabel.SetText(chest.LocaleKey);
        // Arenas count from 0 in the data and from 1 on screen, so arena 0 reads "1".
        arenaNumberLabel.SetParameter(0, (arenaNumber + 1).ToString(CultureInfo.InvariantCulture));
        if (arenaData is not null)
            chestInfo.SetData(arenaData, arenaNumber, chest.GivesPredefinedParts() ? chest.PredefinedComponents : null);

        if (mode != ShowMode.Slot || currentSlot is null)
        {
            // The window is reused, so everything a slot showing may have left on is switched off
            // here. Info mode turns the buy panel off as well.
            queuePanel.SetActive(false);
            startUnlockPanel.SetActive(false);
            openForGemsPanel.SetActive(false);
            timeLeftPanel.SetActive(false);
            anotherUnlockPanel.SetActive(false);
            videoButton.Owner.SetActive(false);
            (totalUnlockTimePanel ?? totalUnlockTimeLabel.Owner).SetActive(false);
            buyPanel.SetActive(mode == ShowMode.Shop);
            // An arena past the chest's table has no price of its own.
            buyPriceLabel.SetTextDirectly((arenaData?.HardCurrencyCost ?? 0).ToString("N0", Device.Culture));
        }
        else
            ShowSlot(currentSlot, chest);
        // Comes last, so the window appears with its content in place; OnShown later picks up the
        // pointer step chosen in ShowSlot.
        Show();
    }

    /// <summary>
    /// Nothing opening gives the start panel and the total time. This slot unlocking gives the gem
    /// price, the time left and perhaps the video button. Another chest opening gives the gem
    /// price, the notice about the other chest and, for subscribers, the queue panel.
    /// </summary>
    void ShowSlot(ChestSlot slot, Chest chest)
    {
        var controller = chestsController;
        bool opening = controller.IsAnyChestOpening();
        bool unlocking = slot.IsOppening;
        var tutorial = TutorialConfig.Instance;
        string step = tutorial.CurrentMenuStep.ID;
        buyPanel.SetActive(false);
        // Moves the tutorial on only when the chest can really be started, as the next pointer
        // aims at the start button. The local step is updated too, because the video button below
        // depends on it.
        if (!opening && !unlocking && step == DefinedTutorialSteps.TutorialChestReceived)
        {
            Core.UI.RequireWindow<ForceClickHud>().Hide();
            var next = tutorial.GoToNextMenuStep();
            pointerStep = next;
            step = next.ID;
        }
        startUnlockPanel.SetActive(!opening && !unlocking);
        openForGemsPanel.SetActive(opening || unlocking);
        // Forced because lastHardCurrencyCost starts at 0: a first cost of 0 would otherwise count
        // as unchanged and leave the label unwritten.
        if (opening || unlocking)
            WriteCost(slot, force: true);
        if (unlocking)
            SetVideoButton();
        timeLeftPanel.SetActive(unlocking);
        anotherUnlockPanel.SetActive((opening || unlocking) && !unlocking);
        (totalUnlockTimePanel ?? totalUnlockTimeLabel.Owner).SetActive(!opening && !unlocking);
        if (unlocking)
        {
            // Forgets the previous chest's seconds, so the label is written even when both have
            // the same time left, and the clocks are not started by this first write.
            lastTimeLeft = -1;
            UpdateTimeLeftString(controller.GetSlotTimeLeft(slot));
        }
        else if (!opening)
        {
            // Both branches yield hours: a booster time of 1800 seconds becomes 0.5, while
            // OpeningTime is used as it is.
            float hours = controller.IsSuperTimeBoosterActive()
                ? ChestsConfig.Instance.SuperTimeBoosterChestOpeningSeconds / 3600f
                : chest.OpeningTime;
            totalUnlockTimeLabel.SetTextDirectly(UINormalChestSlot.FormatHours(hours));
            // A chest that opens as soon as it is started takes no time to tell of: "0s" beside the start reads wrong.
            (totalUnlockTimePanel ?? totalUnlockTimeLabel.Owner).SetActive(hours > 0);
        }
        bool boosted = controller.IsSuperTimeBoosterActive();
        // Hidden during the tutorial's opening step and while the super time booster is active,
        // even if a video is available.
        videoButton.Owner.SetActive(step != DefinedTutorialSteps.TutorialChestOpenning && unlocking && !boosted);
        bool queueable = SubscriptionController.IsActive && opening && !unlocking;
        queuePanel.SetActive(queueable);
        if (queueable)
        {
            queueButton.SetActive(!slot.IsQueued);
            queuedInfo.SetActive(slot.IsQueued);
        }
    }

    /// <summary>
    /// Called by OnUpdate on every visible frame with a filled slot, so an unchanged cost returns
    /// before any text is formatted.
    /// </summary>
    void WriteCost(ChestSlot slot, bool force)
    {
        int cost = chestsController.HardCurrencyNeededForUnlock(slot);
        if (!force && cost == lastHardCurrencyCost)
            return;
        lastHardCurrencyCost = cost;
        openForGemsCostLabel.SetTextDirectly(cost.ToString("N0", Device.Culture));
    }

    void SetVideoButton()
    {
        // A video's callback can arrive after the popup has been destroyed, when its controls must
        // not be touched.
        if (!Owner.IsAlive() || chestsController is not { } controller)
            return;
        currentVideoAvailable = controller.IsVideoAvailable();
        videoButton.Interactable = currentVideoAvailable;
        var grey = SpritesProvider.Required.GrayscaleMaterial;
        // A graphic that was not in the list at Initialize has no recorded material and gets null.
        foreach (var graphic in videoButtonGraphics)
            graphic.Material = currentVideoAvailable ? ownMaterials.GetValueOrDefault(graphic) : grey;
        timeToNextVideoPanel.SetActive(!currentVideoAvailable);
        videoSpeedUpPanel.SetActive(currentVideoAvailable);
        if (!currentVideoAvailable)
            timeToNextVideoLabel.SetTextDirectly(
                MoreUtils.GetFormattedTimeLeft(controller.GetTimeLeftForVideo(), false)
            );
    }

    void UpdateTimeLeftString(TimeSpan timeLeft)
    {
        // Fractions are cut off, so the label changes at most once per second: 90.4 writes 90, and
        // the next write comes when the time falls below 90.
        int seconds = (int)timeLeft.TotalSeconds;
        if (seconds == lastTimeLeft)
            return;
        // The clock hands start only at the second write after a showing, when the seconds have
        // first been seen to change. The video clock also needs a video that is still being waited
        // for.
        if (lastTimeLeft >= 0)
        {
            if (timeLeftClock is { Enabled: false })
                timeLeftClock.Enabled = true;
            if (!currentVideoAvailable && videoClock is { Enabled: false })
                videoClock.Enabled = true;
        }
        lastTimeLeft = seconds;
        timeLeftLabel.SetTextDirectly(MoreUtils.GetFormattedTimeLeft(timeLeft, true));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsVisible || currentSlot is not { IsEmpty: false } slot || chestsController is not { } controller)
            return;
        WriteCost(slot, force: false);
        // A slot that is not unlocking needs only its cost refreshed; the steps below rely on a
        // running timer.
        if (!slot.IsOppening)
            return;
        var left = controller.GetSlotTimeLeft(slot);
        // Closes slightly early, with under 0.2 seconds left, and returns so that no countdown is
        // written to a closing window.
        if (left.TotalSeconds < 0.2)
        {
            Hide();
            if (TutorialConfig.Instance.CurrentMenuStep.ID == DefinedTutorialSteps.TutorialChestOpenning)
                Core.UI.RequireWindow<ForceClickHud>().Hide();
            return;
        }
        if (!currentVideoAvailable)
        {
            // At zero the controller is asked again instead of assuming a video is ready; if it
            // still says no, the check repeats on the next frame.
            if (controller.GetTimeLeftForVideo() <= TimeSpan.Zero)
                SetVideoButton();
            else
                timeToNextVideoLabel.SetTextDirectly(
                    MoreUtils.GetFormattedTimeLeft(controller.GetTimeLeftForVideo(), false)
                );
        }
        UpdateTimeLeftString(left);
    }

    /// <summary>The pointer waits for the window to stand still, or it would point where the button came from.</summary>
    protected override void OnShown()
    {
        base.OnShown();
        if (pointerStep is not { } step)
            return;
        // Cleared before use, so one advance of the tutorial shows the pointer once.
        pointerStep = null;
        Core.UI.RequireWindow<ForceClickHud>().Show(startUnlockButton, step);
    }

    protected override void OnHidden()
    {
        // A popup closed before OnShown ran would otherwise carry its pointer into the next
        // showing, perhaps of another chest.
        pointerStep = null;
        base.OnHidden();
        var tutorial = TutorialConfig.Instance;
        // Applies only while the slot is still unlocking, its opening is unseen and the stored
        // tutorial index is the opening step. Shop and info showings fail the first test, having
        // no slot.
        if (
            currentSlot is { IsOppening: true, IsSeenOppened: false }
            && DefinedProperties.TutorialMenuSteps.Value
                == tutorial.GetMenuStepIndex(DefinedTutorialSteps.TutorialChestOpenning)
        )
            Core.UI.RequireWindow<ForceClickHud>()
                .Show(
                    Owner,
                    new TutorialMenuStep
                    {
                        ShowHand = ForceClickHud.ShowHand.None,
                        Size = 0,
                        Ratio = 1,
                        DisableScroll = true,
                    }
                );
    }
}
