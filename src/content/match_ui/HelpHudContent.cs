using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>The window of the match's banners: whose turn it is, the tie-break, the time-out, and the connection's troubles.</summary>
static class HelpHudContent
{
    [Resource("UI/Match/HelpHud")]
    static RectObject Window() =>
        Kit.Window<HelpHUDWindow>(
            HelpHUDWindow.WindowKey,
            _ =>
                Kit.Box(
                        Bar<InfoBarPlayerTurnStartInfo>("yourTurn", Palette.Blue, "ui/target"),
                        Bar<InfoBarOpponentTurnStartInfo>("opponentTurn", Palette.Red, "ui/eye"),
                        Bar<InfoBarOpponentDisconnectedInfo>("opponentLeft", Palette.Red, "ui/exit"),
                        Bar<InfoBarDisconnectedInfo>("connectionLost", Palette.Red, "ui/connection_lost"),
                        Bar<InfoBarTimeOutInfo>("timeOut", Palette.Amber, "ui/clock"),
                        Bar<InfoBarDrawInfo>("tieBreak", Palette.Amber, "bows/tie_break"),
                        Bar<InfoBarWaitingForOpponent>("waitForOpponent", Palette.Blue, "ui/spinner", stay: 0)
                    )
                    .Untouchable()
        );

    /// <summary>A banner across the middle: its band slides in from one side and its words from the other.</summary>
    static RectObject Bar<T>(string textKey, Color tone, string icon, float stay = 0.6f)
        where T : InfoBar =>
        Kit.Widget<T>(bar =>
        {
            (bar.stayInTime, bar.positionOffset, bar.scaleOffset) = (
                stay,
                new Vector3(260, 0, 0),
                new Vector3(1.4f, 1.4f, 1)
            );
            var band = Kit.Box(
                    Kit.Shape(Shapes.Slab(tone.Shaded(0.25f), 0)).Fill(new Insets(-40, 0, -40, 0)),
                    Kit.Shape(Shapes.Slab(tone, 0)).Fill(new Insets(-40, 8, -40, 14))
                )
                .Sized(1160, 176)
                .At(Alignment.Center)
                .Into(out bar.backGround);
            var words = Kit.Row(Kit.Picture(icon, 96), Kit.Title(textKey).Wide(720))
                .Gap(20)
                .Sized(900, 150)
                .At(Alignment.Center, 0, 4)
                .Into(out bar.label);
            // Hidden until shown, also in a lesson, whose match HUD never readies the bars.
            var content = Kit.Box(band, words).Fill().Hidden().Into(out bar.content);
            return Kit.Box(content)
                .Sized(1080, 200)
                .At(Alignment.Center, 0, 160)
                .Having<CanvasGroup>()
                .Into(out bar.canvasGroup);
        });
}
