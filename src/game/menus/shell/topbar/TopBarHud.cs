using Keystane;
using Keystane.Audio;
using Keystane.Localization;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Leagues;
using Quiverhall.Game.Progression;
using UI.Controls;

namespace UI.Menu;

/// <summary>
/// The bar at the top of the menu: the player's avatar, name, level and experience, and their coins and gems. Gains
/// anywhere in the menu fly here and are counted up when they arrive.
/// </summary>
public partial class TopBarHud : HudWindow
{
    public required Label playerName;
    public required Label level;
    public required Picture avatar;
    public required Slider experience;
    public required Label experienceLabel;
    public Quiverhall.Engine.Graphics.ParticleEmitter? progressParticles;
    public PlayerAvatarDecoration avatarDecoration = new();
    public required CurrencyCounter SoftCurrencyCounter;
    public required CurrencyCounter HardCurrencyCounter;
    public CurrencyAnimationController? SoftCurrencyAnimationController;
    public CurrencyAnimationController? HardCurrencyAnimationController;
    public CurrencyAnimationController? ExperienceAnimationController;
    public CurrencyAnimationController? LeagueAnimationController;

    ICoreAudioSource? xpSound;

    protected override void Initialize()
    {
        base.Initialize();
        UpdatePlayerData();
        InitializeExperience();
        if (ORVEXHandler.IsInitialized())
            Client.Instance.PlayerDataSet += OnPlayerDataSet;
        Core.Locale.LanguageChanged += OnLanguageChanged;
    }

    protected override void Deinitialize()
    {
        leveling?.OnDataLoaded -= OnLevelingLoaded;
        experienceTween?.Kill();
        if (ORVEXHandler.IsInitialized())
            Client.Instance.PlayerDataSet -= OnPlayerDataSet;
        if (Core.GetService<ILocaleService>() is { } locale)
            locale.LanguageChanged -= OnLanguageChanged;
        SoftCurrencyCounter.Unregister();
        HardCurrencyCounter.Unregister();
        base.Deinitialize();
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        ShowSeenExperience();
        ShowAvatar();
        SoftCurrencyCounter.UpdateOnWillShow();
        HardCurrencyCounter.UpdateOnWillShow();
    }

    protected override void OnShown()
    {
        base.OnShown();
        SoftCurrencyCounter.Register();
        HardCurrencyCounter.Register();
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        SoftCurrencyCounter.Unregister();
        HardCurrencyCounter.Unregister();
    }

    protected override void OnDisable()
    {
        xpSound?.Stop();
        xpSound = null;
        base.OnDisable();
    }

    /// <summary>Counts "coins" or "gems" to the store's balance at once; any other key does nothing.</summary>
    public void UpdateCounter(string? currencyKey, bool blockSound)
    {
        if (CounterOf(currencyKey) is not { } counter)
            return;
        counter.BlockSound = blockSound;
        counter.UpdateCounter(0, -1);
    }

    /// <summary>Flies the currency from the start to its counter, which counts up when the icons arrive.</summary>
    public void PlayCurrencyParticlesAndUpdateCounter(
        Vector3 startPosition,
        string? currencyKey,
        int currencyAmount,
        float timeDelay
    )
    {
        if (CounterOf(currencyKey) is not { } counter)
            return;
        var flight = currencyKey == "coins" ? SoftCurrencyAnimationController : HardCurrencyAnimationController;
        float duration = flight?.Play(startPosition, currencyAmount, timeDelay) ?? timeDelay;
        counter.UpdateCounter(duration, -1);
    }

    public void UpdatePlayerData()
    {
        if (!this.IsAlive())
            return;
        ShowAvatar();
        if (DefinedProperties.TutorialMenuPassed.Value)
            playerName.SetTextDirectly(PlayerProfile.myNickname);
        else
            playerName.SetText("you");
        avatarDecoration.SetView(BettingStatistics.GetStats<DartsStats>()?.preregisteredUser == true);
    }

    /// <summary>Opens the player's own profile.</summary>
    public void OpenPlayerProfile() => Core.UI.ShowWindow("PlayerProfileWindow");

    CurrencyCounter? CounterOf(string? currencyKey) =>
        currencyKey switch
        {
            "coins" => SoftCurrencyCounter,
            "gems" => HardCurrencyCounter,
            _ => null,
        };

    void OnPlayerDataSet(string? playerId) => UpdatePlayerData();

    void OnLanguageChanged(string language)
    {
        if (!DefinedProperties.TutorialMenuPassed.Value)
            playerName.SetText("you");
    }
}
