using Chests;
using GameStates;
using Items;
using Keystane;
using Keystane.Audio;
using Keystane.Effects;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Store;
using UI.Controls;
using UI.Menu;
using UI.Menu.Play;

namespace UI.Chests;

public enum AnimationState
{
    Preparing,
    Ready,
    Opened,
    ShowCards,
    Bonus,
    Ended,
}

/// <summary>
/// Presents rewards that have already been granted: a chest drops in and is tapped open, its cards come out one by
/// one, and a grid sums them up. Only the extras that a video pays are added here.
/// </summary>
public partial class OpenChestModal : ModalWindow, IBackRequestHandler
{
    static readonly string[] TappableStates =
    [
        "Base.Idle",
        "Base.OpenIdle",
        "Base.PullOut",
        "Base.PullOut1",
        "Base.Open",
    ];

    /// <summary>A developer's override of every part's rarity: "All" leaves them as they are.</summary>
    public static string testRarity = "All";

    /// <summary>The camera and the spot where the chests stand, far from everything else.</summary>
    public required Template chestStage;
    public required SceneObject tapToOpenHint;
    public required SceneObject remainingCountObject;
    public required Label remainingCountLabel;
    public required SceneObject loadingPanel;
    public required SceneObject fullScreenCollider;
    public required SceneObject continueButton;
    public required CardGridDisplay cardGridDisplay;

    public bool AllowCheckRateMe;

    /// <summary>The chests' stage, made as the window initialises: its camera and where the chests stand.</summary>
    Camera chestCamera =>
        field ??=
            Stage.GetInChildren<Camera>() ?? throw new InvalidOperationException("The chests' stage has no camera.");

    /// <inheritdoc cref="chestCamera"/>
    SceneObject chestParent =>
        field ??=
            Stage.Find("Chests")
            ?? throw new InvalidOperationException("The chests' stage has no place for the chests.");

    SceneObject Stage => field ??= chestStage.Instantiate();

    AnimationState state;

    /// <summary>None while the chest's rewards are still on their way, and for a showing of bonus cards alone.</summary>
    List<ChestReward>? currentRewards;

    /// <summary>None for a chest or cards without a bonus.</summary>
    List<ChestReward>? currentBonusRewards;
    int seenRewards;
    bool lockInput;
    bool chestAnimation;
    bool chestHidden;
    string currentChest = "";
    readonly Dictionary<string, Animator> chestAnimators = [];

    /// <summary>The chest on show; none for cards shown without a chest, or for a chest without a model.</summary>
    Animator? currentChestAnimator;

    /// <summary>The home page's slot of the chest, told as the window goes; none for a chest that no slot held.</summary>
    UIChestSlot? uiChestSlot;
    bool isMysteryRewardInChest;
    bool isExtraGoldInChest;

    /// <summary>The open chest's ambient sound, from the first card to the chest's going.</summary>
    ICoreAudioSource? ambient;

    public AnimationState State => state;
    public IReadOnlyList<ChestReward>? CurrentRewards => currentRewards;
    public int SeenRewards => seenRewards;
    public bool IsMysteryRewardInChest => isMysteryRewardInChest;
    public bool IsExtraGoldInChest => isExtraGoldInChest;

    /// <summary>Opens on a chest whose rewards the controller is about to hand over with <see cref="SetRewards"/>.</summary>
    public void Show(Chest chest, UIChestSlot? toSetStateOnWillHide)
    {
        uiChestSlot = toSetStateOnWillHide;
        currentRewards = currentBonusRewards = null;
        cardGridDisplay.Hide();
        (chestHidden, chestAnimation) = (false, true);
        remainingCountObject.SetActive(false);
        HideReward(true);
        state = AnimationState.Preparing;
        chestCamera.Enabled = true;
        seenRewards = 0;
        InstantiateChest(chest);
        currentChestAnimator?.SetBool("DropChest", true);
        Core.Audio.Play("chest_fall");
        MenuState.StopMenuMusic(false);
        loadingPanel.SetActive(true);
        tapToOpenHint.SetActive(false);
        AllowCheckRateMe = false;
        HideLights();
        bowTypeLabel.Owner.SetActive(false);
        fullScreenCollider.SetActive(true);
        continueButton.SetActive(false);
        SetExtraReward();
        Show();
    }

