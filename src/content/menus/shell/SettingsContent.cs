/*
 * Builds three windows: the settings, the language list and the list of debug offers. Each builder
 * fills the fields of the window it is given and passes that window's methods as tap handlers, so
 * the layout keeps no state of its own. The rows for sound, music, ranking, social and game
 * services share one helper, Switch. The two lists are built without rows: their windows get a row
 * template and a parent for its copies.
 */
using Quiverhall.Engine.Ui;
using UI.Menu;
using UI.Settings;

namespace Quiverhall.Content;

/// <summary>The settings window and its language list.</summary>
static class SettingsContent
{
    /// <summary>
    /// Out arguments need fields, so a target turned into a property would no longer compile here.
    /// The two privacy buttons call MenuCommands directly, while the other tappable rows and
    /// buttons call the window. The game services row is kept whole in a field, so the window can
    /// reach it as one object.
    /// </summary>
    public static RectObject Settings() =>
        Kit.Window<SettingsWindow>(
            "SettingsWindow",
            window =>
            {
                // Position matters: index 0 is the darkened red pill, index 1 the green one.
                // Switch does not read this array; it draws green pills until the window changes
                // them.
                window.buttonSprites = [Shapes.Pill(Palette.Red.Shaded(0.15f)), Shapes.Pill(Palette.Green)];
                return Kit.Page(
                    "settings",
                    window.Hide,
                    Kit.List(
                        Switch(
                            "ui/sound",
                            "soundSetting",
                            window.ToggleSound,
                            out window.soundFrameLeftImage,
                            out window.soundFrameRightImage,
                            out window.soundStatusLabel
                        ),
                        Switch(
                            "ui/music",
                            "musicSetting",
                            window.ToggleMusic,
                            out window.musicFrameLeftImage,
                            out window.musicFrameRightImage,
                            out window.musicStatusLabel
                        ),
                        Switch(
                            "ui/ranking",
                            "rankingSetting",
                            window.ToggleRankingChange,
                            out window.rankingFrameLeftImage,
                            out window.rankingFrameRightImage,
                            out window.rankingStatusLabel
                        ),
                        Switch(
                            "ui/social",
                            "facebookSetting",
                            window.FacebookButton,
                            out window.facebookFrameLeftImage,
                            out window.facebookFrameRightImage,
                            out window.facebookStatusLabel
                        ),
                        Switch(
                                "ui/gamepad",
                                "googlePlay",
                                window.GameServicesButton,
                                out window.gameServicesFrameLeftImage,
                                out window.gameServicesFrameRightImage,
                                out window.gameServicesStatusLabel
                            )
                            .Named("Game services")
                            .Into(out window.gameServicesPanel),
                        Kit.ListRow(
                                Kit.Picture("ui/language", 96),
                                Kit.Text("languageSetting").AlignLeft().GrowX(),
                                Kit.Text().Into(out window.currentLanguageLabel)
                            )
                            .Tappable(window.OpenLanguages),
                        Kit.Row(
                            Kit.Button(Tone.Neutral, "ui/question", "help", window.HelpButton).GrowX(),
                            Kit.Button(Tone.Neutral, "ui/star", "rateUs", window.RequestNativeRateMe).GrowX()
                        ),
                        Kit.Row(
                            Kit.Button(Tone.Neutral, "ui/shield", "privacySettings", MenuCommands.OpenPrivacySettings)
                                .GrowX()
                                .Into(out window.privacySettingsButton),
                            Kit.Button(Tone.Neutral, "ui/shield", "privacyPolicy", MenuCommands.OpenPrivacyPolicyUrl)
                                .GrowX()
                                .Into(out window.privacyPolicyButton),
                            Kit.Button(Tone.Neutral, "ui/gift", "redeemCode", window.OpenRedeemCode)
                                .GrowX()
                                .Into(out window.redeemCodeButton)
                        ),
                        Kit.Button(Tone.Neutral, "restorePurchases", window.RestorePurchases)
                            .Into(out window.restoreButton),
                        Kit.Column(
                            Kit.Caption("playerId").Into(out window.playerIdLabel),
                            Kit.Caption().Into(out window.regionLabel)
                        )
                    )
                );
            }
        );

