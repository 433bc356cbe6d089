/*
 * Builds the practice window, with a row of bow tabs, a carousel of arena cards and a start button
 * that shares its place with a download indicator. Tapping a tab passes its index to the window's
 * SetGameModeIndex, and the start button calls StartPracticeButton. The carousel comes from
 * GameModeSelectContent and makes its cards from the Panel template. While building, the code
 * fills the window's fields with the sprites, tab backgrounds, list and button parts that the
 * window works with afterwards.
 */
using Keystane.UI;
using ORVEX.Lists;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;
using Quiverhall.Game.Rewards;

namespace Quiverhall.Content;

/// <summary>The practice window: a bow on three tabs, the arenas side by side, and start.</summary>
public static class PracticeContent
{
    public const string Path = "UI/Menu/PracticeModeWindow";
    const float CardWidth = 760;
    const float CardHeight = 620;

    // Room for a bow's name on two lines.
    const float TabHeight = 136;
    /// <summary>
    /// The order is a contract: a bow's position here is the index its tab sends to
    /// SetGameModeIndex and also its place in tabBgImages. The same string serves as the tab's text
    /// key and as part of its node name.
    /// </summary>
    static readonly string[] Bows = ["CompositeBow", "LongBow", "ParallelShortBow"];

    [Resource(Path)]
    static RectObject Window() =>
        Kit.Window<PracticeModeWindow>(
            "PracticeModeWindow",
            window =>
            {
                // The tabs below start with Shapes.Inset, the second of these two sprites, while
                // the start button's face starts in Tone.Main, the first of the pair in
                // buttonSprites. Whoever reads the arrays does so by position, so keep the order.
                window.miniTabSprites = [Shapes.Button(Tone.Neutral, 24), Shapes.Inset];
                window.buttonSprites = [Shapes.Button(Tone.Main), Shapes.Button(Tone.Neutral)];
                // Each tab appends its background to tabBgImages as it is built, so the array ends
                // up in the order of Bows. The array must not be null beforehand, since its old
                // content is spread into the new one, and building the row twice would leave
                // duplicate entries.
                var tabs = Kit.Row(
                        Bows.Select(
                            (bow, index) =>
                                // A long bow's name takes a second line inside its tab rather than run into the next.
                                Kit.Box(Kit.Text(bow).Outlined().Lines(2).Fill(new Insets(16, 8)))
                                    .Backed(Shapes.Inset)
                                    .Set<Picture>(tab => window.tabBgImages = [.. window.tabBgImages, tab])
                                    .High(TabHeight)
                                    .GrowX()
                                    .Named($"{bow} tab")
                                    .Tappable(() => window.SetGameModeIndex(index))
                        )
                    )
                    .Gap(12);
                // Carousel hands back its list through the out variable before the chained calls
                // run, which is why the Having callback can already give it to the frame. The
                // frame is 80 wider than a card, so 840 for a card of 760.
                var carousel = GameModeSelectContent
                    .Carousel(Kit.Template<PracticeArenaPanel>(Panel), out var list, CardWidth, CardHeight)
                    .Wide(CardWidth + 80)
                    .Having<SelectorFrame>(frame =>
                    {
                        frame.list = list;
                        window.frame = frame;
                    });
                window.scrollList = list;
                // Lettered at the size of every other window's main button.
                var start = Kit.Face(
                        Tone.Main,
                        Kit.Picture("ui/target", 72),
                        Kit.Text("startPractice").FontSize(TypeScale.Heading).Outlined()
                    )
                    .Named("start practice button")
                    .High(Metrics.Touch + 20)
                    .GrowX()
                    .Tappable(window.StartPracticeButton)
                    .Set<UI.Controls.CustomButton>(button => window.startPracticeButton = button)
                    .Set<Picture>(face => window.buttonImages = [face], "Face");
                // The start button is placed inside this widget and not passed to the dialog
                // separately, so indicator and button occupy one slot of fixed height. The
                // indicator starts hidden, with its amber ring at fill 0 over a faint full ring,
                // and the handler gets both the group to show and the ring to fill.
                var loading = Kit.Widget<ArenaLoadingHandler>(handler =>
                    Kit.Stack(
                            Kit.Box(
                                    Kit.Shape(Shapes.Ring(60)).Sized(120).Tinted(Palette.Mist.WithAlpha(0.3f)),
                                    Kit.Shape(Shapes.Ring(60))
                                        .Sized(120)
                                        .Tinted(Palette.Amber)
                                        .Set<Picture>(fill =>
                                            (fill.FillDirection, fill.FillAmount) = (FillDirection.Clockwise, 0)
                                        )
                                        .Into(out handler.loadingIndicator),
                                    Kit.Caption("downloading").Outlined().At(Alignment.Bottom, 0, -50)
                                )
                                .Sized(140)
                                .Hidden()
                                .Into(out handler.loadingGO),
                            start
                        )
                        .High(Metrics.Touch + 20)
                        .GrowX()
                );
                return Kit.Dialog("practiceTitle", window.Hide, tabs, carousel, loading);
            }
        );

    /// <summary>
    /// The body is 40 narrower than its card, 720 in 760, which leaves a gap between neighbouring
    /// arenas. The padlock starts hidden, so an arena looks open until the panel shows it.
    /// </summary>
    static RectObject Panel(PracticeArenaPanel panel) =>
        Kit.Box(
                ArenaInfoContent.Body().Into(out panel.arenaInfo).Sized(CardWidth - 40, CardHeight),
                Kit.Picture("ui/lock", 200).On(Alignment.Center).Hidden().Into(out panel.padlock)
            )
            .Sized(CardWidth, CardHeight);
}