    /// <summary>Takes the rewards of the chest on show; none at all means that the chest could not be opened.</summary>
    public void SetRewards(List<ChestReward>? rewards, List<ChestReward>? bonusRewards)
    {
        if (!Owner.IsAlive())
            return;
        if (rewards is not { Count: > 0 } && bonusRewards is not { Count: > 0 })
        {
            HideChest();
            Hide();
            return;
        }
        (currentRewards, currentBonusRewards) = (rewards, bonusRewards);
        loadingPanel.SetActive(false);
        tapToOpenHint.SetActive(true);
        if (isMysteryRewardInChest)
            currentRewards?.Add(new ChestReward("mysteryReward", 1));
        if (state == AnimationState.Preparing && IsVisible)
            state = AnimationState.Ready;
    }

    /// <summary>Shows a chest whose contents were drawn and granted before.</summary>
    public void Show(Chest chest, List<ChestReward>? rewards, List<ChestReward>? bonusRewards)
    {
        Show(chest, null);
        SetRewards(rewards, bonusRewards);
    }

    /// <summary>Shows cards without a chest.</summary>
    public void Show(List<ChestReward>? rewards, List<ChestReward>? bonusRewards)
    {
        (currentRewards, currentBonusRewards) = (rewards, bonusRewards);
        MenuState.StopMenuMusic(false);
        seenRewards = 0;
        loadingPanel.SetActive(false);
        tapToOpenHint.SetActive(false);
        remainingCountObject.SetActive(false);
        bowTypeLabel.Owner.SetActive(false);
        fullScreenCollider.SetActive(true);
        continueButton.SetActive(false);
        cardGridDisplay.Hide();
        chestAnimation = false;
        isMysteryRewardInChest = isExtraGoldInChest = false;
        HideReward(true);
        AllowCheckRateMe = false;
        state =
            currentRewards is null && currentBonusRewards is { Count: > 0 }
                ? AnimationState.ShowCards
                : AnimationState.Opened;
        Show();
    }

    /// <summary>One tap, from the screen, the continue button or the back key.</summary>
    public void OnClick()
    {
        if (chestAnimation && currentChestAnimator is { } animator)
        {
            bool settled = Array.Exists(TappableStates, animator.IsIn);
            if (animator.IsInTransition || lockInput || (!settled && !chestHidden))
                return;
        }
        switch (state)
        {
            case AnimationState.Ready when chestAnimation && currentRewards is { Count: > 0 }:
                OpenChest();
                break;
            case AnimationState.Opened:
                NextReward();
                break;
            case AnimationState.ShowCards when currentBonusRewards is { Count: > 0 }:
                remainingCountObject.SetActive(false);
                HideReward(false);
                state = AnimationState.Bonus;
                if (chestAnimation)
                    HideChest();
                TryPrepareSetPreview(currentBonusRewards);
                FillOutRewardsPanel(currentBonusRewards, isBonus: true);
                break;
            case AnimationState.ShowCards:
            case AnimationState.Bonus:
                End();
                break;
        }
    }

    public void ProcessBackRequest() => OnClick();

    /// <summary>True for a part of the catalogue whose rarity is Legendary.</summary>
    public static bool IsLegendary(ChestReward reward) => RarityOf(reward) == "Legendary";

