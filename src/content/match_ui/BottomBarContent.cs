/*
 * Builds the widget trees for five small match windows, each from a private method that carries
 * the resource path of its window. Each builder hands Kit a lambda that receives the window's
 * behaviour, lays out its elements, and binds taps to that same instance's methods. Along the way
 * Into writes the elements the behaviour needs later into its fields, so a field is set only if
 * its element stays in the tree. Layout, art and starting state are decided here, while what a tap
 * does is left to the behaviours.
 */
using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI;

namespace Quiverhall.Content;

/// <summary>The small windows round the match's HUD: the bottom bar, the emote panel, the quit dialog, the combo meter, the developer switch.</summary>
static class BottomBarContent
{
    /// <summary>
    /// Ids run from 0 to 5, and each one both names its picture, as emotes/emote_0, and is what a
    /// tap sends. A higher count therefore needs art for the new ids, and at three columns every
    /// three emotes add a row.
    /// </summary>
    const int Emotes = 6;

    /// <summary>
    /// EmoticonButton receives the box round the chat button, not the button itself, so whatever is
    /// done to it takes the mute badge along. The badge starts hidden and is untouchable, so that
    /// it does not take taps meant for the button it overlaps.
    /// </summary>
    [Resource("UI/Match/BottomBar")]
    static RectObject BottomBar() =>
        Kit.Window<BottomBar>(
            "BottomBar",
            bar =>
                Kit.Box(
                    Kit.Box(
                            Kit.IconButton("ui/chat", bar.OnEmoteiconsButtonPressed).Named("EmoteButton"),
                            Kit.Picture("ui/mute", 56)
                                .On(Alignment.TopRight, -10, -10)
                                .Untouchable()
                                .Hidden()
                                .Into(out bar.emoteMuteStatus)
                        )
                        .Sized(Metrics.Touch + 16)
                        .At(Alignment.BottomLeft, Metrics.Margin, Metrics.Margin)
                        .Into(out bar.EmoticonButton),
                    Kit.IconButton("ui/exit", bar.OnExitButtonPressed, Tone.Danger)
                        .Named("ExitButton")
                        .At(Alignment.BottomRight, -Metrics.Margin, Metrics.Margin)
                        .Into(out bar.ExitButton)
                )
        );

    /// <summary>
    /// Three cells of 170 with two gaps of 14 make 538, which the 540 of the mute buttons matches;
    /// change these together. Both buttons call the same handler and neither is hidden here, so
    /// which one shows is up to the window. Each tap passes its own emoticon with its id, since
    /// both are captured per cell.
    /// </summary>
    [Resource("UI/Match/Emoticon")]
    static RectObject EmotePanel() =>
        Kit.Window<EmotesHudWindow>(
            EmotesHudWindow.WindowKey,
            panel =>
                Kit.Box(
                    Kit.Column(
                            Kit.Grid(
                                    3,
                                    170,
                                    170,
                                    Enumerable
                                        .Range(0, Emotes)
                                        .Select(id =>
                                            Kit.Widget<Emoticon>(emoticon =>
                                                    Kit.Face(Tone.Neutral, Kit.Picture($"emotes/emote_{id}", 130))
                                                        .Sized(170)
                                                        // A button's side padding is for its words: the face fills its cell.
                                                        .Set<LayoutGroup>(
                                                            row => row.Padding = new Insets(0, 4, 0, 4 + Shapes.Lip),
                                                            "Face"
                                                        )
                                                        .Tappable(() => panel.Send(emoticon, id))
                                                )
                                                .Named($"Emote{id}")
                                        )
                                        .ToList()
                                )
                                .Set<GridLayout>(grid => grid.Spacing = new Vector2(14)),
                            Kit.Row(
                                Kit.Button(Tone.Danger, "ui/mute", "muteEmotes", panel.OnEmoteMuteButtonPressed)
                                    .Wide(540)
                                    .Into(out panel.emoticonMuteObject),
                                Kit.Button(Tone.Go, "ui/sound", "unmuteEmotes", panel.OnEmoteMuteButtonPressed)
                                    .Wide(540)
                                    .Into(out panel.emoticonEnabledObject)
                            )
                        )
                        .Gap(Metrics.Gap)
                        .Pad(Metrics.Padding)
                        .Backed(Shapes.Panel)
                        .At(Alignment.BottomLeft, Metrics.Margin, 190)
                )
        );

    /// <summary>
    /// Only "yes" reaches Exit; "no" just hides the dialog. Both grow, so they share the row's
    /// width whatever the length of their words.
    /// </summary>
    [Resource("UI/Match/Exit")]
    static RectObject Exit() =>
        Kit.Modal<ExitModal>(
            ExitModal.WindowKey,
            "leaveMatchTitle",
            exit =>
                Kit.Column(
                    Kit.Paper(Kit.Paragraph("leaveMatchText", lines: 2)),
                    // Answered as every question of the game is: no first, in blue, then yes in green.
                    Kit.Row(
                        Kit.Button(Tone.Neutral, "no", exit.Hide).GrowX(),
                        Kit.Button(Tone.Go, "yes", exit.Exit).GrowX()
                    )
                )
        );

    /// <summary>
    /// The offset from the top is the scoreboard's height plus 60, so the meter follows the board
    /// down if that height changes. The picture starts as ui/fire, the same art as the normal
    /// sprite, and the bar starts empty, so the window opens in its inactive look.
    /// </summary>
    [Resource("UI/Match/FireCombo")]
    static RectObject FireCombo() =>
        Kit.Window<FireComboWindow>(
            "FireCombo",
            combo =>
                Kit.Row(
                        Kit.Picture("ui/fire", 72).Into(out combo.bgImage),
                        Kit.Bar(Palette.Amber, 0).Wide(420).Into(out combo.progressBar)
                    )
                    .Gap(12)
                    .At(Alignment.Top, 0, -ScoreboardContent.Height - 60)
                    .Then(() =>
                        (combo.normalSpriteBG, combo.activeSpriteBG) = (Art.Load("ui/fire"), Art.Load("ui/star"))
                    )
        );

    /// <summary>
    /// Faded to 0.35 so that it hardly covers the view, and set 8 in from the left and 8 down from
    /// the top.
    /// </summary>
    [Resource("UI/Match/DebugHud")]
    static RectObject Debug() =>
        Kit.Window<DebugHud>(
            DebugHud.WindowKey,
            debug => Kit.IconButton("ui/eye", debug.HudeHud).Faded(0.35f).At(Alignment.TopLeft, 8, -8).Named("HideHud")
        );
}
