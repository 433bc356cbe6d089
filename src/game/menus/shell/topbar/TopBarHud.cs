using Keystane;
using Keystane.Store;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;

namespace UI.Menu;

/// <summary>The bar at the top of the menu: the player's avatar, name, level and experience, and their coins and gems.</summary>
public partial class TopBarHud : HudWindow
{
    public required Label playerName;
    public required Label level;
    public required Picture avatar;
    public required Slider experience;
    public required Label experienceLabel;
    public required Label softCurrencyLabel;
    public required Label hardCurrencyLabel;

    protected override void Initialize()
    {
        base.Initialize();
        UpdatePlayerData();
        InitializeExperience();
        if (Core.GetService<IStoreService>() is { } store)
            store.CurrencyCountChanged += OnCurrencyCountChanged;
        Core.Locale.LanguageChanged += OnLanguageChanged;
    }

    protected override void Deinitialize()
    {
        if (Core.GetService<IStoreService>() is { } store)
            store.CurrencyCountChanged -= OnCurrencyCountChanged;
        if (Core.GetService<Keystane.Localization.ILocaleService>() is { } locale)
            locale.LanguageChanged -= OnLanguageChanged;
        base.Deinitialize();
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        ShowSeenExperience();
        ShowAvatar();
        UpdateCounter("coins", blockSound: true);
        UpdateCounter("gems", blockSound: true);
    }

    /// <summary>Shows the store's balance of "coins" or "gems" at once; any other key does nothing.</summary>
    public void UpdateCounter(string? currencyKey, bool blockSound)
    {
        if (CounterOf(currencyKey) is { } label && Core.GetService<IStoreService>() is { } store)
            label.SetTextDirectly(
                store.GetCurrencyCount(currencyKey!).ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
            );
    }

    public void UpdatePlayerData()
    {
        if (!this.IsAlive())
            return;
        if (DefinedProperties.TutorialMenuPassed.Value)
            playerName.SetTextDirectly(ORVEX.PlayerProfile.myNickname);
        else
            playerName.SetText("you");
    }

    Label? CounterOf(string? currencyKey) =>
        currencyKey switch
        {
            "coins" => softCurrencyLabel,
            "gems" => hardCurrencyLabel,
            _ => null,
        };

    void OnCurrencyCountChanged(string currency, long count) => UpdateCounter(currency, blockSound: false);

    void OnLanguageChanged(string language)
    {
        if (!DefinedProperties.TutorialMenuPassed.Value)
            playerName.SetText("you");
    }
}
