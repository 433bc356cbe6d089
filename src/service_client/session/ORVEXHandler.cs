/*
 * Forwards static calls from the game to Client, PlayerProfile and MultiplayerState, and passes on
 * their day, week and start events. StartORVEXManager has to come before the score methods,
 * because Client.Instance throws until the client exists.
 */
using ORVEX;

/// <summary>The game's short way to start the multiplayer client, ask whether it is ready and report scores.</summary>
public static class ORVEXHandler
{
    /// <summary>
    /// Runs once, before the class is first used, so each event is forwarded only once. The lambdas
    /// look up the subscribers when the event is raised, which includes late ones.
    /// </summary>
    static ORVEXHandler()
    {
        MultiplayerState.WeekEnded += () => WeekEnded?.Invoke();
        MultiplayerState.DayEnded += () => DayEnded?.Invoke();
        Client.Initialized += () => Initialized?.Invoke();
    }

    public static event Action? WeekEnded;
    public static event Action? DayEnded;
    public static event Action? Initialized;

    public static void StartORVEXManager() => Client.Initialize();

    public static bool IsLoggedIn() => PlayerProfile.isUserRegistered;

    public static bool IsInitialized() => MultiplayerState.isInitialized;

    public static void ReportScore(float score, string? primaryData, byte[]? additionalData, string? category) =>
        Client.Instance.ReportScore(score, primaryData, additionalData, category, isAdditive: false);

    /// <summary>
    /// A win is an additive score of 1, so it never touches the local best.
    /// </summary>
    public static void ReportWin(string category) =>
        Client.Instance.ReportScore(1, null, null, category, isAdditive: true);

    public static void ReportAdditiveHighscore(float score) =>
        Client.Instance.ReportScore(score, null, null, null, isAdditive: true);
}
