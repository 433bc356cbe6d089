using Keystane;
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

    protected override void Initialize()
    {
        base.Initialize();
        UpdatePlayerData();
        InitializeExperience();
        Core.Locale.LanguageChanged += OnLanguageChanged;
    }

    protected override void Deinitialize()
    {
        UnregisterCounters();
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
        if (DefinedProperties.TutorialMenuPassed.Value)
            playerName.SetTextDirectly(ORVEX.PlayerProfile.myNickname);
        else
            playerName.SetText("you");
    }

    void OnLanguageChanged(string language)
    {
        if (!DefinedProperties.TutorialMenuPassed.Value)
            playerName.SetText("you");
    }
}
