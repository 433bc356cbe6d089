namespace Quiverhall.Game.Challenges;

public partial class ChallengesController
{
    /// <summary>The joined run of a challenge; the last finished run of each special challenge is kept too.</summary>
    public class Challenge
    {
        public string ChallengeId = "";
        public bool HasEndTime;
        public DateTime EndTime;
        public int CurrentWins;

        /// <summary>Matches started, less the drawn ones: losses are games minus wins.</summary>
        public int CurrentGames;
        public int LastSeenWins;
        public int LastSeenGames;

        /// <summary>The highest win count whose one-time reward is collected or was never there.</summary>
        public int TopWins;
        public int CurrentTies;
        public bool WasSpecialChallengeActive;

        /// <summary>The player's arena when joining, 1-based like a challenge's required arena.</summary>
        public int Arena;
        public DateTime StartTime;
        public int EntranceCost;
        public string EntranceCurrency = "";

        public int CurrentLosses => CurrentGames - CurrentWins;
    }

    /// <summary>One scheduled window of a special challenge.</summary>
    public class SpecialChallenge
    {
        public string ChallengeId = "";
        public DateTime StartTime;
        public float DurationInHours;

        public DateTime EndTime => StartTime.AddHours(DurationInHours);
    }

    /// <summary>Whether the popup and the page have shown a special challenge's window that starts at this time.</summary>
    public class SeenSpecialChallenge
    {
        public string ChallengeId = "";
        public DateTime StartTime;
        public bool SeenOnPopup;
        public bool SeenOnPage;
    }
}
