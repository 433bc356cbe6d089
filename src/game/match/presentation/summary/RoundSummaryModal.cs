/*
 * Plays a round's result as one long tween sequence that Show builds after resetting the window
 * and filling in its texts. The sequence pulses the winning score, raises two medals and flies
 * them to the scoreboard, reveals both sides' cards, and last of all starts a countdown routine.
 * After an ordinary round that routine fires an event and leaves the window open; after the last
 * round it hides the window. SetComponents fills the cards separately, since Show only resets
 * their scale. Names, points and medal slots come from the HUD's scoreboard, and OnHidden stops
 * whatever is still running.
 */
using System.Globalization;
using Items;
using Keystane;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine.Graphics;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using UI.Parts;

namespace Gameplay.UI;

/// <summary>
/// Sums a round up: who won it, both scores, the medal that flies into the scoreboard, both players' parts, and a
/// countdown to the next round or to the match's end.
/// </summary>
public sealed class RoundSummaryModal : ModalWindow
{
    /// <summary>
    /// In seconds, and also the first number shown, since NextRoundCountdown casts it to a whole
    /// number for the box.
    /// </summary>
    public const float COUNTDOWN_TIME = 3.0f;
    const float MatchEndCountdownTime = 4f;

    public required Label playerScore;
    public required Label opponentScore;

    // Each side's name over its score, as the scoreboard calls it.
    public required Label playerNameLabel;
    public required Label opponentNameLabel;
    public required Label roundLabel;
    public required Label bowNameLabel;
    public required Label resultLabel;
    public required Picture medalImage;

    /// <summary>Won, lost and drawn round.</summary>
    public Sprite[] medalSprites = [];

    /// <summary>Player won or drew, player lost, opponent won or drew, opponent lost.</summary>
    public Sprite[] miniMedalSprites = [];
    public required Label countingDownTitle;
    public required Label countingDownLabel;
    public required SceneObject countingDownParent;
    public required Picture playerFlyingMedalImage;
    public required Picture opponentFlyingMedalImage;
    public required ParticleEmitter winRoundParticle;
    public List<SimpleComponentInfo> playerComponentsList = [];
    public List<SimpleComponentInfo> opponentComponentsList = [];
    public required Picture playerMedalImage;
    public required Picture opponentMedalImage;
    public required Picture resultGlow;
    public required SceneObject playerComponentsRoot;
    public required SceneObject opponentComponentsRoot;

    // Deep enough to read on the verdict's paper, where the buttons' brighter green and red would not.
    public Color winColor = Color.Hex(0x2A8021);
    public Color loseColor = Color.Hex(0xC23B26);
    public Color drawColor = Color.Black;

    // Each is none while it does not run.
    Sequence? summary;
    Routine? countdown;

    static ScoreboardStandard Scoreboard => Core.UI.RequireWindow<GameplayHudWindow>().standardScoreboard;

    public void SetComponents(OwnedComponent[] playerComponents, OwnedComponent[] opponentComponents)
    {
        // The match's set-up checks that it registered these; one missing is logged, and the window leaves it out.
        var references = MatchShared.Get<GameSceneReferences>();
        // Without the scene references both sides count as not preregistered, and the cards are
        // filled all the same.
        Fill(playerComponentsList, playerComponents, references?.MyGamePlayer.IsPreregistered ?? false);
        // A match without a rival has no rival's controller.
        Fill(opponentComponentsList, opponentComponents, references?.OpponentPlayer?.IsPreregistered ?? false);
    }

    /// <summary>
    /// Only the winner and the round are passed in. The points are the scoreboard's last ones,
    /// player first, so the scoreboard must hold this round's points before the call.
    /// </summary>
    public void Show(EloWinner winner, int roundIndex, string roundName, bool lastRound)
    {
        ResetWindow();
        ShowWinner(winner);
        bowNameLabel.SetText(roundName);
        var (player, opponent) = Scoreboard.Names;
        ShowName(playerNameLabel, player, "you");
        ShowName(opponentNameLabel, opponent, "rival");
        int[] points = Scoreboard.GetLastPoints();
        // Scores read as millimetres only in a play-off that ends the match; a play-off with
        // another round to follow shows plain numbers.
        bool distances = lastRound && roundName == "playOff";
        playerScore.SetTextDirectly(ScoreText(points[0], distances));
        opponentScore.SetTextDirectly(ScoreText(points[1], distances));
        // An earlier sequence still running would scale and move the same objects as the new one.
        summary?.Kill();
        summary = SummaryAnimation(winner, roundIndex, lastRound);
        // The index counts from zero, so index 0 is shown as round 1.
        roundLabel.SetParameter(0, (roundIndex + 1).ToString(CultureInfo.InvariantCulture));
        Show();
    }

