/*
 * Builds the result window of a match and the small window of quick messages. Podium, Table and
 * Rewards each build a part of the tree, gather its widgets in a summary object and hand that to
 * the ResultModal, which works the window through those references. The build order matters: the
 * scores object must exist before Table adds its rows to it, and Podium must have made both
 * archers' cards before Window ties their messages to the board. The buttons call straight back
 * into the modal.
 */
using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using UI.Controls;

namespace Quiverhall.Content;

/// <summary>The match's result: both archers with the crown on the winner, the rounds, the trophies and the rewards.</summary>
static class ResultContent
{
    /// <summary>
    /// Half the distance between the two cards' middles. Cards 500 wide at -280 and 280 leave 60
    /// between them and reach 530 to each side, just within the podium's 1080.
    /// </summary>
    const float CardX = 280;

    /// <summary>How far above the middle of the archers' box their cards stand.</summary>
    const float CardY = 60;

    /// <summary>What the foot of the screen keeps clear below the buttons.</summary>
    const float BottomMargin = 60;

    /// <summary>How far a message pushed down below the board steps towards the middle, clear of the winner's crown.</summary>
    const float MessageAside = 200;

    /// <summary>Where a card's trophies stand below its middle, and how far in from it the change counts.</summary>
    const float TrophyChipY = -250;
    /// <summary>
    /// Puts the player's change at -280 + 180 = -100 and the opponent's at 100.
    /// </summary>
    const float ChangeInset = 180;

    /// <summary>A soft round glow, to be tinted.</summary>
    static readonly Sprite Glow = new ShapeSprite(
        ShapeSprite.Round,
        new ShapeLayer(Color.White) { Inset = 30, Blur = 60 }
    );
    /// <summary>
    /// Table builds this many rows, and summaryScoreTables gets one entry for each of them.
    /// </summary>
    const int Rows = 3;

    [Resource("UI/Match/Result")]
    static RectObject Window() =>
        Kit.Window<ResultModal>(
            "Result",
            result =>
            {
                // Made before the tree, because each Row adds its widgets to this object's list as
                // Table builds it. The sprites' order is this window's own: RoundSummaryContent
                // keeps a similar array with its second and third medals the other way round, so
                // the two can't be exchanged.
                var scores = new SummaryScoresManager
                {
                    medalSprites =
                    [
                        Art.Load("medals/won"),
                        Art.Load("medals/opponent_won"),
                        Art.Load("medals/lost"),
                        Art.Load("medals/lost"),
                    ],
                };
                // The modal holds the same object that Table fills a few lines on, so the rows
                // added later reach it without another assignment.
                result.summaryScoresManager = scores;
                // The archers, the rounds played, a win's rewards and the way back stand together in the middle,
                // whatever of them a match has, so that no empty band parts the buttons from the rest.
                var middle = Kit.Box(
                        Kit.Column(
                                Podium(result),
                                Table(scores),
                                Rewards(out result.rewardPannel),
                                Kit.Row(
                                        Kit.IconButton("ui/shield", result.CheckGearButton)
                                            .Named("CheckGear")
                                            .Into(out result.checkGearButtonObject),
                                        Kit.IconButton("ui/chat", result.MessagesButton).Named("Messages"),
                                        Kit.Button(Tone.Main, "continue", result.BackToMenu).Wide(520)
                                    )
                                    .Gap(Metrics.Gap)
                            )
                            .Gap(Metrics.Gap)
                            .At(Alignment.Center)
                    )
                    .Fill(new Insets(0, ScoreboardContent.Reach, 0, BottomMargin));
                // A winner's message stands over the crown, which a long match's rounds push up to the board: there
                // it comes down beside the crown, towards the other archer.
                foreach (
                    var (card, inwards) in new[] { (result.playerSummaryPanel, 1), (result.opponentSummaryPanel, -1) }
                )
                    card.messagePanel.Add(
                        new StaysBelow
                        {
                            edge = middle,
                            gap = Metrics.Gap,
                            aside = new Vector2(inwards * MessageAside, 0),
                        }
                    );
                // Later children draw over earlier ones, so the backdrop, its veil, the rays and
                // the sparkles come first and the content last. The rays and the sparkles share a
                // centre 220 above the middle, behind the archers rather than the table.
                return Kit.Box(
                    Kit.Backdrop(),
                    Kit.Dimmer(0.25f),
                    Kit.Rays(1400, Palette.Amber.WithAlpha(0.35f)).At(Alignment.Center, 0, 220).Untouchable(),
                    Kit.Sparkles(420, Palette.Coins).At(Alignment.Center, 0, 220),
                    middle
                );
            }
        );

