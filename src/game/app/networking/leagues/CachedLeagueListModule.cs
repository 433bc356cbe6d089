using ORVEX;

namespace Keystane.Networking;

/// <summary>
/// Keeps the player's latest weekly league list, so that the league screens and the post-match position popup need
/// no request of their own, and remembers where the player stood in the list before.
/// </summary>
public class CachedLeagueListModule : ICoreService
{
    /// <summary>The position of a player who has no row in the list.</summary>
    public const int LAST_POSITION = 100;

    /// <summary>The player's row, none before the first list came or when the list has no row of the player.</summary>
    public Ranking? PlayerRanking { get; private set; }
    public GetRankingsArgs? CurrentRankingsArgs { get; private set; }

    /// <summary>The player's previous real rank; 0 until the first list came.</summary>
    public int LastPlayerPosition { get; private set; }

    public bool IsSynchronizing { get; private set; }
    public bool ShouldShowTierPositionChangeHud { get; private set; }

    /// <summary>The player's 1-based rank, or -1 without a row.</summary>
    public int CurrentPlayerPosition => PlayerRanking?.rank ?? -1;

    public bool IsInitialized => true;

    public void Initialize()
    {
        if (ORVEXHandler.IsInitialized())
            RefreshLeagueList();
        else
            ORVEXHandler.Initialized += RefreshLeagueList;
    }

    // A restarted framework makes a new module, so this one stops listening.
    public void Deinitialize() => ORVEXHandler.Initialized -= RefreshLeagueList;

    public void RefreshLeagueList()
    {
        if (Client.initialized)
            Client.Instance.requestQueue.Add(ORVEXRequests.GetLeagueList(GetLeagueListSuccessful, null, null, false));
    }

    public void GetLeagueListSuccessful(GetRankingsArgs args)
    {
        CurrentRankingsArgs = args;
        if (PlayerRanking is { } previous)
            LastPlayerPosition = previous.realRank;
        // A reply may come without rankings.
        PlayerRanking = args.rankings?.FirstOrDefault(row => row.id == ORVEXRequests.playerID);
        if (LastPlayerPosition == 0)
            LastPlayerPosition = PlayerRanking?.realRank ?? LAST_POSITION;
        IsSynchronizing = false;
    }

    /// <summary>Marks the next list as the one after a league match, whose position change may be shown.</summary>
    public void StartSynchronization()
    {
        if (BettingManager.isFirstMatch)
            return;
        IsSynchronizing = true;
        ShouldShowTierPositionChangeHud = true;
    }

    public void SetShowTierPositionChangeHudShown() => ShouldShowTierPositionChangeHud = false;
}
