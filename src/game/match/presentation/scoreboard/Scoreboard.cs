using System.Globalization;
using System.Text;
using Keystane.UI;
using ORVEX;
using Preregister;
using Quiverhall.Engine.Ui;
using Quiverhall.Game.Match;
using UI.Controls;

namespace Gameplay.UI;

/// <summary>
/// The strip at the top of the match: both names and avatars, the running scores, three round medals a side, the
/// round number and the turn timer with its warning in the last five seconds.
/// </summary>
public class Scoreboard : Behaviour
{
    const string TieBreakerName = "TieBreakerLongBow";
    const float WarningTime = 5f;
    const string RoundNumberKey = "roundNumber";
    const string TieBreakKey = "playOff";

    public static string timeFormat = "{0:D2}:{1:D2}";

    public Color normalTimeColor = new(0f, 1f, 0f, 1f);
    public Color timeEndingColor = new(1f, 0.4f, 0f, 1f);
    public required SceneObject playerObject;
    public required SceneObject opponentObject;
    public required Label playerScoreLabel;
    public required Label opponentScoreLabel;

    // The names, their pre-registration gradients and the avatars: a board that shows only the scores has none.
    public Label? playerNameLabel;
    public GradientText? playerNameLabelGradient;
    public Label? opponentNameLabel;
    public GradientText? opponentNameLabelGradient;
    public required Label timeLabel;
    public required Label roundNumberLabel;
    public required SceneObject timerObject;
    public required RectObject timerRect;
    public required Picture timerFillImage;
    public Picture? playerAvatar;
    public Picture? opponentAvatar;
    public Picture[] playerMedalImages = [];
    public Picture[] opponentMedalImages = [];

    /// <summary>0 undecided, 1 opponent's won, 2 opponent's lost or drawn, 3 player's won or drawn, 4 player's lost.</summary>
    public Sprite[] medalSprites = [];

    /// <summary>The timer's fill above five seconds, then at five and below.</summary>
    public Color[] fillColors = [Color.Hex(0x5BC24C), Color.Hex(0xE5533D)];
    public required SceneObject endTurnFrame;
    public float timerDefaultYPos = -5f;
    public float timerTutorialYPos = -324.4f;

    protected float lastDisplayTime = -1f;
    protected float lastPlayerScore = -1f;
    protected float lastOpponentScore = -1f;
    protected GameModesList? gameModesList;

    /// <summary>None while the timer gives no warning.</summary>
    Sequence? timerSequence;

    /// <summary>The round being played; none between rounds.</summary>
    protected BaseGameMode? CurrentMode => ModesList?.Current;

    // Checked as the match sets up; one missing is logged, and the board then shows no rounds.
    protected GameModesList? ModesList => gameModesList ??= MatchShared.Get<GameModesList>();

    protected bool IsTieBreak => CurrentMode?.BowMode?.Name == TieBreakerName;

    /// <summary>Shows one medal a side for every round before the tie-break, each still undecided.</summary>
    public virtual void Initialize()
    {
        int rounds = ModesList?.GetModesCount() ?? 0;
        for (int i = 0; i < 3; i++)
        {
            SetMedal(playerMedalImages, i, 0, show: i < rounds - 1);
            SetMedal(opponentMedalImages, i, 0, show: i < rounds - 1);
        }
    }

    /// <summary>The names on the board, empty while a side has none.</summary>
    public (string Player, string Opponent) Names { get; private set; } = ("", "");

    public void SetNames(string playerName, string opponentName)
    {
        Names = (playerName, opponentName);
        playerNameLabel?.SetTextDirectly(playerName);
        opponentNameLabel?.SetTextDirectly(opponentName);
    }

    public void SetColors(bool playerPreregistered, bool opponentPreregistered)
    {
        Gradient(playerNameLabelGradient, playerPreregistered);
        Gradient(opponentNameLabelGradient, opponentPreregistered);
    }

    public void SetAvatars(Sprite? player, Sprite? opponent)
    {
        if (playerAvatar is not null && player is not null)
            playerAvatar.Sprite = player;
        if (opponentAvatar is not null && opponent is not null)
            opponentAvatar.Sprite = opponent;
    }

    /// <summary>
    /// Numbers the round on the board. The tie-break is named instead, as its summary names it: a number would repeat
    /// the last round's, since the board numbers no round past the third.
    /// </summary>
    public void SetRoundLabel(int roundIndex)
    {
        if (IsTieBreak)
            roundNumberLabel.SetText(TieBreakKey);
        else if (roundIndex <= 3)
            roundNumberLabel.SetText(RoundNumberKey, roundIndex.ToString(CultureInfo.InvariantCulture));
    }

    public virtual void UpdateScore(int fullScore, bool forOpponent, bool hideDistanceIndicator)
    {
        ref float last = ref forOpponent ? ref lastOpponentScore : ref lastPlayerScore;
        if (fullScore == last)
            return;
        last = fullScore;
        string score = fullScore.ToString(CultureInfo.InvariantCulture);
        (forOpponent ? opponentScoreLabel : playerScoreLabel).SetTextDirectly(
            IsTieBreak && !hideDistanceIndicator ? ScoreTexts.Millimetres(score) : score
        );
    }

    public virtual void PutScore(int score, bool forOpponent) { }

    public virtual void ResetOnTurnEnd() { }

    public void ClearScoreLables()
    {
        playerScoreLabel.SetTextDirectly("");
        opponentScoreLabel.SetTextDirectly("");
    }

    public void DisableOpponent() => opponentObject.SetActive(false);