    /// <summary>Both archers' cards, the winner's ribbon under them and the trophy changes beside their counts.</summary>
    static RectObject Podium(ResultModal result) =>
        Kit.Box(
                Player(out result.playerSummaryPanel, "avatars/avatar_0").At(Alignment.Center, -CardX, CardY),
                Player(out result.opponentSummaryPanel, "avatars/avatar_3").At(Alignment.Center, CardX, CardY),
                Banner(out result.winnerPanel).At(Alignment.Center, -CardX, CardY - 345),
                Trophies(out result.trophiesPanel).At(Alignment.Center, 0, CardY + TrophyChipY)
            )
            .Sized(1080, 740);

    /// <summary>
    /// Builds one archer's card, the same for both sides but for the picture, and returns the
    /// element while the out parameter carries its widgets. Window later adds a StaysBelow to the
    /// card's messagePanel, so that field must be set by the time this returns.
    /// </summary>
    static RectObject Player(out SummaryPlayerInfo card, string avatar)
    {
        // Listed from back to front: rays, glow, avatar, crown, level and confetti. The avatar is
        // 230 across and clipped at a radius of 115, which makes it a full circle; the disc and
        // the ring reach 10 further on every side, to the 125 that the ring is drawn with. Change
        // these numbers together, or a gap opens between picture and ring.
        var portrait = Kit.Box(
                Kit.Rays(560, Palette.Coins).At(Alignment.Center).Into(out Picture rays),
                Kit.Shape(Glow)
                    .Tinted(Palette.Amber)
                    .Sized(420)
                    .At(Alignment.Center)
                    .Untouchable()
                    .Into(out SceneObject glow),
                Kit.Box(
                        Kit.Shape(Shapes.Disc).Tinted(Palette.Night).Fill(new Insets(-10, -10)),
                        Kit.Box(Kit.Picture(avatar, 230).Fill().Into(out Picture picture)).Fill().Clipped(115),
                        Kit.Shape(Shapes.Ring(125)).Tinted(Palette.Paper).Fill(new Insets(-10, -10))
                    )
                    .Sized(230)
                    .At(Alignment.Center)
                    .Into(out SceneObject avatarParent),
                Kit.Picture("currency/crown", 150).At(Alignment.Center, 0, 170).Into(out SceneObject crown),
                Kit.Box(Kit.Value("1", TypeScale.Heading).Fill(new Insets(6, 0)).Into(out Label level))
                    .Backed(Shapes.Pill(Palette.Blue))
                    .Sized(88, 72)
                    .At(Alignment.Center, -100, -90),
                Confetti().At(Alignment.Center).Into(out ParticleEmitter particles)
            )
            .Sized(420, 380);
        // The portrait stands 60 above the middle and the crown 170 above the portrait's own, so
        // the crown's middle is at 230. The message at 227 therefore covers it, and comes last so
        // that it draws on top. It starts hidden, since a match may end without a message.
        var element = Kit.Box(
                portrait.At(Alignment.Center, 0, 60),
                Kit.Heading().Raw("Archer").Wide(400).At(Alignment.Center, 0, -170).Into(out Label name),
                Kit.Chip(Kit.Amount("currency/trophy").Into(out Label trophies))
                    .At(Alignment.Center, 0, TrophyChipY)
                    .Into(out SceneObject trophiesPanel),
                Kit.Paper(Kit.Text("").FontSize(TypeScale.Small).Into(out Label message).Wide(280))
                    .Wide(320)
                    .At(Alignment.Center, 0, 227)
                    .Hidden()
                    .Into(out RectObject messagePanel)
            )
            .Sized(500, 620);
        // The type of each out variable above decides what is kept here: a Picture or Label whose
        // content can be changed, or a SceneObject for a part that is handled as a whole, such as
        // the crown or the glow.
        card = new SummaryPlayerInfo
        {
            crownTop = crown,
            nameLabel = name,
            levelLabel = level,
            playerImage = picture,
            messagePanel = messagePanel,
            messageLabel = message,
            raysImage = rays,
            particles = particles,
            trophiesPanel = trophiesPanel,
            trophiesLabel = trophies,
            winnerGlow = glow,
            playerAvatarParent = avatarParent,
        };
        return element;
    }