    /// <summary>Set out as it first shows, so that the match's windows painted ahead find it at the sizes it shows at.</summary>
    protected override void Initialize()
    {
        base.Initialize();
        ResetWindow();
    }

    public void HideExitWindowIfNeeded()
    {
        // IsShowing is tested as well, so that an exit window still on its way in is hidden too.
        if (Core.UI.GetWindow(ExitModal.WindowKey) is UIElement exit && (exit.IsVisible || exit.IsShowing))
            exit.Hide();
    }

    public void DisplayMessage(bool forOpponent, string message) { }

    protected override void OnWillShow()
    {
        base.OnWillShow();
        Core.UI.RequireWindow<EmotesHudWindow>().Hide();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        // The sequence's last step starts the countdown, so killing it keeps one from starting in
        // a hidden window. Stopping the countdown keeps a next-round event that has not yet been
        // fired from going out.
        summary?.Kill();
        countdown?.Stop();
    }

    /// <summary>Writes a side's name as the scoreboard gives it, or the word for the side while it has none.</summary>
    internal static void ShowName(Label label, string name, string unnamedKey)
    {
        if (name.Length > 0)
            label.SetTextDirectly(name);
        else
            label.SetText(unnamedKey);
    }

    /// <summary>
    /// A negative score means no result and is tested first, so -1 never gets a unit even in a
    /// play-off; 0 is an ordinary score.
    /// </summary>
    static string ScoreText(int score, bool distance) =>
        score < 0 ? ScoreTexts.NoResult
        : distance ? ScoreTexts.Millimetres(score.ToString(CultureInfo.InvariantCulture))
        : score.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Pairs cards with parts by index and stops at the shorter of the two: with four cards and
    /// three parts, the fourth card keeps the data it had.
    /// </summary>
    static void Fill(List<SimpleComponentInfo> cards, OwnedComponent[] parts, bool preregistered)
    {
        for (int i = 0; i < cards.Count && i < parts.Length; i++)
        {
            cards[i].SetComponentData(parts[i], preregistered, isPlayerComponent: true);
            cards[i].Interactable = false;
        }
    }

