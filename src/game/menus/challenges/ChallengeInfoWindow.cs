/*
 * Fills and opens a modal window from the game mode's settings. Show is the only entry point: it
 * opens the window first, then looks up the mode, writes the texts and fits the frame to whether
 * the mode has rules. The generic form still needs a mode, because the win limit, the rules and
 * the icon come from it.
 */
using Keystane;
using Keystane.Localization;
using Keystane.UI;
using Modes;
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Quiverhall.Game.Challenges;

/// <summary>Explains challenges in general, or one challenge with its rules and league points.</summary>
public class ChallengeInfoWindow : ModalWindow
{
    const float WithRules = 1350;
    const float WithoutRules = 877;

    public required Label nameLabel;
    public required Label descriptionLabel;
    public required Label rulesDescriptionLabel;
    public required Label leaguePointsLabel;
    public required RectObject frame;
    public required SceneObject rulesPanel;
    public Picture? challengeIcon;

    public void Show(string challengeId, bool generic)
    {
        Show();
        if (GameModesConfig.Instance.GetGameMode(challengeId) is not { } mode)
            return;
        // A mode without this entry gives an empty parameter, not a failure.
        string maxWins = mode.GameModesDatas.GetValueOrDefault("maxWins") ?? "";
        if (generic)
        {
            nameLabel.SetText("whatIsAChallenge");
            descriptionLabel.SetParameters(Translated("challenge"), maxWins);
            leaguePointsLabel.SetText("challengeAdditionalLeaguePoints");
        }
        else
        {
            nameLabel.SetText(mode.LocaleKey);
            descriptionLabel.SetParameters(Translated(mode.LocaleKey), maxWins);
            leaguePointsLabel.SetText("challengeLeaguePoints", ChallengeTexts.Multiplier(mode));
        }
        leaguePointsLabel.DefaultFontSize = descriptionLabel.DefaultFontSize;
        bool rules = mode.GameModesDatas.TryGetValue("rulesLocaleKey", out string? rulesKey);
        rulesPanel.SetActive(rules);
        if (rules)
            rulesDescriptionLabel.SetText(rulesKey);
        // The frame height has to follow the rules panel: 1350 with it, 877 when it is switched
        // off. Only Y changes, so the width stays as laid out.
        frame.SizeDelta = frame.SizeDelta with { Y = rules ? WithRules : WithoutRules };
        if (challengeIcon is not null)
            challengeIcon.Sprite = SpritesProvider.Required.GetChallengeTitleIconSprite(
                mode.GameModesDatas.GetValueOrDefault("challengeIcon") ?? ""
            );
    }

    /// <summary>
    /// A key without a translation is shown as it is, so the parameter is not lost.
    /// </summary>
    static string Translated(string key) => Core.Locale.TryGetString(key, out string text) ? text : key;
}