    protected override void Initialize()
    {
        base.Initialize();
        state = AnimationState.Preparing;
        // The stage is made, and its camera and place checked, as the window initialises.
        chestCamera.Enabled = false;
        _ = chestParent;
        testRarity = "All";
        CacheCardPanel();
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (!chestAnimation)
        {
            if (state == AnimationState.Opened)
                OnClick();
            else if (state == AnimationState.ShowCards && currentRewards is null)
                OnClick();
        }
        else if (state == AnimationState.Preparing && currentRewards is { Count: > 0 })
            state = AnimationState.Ready;
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        // The parts' stage shares its camera slot with the chest's set; a scene without that stage has none to free.
        UI.Parts.ItemsRenderer.Instance?.DisableCamera(CameraIndex);
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        uiChestSlot?.SetState();
        ReleaseSetPreview();
        if (Core.UI.GetWindow<TopBarHud>() is { } topBar)
            foreach (var counter in (CurrencyCounter[])[topBar.SoftCurrencyCounter, topBar.HardCurrencyCounter])
            {
                counter.BlockUpdate = false;
                counter.UpdateOnWillShow();
            }
        MenuState.PlayMenuMusic();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        if (!chestAnimation)
            return;
        chestCamera.Enabled = false;
        currentChestAnimator?.SetTrigger("Reset");
        ChestTutorial.AfterOpening(currentChest, currentRewards, AllowCheckRateMe);
        AllowCheckRateMe = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        ChestTutorial.HidePointerWhileShown();
    }

    protected override void Deinitialize()
    {
        StopRoutines();
        ResetWhitening();
        base.Deinitialize();
    }

    void OpenChest()
    {
        if (currentRewards is null || currentChestAnimator is not { } animator)
            return;
        tapToOpenHint.SetActive(false);
        remainingCountObject.SetActive(true);
        UpdateRemainingCount();
        animator.SetTrigger("OpenChest");
        Core.Audio.Play("chest_open");
        state = AnimationState.Opened;
        lockInput = true;
        After(0.25f, () => lockInput = false);
        if (IsLegendary(currentRewards[0]))
            After(1.25f, () => lastSound = Core.Audio.Play("chest_legendary"));
        After(
            1.5f,
            () =>
            {
                lockInput = true;
                RevealNext();
                StartAmbient();
            }
        );
    }

    void NextReward()
    {
        PlayFadeReverse();
        if (chestAnimation)
            StartAmbient();
        if (currentRewards is not null && seenRewards < currentRewards.Count)
        {
            if (chestAnimation)
                currentChestAnimator?.SetTrigger("PullOut");
            var next = currentRewards[seenRewards];
            HideReward(next.IsCurrency || next.Name == "mysteryReward");
            Core.Audio.Play(SoundOf(next));
            lockInput = true;
            if (chestAnimation)
                After(0.25f, RevealNext);
            else
                RevealNext();
            return;
        }
        remainingCountObject.SetActive(false);
        HideReward(true);
        state = AnimationState.ShowCards;
        if (!chestAnimation && (currentRewards?.Count ?? 0) < 2)
            OnClick();
        else if (currentRewards is not null)
            FillOutRewardsPanel(currentRewards, isBonus: false);
    }

    void RevealNext()
    {
        if (currentRewards is null || seenRewards >= currentRewards.Count)
            return;
        var reward = currentRewards[seenRewards];
        seenRewards++;
        UpdateRemainingCount();
        ShowReward(reward);
    }

    void End()
    {
        state = AnimationState.Ended;
        cardGridDisplay.Hide();
        currencyCounter.Owner.SetActive(false);
        if (!chestAnimation || chestHidden)
        {
            Hide();
            return;
        }
        HideChest();
        After(0.7f, Hide);
    }

    void UpdateRemainingCount()
    {
        int left = (currentRewards?.Count ?? 0) - seenRewards;
        remainingCountLabel.SetTextDirectly(left.ToString(System.Globalization.CultureInfo.InvariantCulture));
        legendaryCountBkg.SetActive(
            currentRewards is not null && seenRewards < currentRewards.Count && IsLegendary(currentRewards[seenRewards])
        );
    }