    /// <summary>
    /// The podium centres this box under the player's card, at -CardX. The draw ribbon is shifted
    /// by CardX inside it and so lands at -280 + 280 = 0, midway between the archers; moving the
    /// box moves both ribbons.
    /// </summary>
    static RectObject Banner(out SummaryWinnerPanel banner)
    {
        // Each ribbon has a CanvasGroup of its own, so that one can fade without the other. The
        // draw ribbon starts hidden, the winner's does not.
        var element = Kit.Box(
                Kit.Ribbon(Kit.Title("winner").Into(out Label title))
                    .Scaled(0.56f)
                    .At(Alignment.Center)
                    .Having<CanvasGroup>()
                    .Into(out CanvasGroup winner),
                Kit.Ribbon(Kit.Title("draw"))
                    .Scaled(0.8f)
                    .At(Alignment.Center, CardX, 0)
                    .Having<CanvasGroup>()
                    .Hidden()
                    .Into(out CanvasGroup draw)
            )
            .Sized(600, 140);
        // Only the winner's label is handed over; the draw ribbon keeps the text it is built with.
        banner = new SummaryWinnerPanel
        {
            winnerPanel = winner,
            drawPanel = draw,
            winnerLabel = title,
        };
        return element;
    }

    /// <summary>
    /// The podium sets this panel at CardY + TrophyChipY = 60 - 250 = -190. The trophy chips in the
    /// cards stand at that same height, since a card's middle is at CardY, so a change reads on one
    /// line with the count it belongs to.
    /// </summary>
    static RectObject Trophies(out SummaryTrophiesPanel trophies)
    {
        // Change adds its icon to the list while the element below is built, so both lists are
        // empty until then and must be copied into the panel only afterwards.
        var playerIcons = new List<SceneObject>();
        var opponentIcons = new List<SceneObject>();
        // Each change counts beside its archer's trophies, on the inner side, clear of the winner's ribbon below.
        var element = Kit.Box(
                Change(out Label player, playerIcons).At(Alignment.Center, -CardX + ChangeInset, 0),
                Change(out Label opponent, opponentIcons).At(Alignment.Center, CardX - ChangeInset, 0)
            )
            .Sized(1000, 100)
            .Having<CanvasGroup>()
            .Into(out CanvasGroup group);
        // One CanvasGroup covers both changes, so they fade together. The spreads copy the lists
        // into the panel, which here gives each side a single icon.
        trophies = new SummaryTrophiesPanel
        {
            trophiesPanel = group,
            playerTrophiesChangeLabel = player,
            opponentTrophiesChangeLabel = opponent,
            playerTrophyIcons = [.. playerIcons],
            opponentTrophyIcons = [.. opponentIcons],
        };
        return element;
    }

    /// <summary>
    /// Returns the row and has two side effects for its caller: the label goes out, and the trophy
    /// picture is appended to the given list.
    /// </summary>
    static RectObject Change(out Label label, List<SceneObject> icons) =>
        Kit.Row(Kit.Picture("currency/trophy", 48).AddTo(icons), Kit.Value("+0").Tinted(Palette.Coins).Into(out label))
            .Gap(8);

