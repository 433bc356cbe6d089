/*
 * Records a promotion event's old league and week in the cloud container, flags the week as ended,
 * and turns the player's league into a chest-card bonus. The saved properties are bound once the
 * service client is initialized, or by a promotion that comes sooner, and SetWeekEndedSeen later
 * clears the flag. The static lookups need none of that: they read PlayerProfile.league and the
 * league configuration.
 */
using Keystane;
using Keystane.Data;
using ORVEX;

namespace Quiverhall.Game.Leagues;

/// <summary>Keeps the player's weekly league: notices a week's end, and answers the league's bonus on chest cards.</summary>
public sealed class TiersController : CoreModule
{
    // The saved week, none until the data is loaded.
    public SmartProperty<bool>? WeekEnded { get; private set; }
    public SmartProperty<int>? LastTier { get; private set; }
    public SmartProperty<int>? LastWeek { get; private set; }

    /// <summary>Raised with the player's league once the week's result has been seen; only the league screens listen.</summary>
    public event Action<int>? TierChanged;

    static List<LeagueConfig.League> Leagues => LeagueCalculator.Config.leagues;

    /// <summary>
    /// With five leagues, tier 7 gives 4. An empty list gives 0, which is no valid index, so
    /// callers that index check the count first.
    /// </summary>
    public static int GetClampedTier(int tier) => Math.Clamp(tier, 0, Math.Max(Leagues.Count - 1, 0));

    public static int GetClampedPlayerTier() => GetClampedTier(PlayerProfile.league);

    public static float GetCurrentBonusMultiplier() => 1 + GetCurrentBonusRawMultiplier();

    public static float GetCurrentBonusRawMultiplier() =>
        Leagues.Count == 0 ? 0 : Leagues[GetClampedPlayerTier()].Bonus;

    public static LeagueConfig.League? GetLeague(int tier) => Leagues.Count == 0 ? null : Leagues[GetClampedTier(tier)];

    public void SetWeekEndedSeen()
    {
        // Listeners run before the flag is cleared; until the data is loaded, only the event has
        // an effect.
        TierChanged?.Invoke(PlayerProfile.league);
        WeekEnded?.Value = false;
    }

    protected override void Initialize()
    {
        Betting.PromotedToLeague += OnPromotedToLeague;
        if (ORVEXHandler.IsInitialized())
            _ = LoadProperties();
        else
            ORVEXHandler.Initialized += OnServiceClientInitialized;
    }

    protected override void Deinitialize()
    {
        Betting.PromotedToLeague -= OnPromotedToLeague;
        // Removing a handler that is not attached does nothing, so this suits either path through
        // Initialize.
        ORVEXHandler.Initialized -= OnServiceClientInitialized;
    }

    void OnServiceClientInitialized()
    {
        ORVEXHandler.Initialized -= OnServiceClientInitialized;
        _ = LoadProperties();
    }

    (SmartProperty<bool> WeekEnded, SmartProperty<int> LastTier, SmartProperty<int> LastWeek) LoadProperties()
    {
        var data = Core.Data;
        string cloud = data.DefaultCloudContainerKey;
        var loaded = (
            data.GetProperty("Game-WeekEnded", false, cloud),
            data.GetProperty("Game-LastTier", 0, cloud),
            data.GetProperty("Game-LastWeek", 0, cloud)
        );
        (WeekEnded, LastTier, LastWeek) = loaded;
        return loaded;
    }

    void OnPromotedToLeague(PromotedToLeagueEventArgs args)
    {
        // Fetched here because a promotion may arrive before the client is initialized, while the
        // fields are still null.
        var (weekEnded, lastTier, lastWeek) = LoadProperties();
        lastTier.Value = args.oldLeague;
        lastWeek.Value = args.previousLeagueWeek;
        weekEnded.Value = true;
        Core.Data.SaveAll();
    }
}
