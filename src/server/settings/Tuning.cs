namespace Quiverhall.Server;

/// <summary>The game's rules as far as the server decides them. Arenas and leagues are in the game's own order.</summary>
sealed record Tuning(
    string Region,
    ArenaTuning[] Arenas,
    int WinTrophiesInFullArena,
    int LeagueGroupSize,
    int PlayersPerLeagueGroup,
    LeagueTuning[] Leagues,
    RedeemCode[] RedeemCodes,
    RivalTuning Rivals
)
{
    public static Tuning Shipped { get; } = ShippedSettings.Read("tuning.json", SettingsFormat.Default.Tuning);

    /// <summary>The highest arena that so many trophies open.</summary>
    public int ArenaFor(int trophies) => Array.FindLastIndex(Arenas, arena => arena.RequiredTrophies <= trophies);
}

/// <param name="MaxTrophies">Once a player has won this many in the arena, a win there pays only a token.</param>
sealed record ArenaTuning(int RequiredTrophies, int MaxTrophies, int WinTrophies, int LoseTrophies);

/// <param name="BestRivalWins">How many matches the keenest rival of a group wins in a week.</param>
sealed record LeagueTuning(string Name, int FromLevel, int BestRivalWins, LeaguePrize[] Prizes);

sealed record LeaguePrize(int UpToRank, string Chest);

/// <param name="Uses">How often it works on one server, since a request names no player; 0 switches it off.</param>
sealed record RedeemCode(string Code, int Uses, Dictionary<string, int> Rewards);

/// <param name="EquipmentByArena">The bows shown in a profile, as the game's inventory texts.</param>
sealed record RivalTuning(
    int Count,
    int BestTrophies,
    int BestLevel,
    int Portraits,
    string[] Countries,
    string[] EquipmentByArena,
    string[] Names,
    string[] NameEndings
);
