using Keystane.UI;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Entry;
using UI.Controls;
using UI.Menu;

namespace Quiverhall.Content;

/// <summary>The opponent search: the player against a rolling face, the arena above, the pot between them.</summary>
public static class OpponentSearchContent
{
    const float AvatarSize = 300;

    [Resource("UI/Menu/DrawingOpponentWindow")]
    static RectObject Window() =>
        Kit.Window<DrawingOpponentWindow>(
            "DrawingOpponentWindow",
            search =>
            {
                // The pot and the stakes under the players come with the match: a friendly battle has none, and a
                // free match says so in the pot's place.
                var pot = Kit.Column(
                        Kit.Column(
                                Kit.Picture("ui/coin", 120),
                                Kit.Chip(
                                        Kit.Picture("ui/coin", 56),
                                        Kit.Value("0", TypeScale.Heading).Into(out search.allBet)
                                    )
                                    .High(96)
                            )
                            .Gap(8)
                            .Into(out search.potCoins),
                        Kit.Row(Kit.Text("free").Outlined().FontSize(TypeScale.Heading))
                            .Named("Free match")
                            .Backed(Shapes.Pill(Palette.Green))
                            .Pad(new Insets(32, 0, 32, 4))
                            .High(96)
                            .Hidden()
                            .Into(out search.freeMatchBadge)
                    )
                    .Into(out search.bettingCoins);
                var playerStake = Kit.Chip(Kit.Picture("ui/coin", 44), Kit.Value("").Into(out search.playerBet));
                var opponentStake = Kit.Chip(Kit.Picture("ui/coin", 44), Kit.Value("").Into(out search.opponentBet));
                search.betPanels = [playerStake, opponentStake];
                var versus = Kit.Column(Kit.Title("versus").FontSize(TypeScale.Hero).Tinted(Palette.Amber), pot)
                    .Gap(Metrics.Gap)
                    .Wide(240);
                var player = Side(
                    Kit.Box(Kit.Picture(AvatarSize).On(Alignment.Center).Into(out search.playerImage))
                        .Sized(AvatarSize)
                        .Clipped(AvatarSize / 2),
                    Kit.Value("", TypeScale.Heading)
                        .Into(out search.playerNameLabel)
                        .Having<GradientText>(gradient => (search.playerNameLabelGradient = gradient).Enabled = false),
                    Kit.Badge("", Tone.Neutral).Set<Label>(label => search.playerLevelLabel = label),
                    Kit.Chip(Kit.Picture("currency/trophy", 52), Kit.Value("0").Into(out search.playerTrophiesLabel))
                        .Into(out search.playerTrophiesPanel),
                    playerStake,
                    search.playerAvatarDecoration
                );
                var opponent = Side(
                    Kit.Widget<AtlasImageScrollController>(roulette =>
                        {
                            roulette.faces = [.. Enumerable.Range(0, 16).Select(i => Art.Load($"avatars/avatar_{i}"))];
                            // Eight faces a second, landing over five: the slow-down ends in about 1.1 s, before
                            // the training bot's match starts 1.5 s after its face is known.
                            roulette.imagesPerSecond = 8;
                            roulette.imagesBeforeStop = 5;
                            // Each face rides on a round token of its own, as on a wheel of coins: two faces
                            // passing show two rounds over the frame's dark inset, never a straight seam.
                            roulette.tokens =
                            [
                                Token(Kit.Picture(AvatarSize).On(Alignment.Center).Into(out roulette.currentImage)),
                                Token(Kit.Picture(AvatarSize).On(Alignment.Center).Into(out roulette.nextImage)),
                            ];
                            return Kit.Box(roulette.tokens)
                                .Backed(Shapes.Hollow(Palette.Inset, ShapeSprite.Round))
                                .Sized(AvatarSize)
                                .Clipped(AvatarSize / 2);
                        })
                        .Into(out search.drawingAnimation),
                    Kit.Value("", TypeScale.Heading)
                        .Into(out search.opponentNameLabel)
                        .Having<GradientText>(gradient =>
                            (search.opponentNameLabelGradient = gradient).Enabled = false
                        ),
                    Kit.Badge("", Tone.Neutral).Set<Label>(label => search.opponentLevelLabel = label),
                    Kit.Chip(Kit.Picture("currency/trophy", 52), Kit.Value("").Into(out search.opponentTrophiesLabel))
                        .Into(out search.opponentTrophiesPanel),
                    opponentStake,
                    search.opponentAvatarDecoration
                );
                // The news takes the title's place once the rival is found, so that no empty band is left above the
                // arena where the search was named.
                var found = Kit.Title("opponentFound")
                    .Tinted(Palette.Green)
                    .Dock(Alignment.Top, -150)
                    .Hidden()
                    .Into(out search.opponentFoundPanel);
                // The magnifier goes round in the room between the arena's card and the opponent's picture.
                var magnifier = Kit.Picture("ui/magnifier", 140)
                    .On(Alignment.Center, 230, 140)
                    .Untouchable()
                    .Into(out search.magniferImage);
                search.magnifierPath =
                [
                    new(190, 135, 0),
                    new(270, 160, 0),
                    new(250, 122, 0),
                    new(200, 165, 0),
                    new(190, 135, 0),
                ];
                return Kit.Box(
                    Kit.Backdrop(),
                    Kit.Rays(1400, Palette.Blue.Lighter(0.4f)).On(Alignment.Center, 0, 120).Faded(0.25f),
                    Kit.Title("searchingOpponent")
                        .Dock(Alignment.Top, -150)
                        .Set<Label>(label => search.titleLabel = label),
                    ArenaInfoContent.Body().Wide(900).High(440).At(Alignment.Top, 0, -280).Into(out search.arenaInfo),
                    Kit.Row(player, versus, opponent).Gap(8).On(Alignment.Center, 0, -260),
                    found,
                    magnifier,
                    CoinPlaces(search),
                    Kit.Button(Tone.Danger, "cancel", search.Cancel)
                        .Wide(480)
                        .At(Alignment.Bottom, 0, 120)
                        .Into(out search.cancelButton)
                );
            }
        );

