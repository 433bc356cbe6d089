namespace ORVEX;

/// <summary>The player's run in the card game's arena.</summary>
public sealed class Arena
{
    [JsonSerializable("status")]
    public int status;

    [JsonSerializable("level")]
    public int level;

    [JsonSerializable("wins")]
    public int wins;

    [JsonSerializable("loss")]
    public int loss;

    [JsonSerializable("win_streak")]
    public int winSteak;

    [JsonSerializable("overall_wins")]
    public int overallWins;

    [JsonSerializable("overall_loss")]
    public int overallLoss;

    [JsonSerializable("best_win_streak")]
    public int bestWinStreak;
}

/// <summary>What is left after entering the arena.</summary>
public sealed class StartArenaGameArgs
{
    [JsonSerializable("player_gems")]
    public int playerGems;

    [JsonSerializable("arena_tickets")]
    public int arenaTickets;

    [JsonSerializable("arena")]
    public Arena? arena;
}

/// <summary>The deck drafted for an arena run.</summary>
public sealed class ArenaCompleteDeckArgs
{
    [JsonSerializable("arena")]
    public Arena? arena;

    [JsonSerializable("arena_deck")]
    public Deck? arenaDeck;
}

/// <summary>The prizes of a finished arena run.</summary>
public sealed class GetArenaPrizeArgs : CreateNewCardArgs
{
    [JsonSerializable("arena_rewards")]
    public ArenaReward[]? reward;

    [JsonSerializable("player_gems")]
    public int playerGems;

    [JsonSerializable("player_packs")]
    public int playerPacks;

    /// <summary>One prize of an arena run.</summary>
    public sealed class ArenaReward
    {
        [JsonSerializable("gems")]
        public int gems;

        [JsonSerializable("dust")]
        public int dust;

        [JsonSerializable("packs")]
        public int packs;

        [JsonSerializable("burned_cards")]
        public SimpleCard[]? burnedCards;

        [JsonSerializable("player_cards")]
        public SimpleCard[]? playerCards;
    }
}

/// <summary>The arena state that a tester has set.</summary>
public sealed class DebugArenaDataArgs
{
    [JsonSerializable("arena_status")]
    public int arenaStatus;

    [JsonSerializable("arena_level")]
    public int arenaLevel;
}
