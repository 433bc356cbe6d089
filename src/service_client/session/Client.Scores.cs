/*
 * Sends scores through the request queue and keeps a local best for each category. A plain
 * highscore is sent only when KeepLocalBest accepts it, while additive scores bypass the local
 * best and are only held against a configured maximum. Match results update the local best too,
 * but are sent whatever it says. Replies to highscores and match results end in
 * ReportHighscoreSuccessful, which stores the ranks, raises HighscoreAchieved and passes the ghost
 * on for upload.
 */
namespace ORVEX;

public sealed partial class Client
{
    private const string OpenCategory = "open";
    private const string LocalBestPrefix = "Highscore";

    /// <summary>Gives the category and the player's ranks when a score has been counted.</summary>
    public static event Action<string?, ReportScoreArgs>? HighscoreAchieved;

    /// <summary>Reports a score that adds up, or a highscore that beats the local best; only the latter is returned.</summary>
    public Request? ReportScore(
        float score,
        string? primaryData,
        byte[]? additionalData,
        string? category,
        bool isAdditive
    )
    {
        category = KnownCategory(category, message => Log.Error(message));
        if (isAdditive)
        {
            // Without a configured maximum no score is held back. With a maximum of 50, a score of
            // 50 is sent and 51 is dropped without a message; the caller gets null in both cases.
            if (MultiplayerSettings.maximumAdditiveHighscoreChange is not { } limit || score <= limit)
                AddScoreRequest("additive_" + category, score);
            return null;
        }

        if (KeepLocalBest(category, score))
            return ReportHighscoreRequest(category, score, primaryData, additionalData);
        // A score that is not sent brings no reply with ranks, so the stored ranks are read and
        // set again.
        MultiplayerStats.Ranks ranks = MultiplayerStats.GetRanks(category);
        MultiplayerStats.SetRanks(category, ranks.globalRank, ranks.countryRank);
        return null;
    }

    public void AddScoreRequest(string category, float score) =>
        requestQueue.Add(ORVEXRequests.AddScore(null, category, score));

    /// <summary>
    /// The additional data is not part of the request. The callback holds on to it until the reply
    /// names the server that it is uploaded to.
    /// </summary>
    public Request ReportHighscoreRequest(string? category, float score, string? primaryData, byte[]? additionalData) =>
        requestQueue.Add(
            ORVEXRequests.ReportHighscore(
                reply => ReportHighscoreSuccessful(category, reply, additionalData),
                category,
                score,
                primaryData
            )
        );

    public Request ReportTransitiveResult(
        string? opponentId,
        bool winner,
        float score,
        int roundStamp,
        string? primaryData,
        byte[]? additionalData,
        string? category
    )
    {
        category = KnownCategory(category, message => Log.Info(message));
        // The return value is left unused: the result also tells who won, so it is sent even when
        // the score is no local best.
        KeepLocalBest(category, score);
        return ReportTransitiveResultRequest(
            winner,
            opponentId,
            category,
            score,
            roundStamp,
            primaryData,
            additionalData
        );
    }

    public Request ReportTransitiveResultRequest(
        bool winner,
        string? opponentId,
        string? category,
        float score,
        int roundStamp,
        string? primaryData,
        byte[]? additionalData
    ) =>
        requestQueue.Add(
            ORVEXRequests.ReportTransitiveResult(
                reply => ReportHighscoreSuccessful(category, reply, additionalData),
                category,
                opponentId,
                winner ? "me" : "opponent",
                score,
                roundStamp,
                primaryData
            )
        );

    /// <summary>Forgets the local bests, so that the next score of every category is sent.</summary>
    public void ClearHighscorePrefs()
    {
        Preferences.Delete("ORVEX_HIGHEST_GLOBAL_RANK");
        // The open category is added by hand because it is the fallback and need not be listed in
        // the configuration.
        foreach (string category in (Config.categories ?? []).Prepend(OpenCategory))
            Preferences.Delete(LocalBestPrefix + category);
        Preferences.Save();
    }

    /// <summary>
    /// With only "a" configured, both "b" and null become "open" after a message, and so does
    /// "open" itself. The caller chooses how loud the message is: an error for scores, plain
    /// information for match results.
    /// </summary>
    private static string KnownCategory(string? category, Action<string> complain)
    {
        if (category is not null && Config.categories?.Contains(category) == true)
            return category;
        complain($"WRONG CATEGORY! Can't find category: {category}");
        return OpenCategory;
    }

    /// <returns>Whether the score became the local best.</returns>
    private static bool KeepLocalBest(string category, float score)
    {
        Log.Info($"Reporting score {score} {category}");
        string key = LocalBestPrefix + category;
        // A tie is no new best: with 40 stored, 40 is refused and 41 is kept. A category without a
        // stored value accepts the first score whatever it is, and allowHighscoreLowering switches
        // the comparison off.
        if (!Config.allowHighscoreLowering && Preferences.Has(key) && score <= Preferences.GetFloat(key))
            return false;
        Preferences.SetFloat(key, score);
        Preferences.Save();
        return true;
    }

    /// <summary>
    /// The public request methods pass their category on unchecked, so it can be null or empty
    /// here. The ranks are then filed under the open category, while the event still gets the value
    /// as it was passed.
    /// </summary>
    private void ReportHighscoreSuccessful(string? category, ReportScoreArgs args, byte[]? ghost)
    {
        MultiplayerStats.SetRanks(
            string.IsNullOrEmpty(category) ? OpenCategory : category,
            args.globalRank,
            args.oldGlobalRank,
            args.countryRank,
            args.oldCountryRank
        );
        HighscoreAchieved?.Invoke(category, args);
        UploadGhost(args.ghostServerUrl, ghost);
    }
}