    /// <summary>
    /// Row registers itself in scores, so each call counts. ToList runs the calls once and at once;
    /// a lazy sequence read twice would build and register the rows again. The entries in scores
    /// follow the rows from top to bottom.
    /// </summary>
    static RectObject Table(SummaryScoresManager scores) =>
        Kit.Column(Enumerable.Range(0, Rows).Select(_ => Row(scores)).ToList())
            .Gap(10)
            .Pad(new Insets(24, 20, 24, 28))
            .Backed(Shapes.Panel)
            .Wide(PanelWidth);

    /// <summary>The rounds' and the rewards' panels, edge to edge within the screen's margin.</summary>
    const float PanelWidth = 1000;

    /// <summary>A round's score, or the word that a side left the match, which stands there at full size.</summary>
    const float ScoreWidth = 226;

    static RectObject Row(SummaryScoresManager scores)
    {
        // The two sides mirror each other, medals outwards and scores inwards, and each takes 60 +
        // 6 + 226 = 292. As the score's width is fixed, the title between them keeps its place
        // however long a score grows.
        var element = Kit.ListRow(
            Kit.Row(
                    Kit.Picture("medals/won", 60).Into(out Picture playerMedal),
                    Kit.Value("0", TypeScale.Heading).Into(out Label playerScore).Wide(ScoreWidth)
                )
                .Gap(6),
            Kit.Text("").Into(out Label title).GrowX(),
            Kit.Row(
                    Kit.Value("0", TypeScale.Heading).Into(out Label opponentScore).Wide(ScoreWidth),
                    Kit.Picture("medals/won", 60).Into(out Picture opponentMedal)
                )
                .Gap(6)
        );
        // The panel is the whole row, so that a round can be handled as one piece, while the other
        // fields reach its single widgets.
        scores.summaryScoreTables.Add(
            new SummaryScoresTable
            {
                panel = element,
                title = title,
                playerPrizeImage = playerMedal,
                opponentPrizeImage = opponentMedal,
                playerRoundScore = playerScore,
                opponentRoundScore = opponentScore,
            }
        );
        return element;
    }

    /// <summary>Where the coins and the chest stand either side of the middle of the rewards' panel.</summary>
    const float RewardX = 205;

    /// <summary>
    /// A won match's rewards on a panel of their own, as the rounds above them are, so that a lone count of coins
    /// still reads as the rewards of the match.
    /// </summary>
    static RectObject Rewards(out SummaryRewardPanel rewards)
    {
        // All the variants are built at once and share places: the coins or the word that there
        // are none at -205, the chest or the reason for its absence at 205, and the challenge's
        // rewards in the middle. None is hidden here, so the choice falls to the code that holds
        // the SummaryRewardPanel; two variants of one place shown together would overlap.
        var element = Kit.Box(
                Kit.Chip(Kit.Amount(Money.Coins, TypeScale.Title).Into(out Label coins))
                    .High(110)
                    .At(Alignment.Center, -RewardX, 0)
                    .Into(out RectObject currency),
                Kit.Chip(Kit.Text("noCoins")).At(Alignment.Center, -RewardX, 0).Into(out SceneObject noCoins),
                Kit.Row(
                        Kit.Picture("chests/WoodenChest", 150).Into(out Picture chestImage),
                        Kit.Column(
                            Kit.Text("").Into(out Label chestName),
                            Kit.Caption("chestArena").Into(out Label chestArena)
                        )
                    )
                    .Gap(8)
                    .At(Alignment.Center, RewardX, 0)
                    .Into(out SceneObject chest),
                // Where the chest would stand, its greyed picture and why none came, as open as the chest's own row.
                Kit.Row(
                        Kit.Picture("chests/WoodenChest", 110).Faded(0.5f),
                        Kit.Paragraph("noChestSlots", lines: 3).FontSize(TypeScale.Small).Tinted(Palette.Mist).Wide(300)
                    )
                    .Gap(12)
                    .At(Alignment.Center, RewardX, 0)
                    .Into(out SceneObject noChestSlots),
                Kit.Row(
                        Kit.Chip(Kit.Amount(Money.Coins).Into(out Label challengeCoins)),
                        Kit.Chip(Kit.Amount("currency/card").Into(out Label challengeCards))
                    )
                    .Gap(Metrics.Gap)
                    .At(Alignment.Center)
                    .Into(out SceneObject challenge)
            )
            .Backed(Shapes.Panel)
            .Sized(PanelWidth, 180)
            .Having<CanvasGroup>()
            .Into(out CanvasGroup group);
        // The sprites are loaded in the order of ChestNames, and each is given its bare name, so
        // that a chest's picture can be told by name as well as by position.
        rewards = new SummaryRewardPanel
        {
            chestPanel = chest,
            noChestSlotsPanel = noChestSlots,
            challengePanel = challenge,
            currencyPanel = currency,
            noCoinsPanel = noCoins,
            challengeCurrencyLabel = challengeCoins,
            challengeCardsLabel = challengeCards,
            chestNameLabel = chestName,
            chestArenaLabel = chestArena,
            currencyLabel = coins,
            chestImage = chestImage,
            rewardPanel = group,
            chestSprites = [.. ChestNames.Select(name => Named(Art.Load("chests/" + name), name))],
        };
        return element;
    }

