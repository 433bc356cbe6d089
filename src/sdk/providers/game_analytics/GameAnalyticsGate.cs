namespace FWSDK;

/// <summary>What both game-analytics providers share: nothing passes before the start, and what passes is logged.</summary>
sealed class GameAnalyticsGate
{
    public const string Design = "LogEvent";
    public const string DesignWithValue = "LogEvent with value";
    public const string Progression = "LOG PROGRESSION EVENT";
    public const string ProgressionWithScore = "LOG PROGRESSION EVENT WITH VALUE";
    public const string Resource = "LOG RESOURCESS EVENT";
    public const string Business = "LOG BUSINESS EVENT";

    public bool IsOpen { get; set; }

    public static string Dimension(int number) => $"SET DIMENSION {number}";

    /// <summary>A design event's id: its parts joined by colons, without leading empty ones.</summary>
    public static string EventId(string[] parts) => string.Join(':', parts.SkipWhile(part => part == ""));

    public void Pass(string what, Action send)
    {
        if (!IsOpen)
            return;

        FWLogger.Info($"GAMEANALYTICS {what}");
        send();
    }
}