    /// <summary>
    /// One row: an icon, a label from the text key and a 424 by 84 capsule. Despite their names,
    /// left is the picture that fills the whole capsule and right is the 44 by 44 knob at its end.
    /// The insets leave the status 424 - 28 - 82 = 314 of width. A tap anywhere on the row runs
    /// toggle; nothing here changes the look afterwards. The row is named after its key, so
    /// "soundSetting" gives "soundSettingSwitch", though the game services row is renamed by its
    /// caller.
    /// </summary>
    static RectObject Switch(
        string icon,
        string key,
        Action toggle,
        out Picture left,
        out Picture right,
        out Keystane.UI.Label status
    ) =>
        Kit.ListRow(
                Kit.Picture(icon, 96),
                Kit.Text(key).AlignLeft().GrowX(),
                Kit.Box(
                        Kit.Shape(Shapes.Pill(Palette.Green)).Fill().Into(out left),
                        Kit.Shape(Shapes.Pill(Palette.Green))
                            .Sized(44, 44)
                            .At(Alignment.Right, -18)
                            .Faded(0.6f)
                            .Into(out right),
                        // The status keeps a clear 20 from the knob, whose inner edge lies 62 from its end, and
                        // clear of the capsule's round end on the other side, on either side as the reading
                        // direction puts them.
                        Kit.Text()
                            .Outlined()
                            .Fill(new Insets(28, 0, 82, 0))
                            .Having<LayoutItem>(item => item.MirrorsWithReading())
                            .Into(out status)
                    )
                    .Sized(424, 84)
            )
            .Named(key + "Switch")
            .Tappable(toggle);

    public static RectObject Languages() =>
        Kit.Window<LanguageSelectionWindow>(
            "LanguageSelectionWindow",
            window =>
            {
                // Binds the parts of one LocaleButton. The second name label and the check mark
                // start hidden, so a fresh copy shows the icon and languageName. Both labels grow,
                // so showing the two together would split the row's free width.
                window.languagesPrefab = Kit.Template<LocaleButton>(button =>
                    Kit.ListRow(
                            Kit.Picture("ui/language", 80),
                            Kit.Text().AlignLeft().GrowX().Into(out button.languageName),
                            Kit.Text().AlignLeft().GrowX().Hidden().Into(out button.languageNameArabic),
                            Kit.Picture("ui/check", 64)
                                .Tinted(Palette.Green)
                                .Named("Current language")
                                .Hidden()
                                .Into(out button.currentMark)
                        )
                        .GrowX()
                );
                var list = Kit.List().Into(out window.scroll);
                // The rows' parent is the list's "Content" child. If no child has that name, the
                // list itself serves, so the field is set either way.
                window.languagesParent = list.Find("Content") ?? list;
                return Kit.Page("languageSetting", window.Hide, list);
            }
        );

    /// <summary>
    /// Follows the pattern of Languages: a template that binds its row's label, a list kept as
    /// scroll, and a parent for the rows.
    /// </summary>
    public static RectObject DebugOffers() =>
        Kit.Window<UI.Settings.DebugOffers.DebugOffersWindow>(
            "DebugOffersWindow",
            window =>
            {
                window.debugOffersButtonRow = Kit.Template<UI.Settings.DebugOffers.DebugOffersButtonRow>(row =>
                    Kit.ListRow(Kit.Picture("ui/gift", 80), Kit.Text().AlignLeft().GrowX().Into(out row.nameLabel))
                        .GrowX()
                );
                var list = Kit.List().Into(out window.scroll);
                // The same fallback as in Languages: "Content" if it is found, else the list.
                window.listTransform = list.Find("Content") ?? list;
                return Kit.Page("specialOffers", window.Hide, list);
            }
        );
}