    void ResetWindow()
    {
        countingDownParent.SetActive(false);
        medalImage.Owner.SetActive(false);
        // A sequence killed in mid-pulse can leave a score enlarged.
        playerScore.Owner.LocalScale = opponentScore.Owner.LocalScale = Vector3.One;
        foreach (var flying in new[] { playerFlyingMedalImage, opponentFlyingMedalImage })
        {
            // HideFlyingMedals switched these off at the end of the last flight. They are active
            // again here, but stay unseen at scale zero until they rise.
            flying.Owner.SetActive(true);
            flying.Owner.LocalScale = Vector3.Zero;
        }
        PlaceFlyingMedals();
        playerComponentsRoot.LocalScale = opponentComponentsRoot.LocalScale = Vector3.Zero;
        // The cards are shrunk as well as their roots, because AppendCards grows each root first
        // and then its cards one by one.
        foreach (var card in playerComponentsList.Concat(opponentComponentsList))
            card.Owner.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Puts both flying medals on the verdict's medal. The window is laid out and slid in only after it is reset, so
    /// the medals are put there again as they rise, or they would rise where the medal stood before, over the title.
    /// </summary>
    void PlaceFlyingMedals()
    {
        playerFlyingMedalImage.Owner.Position = medalImage.Owner.Position;
        opponentFlyingMedalImage.Owner.Position = medalImage.Owner.Position;
    }

    void ShowWinner(EloWinner winner)
    {
        // After the text key and colour come three indexes into medalSprites (centre, player,
        // opponent) and two into miniMedalSprites (player, opponent). If the opponent wins, the
        // centre and the player get 1, lost, the opponent gets 0, won, and the small medals are 1
        // and 2. Any value other than the two winners is treated as a draw.
        var (key, color, centre, player, opponent, playerMini, opponentMini) = winner switch
        {
            EloWinner.Player => ("youWin", winColor, 0, 0, 1, 0, 3),
            EloWinner.Opponent => ("youLose", loseColor, 1, 1, 0, 1, 2),
            _ => ("draw", drawColor, 2, 2, 2, 0, 2),
        };
        resultLabel.SetText(key);
        resultLabel.Color = color;
        // Only the hue changes; the glow keeps the transparency it already has.
        resultGlow.Color = color with { A = resultGlow.Color.A };
        SetSprite(medalImage, medalSprites, centre);
        SetSprite(playerFlyingMedalImage, medalSprites, player);
        SetSprite(opponentFlyingMedalImage, medalSprites, opponent);
        SetSprite(playerMedalImage, miniMedalSprites, playerMini);
        SetSprite(opponentMedalImage, miniMedalSprites, opponentMini);
    }

    static void SetSprite(Picture picture, Sprite[] sprites, int index)
    {
        // Both arrays start empty, and an index past the end leaves the picture with its present
        // sprite.
        if (index < sprites.Length)
            picture.Sprite = sprites[index];
    }

    Sequence SummaryAnimation(EloWinner winner, int roundIndex, bool lastRound)
    {
        var sequence = Tween.Sequence().AppendInterval(0.3f);
        // A draw takes the player's score here, and the opponent's pulse is joined to it below.
        // Two yoyo loops of 0.4 seconds bring a score from 1 to 1.5 and back in 0.8 seconds.
        var winnerScore = winner == EloWinner.Opponent ? opponentScore : playerScore;
        sequence.Append(winnerScore.Owner.TweenScale(1.5f, 0.4f).Looped(2, LoopMode.Yoyo));
        if (winner == EloWinner.Draw)
            sequence.Join(opponentScore.Owner.TweenScale(1.5f, 0.4f).Looped(2, LoopMode.Yoyo));
        // The verdict's own medal is switched on only when the player's flying one has fully risen
        // over it, so that it is there once they fly off. The particles play for a draw as well as
        // for a win.
        sequence
            .AppendCallback(PlaceFlyingMedals)
            .Append(
                playerFlyingMedalImage
                    .Owner.TweenScale(1.5f, 0.5f)
                    .Eased(Ease.OutBack)
                    .OnComplete(() =>
                    {
                        medalImage.Owner.SetActive(true);
                        if (winner != EloWinner.Opponent)
                            winRoundParticle.Play();
                    })
            )
            .Join(opponentFlyingMedalImage.Owner.TweenScale(1.5f, 0.5f).Eased(Ease.OutBack))
            .AppendInterval(0.3f);
        AppendMedalFlight(sequence, winner, roundIndex);
        AppendCards(sequence, playerComponentsRoot, playerComponentsList);
        AppendCards(sequence, opponentComponentsRoot, opponentComponentsList);
        // The countdown is chosen and started when this callback runs, after the last card, so
        // more cards delay the next round or the match's end.
        return sequence
            .AppendCallback(() => countdown = StartRoutine(lastRound ? MatchEndCountdown() : NextRoundCountdown()))
            .For(this);
    }

    // A tie-break after three rounds has no medal slot on the scoreboard: its medals stay in the window.
    void AppendMedalFlight(Sequence sequence, EloWinner winner, int roundIndex)
    {
        var scoreboard = Scoreboard;
        // Both slots are needed. If either is missing, neither medal flies and the scoreboard is
        // not given the result.
        if (
            scoreboard.MedalOf(false, roundIndex) is not { } playerSlot
            || scoreboard.MedalOf(true, roundIndex) is not { } opponentSlot
        )
        {
            // Appended rather than called at once, since this method runs while the sequence is
            // being built and the medals have yet to rise.
            sequence.AppendCallback(HideFlyingMedals);
            return;
        }
        // The slots' positions are read now, while Show builds the sequence, and not when the
        // flight begins, so the scoreboard must already stand where it will be then.
        sequence
            .Append(playerFlyingMedalImage.Owner.TweenPosition(playerSlot.Owner.Position, 0.5f).Eased(Ease.InExpo))
            .Join(playerFlyingMedalImage.Owner.TweenScale(0.5f, 0.4f))
            .Join(opponentFlyingMedalImage.Owner.TweenPosition(opponentSlot.Owner.Position, 0.5f).Eased(Ease.InExpo))
            .Join(opponentFlyingMedalImage.Owner.TweenScale(0.5f, 0.4f))
            .AppendCallback(() =>
            {
                HideFlyingMedals();
                scoreboard.SetRoundResult(roundIndex, winner);
            });
    }

    void HideFlyingMedals()
    {
        playerFlyingMedalImage.Owner.SetActive(false);
        opponentFlyingMedalImage.Owner.SetActive(false);
    }

    /// <summary>
    /// The root takes 0.5 seconds, with its sound halfway, and each card then adds 0.25, so four
    /// cards make 1.5 seconds a side. Both sides append to the same sequence, so the opponent's
    /// cards wait for the player's.
    /// </summary>
    static void AppendCards(Sequence sequence, SceneObject root, List<SimpleComponentInfo> cards)
    {
        sequence
            .Append(root.TweenScale(1f, 0.5f).Eased(Ease.OutBack))
            .Join(Tween.After(0.25f, () => Core.Audio.Play("opponent_score")).Unscaled());
        foreach (var card in cards)
            sequence
                .AppendCallback(() => Core.Audio.Play("button_apear"))
                .Append(card.Owner.TweenScale(1f, 0.25f).Eased(Ease.OutBack));
    }

    void ShowCountdownBox(int start, string title)
    {
        countingDownParent.SetActive(true);
        countingDownParent.LocalScale = Vector3.Zero;
        countingDownLabel.SetTextDirectly(start.ToString(CultureInfo.InvariantCulture));
        countingDownTitle.SetText(title);
        Core.Audio.Play("opponent_score");
        countingDownParent.TweenScale(1f, 0.25f).Eased(Ease.OutBack);
    }

    IEnumerator<Wait> Count(float seconds)
    {
        // Time is measured from a real-clock start rather than added up by frame, so slow frames
        // do not stretch the count.
        double start = Clock.PreciseRealTime;
        // Starting from the full number keeps the first frame silent; ShowCountdownBox has just
        // played its own sound.
        int previous = (int)seconds;
        for (double elapsed = 0; elapsed < seconds; elapsed = Clock.PreciseRealTime - start)
        {
            // Rounding to the nearest number changes it at the half seconds: a count of 3 shows 3
            // until 0.5 seconds, 2 until 1.5, 1 until 2.5 and 0 for the last half second, with a
            // tick at each change.
            int number = (int)Math.Round(seconds - elapsed, MidpointRounding.ToEven);
            countingDownLabel.SetTextDirectly(number.ToString(CultureInfo.InvariantCulture));
            if (number != previous)
                Core.Audio.Play("timer");
            previous = number;
            yield return Wait.NextFrame;
        }
    }

    IEnumerator<Wait> NextRoundCountdown()
    {
        ShowCountdownBox((int)COUNTDOWN_TIME, "nextRound");
        yield return Wait.For(Count(COUNTDOWN_TIME));
        GameEventBus.Required.Fire(new ReadyToStartNextRoundEvent());
        yield return Wait.RealSeconds(0.5f);
        // The event may have led to the window being hidden during the half second, so the waiting
        // text is written only while it is still open.
        if (IsVisible && !IsHiding)
        {
            countingDownLabel.SetTextDirectly("");
            countingDownTitle.SetText("waitForOpponent");
        }
    }

    IEnumerator<Wait> MatchEndCountdown()
    {
        ShowCountdownBox((int)MatchEndCountdownTime, "matchEnds");
        yield return Wait.For(Count(MatchEndCountdownTime));
        // Cleared before Hide, so that OnHidden finds no countdown to stop while this routine is
        // the one closing the window.
        countdown = null;
        Hide();
    }
}