    public void DisablePlayer() => playerObject.SetActive(false);

    public void EnablePlayer() => playerObject.SetActive(true);

    /// <summary>The remaining turn time; the text changes only a whole second away from the one shown.</summary>
    public void UpdateTime(float time)
    {
        float turnLength = GameStateData.IsWhileTutorial ? 20f : CurrentMode?.BowMode?.turnTime ?? 20f;
        timerFillImage.FillAmount = turnLength > 0 ? time / turnLength : 0f;
        if (MathF.Abs(lastDisplayTime - time) < 1f)
        {
            if (time <= 0.5f)
                KillTimerSequence();
            return;
        }
        lastDisplayTime = time;
        timeLabel.SetTextDirectly(GetTimeString(time));
        bool ending = time <= WarningTime;
        timeLabel.Color = ending ? timeEndingColor : normalTimeColor;
        if (fillColors.Length > 1)
            timerFillImage.Color = fillColors[ending ? 1 : 0];
        if (ending && timerSequence is null)
            StartTimerWarning();
        else if (!ending && timerSequence is not null)
            KillTimerSequence();
    }

    public void ShowTimer() => timerObject.SetActive(true);

    public void HideTimer()
    {
        timerObject.SetActive(false);
        endTurnFrame.SetActive(false);
        KillTimerSequence();
    }

    // The label sits in the clock, so its parent is the whole clock; a label at the top of its scene has none.
    public void DisableTimer() => timeLabel.Owner.Parent?.SetActive(false);

    public void SetTimerPosition(bool tutorial) =>
        timerRect.AnchoredPosition = new(0, tutorial ? timerTutorialYPos : timerDefaultYPos);

    /// <summary>
    /// Puts the round's medals on. The round's scores and number stay until the next round starts
    /// (<see cref="ResetScores"/>), so the board agrees with the round summary that stands before it.
    /// </summary>
    public void SetRoundResult(int round, EloWinner eloWinner)
    {
        SetMedal(playerMedalImages, round, eloWinner == EloWinner.Opponent ? 4 : 3, show: true);
        SetMedal(opponentMedalImages, round, eloWinner == EloWinner.Player ? 1 : 2, show: true);
        KillTimerSequence();
    }

    /// <summary>Starts both scores again from 0, without the distance suffix, for a new round.</summary>
    public void ResetScores()
    {
        UpdateScore(0, true, true);
        UpdateScore(0, false, true);
    }

    /// <summary>The last shown scores of the player and the opponent, -1 for a side that showed none.</summary>
    public int[] GetLastPoints() => [(int)lastPlayerScore, (int)lastOpponentScore];

    /// <summary>Whether a round has a medal slot on both sides.</summary>
    public bool HasMedalSlot(int round) =>
        round >= 0 && round < playerMedalImages.Length && round < opponentMedalImages.Length;

    /// <summary>The medal of a round on one side, or null past the last slot.</summary>
    public Picture? MedalOf(bool forOpponent, int round)
    {
        var medals = forOpponent ? opponentMedalImages : playerMedalImages;
        return round >= 0 && round < medals.Length ? medals[round] : null;
    }

    public static string GetTimeString(float time)
    {
        int minutes = (int)(time / 60f);
        int seconds = (int)(time % 60f);
        int shown = minutes * 60 + seconds;
        // A turn's clock shows the same few dozen texts in every turn: each is written once for the format.
        if (times is null || !ReferenceEquals(timesFormat, timeFormat))
            (times, timesFormat, parsedFormat) = (
                new string?[TimesKept],
                timeFormat,
                CompositeFormat.Parse(timeFormat)
            );
        if (minutes < 0 || seconds < 0 || shown >= TimesKept)
            return Written(minutes, seconds);
        return times[shown] ??= Written(minutes, seconds);
    }

    // Through the parsed format, whose arguments are not boxed.
    static string Written(int minutes, int seconds) =>
        string.Format(CultureInfo.InvariantCulture, parsedFormat!, minutes, seconds);

    /// <summary>The clock's texts kept, for its first two minutes: longer times are rare and written each time.</summary>
    const int TimesKept = 2 * 60;
    static string?[]? times;
    static string? timesFormat;
    static CompositeFormat? parsedFormat;

    protected override void OnDestroy() => KillTimerSequence();

    void StartTimerWarning()
    {
        endTurnFrame.SetActive(true);
        timerSequence = Tween
            .Sequence()
            .AppendCallback(() => Keystane.Core.Audio.PlayOnce("timer"))
            .Append(timeLabel.Owner.Shake(PoseChannel.Rotation, new Vector3(0, 0, 10), 1f, 20, fadeOut: false))
            .Looped(Tween.Forever)
            .For(this);
    }

    void KillTimerSequence()
    {
        timerSequence?.Kill();
        timerSequence = null;
        timeLabel.Owner.LocalRotation = Quaternion.Identity;
        endTurnFrame.SetActive(false);
    }

    void SetMedal(Picture[] medals, int index, int sprite, bool show)
    {
        if (index >= medals.Length)
            return;
        if (sprite < medalSprites.Length)
            medals[index].Sprite = medalSprites[sprite];
        medals[index].Owner.SetActive(show);
    }

    static void Gradient(GradientText? gradient, bool preregistered)
    {
        if (gradient is null)
            return;
        gradient.Enabled = preregistered;
        var config = PreregisterConfig.Instance;
        gradient.SetColors(config.preregisteredTopColor, config.preregisteredBottomColor, horizontal: false);
    }
}
