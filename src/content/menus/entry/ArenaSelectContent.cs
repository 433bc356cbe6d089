using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;

namespace Quiverhall.Content;

/// <summary>The arena list of the duel: one card per arena with its fee, prize and trophies, locked until reached.</summary>
public static class ArenaSelectContent
{
    const float CardWidth = 900;
    const float CardHeight = 1180;
    const float PictureHeight = 620;

    /// <summary>The room of a bow's name under its picture; three stand side by side.</summary>
    const float BowNameWidth = 264;

    /// <summary>The card's padding at its top and at its foot.</summary>
    const float PadTop = 24,
        PadFoot = 40;

    /// <summary>How far the foot of the card lies below that of its picture: the room where a locked card says why.</summary>
    const float FootBelowPicture = CardHeight - PadTop - PadFoot - PictureHeight;

    static readonly (string Mode, string Icon)[] Bows =
    [
        ("CompositeBow", "bows/composite"),
        ("LongBow", "bows/long"),
        ("ParallelShortBow", "bows/short"),
    ];

    [Resource("UI/Menu/BettingSelectHud")]
    static RectObject Window() =>
        Kit.Window<BettingSelectHud>(
            "BettingSelect",
            hud =>
            {
                hud.bettingArenaInfoPrefab = Kit.Template<BettingArenaInfo>(Card);
                return Kit.Box(
                    Kit.Dimmer(0.88f).Tappable(hud.Hide),
                    Kit.Title("chooseArena").At(Alignment.Top, 0, -250),
                    GameModeSelectContent
                        .Carousel(hud.bettingArenaInfoPrefab, out hud.scrollList, CardWidth, CardHeight)
                        .On(Alignment.Center, 0, -60),
                    Kit.Box().Named("Arenas").Hidden().Into(out hud.arenasParent),
                    Kit.BackButton(hud.Hide).At(Alignment.TopLeft, Metrics.Margin, -236)
                );
            }
        );

    static RectObject Card(BettingArenaInfo card)
    {
        var body = ArenaInfoContent.Body(withStakes: true).Into(out card.arenaInfo);
        var bows = Kit.Row(
                Bows.Select(bow =>
                    Kit.Widget<BowMenuItem>(item =>
                        {
                            item.bowMode = new() { bowGameModeName = bow.Mode };
                            item.showNewIndicator = true;
                            // Each bow is named under its picture: three short names side by side in every
                            // language.
                            return Kit.Column(
                                    Kit.Box(
                                            Kit.Picture(bow.Icon, 110),
                                            Kit.Badge("new", Tone.Danger)
                                                .On(Alignment.TopRight, -6, -6)
                                                .Hidden()
                                                .Into(out item.newItem)
                                        )
                                        .Sized(124),
                                    Kit.Caption(bow.Mode + "Full").Outlined().Wide(BowNameWidth)
                                )
                                .Gap(0);
                        })
                        .AddTo(card.bows)
                )
            )
            .Gap(16);
        var chains = new[] { 16f, -16f }
            .Select(angle => Kit.Picture("ui/chain", 1000).Turned(angle).On(Alignment.Center, 0, 110))
            .ToList();
        card.chains = [.. chains];
        var locked = Kit.Box(
                // Dims the locked arena behind its chains, as a window's dimmer does what lies behind it.
                Kit.Shape(Shapes.Rounded()).Tinted(Palette.Night.WithAlpha(0.55f)).Fill(),
                chains[0],
                chains[1],
                Kit.Picture("ui/lock", 200).On(Alignment.Center, 0, 110).Into(out card.lockTransform),
                // Below the picture, in the room that the hidden play button leaves, clear of the arena's name and of
                // its bows' names.
                Kit.Column(
                        Kit.Heading("winToUnlock").Args("0").Into(out card.winToUnlockLabel),
                        Kit.Caption("winTrophiesToOpen").Outlined()
                    )
                    .At(Alignment.Bottom, 0, 16 - FootBelowPicture)
            )
            .Fill()
            .Hidden()
            .Into(out card.lockedPanel);
        var loading = Kit.Widget<ArenaLoadingHandler>(handler =>
            {
                var ring = Kit.Box(
                        Kit.Shape(Shapes.Ring(60)).Sized(120).Tinted(Palette.Mist.WithAlpha(0.3f)),
                        Kit.Shape(Shapes.Ring(60))
                            .Sized(120)
                            .Tinted(Palette.Amber)
                            .Set<Picture>(fill => (fill.FillDirection, fill.FillAmount) = (FillDirection.Clockwise, 0))
                            .Into(out handler.loadingIndicator),
                        Kit.Caption("downloading").Outlined().At(Alignment.Bottom, 0, -50)
                    )
                    .Sized(140)
                    .Hidden()
                    .Into(out handler.loadingGO);
                return Kit.Row(
                        Kit.Button(Tone.Main, "ui/target", "play", card.PlayArena).GrowX(),
                        Kit.Button(Tone.Go, "ui/video", "playForVideo", card.PlayForAdButton)
                            .Hidden()
                            .Into(out card.playForAdButton),
                        ring
                    )
                    .Gap(Metrics.Gap)
                    .GrowX();
            })
            .Into(out card.loadingHandler)
            .Then(() => card.loadingHandler.bettingArenaInfo = card);
        var unlocked = Kit.Column(loading).GrowX().Into(out card.unlockedPanel);
        return Kit.Column(
                Kit.Box(body.Fill(), locked).GrowX().High(PictureHeight),
                Kit.Row(
                        Kit.Chip(
                            Kit.Picture("currency/trophy", 56),
                            // "150+" of a locked arena reads as its language reads it, "+150" in Arabic.
                            Kit.Value("0", TypeScale.Heading)
                                .Set<Keystane.UI.Label>(label => label.AlwaysApplyBiDi = true)
                                .Into(out card.throphiesRangeLabel)
                        ),
                        Kit.SpringX(),
                        Kit.IconButton("chests/GoldenChest", card.ShowChestsInfo)
                    )
                    .GrowX(),
                bows,
                Kit.SpringY(),
                unlocked
            )
            .Backed(Shapes.Panel)
            .Pad(new Insets(24, PadTop, 24, PadFoot))
            .Gap(Metrics.Gap)
            .Sized(CardWidth, CardHeight);
    }
}
