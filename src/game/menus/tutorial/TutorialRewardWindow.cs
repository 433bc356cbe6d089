using System.Globalization;
using Chests;
using ExponeaEvents;
using Gameplay;
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using UI.Menu;

namespace Quiverhall.Game.Tutorial;

/// <summary>Opens in the menu after a lesson and pays its coins, gems and chest.</summary>
[RequiredModules(typeof(ChestsController))]
public class TutorialRewardWindow : ModalWindow
{
    public required Label gemsLabel;
    public required Label coinsLabel;
    public required SceneObject coinsPosition;
    public required SceneObject gemsPosition;
    public required Picture chestImage;
    public required Label chestName;

    /// <summary>The rules of the long bow, the short bow and the composite bow, in that order.</summary>
    public required SceneObject[] bowModeRules;

    /// <summary>What the lesson pays; none when the tuning names no reward for it.</summary>
    TutorialRewards? rewards;

    public bool IsContinueClicked { get; private set; }

    /// <summary>Raised when the tour of the menu has moved on, for the home page to run its after-game routine.</summary>
    /// <remarks>No listener is normal: the home page listens only while it is loaded.</remarks>
    public static event Action? AfterGameRewardsRequested;

    static readonly Func<MenuHud, bool> Popup = _ => Core.UI.RequireWindow<TutorialRewardWindow>().TryShow();

    static TutorialConfig Config => TutorialConfig.Instance;

    protected override void Initialize()
    {
        base.Initialize();
        MenuHud.RegisterPopup(MenuPopupStep.TutorialReward, Popup);
    }

    static bool IsFirstLesson => DefinedProperties.TutorialCurrentBowmodeIndex.Value == Config.FirstBowMode;

    /// <summary>Asked by the menu's popup queue: opens when a lesson's reward is due.</summary>
    public bool TryShow()
    {
        if (!DefinedProperties.ShowTutorialReward.Value)
            return false;
        Set(DefinedProperties.TutorialCurrentBowmodeIndex.Value);
        Show();
        if (IsFirstLesson)
            ExponeaWrapper.LogTutorialStep("FirstChest", 3, "started");
        return true;
    }

    public void Set(int bowModeIndex)
    {
        rewards = Config.GetTutorialRewards(bowModeIndex);
        coinsLabel.SetTextDirectly((rewards?.coinsValue ?? 0).ToString(CultureInfo.InvariantCulture));
        gemsLabel.SetTextDirectly((rewards?.gemsValue ?? 0).ToString(CultureInfo.InvariantCulture));
        if (ChestsConfig.Instance.GetChest(ChestName) is { } chest)
        {
            chestImage.Sprite =
                SpritesProvider.Required.GetChestIconSprite(chest.IconName)
                ?? Catalog.Find<Sprite>("chests/" + chest.IconName);
            chestName.SetText(chest.LocaleKey);
        }
        int shown = bowModeIndex switch
        {
            1 => 0,
            2 => 1,
            0 => 2,
            _ => -1,
        };
        for (int i = 0; i < bowModeRules.Length; i++)
            bowModeRules[i].SetActive(i == shown);
    }

    string ChestName => (IsFirstLesson ? rewards?.firstTutorialChest : rewards?.tutorialChest) ?? "";

    protected override void OnShown()
    {
        base.OnShown();
        int bow = DefinedProperties.TutorialCurrentBowmodeIndex.Value;
        // Paid once per lesson: a window shown again after a restart must not pay twice.
        bool alreadyPaid = DefinedProperties.GetBowModeTutorialPassed(bow);
        DefinedProperties.SetBowModeTutorialPassed(bow, true);
        if (!alreadyPaid)
            AddCurrency();
        IsContinueClicked = false;
        Core.Audio.Play("aplauz");
        Core.Data.SaveAll();
    }

    void AddCurrency()
    {
        if (rewards is null)
            return;
        Core.Store.AddCurrency("coins", rewards.coinsValue);
        Core.Store.AddCurrency("gems", rewards.gemsValue);
    }

    public void PressContinueButton()
    {
        if (IsContinueClicked)
            return;
        IsContinueClicked = true;
        if (Core.UI.GetWindow<TopBarHud>() is { } topBar && rewards is not null)
        {
            topBar.PlayCurrencyParticlesAndUpdateCounter(coinsPosition.Position, "coins", rewards.coinsValue, 0);
            topBar.PlayCurrencyParticlesAndUpdateCounter(gemsPosition.Position, "gems", rewards.gemsValue, 1);
        }
        Core.EngineHost.InvokeAfterRealtime(Core.RequestBack, 2);
    }

    protected override void OnWillHide()
    {
        // Cleared only now, so that leaving the game while the window is open brings it back with its chest.
        DefinedProperties.ShowTutorialReward.Value = false;
        base.OnWillHide();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        AddChest();
        if (!DefinedProperties.TutorialMenuPassed.Value)
        {
            Config.GoToNextMenuStep();
            AfterGameRewardsRequested?.Invoke();
        }
        Core.Data.SaveAll();
    }

    void AddChest()
    {
        if (ChestName.Length == 0)
            return;
        Core.Require<ChestsController>()
            .TryAddChestAfterTutorial(GameStateData.CurrentLevel, ChestName, !IsFirstLesson);
    }
}
