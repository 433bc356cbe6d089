using Gameplay;
using Gameplay.UI;
using Keystane;
using Quiverhall.Harness;

namespace Quiverhall.Journeys.Tutorial;

// A new player who lets the coach's match run without shooting, so that it goes to the tie-break.
public partial class NewPlayerRoad
{
    [IsolatedFact]
    public void An_idle_match_after_the_lesson_sums_up_every_round_with_both_archers_parts()
    {
        ToTheSecondGravityShot();
        OnToTheCoachsMatch();
        var summaries = new List<string>();
        float watched = 0;
        for (int wait = 0; wait < 1200 && Core.UI.GetWindow<ResultModal>() is not { IsVisible: true }; wait++)
        {
            Run(0.5f);
            if (Core.UI.GetWindow<RoundSummaryModal>() is not { IsVisible: true } summary)
            {
                watched = 0;
                continue;
            }
            watched += 0.5f;
            if (watched != 5f)
                continue;
            string round = summary.bowNameLabel.Text;
            Screenshot($"idle-match-summary-{summaries.Count + 1}");
            int shown = summary
                .playerComponentsList.Concat(summary.opponentComponentsList)
                .Count(card => card.Owner.IsActiveInScene && card.CurrentOwnedComponent is not null);
            summaries.Add($"{round}: {shown}");
        }
        Assert.Contains(summaries, line => line.StartsWith("Tie-break"));
        Assert.All(summaries, line => Assert.EndsWith(": 8", line));
    }

    /// <summary>From "Once more" through the rest of the first lesson to the first round of the coach's match.</summary>
    void OnToTheCoachsMatch()
    {
        ShootUntil("Mind the wind");
        Tap("Continue");
        WaitFor("Shoot into the wind");
        ShootUntil("Long bow learned!");
        Tap("Continue");
        WaitFor("Coach Bramble");
        WaitFor("Round 1");
    }
}
