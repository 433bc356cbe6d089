namespace UI.Menu;

/// <summary>
/// What the player's subscription allows the menus: queueing chests, and a free daily match on each arena. The
/// subscriber benefits answer it; without them nobody is a subscriber.
/// </summary>
public static class Subscription
{
    public static Func<bool> IsActive { get; set; } = () => false;

    public static Func<int, bool> IsDailyMatchOnArenaAvailable { get; set; } = _ => false;

    public static Action<int> ClaimDailyMatchOnArena { get; set; } = _ => { };

    public static bool IsDailyMatchAvailable(int arena) => IsDailyMatchOnArenaAvailable(arena);

    public static void ClaimDailyMatch(int arena) => ClaimDailyMatchOnArena(arena);
}
