/*
 * Shows the game's settings and applies each change at once, with no separate saving step.
 * Initialize sets what stays fixed while the window lives and subscribes to language and sign-in
 * events; Deinitialize undoes the subscriptions. OnWillShow reads everything else afresh at each
 * opening, since it can change while the window is closed. A toggle changes the setting first and
 * then calls its Refresh method, which reads the setting back and draws it through SetSwitch, so
 * the picture follows the real state and not the press.
 */
using FWSDK;
using GameStates;
using Keystane;
using Keystane.Audio;
using Keystane.Plugins;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.App;
using UI.Menu;

namespace UI.Settings;

/// <summary>The menu's settings: sound, music and the ranking screen, the two sign-ins, help, privacy and the language.</summary>
public partial class SettingsWindow : StandardWindow
{
    /// <summary>
    /// Needs at least two sprites: index 0 is drawn for off, index 1 for on.
    /// </summary>
    public required Sprite[] buttonSprites;
    public required Picture soundFrameLeftImage;
    public required Picture soundFrameRightImage;
    public required Label soundStatusLabel;
    public required Picture musicFrameLeftImage;
    public required Picture musicFrameRightImage;
    public required Label musicStatusLabel;
    public required Picture rankingFrameLeftImage;
    public required Picture rankingFrameRightImage;
    public required Label rankingStatusLabel;
    public required Picture facebookFrameRightImage;
    public required Picture facebookFrameLeftImage;
    public required Label facebookStatusLabel;
    public required Picture gameServicesFrameRightImage;
    public required Picture gameServicesFrameLeftImage;
    public required Label gameServicesStatusLabel;

    // The game services' name, their platforms' icons and the hint to sign in are optional: a window without them
    // shows the services' switch alone.
    public Label? gameServicesLabel;
    public required SceneObject gameServicesPanel;
    public SceneObject? gameCenterIcon;
    public SceneObject? googlePlayIcon;
    public Label? loginInfoLabel;
    public required SceneObject restoreButton;
    public required SceneObject redeemCodeButton;
    public required SceneObject privacySettingsButton;
    public required SceneObject privacyPolicyButton;
    public required Label currentLanguageLabel;
    public required Label playerIdLabel;
    public required Label regionLabel;

    protected override void Initialize()
    {
        base.Initialize();
        // The event reports only changes, so the current language is written once by hand.
        // ShowLanguage takes the name from the active language itself; its argument is there to
        // fit the event.
        ShowLanguage(Core.Locale.ActiveLanguage.Name);
        Core.Locale.LanguageChanged += ShowLanguage;
        var services = Core.Plugins.GameServices;
        // All three outcomes lead to the same redraw, which asks the service for its state instead
        // of trusting the event's kind.
        services.LoggedOut += RefreshGameServicesButton;
        services.LoginFail += RefreshGameServicesButton;
        services.LoginSuccess += RefreshGameServicesButton;
        gameServicesPanel.SetActive(true);
        restoreButton.SetActive(false);
        gameServicesLabel?.SetText("googlePlay");
        gameCenterIcon?.SetActive(false);
        googlePlayIcon?.SetActive(true);
        loginInfoLabel?.SetText("signInToGooglePlay");
        bool consentRegion = FWSDK.ConsentManager.Instance.IsUE();
        // Exactly one of the two privacy buttons shows: the consent settings where IsUE is true,
        // the plain policy elsewhere.
        privacySettingsButton.SetActive(consentRegion);
        privacyPolicyButton.SetActive(!consentRegion);
    }

