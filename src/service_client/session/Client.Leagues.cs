/*
 * Keeps the player's league in step with the service. A league reply either names the current
 * league, which is stored, or names none, and then JoinEarnedLeague works one out from last week's
 * result and sends a second request to join it. Changes of league are announced through Betting.
 * The handlers for the end of a week or day ask for rewards, and RefreshWeekCoroutine fetches the
 * application info again after a wait.
 */
namespace ORVEX;

public sealed partial class Client
{
    private const int SecondsBetweenRefreshes = 1800;

    private Routine? weeklyRefresh;

    /// <summary>Without a league, asks for the player's and joins the one that last week earned; with one, joins it.</summary>
    public Request ManageLeagueRequest(int? league) =>
        requestQueue.Add(
            ORVEXRequests.ManageLeague(
                reply => OnManageLeagueSuccessful(reply, askedToJoin: league is not null),
                league,
                null
            )
        );

    public Request AddLeaguePointsRequest(int points, string? opponentId) =>
        requestQueue.Add(ORVEXRequests.AddLeaguePoints(null, points, opponentId, null));

    public Request ReportDirectPromotion(Action<ReportDirectPromotionArgs>? callback, bool winner, string? category) =>
        requestQueue.Add(
            ORVEXRequests.ReportDirectPromotion(
                reply =>
                {
                    // The profile is updated first, so the caller's callback already sees the new
                    // league.
                    OnReportDirectPromotionSuccessful(reply);
                    callback?.Invoke(reply);
                },
                winner,
                category,
                null
            )
        );

    public Request GetDartsLeagueStatusRequest() =>
        requestQueue.Add(ORVEXRequests.GetDartsLeagueStatus(GetDartsStatusSuccessful));

    private IEnumerator<Wait> RefreshWeekCoroutine()
    {
        // The random part keeps all players from asking in the same second.
        int remaining = MultiplayerState.GetRemainingTime();
        // With 5000 seconds left the wait is 5000 % 1800 = 1400 seconds plus up to 15, which
        // leaves 3600, a whole number of intervals. Refreshes thus line up with the end of the
        // week, and the last falls just after it. When no time is left, the wait is 30 to 45
        // seconds.
        yield return Wait.RealSeconds(
            remaining > 0 ? remaining % SecondsBetweenRefreshes + Chance.Range(0f, 15f) : Chance.Range(30f, 45f)
        );
        GetApplicationInfoRequest();
    }

    private void OnWeekEnded()
    {
        if (!playerDataSet)
            return;
        // Brings back the player's league as the service now has it, through
        // SetPlayerDataSuccessful.
        SetPlayerDataRequest();
        GetRewardRequest();
    }

    private void OnDayEnded()
    {
        if (playerDataSet)
            GetRewardRequest();
    }

    private void OnManageLeagueSuccessful(ManageLeagueArgs args, bool askedToJoin)
    {
        PlayerProfile.isAssignedToLeague = args.isPlayerAssigned;
        if (args.lastWeekResults is { } lastWeek)
        {
            // Stored before any join below, because AnnounceLeague reads the week from the
            // profile.
            PlayerProfile.previousLeagueWeek = lastWeek.week;
            PlayerProfile.previousWeekResults = lastWeek;
        }

        // A service that declined to assign the player is asked again at the next upload, not in a loop.
        if (args.currentWeekResults?.league is { } league)
            PlayerProfile.league = league;
        else if (!askedToJoin)
            JoinEarnedLeague(args.lastWeekResults);
    }

    private void JoinEarnedLeague(LeagueResult? lastWeek)
    {
        int earned = LeagueCalculator.CalculateLeague(lastWeek);
        // Cleared only when the join succeeds, so a failed one leaves the promotion open.
        ManageLeagueRequest(earned).RequestSucceeded += () => LeagueCalculator.promotionAllowed = false;
        // Announced as soon as the request is queued, without waiting for its reply. A player who
        // had no league last week gets no announcement.
        if (lastWeek?.league is { } oldLeague)
            AnnounceLeague(oldLeague, earned);
    }

    private static void OnReportDirectPromotionSuccessful(ReportDirectPromotionArgs args)
    {
        // Read before the profile is overwritten, since the announcement needs both leagues. An
        // unchanged league raises nothing.
        int oldLeague = PlayerProfile.league;
        if (oldLeague == args.currentLeague)
            return;
        PlayerProfile.league = args.currentLeague;
        AnnounceLeague(oldLeague, args.currentLeague);
    }

    private static void AnnounceLeague(int oldLeague, int newLeague) =>
        Betting.OnPromotedToLeague(
            new PromotedToLeagueEventArgs
            {
                newLeague = newLeague,
                oldLeague = oldLeague,
                previousLeagueWeek = PlayerProfile.previousLeagueWeek,
            }
        );

    /// <summary>
    /// Serves the status request and the darts result alike, so a reported match also refreshes the
    /// stored status.
    /// </summary>
    private static void GetDartsStatusSuccessful(DartsLeagueStatus status) => PlayerProfile.dartsLeagueStatus = status;
}
