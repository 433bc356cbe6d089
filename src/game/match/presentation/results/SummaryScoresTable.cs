using System.Globalization;
using Keystane;
using Keystane.UI;
using ORVEX;
using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>One row of the result's score table: a round's name, both scores and their medals.</summary>
public sealed class SummaryScoresTable
{
    /// <summary>The largest 32-bit integer, which stands for a round without a value.</summary>
    public const int NoValue = int.MaxValue;

    public static readonly Color Yellow = Color.Hex(0xFFD23F);

    public required SceneObject panel;
    public required Label title;
    public required Picture playerPrizeImage;
    public required Picture opponentPrizeImage;
    public required Label playerRoundScore;
    public required Label opponentRoundScore;

    public void SetScore(string round, int playerScore, int opponentScore)
    {
        if (playerScore == NoValue && opponentScore == NoValue)
        {
            panel.SetActive(false);
            return;
        }
        title.SetText(round);
        playerRoundScore.SetTextDirectly(Plain(playerScore));
        opponentRoundScore.SetTextDirectly(Plain(opponentScore));
        playerRoundScore.Color = playerScore < opponentScore ? Color.White : Yellow;
        opponentRoundScore.Color = opponentScore < playerScore ? Color.White : Yellow;
    }

    /// <summary>The tie-break's row: distances in millimetres, "-" for a miss, yellow for each side marked as won.</summary>
    public void SetScore(int playerPlayOff, int opponentPlayOff, bool playerWon, bool opponentWon)
    {
        if (playerPlayOff == NoValue && opponentPlayOff == NoValue)
        {
            SetPanelActive(false);
            return;
        }
        SetPanelActive(true);
        title.SetText("playOff");
        playerRoundScore.SetTextDirectly(Distance(playerPlayOff));
        opponentRoundScore.SetTextDirectly(Distance(opponentPlayOff));
        playerRoundScore.Color = playerWon ? Yellow : Color.White;
        opponentRoundScore.Color = opponentWon ? Yellow : Color.White;
    }

    public void SetImage(Sprite? playerMedal, Sprite? opponentMedal)
    {
        playerPrizeImage.Sprite = playerMedal;
        opponentPrizeImage.Sprite = opponentMedal;
    }

    /// <summary>
    /// An inactive row reads as empty and is put away, so that a match of fewer rounds than rows shows no row of dashes.
    /// </summary>
    public void SetPanelActive(bool active)
    {
        playerPrizeImage.Owner.SetActive(active);
        opponentPrizeImage.Owner.SetActive(active);
        panel.SetActive(active);
        if (active)
            return;
        playerRoundScore.SetTextDirectly("-");
        opponentRoundScore.SetTextDirectly("-");
        title.SetTextDirectly("-");
    }

    /// <summary>On the last played row of a match that ended by a disconnection, the side that lost reads "disconnected".</summary>
    public void UpdateIfDisconnected(EloWinner gameResult, bool disconnected, bool lastFulfilledRow)
    {
        if (!disconnected || !lastFulfilledRow)
            return;
        string disconnectedText = Core.Locale.GetString("disconnected");
        playerRoundScore.SetTextDirectly(gameResult is EloWinner.Opponent or EloWinner.Draw ? disconnectedText : "-");
        opponentRoundScore.SetTextDirectly(gameResult is EloWinner.Player or EloWinner.Draw ? disconnectedText : "-");
        playerPrizeImage.Owner.SetActive(false);
        opponentPrizeImage.Owner.SetActive(false);
        playerRoundScore.Color = opponentRoundScore.Color = Yellow;
    }

    static string Plain(int score) => score == NoValue ? "-" : score.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A tie-break distance, as it is written; any negative score is a shot without a valid result, as the round's
    /// verdict counts it.
    /// </summary>
    public static string Distance(int score) =>
        score is < 0 or NoValue ? "-" : ScoreTexts.Millimetres(score.ToString("N0", Device.Culture));
}
