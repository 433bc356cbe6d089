/*
 * Lets a developer set the trophy total. The setter compares the typed number with the service's
 * last score, reports it, asks for the trophies again and adds matches to the betting statistics,
 * all within one store transaction.
 */
using Gameplay;
using Keystane;
using ORVEX;
using SolvaryStore;

namespace Quiverhall.Game.DevTools;

// Trophies live on the service: a typed total is reported as a highscore and asked for again.
public sealed partial class DebugOptions
{
    const int HighestReportedTrophies = 2999;
    const int TrophiesPerCountedMatch = 60;

    /// <summary>
    /// Negative means that nothing has been typed yet, so a typed 0 still counts and hides the
    /// service's score.
    /// </summary>
    int tempTrophiesValue = -1;

    [Category("Progression")]
    [NumberRange(0, 3000)]
    public int Trophies
    {
        get => tempTrophiesValue >= 0 ? tempTrophiesValue : ReportedTrophies;
        set
        {
            int score = ReportedTrophies;
            if (value == score)
                return;
            tempTrophiesValue = value;
            int difference = value - score;
            var store = Core.Store;
            store.BeginTransaction();
            if (score + difference <= HighestReportedTrophies)
            {
                Client.Instance.requestQueue.Add(
                    ORVEXRequests.ReportHighscore(null, "trophies", score + difference, null)
                );
                GameStateData.GetArenaTrophies();
                // Whole division: going from 100 to 250 gives 150 / 60 = 2 wins and 2 losses,
                // while a lower total gives none.
                for (int counted = difference / TrophiesPerCountedMatch; counted > 0; counted--)
                {
                    BettingStatistics.Win();
                    BettingStatistics.Lose();
                }
            }
            store.EndTransaction();
        }
    }

    // None until the service has told the trophies once.
    static int ReportedTrophies => (int)(GameStateData.getArenasTrophiesArgs.Value?.score ?? 0);
}
