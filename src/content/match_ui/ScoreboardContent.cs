using Gameplay.UI;
using Keystane.UI;
using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>The strip across the top of the match: both archers, their scores and medals, the round and the turn clock.</summary>
static class ScoreboardContent
{
    public const float Height = 268;
    const float Width = 1040;

    /// <summary>As wide as the room between the medals, which the tie-break's name takes in most languages.</summary>
    const float RoundWidth = 264;

    /// <summary>How far the round's pill hangs below the board's foot.</summary>
    const float RoundHang = 30;

    /// <summary>How far down the screen the board reaches from the top, its margin and the round's pill included.</summary>
    public const float Reach = GameplayHudContent.BoardMargin + Height + RoundHang;

    /// <summary>The height of the round's pill, and the corner of the board's frame.</summary>
    const float RoundHeight = 72;
    const float Corner = 44;

    /// <summary>A veil over the screen that leaves the board and its round in plain view.</summary>
    public static HoledSprite Uncovered =>
        new(
            new Hole(new Vector2(0, GameplayHudContent.BoardMargin + Height / 2), new Vector2(Width, Height), Corner),
            new Hole(new Vector2(0, Reach - RoundHeight / 2), new Vector2(RoundWidth, RoundHeight), RoundHeight / 2)
        );

    /// <summary>Undecided, the opponent's lost, the opponent's won, the player's won, the player's lost.</summary>
    static Sprite[] MedalSprites =>
        [
            Art.Load("medals/empty"),
            Art.Load("medals/lost"),
            Art.Load("medals/opponent_won"),
            Art.Load("medals/won"),
            Art.Load("medals/lost"),
        ];

    public static RectObject Standard() =>
        Kit.Widget<ScoreboardStandard>(board =>
        {
            (board.normalTimeColor, board.timeEndingColor) = (Palette.Paper, Palette.Red.Lighter(0.25f));
            board.medalSprites = MedalSprites;
            board.highlightMaterial = CanvasMaterials.Shine();
            return Board(
                board,
                // The leader's side swells by a tenth to stand out: the sides stand high enough, and their scores
                // narrow enough, that even swollen they keep clear of the clock and the round between them.
                Side(board, forOpponent: false).At(Alignment.Left, 20, -8).Into(out board.playerObject),
                Side(board, forOpponent: true).At(Alignment.Right, -20, -8).Into(out board.opponentObject)
            );
        });

    /// <summary>The second scoreboard of the window, which the match never chooses.</summary>
    public static RectObject TimeAttack() =>
        Kit.Widget<Scoreboard>(board =>
            {
                board.medalSprites = MedalSprites;
                return Board(
                    board,
                    Kit.Box(Kit.Value("0", TypeScale.Title).Into(out board.playerScoreLabel).Fill())
                        .Sized(300, 120)
                        .At(Alignment.Left, 40)
                        .Into(out board.playerObject),
                    Kit.Box(Kit.Value("0", TypeScale.Title).Into(out board.opponentScoreLabel).Fill())
                        .Sized(300, 120)
                        .At(Alignment.Right, -40)
                        .Into(out board.opponentObject)
                );
            })
            .Hidden();

    static RectObject Board(Scoreboard board, RectObject player, RectObject opponent)
    {
        var frame = Kit.Box(
                Kit.Shape(Shapes.Slab(Palette.Night.WithAlpha(0.88f), Corner)).Fill(new Insets(0, 0, 0, 0)),
                Kit.Shape(Shapes.Slab(Palette.Panel, 36)).Fill(new Insets(10, 10, 10, 16)),
                // It hangs from the board's foot, below the score boxes however the leader's swells.
                Kit.Chip(Kit.Caption("roundNumber").Args("1").Tinted(Palette.Paper).Into(out board.roundNumberLabel))
                    .Wide(RoundWidth)
                    .High(RoundHeight)
                    .At(Alignment.Bottom, 0, -RoundHang)
            )
            .Named("Frame")
            .Fill();
        return Kit.Box(
                frame,
                player,
                opponent,
                Clock(board).At(Alignment.Top, 0, board.timerDefaultYPos).Into(out board.timerRect)
            )
            .Sized(Width, Height)
            .Having<BoardFrame>(follows =>
                (follows.frame, follows.player, follows.opponent) = (frame, player, opponent)
            );
    }

