using Keystane;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using Quiverhall.Game.Leagues;

namespace UI.Menu;

/// <summary>The bar at the top of the menu: the player's avatar, name, level and experience, and their coins and gems.</summary>
public partial class TopBarHud : HudWindow, Quiverhall.Game.Tutorial.IMenuSurface
{
    public required Label playerName;
    public required Label level;
    public required Picture avatar;
    public required Slider experience;
    public required Label experienceLabel;
    public PlayerAvatarDecoration avatarDecoration = new();

    protected override void Initialize()
    {
        base.Initialize();
        UpdatePlayerData();
        InitializeExperience();
        // The service's state and its client are kept apart, and the state can say that the player was confirmed while
        // no client is there to ask: only a client that has started is listened to.
        if (ORVEXHandler.IsInitialized() && Client.initialized)
            Client.Instance.PlayerDataSet += OnPlayerDataSet;
        Core.Locale.LanguageChanged += OnLanguageChanged;
    }

    protected override void Deinitialize()
    {
        UnregisterCounters();
        if (ORVEXHandler.IsInitialized() && Client.initialized)
            Client.Instance.PlayerDataSet -= OnPlayerDataSet;
        if (Core.GetService<Keystane.Localization.ILocaleService>() is { } locale)
            locale.LanguageChanged -= OnLanguageChanged;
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

    public void UpdatePlayerData()
    {
        if (!this.IsAlive())
            return;
        ShowName();
        ShowAvatar();
        // The player's statistics come with the player's data, which may not have loaded yet.
        avatarDecoration.SetView(BettingStatistics.GetStats<DartsStats>()?.preregisteredUser == true);
    }

    /// <summary>Opens the player's own profile.</summary>
    /// <summary>The player's profile, or, in a menu without one, the choice of avatar.</summary>
    public void OpenPlayerProfile()
    {
        if (Core.UI.GetWindow<Quiverhall.Game.Leagues.PlayerProfileWindow>() is { } profile)
            profile.ShowPlayerProfile();
        else
            ShowAvatars();
    }

    public void OpenSettings() => Core.UI.RequireWindow<UI.Settings.SettingsWindow>().Show();

    void OnPlayerDataSet(string? playerId) => UpdatePlayerData();

    void OnLanguageChanged(string language) => ShowName();

    // The archer's name, as the matches show it, from the first time that one is known; "you" only while there is none.
    void ShowName()
    {
        if (OwnName.Known is { } name)
            playerName.SetTextDirectly(name);
        else
            playerName.SetText("you");
    }
}
