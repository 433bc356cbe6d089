/*
 * Builds the two windows of a friendly battle, one to send a challenge and one to answer an
 * invitation. The builders are independent of each other and share no state. Each gives its window
 * object the labels it will fill in, and binds the buttons to methods of that same object, so the
 * behaviour lives in the window classes and only the layout here.
 */
using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Leagues;

namespace Quiverhall.Content;

/// <summary>The two sides of a friendly battle: the challenge sent, and the invitation received.</summary>
public static class FriendsContent
{
    /// <summary>
    /// The subtitle label is the one part handed to the window; the picture, the info text and the
    /// button stay as built. The button goes through a lambda because StandardFriendlyBattle takes
    /// an argument.
    /// </summary>
    [Resource("UI/Menu/FriendlyBattleWindow")]
    public static RectObject Battle() =>
        Kit.Modal<FriendlyBattleWindow>(
            "FriendlyBattleWindow",
            "friendlyBattleTitle",
            window =>
                Kit.Column(
                        Kit.Picture("modes/friendly", 220),
                        Kit.Paragraph("friendlyBattleSubtitle", 2).Args("").Rich().Into(out window.windowSubtitle),
                        Kit.Paper(Kit.Paragraph("friendlyBattleInfo", 2).Tinted(Palette.Ink)),
                        Kit.Button(Tone.Main, "ui/target", "sendChallenge", () => window.StandardFriendlyBattle("0"))
                    )
                    .Gap(Metrics.Gap)
        );

    /// <summary>
    /// The layer is set in a callback on the shade because the builder is a single expression;
    /// OverModal lets an invitation appear above an open modal. The shade has no tap handler,
    /// unlike the one behind the rankings' row popup, so the choices offered here are to decline or
    /// to accept.
    /// </summary>
    [Resource("UI/Menu/AcceptInvitationHud")]
    public static RectObject Invitation() =>
        Kit.Window<AcceptInvitationHud>(
            "AcceptInvitationHud",
            hud =>
                Kit.Box(
                        Kit.Dimmer(0.5f).Then(() => hud.hudLayer = HudLayer.OverModal),
                        Kit.Panel(
                                Kit.Row(
                                        Kit.Picture("modes/friendly", 150),
                                        Kit.Column(
                                                Kit.Heading().AlignLeft().Lines(1).Into(out hud.playerNameLabel),
                                                Kit.Text("invitationMessage")
                                                    .Args("")
                                                    .AlignLeft()
                                                    .Into(out hud.messageLabel)
                                            )
                                            .GrowX()
                                    )
                                    .Gap(Metrics.Gap),
                                Kit.Row(
                                        Kit.Button(Tone.Danger, "decline", hud.DeclineButton).GrowX(),
                                        Kit.Button(Tone.Go, "accept", hud.AcceptButton).GrowX()
                                    )
                                    .Gap(Metrics.Gap)
                            )
                            .Wide(1000)
                            .At(Alignment.Top, 0, -260)
                    )
                    .Fill()
        );
}