    static RectObject Clock(Scoreboard board)
    {
        var fill = Kit.Shape(Shapes.Disc).Tinted(Palette.Green).Fill(new Insets(8, 8)).Into(out board.timerFillImage);
        board.timerFillImage.FillDirection = FillDirection.Clockwise;
        return Kit.Box(
                Kit.Shape(Shapes.Disc).Tinted(Palette.Line).Fill(),
                fill,
                Kit.Shape(Shapes.Disc).Tinted(Palette.Night).Fill(new Insets(22, 22)),
                // The label sits straight in the clock: hiding the label's parent hides the whole clock.
                Kit.Value("00:20", 40).Into(out board.timeLabel).Fill(new Insets(30, 22)),
                Kit.Shape(Shapes.Ring(80))
                    .Tinted(Palette.Red)
                    .Fill(new Insets(-10, -10))
                    .Hidden()
                    .Into(out board.endTurnFrame)
            )
            .Sized(168)
            .Into(out board.timerObject);
    }

    static RectObject Side(Scoreboard board, bool forOpponent)
    {
        var avatar = Kit.Box(
                Kit.Shape(Shapes.Disc)
                    .Tinted(forOpponent ? Palette.Red.Shaded(0.2f) : Palette.Blue.Shaded(0.2f))
                    .Fill(new Insets(-8, -8)),
                Kit.Box(
                        Kit.Picture(forOpponent ? "avatars/avatar_3" : "avatars/avatar_0", 132)
                            .Fill()
                            .Into(out Picture picture)
                    )
                    .Fill()
                    .Clipped(66),
                Kit.Shape(Shapes.Ring(70)).Tinted(Palette.Paper).Fill(new Insets(-8, -8))
            )
            .Sized(132);
        var name = Kit.Text().Raw(forOpponent ? "Rival" : "You").FontSize(34).Wide(250).Into(out Label nameLabel);
        var scoreGround = Kit.Shape(Shapes.Slab(Palette.Inset, 26)).Fill().Into(out Picture ground);
        var score = Kit.Box(scoreGround, Kit.Value("0", 64).Into(out Label scoreLabel).Fill(new Insets(16, 0)))
            .Sized(200, 92);
        var medalPictures = new List<Picture>();
        var medals = Kit.Row(
                Enumerable.Range(0, 3).Select(_ => Kit.Picture("medals/empty", 52).AddTo(medalPictures)).ToList()
            )
            .Gap(6);
        var details = Kit.Column(name, score, medals).Gap(4);
        details.Add(new ScoreGround { score = scoreLabel, box = score });
        if (forOpponent)
        {
            (board.opponentAvatar, board.opponentNameLabel, board.opponentScoreLabel) = (
                picture,
                nameLabel,
                scoreLabel
            );
            board.opponentMedalImages = [.. medalPictures];
            if (board is ScoreboardStandard standard)
                standard.opponentScoreBg = ground;
        }
        else
        {
            (board.playerAvatar, board.playerNameLabel, board.playerScoreLabel) = (picture, nameLabel, scoreLabel);
            board.playerMedalImages = [.. medalPictures];
            if (board is ScoreboardStandard standard)
                standard.playerScoreBg = ground;
        }
        return (forOpponent ? Kit.Row(details, avatar) : Kit.Row(avatar, details)).Gap(14);
    }

    /// <summary>The count to the short bow's go: a dark veil that keeps touches off the bow, and a big number.</summary>
    public static RectObject ShortBowCountdown() =>
        Kit.Widget<ShortBowTurnCounting>(counting =>
            Kit.Box(
                    Kit.Dimmer(0.55f).Having<CanvasGroup>().Into(out counting.fadeImage),
                    Kit.Value("3", TypeScale.Hero * 2)
                        .Set<Label>(label => label.Outline = new TextOutline(Palette.Line, 0.08f, ShadowDrop: 0.05f))
                        .Tinted(Palette.Amber)
                        .Sized(700, 320)
                        .At(Alignment.Center, 0, 120)
                        .Into(out counting.countingLabel)
                )
                .Hidden()
        );
}
