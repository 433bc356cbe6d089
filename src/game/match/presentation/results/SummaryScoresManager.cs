using Quiverhall.Engine.Ui;

namespace Gameplay.UI;

/// <summary>Fills the result's score table, a row per round played, with the tie-break and disconnection rules.</summary>
public sealed class SummaryScoresManager
{
    public const string PlayOffKey = "playOff";

    /// <summary>Top first.</summary>
    public List<SummaryScoresTable> summaryScoreTables = [];

    /// <summary>Player won or drew, opponent won or drew, player lost, opponent lost.</summary>
    public List<Sprite> medalSprites = [];

    public void SetScores(GameEndResultArgs resultArgs) => SetupStandardPanels(resultArgs);

    public Sprite? GetMedalSprite(bool player, bool victorious)
    {
        int index = (player, victorious) switch
        {
            (true, true) => 0,
            (false, true) => 1,
            (true, false) => 2,
            _ => 3,
        };
        return index < medalSprites.Count ? medalSprites[index] : null;
    }

    void SetupStandardPanels(GameEndResultArgs resultArgs)
    {
        if (resultArgs.playerScores is not { } player || resultArgs.opponentScores is not { } opponent)
            return;
        var keys = player.Keys.ToList();
        for (int i = 0; i < keys.Count && i < summaryScoreTables.Count; i++)
        {
            var row = summaryScoreTables[i];
            if (keys[i] == PlayOffKey)
            {
                SetupPlayoffPanel(row, resultArgs);
                continue;
            }
            int mine = player[keys[i]];
            int theirs = opponent.GetValueOrDefault(keys[i], SummaryScoresTable.NoValue);
            row.SetScore(keys[i], mine, theirs);
            row.SetImage(GetMedalSprite(true, mine >= theirs), GetMedalSprite(false, theirs >= mine));
        }
        for (int a = 0; a < summaryScoreTables.Count; a++)
        {
            summaryScoreTables[a].SetPanelActive(a < keys.Count);
            summaryScoreTables[a]
                .UpdateIfDisconnected(resultArgs.gameWinner, resultArgs.disconnect, a + 1 == keys.Count);
        }
    }

    void SetupPlayoffPanel(SummaryScoresTable row, GameEndResultArgs resultArgs)
    {
        int p = resultArgs.playerScores.GetValueOrDefault(PlayOffKey, SummaryScoresTable.NoValue);
        int o = resultArgs.opponentScores.GetValueOrDefault(PlayOffKey, SummaryScoresTable.NoValue);
        bool playerBeats = Beats(p, o);
        bool opponentBeats = Beats(o, p);
        bool playerMarked = playerBeats || !opponentBeats;
        bool opponentMarked = opponentBeats || !playerBeats;
        row.SetScore(p, o, playerMarked, opponentMarked);
        row.SetImage(GetMedalSprite(true, playerMarked), GetMedalSprite(false, opponentMarked));
        if (resultArgs.playerScores.Count > summaryScoreTables.Count)
            row.UpdateIfDisconnected(resultArgs.gameWinner, resultArgs.disconnect, true);
    }

    /// <summary>
    /// Nearer the centre wins; a miss loses to any hit. Every negative score is a miss, since a device may have summed
    /// several turns without a shot for one side, and both sides must read the row alike.
    /// </summary>
    public static bool Beats(int distance, int other) =>
        distance is >= 0 and not SummaryScoresTable.NoValue && (distance <= other || other < 0);
}
