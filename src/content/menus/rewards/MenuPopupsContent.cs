/*
 * Builds the interface trees of six small menu popups, each as a private method marked with the
 * catalog path it goes by. The builders don't open anything: RewardsWindows takes the paths, loads
 * a template for each and builds it along with the rest of the menu scene. Inside a builder, the
 * lambda receives the popup's own component, binds the buttons to its methods and, where the
 * component changes something later, stores the created nodes in its fields. Those fields are
 * therefore filled while the tree is being built, before the component can use them.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Rewards;
using UI.Menu;

namespace Quiverhall.Content;

/// <summary>The menu's small popups: the coming-back chest, pre-registration, a remote message, rating, notifications, the login offer.</summary>
public static class MenuPopupsContent
{
    /// <summary>
    /// RewardsWindows spreads this list into its own and loads every entry as a template, so an
    /// entry has to match the path in a Resource attribute below exactly. A popup added below but
    /// left out of this list would not be built along with the others.
    /// </summary>
    public static readonly string[] Paths =
    [
        "UI/Menu/ComingBackModal",
        "UI/Menu/PreregisterRewardModal",
        "UI/Menu/RemoteMessageModal",
        "UI/Menu/RateUsWindow",
        "UI/Menu/NotyficationModal",
        "UI/Menu/FacebookLogin",
    ];

    [Resource("UI/Menu/ComingBackModal")]
    static RectObject ComingBack() =>
        Kit.Modal<ComingBackModal>(
            "ComingBackModal",
            "welcomeBack",
            modal =>
                Kit.Column(
                    Kit.Inset(Kit.Rays(520, Palette.Coins), Kit.Picture("chests/GoldenChest", 300)),
                    Kit.Paper(Kit.Paragraph("comingBackInfo", lines: 2)),
                    Kit.Button(Tone.Main, "collect", modal.CollectReward).GrowX()
                )
        );

    /// <summary>
    /// The chest picture, chest name and both amounts are handed to the modal, which can then
    /// replace what is built here. The heading is created without a text key, so it has no wording
    /// until the modal supplies some. The amounts go through Set because the modal wants the Label
    /// component, not the node that Kit.Amount returns.
    /// </summary>
    [Resource("UI/Menu/PreregisterRewardModal")]
    static RectObject Preregister() =>
        Kit.Modal<PreregisterRewardModal>(
            "PreregisterRewardModal",
            "preregisterTitle",
            modal =>
                Kit.Column(
                    Kit.Inset(
                        Kit.Rays(520, Palette.Coins),
                        Kit.Picture("chests/LegendaryChest", 260).Into(out modal.chestIcon),
                        Kit.Heading().Into(out modal.chestName)
                    ),
                    Kit.Paper(Kit.Paragraph("preregisterInfo", lines: 3)),
                    Kit.Row(
                            Kit.Amount(Money.Coins, TypeScale.Heading).Set<Label>(label => modal.coinsAmount = label),
                            Kit.Amount(Money.Gems, TypeScale.Heading).Set<Label>(label => modal.gemsAmount = label)
                        )
                        .Gap(Metrics.Gap * 3),
                    Kit.Button(Tone.Main, "claim", modal.ClaimButtonClick).GrowX()
                )
        );

    /// <summary>
    /// Built from Kit.Window and Kit.Dialog rather than Kit.Modal, because the title is itself a
    /// field that the component fills, where Kit.Modal is given a fixed text key. Title and message
    /// both start without a key. The dialog's own close action and the OK button share Hide, so
    /// both ways out behave the same.
    /// </summary>
    [Resource("UI/Menu/RemoteMessageModal")]
    static RectObject RemoteMessage() =>
        Kit.Window<RemoteMessageModal>(
            "RemoteMessageModal",
            modal =>
                Kit.Dialog(
                    Kit.Title().Into(out modal.titleLabel),
                    modal.Hide,
                    Kit.View(860, 860).Into(out modal.bgImage),
                    Kit.Paragraph(lines: 3).Into(out modal.messageLabel),
                    Kit.Button(Tone.Main, "okText", modal.Hide).GrowX()
                )
        );

    [Resource("UI/Menu/RateUsWindow")]
    static RectObject RateUs() =>
        Kit.Window<RateUsWindow>(
            "RateUsWindow",
            window =>
            {
                // Closing the dialog runs LaterButton, the same handler as the "later" answer, so
                // dismissing the window can't skip what that answer does. The row of five stars,
                // the paper and both message lines are kept in fields for the window to change.
                var dialog = Kit.Dialog(
                    Kit.Title("rateUs").Into(out window.titleLabel),
                    window.LaterButton,
                    Kit.Row(Enumerable.Range(0, 5).Select(_ => Kit.Picture("ui/star", 110)))
                        .Gap(8)
                        .Into(out window.illegalStars),
                    Kit.Paper(
                            Kit.Heading()
                                .Tinted(Palette.Ink)
                                .Set<Label>(label => label.Outline = null)
                                .Into(out window.messageFirstLineLabel),
                            Kit.Paragraph(lines: 2).Tinted(Palette.Ink).Into(out window.messageSecondLineLabel)
                        )
                        .Into(out window.contentRect),
                    // As every question of the game answers: the no first, in blue, then the yes in green. The
                    // simple prompt lays its parts with no spacing, so the answers keep a gap of their own.
                    Kit.Row(
                            Kit.Button(Tone.Neutral, "later", window.LaterButton).GrowX(),
                            Kit.Button(Tone.Go, "ui/star", "rateMe", window.RateMeButton).GrowX()
                        )
                        .Pad(new Insets(0, Metrics.Gap, 0, 0))
                );
                // The frame is looked up by name, so this has to follow the building of the
                // dialog. If no child called "Frame" is found, or it isn't a RectObject, the whole
                // dialog stands in for it and the field is never null.
                window.frameRect = dialog.Find("Frame") as RectObject ?? dialog;
                // Read from whichever node was chosen just above, so the layout always belongs to
                // the same rect as frameRect.
                window.layoutGroup = window.frameRect.Get<StackLayout>();
                return dialog;
            }
        );

    [Resource("UI/Menu/NotyficationModal")]
    static RectObject Notifications() =>
        Kit.Modal<NotyficationModal>(
            "NotyficationModal",
            "notificationsTitle",
            modal =>
                Kit.Column(
                    Kit.Inset(Kit.Picture("ui/bell", 240)),
                    Kit.Paper(Kit.Paragraph("notificationsInfo", lines: 3)),
                    Kit.Row(
                        Kit.Button(Tone.Neutral, "dontAllow", modal.DontAllow).GrowX(),
                        Kit.Button(Tone.Go, "allow", modal.Ask).GrowX()
                    )
                )
        );

    /// <summary>
    /// The bribe text is built with "0" as its argument, which shows until the modal sets a real
    /// amount through bribeLabel. The login button's node is kept as buttonPosition after GrowX, so
    /// the field refers to the button as it is laid out.
    /// </summary>
    [Resource("UI/Menu/FacebookLogin")]
    static RectObject SocialLogin() =>
        Kit.Modal<FacebookLogin>(
            "FacebookLogin",
            "socialLoginTitle",
            modal =>
                Kit.Column(
                    Kit.Inset(
                        Kit.Picture("ui/social", 220),
                        Kit.Picture("ui/gem", 140).On(Alignment.BottomRight, -120, 60)
                    ),
                    Kit.Paper(Kit.Paragraph("socialLoginBribe", lines: 2).Args("0").Into(out modal.bribeLabel)),
                    Kit.Button(Tone.Main, "ui/social", "logIn", modal.LoginToFacebook)
                        .GrowX()
                        .Into(out modal.buttonPosition)
                )
        );
}