    static RectObject Token(RectObject face) =>
        Kit.Box(face).Named("Face token").Sized(AvatarSize).On(Alignment.Center).Clipped(AvatarSize / 2);

    // The two stakes fly from under the players to the pot between them.
    static RectObject CoinPlaces(DrawingOpponentWindow search)
    {
        RectObject[] places =
        [
            Kit.Box().Named("Player coins").Sized(10).On(Alignment.Center, -380, -560),
            Kit.Box().Named("Opponent coins").Sized(10).On(Alignment.Center, 380, -560),
            Kit.Box().Named("Pot").Sized(10).On(Alignment.Center, 0, -360),
        ];
        search.coinsAnimationRects = places;
        return Kit.Box(places).Fill().Untouchable();
    }

    static RectObject Side(
        RectObject avatar,
        RectObject name,
        RectObject level,
        RectObject trophies,
        RectObject bet,
        PlayerAvatarDecoration decoration
    )
    {
        var frame = Kit.Box(
                avatar.On(Alignment.Center),
                Kit.Shape(Shapes.Ring(AvatarSize / 2))
                    .Tinted(Palette.Amber)
                    .Fill()
                    .Untouchable()
                    .Set<Picture>(ring => decoration.avatarBorderImage = ring),
                level.On(Alignment.Bottom, 0, 10)
            )
            .Sized(AvatarSize);
        decoration.avatarNormalBorderSprite = Shapes.Ring(AvatarSize / 2);
        decoration.avatarPremiumBorderSprite = Shapes.Ring(AvatarSize / 2);
        // A long name takes a second line at its own size rather than shrinking beside the other.
        return Kit.Column(frame, name.Lines(2).Wide(380), trophies, bet).Gap(16).Wide(380);
    }
}