    void InstantiateChest(Chest chest)
    {
        currentChest = chest.Name;
        string path = string.IsNullOrEmpty(chest.PrefabPath) ? "Prefabs/Chests/" + chest.Name : chest.PrefabPath;
        foreach (var other in chestAnimators.Values)
            other.Owner.SetActive(false);
        if (!chestAnimators.TryGetValue(path, out var animator))
        {
            // A chest whose model is not shipped opens without one.
            animator = Catalog.Find<Template>(path)?.Instantiate(chestParent).Get<Animator>();
            animator?.Owner.SetLayerOfSubtree(chestParent.Layer);
            if (animator is not null)
                chestAnimators[path] = animator;
        }
        // A chest whose model is not shipped opens without one.
        animator?.Owner.SetActive(true);
        currentChestAnimator = animator;
    }

    void HideChest()
    {
        if (chestHidden)
            return;
        chestHidden = true;
        currentChestAnimator?.SetBool("DropChest", false);
        Core.Audio.Play("chest_out");
        ambient?.FadeOut(0.5f);
        ambient = null;
    }

    void StartAmbient() => ambient ??= Core.Audio.Play("chest_ambient");

    // A video may pay for one extra per chest; which chests allow which extra is the daily shop's to say.
    /// <summary>Picks at most one extra for the chest on show, while a video can pay it and the day's allowance lasts.</summary>
    void SetExtraReward()
    {
        isMysteryRewardInChest = isExtraGoldInChest = false;
        if (!Core.Adverts.Videos.IsAvailable("overall") || Core.GetModule<GameShopController>() is not { } shop)
            return;
        var settings = GameShopConfig.Instance;
        bool mysteryAllowed =
            settings.IsChestCorrectForReward(currentChest, true)
            && shop.GetMysteryRewardReceivedCount() < settings.mysteryRewardPerInterval;
        bool goldAllowed =
            settings.IsChestCorrectForReward(currentChest, false)
            && shop.GetExtraGoldReceivedCount() < settings.extraGoldPerInterval;
        (isMysteryRewardInChest, isExtraGoldInChest) = ChooseExtra(mysteryAllowed, goldAllowed, Chance.Range(0f, 1f));
    }

    /// <summary>The mystery card above an even chance, the coins at or below it, or whichever one is allowed.</summary>
    public static (bool Mystery, bool ExtraGold) ChooseExtra(bool mysteryAllowed, bool goldAllowed, float chance)
    {
        if (mysteryAllowed && (chance > 0.5f || !goldAllowed))
            return (true, false);
        return (false, goldAllowed && (chance <= 0.5f || !mysteryAllowed));
    }

    void FillOutRewardsPanel(List<ChestReward> list, bool isBonus)
    {
        cardGridDisplay.Show(list);
        if (isExtraGoldInChest && !isBonus)
            cardGridDisplay.SetAdCards(true);
        cardGridDisplay.FadeIn(isBonus);
        fullScreenCollider.SetActive(false);
        continueButton.SetActive(true);
    }

    Routine After(float seconds, Action action) => StartRoutine(Delayed(seconds, action));

    static IEnumerator<Wait> Delayed(float seconds, Action action)
    {
        if (seconds > 0)
            yield return Wait.Seconds(seconds);
        action();
    }

    static string SoundOf(ChestReward reward) =>
        reward.IsCurrency ? "chest_currency"
        : reward.Name == "mysteryReward" ? "chest_common"
        : RarityOf(reward) switch
        {
            "Rare" => "chest_rare",
            "Epic" => "chest_epic",
            "Legendary" => "chest_legendary",
            _ => "chest_common",
        };

    static string? RarityOf(ChestReward reward)
    {
        if (ComponentsConfig.Instance.GetComponent(reward.Name) is not { } part)
            return null;
        return testRarity == "All" ? part.Rarity : testRarity;
    }
}