    protected override void Deinitialize()
    {
        // On teardown the services may already be gone, so they are looked up with a null check; a
        // missing one leaves nothing to unsubscribe from.
        if (Core.GetService<Keystane.Localization.ILocaleService>() is { } locale)
            locale.LanguageChanged -= ShowLanguage;
        if (Core.GetService<IPluginsService>() is { } plugins)
        {
            plugins.GameServices.LoggedOut -= RefreshGameServicesButton;
            plugins.GameServices.LoginFail -= RefreshGameServicesButton;
            plugins.GameServices.LoginSuccess -= RefreshGameServicesButton;
        }
        base.Deinitialize();
    }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        playerIdLabel.SetParameter(0, ORVEXRequests.playerID ?? "");
        RefreshSoundButtons();
        RefreshRankingButton();
        HideMatchEntry();
        // The button needs both a build that is not in review and the exact text "TRUE"; an unset
        // parameter falls back to "FALSE" and hides it.
        redeemCodeButton.SetActive(
            !PluginManager.IsInReview() && Core.Plugins.Config.GetParameter("ENABLE_REDEEM_CODE", "FALSE") == "TRUE"
        );
        RefreshFacebookButton(forcedOff: false);
        RefreshGameServicesButton();
        // The space belongs to the region, so nothing trails when no best region is known: country
        // PL, version 1.4 and code eu give "PL  1.4 eu", without a region "PL  1.4".
        string region = MenuState.BestRegion is { } best ? " " + best.Code : "";
        regionLabel.SetTextDirectly($"{PlayerProfile.country}  {PMNativeUtils.GetAppVersionString()}{region}");
    }

    public void ToggleSound()
    {
        // The present state is read and its opposite set, so the toggle stays right even if the
        // mute was changed elsewhere.
        Core.Audio.SetMute(!Core.Audio.IsMuted(AudioType.Sfx), AudioType.Sfx, 0);
        RefreshSoundButtons();
    }

    public void ToggleMusic()
    {
        Core.Audio.SetMute(!Core.Audio.IsMuted(AudioType.Music), AudioType.Music, 0);
        RefreshSoundButtons();
    }

    public void ToggleRankingChange()
    {
        // The property is the only store of this choice; the window keeps no copy that could drift
        // from it.
        DefinedProperties.AlwaysShowRankingChange.Value = !DefinedProperties.AlwaysShowRankingChange.Value;
        RefreshRankingButton();
    }

    public void RestorePurchases() => Core.Store.RestoreItems(null);

    public void HelpButton() => MenuCommands.OpenSupport();

    public void OpenRedeemCode() => PluginManager.GetRewardForCode();

    public void RequestNativeRateMe() => PluginManager.RequestReview();

    public void ShowMoreGames() { }

    public void OpenLanguages() => Core.UI.RequireWindow<LanguageSelectionWindow>().Show();

    void RefreshSoundButtons()
    {
        // The audio service speaks of muted and the switch of on, hence the negation here and for
        // the music below.
        SetSwitch(
            soundFrameLeftImage,
            soundFrameRightImage,
            soundStatusLabel,
            !Core.Audio.IsMuted(AudioType.Sfx),
            "on",
            "off"
        );
        SetSwitch(
            musicFrameLeftImage,
            musicFrameRightImage,
            musicStatusLabel,
            !Core.Audio.IsMuted(AudioType.Music),
            "on",
            "off"
        );
    }

    void RefreshRankingButton() =>
        SetSwitch(
            rankingFrameLeftImage,
            rankingFrameRightImage,
            rankingStatusLabel,
            DefinedProperties.AlwaysShowRankingChange.Value,
            "visible",
            "hidden"
        );

    /// <summary>
    /// Both halves of the frame take the same sprite, and the status is a locale key, not finished
    /// text. With on true, the sound switch gets sprite 1 and "on"; with false, sprite 0 and "off".
    /// </summary>
    void SetSwitch(Picture left, Picture right, Label status, bool on, string onKey, string offKey)
    {
        left.Sprite = right.Sprite = buttonSprites[on ? 1 : 0];
        status.SetText(on ? onKey : offKey);
    }

    // A text set directly skips the label's right-to-left step, and Arabic would show its letters apart and reversed.
    void ShowLanguage(string language) =>
        currentLanguageLabel.SetTextDirectly(Core.Locale.ActiveLanguage.TranslatedName);

    static void HideMatchEntry()
    {
        // The overlays belong to the menu's pages and would otherwise stay up together with the
        // settings. Only visible ones are hidden, so Hide is not called on a window that is not
        // showing.
        foreach (var window in BottomBarButton.PageOverlays())
            if (window.IsVisible)
                window.Hide();
    }
}