    /// <summary>
    /// Each entry serves twice, as the art's name under "chests/" and as the sprite's Name, so it
    /// must match the art exactly. The order is also that of chestSprites.
    /// </summary>
    static readonly string[] ChestNames =
    [
        "WoodenChest",
        "FreeChest",
        "SilverChest",
        "GoldenChest",
        "MagicChest",
        "LegendaryChest",
        "CrownChest",
        "CrownChestDouble",
    ];

    /// <summary>
    /// Names the very sprite it is given and returns it, so that loading and naming fit into one
    /// expression: the art "chests/GoldenChest" becomes a sprite named "GoldenChest".
    /// </summary>
    static Sprite Named(Sprite sprite, string name)
    {
        sprite.Name = name;
        return sprite;
    }

    /// <summary>
    /// Stays still until its code plays it, then throws 90 pieces within a tenth of a second, which
    /// gravity pulls down for up to 2 seconds. Add returns the emitter, so Rect leads back to the
    /// element that the tree needs; Player then takes the emitter from that element.
    /// </summary>
    static RectObject Confetti() =>
        Kit.Box()
            .Sized(10)
            .Add(
                new ParticleEmitter
                {
                    PlaysOnEnable = false,
                    Burst = 90,
                    Duration = 0.1f,
                    Lifetime = Spread.Between(1.2f, 2f),
                    Speed = Spread.Between(300, 800),
                    Size = Spread.Between(14, 26),
                    Spin = Spread.Between(-360, 360),
                    Gravity = new Vector3(0, -700, 0),
                    Drag = 1f,
                    Shape = EmitterShape.Circle(60),
                    Sprite = Shapes.Rounded(4),
                    StartColors = Gradient.Of(Palette.Amber, Palette.Green, Palette.Blue, Palette.Red, Palette.Coins),
                }
            )
            .Rect;

    [Resource("UI/Match/ResultMessage")]
    static RectObject Messages() =>
        Kit.Modal<ResultMessageModal>(
            "ResultMessage",
            "quickMessages",
            modal =>
            {
                // Each button keeps its own id from 0 to 5 and sends it when tapped. The list is
                // fixed by ToList because it is read three times below: a lazy sequence would
                // build new buttons at each reading, and the modal would hold ones that are not on
                // the screen.
                var buttons = Enumerable
                    .Range(0, 6)
                    .Select(id =>
                        Kit.Button(Tone.Neutral, "", () => modal.SendMessage(id)).GrowX().Named($"Message{id}")
                    )
                    .ToList();
                modal.messageButtons = [.. buttons];
                // The buttons are built without text, so their labels go to the modal to be
                // filled. A label has the same index here as its button above, which is also the
                // id it sends.
                modal.messageLabels = [.. buttons.Select(button => button.Part<Label>())];
                // Two columns of 400 with 16 between them make 816 across, and the six buttons
                // fill three rows.
                return Kit.Grid(2, 400, Metrics.ButtonHeight, buttons)
                    .Set<GridLayout>(grid => grid.Spacing = new Vector2(16));
            }
        );
}
