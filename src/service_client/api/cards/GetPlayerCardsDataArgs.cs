/*
 * Holds the reply to GetPlayerCardsData, filled from JSON keys. Dust, arena run and statistics
 * come from the base class CreateNewCardArgs, and the rest is declared here. The active deck is
 * not stored: it is looked up in decks by activeDeckId.
 */
namespace ORVEX;

/// <summary>The player's whole state in the card game.</summary>
public sealed class GetPlayerCardsDataArgs : CreateNewCardArgs
{
    [JsonSerializable("player_packs")]
    public int playerPacks;

    [JsonSerializable("current_level")]
    public int level;

    [JsonSerializable("current_exp")]
    public int experience;

    [JsonSerializable("player_gems")]
    public int gems;

    /// <summary>
    /// Null when no id is set; activeDeck then finds nothing, because no int equals null.
    /// </summary>
    [JsonSerializable("active_deck_id")]
    public int? activeDeckId;

    [JsonSerializable("player_decks")]
    public Deck[]? decks;

    /// <summary>
    /// Card is the namespace's class with gold and normal copy counts, not the card definition
    /// nested in GetCardsConfigArgs.
    /// </summary>
    [JsonSerializable("player_cards")]
    public Card[]? cardsCollection;

    [JsonSerializable("player_missions_left")]
    public int missionsLeft;

    [JsonSerializable("player_bonus_packs")]
    public int bonusPacksCount;

    [JsonSerializable("player_tutorial_completed")]
    public bool tutorialCompleted;

    [JsonSerializable("saved_decks_iterator")]
    public int savedDecksIterator;

    [JsonSerializable("mission_progress")]
    public string? missionProgress;

    [JsonSerializable("achiv_progress")]
    public string? achievementProgress;

    [JsonSerializable("player_score")]
    public int score;

    [JsonSerializable("AvatarId")]
    public string? avatarId;

    [JsonSerializable("free_packs")]
    public int freePacks;

    [JsonSerializable("player_heroes")]
    public Hero[]? heroes;

    [JsonSerializable("custom_data")]
    public string? customData;

    [JsonSerializable("cycle_reset_time")]
    public int cycleResetTime;

    [JsonSerializable("cycle_index")]
    public int cycleIndex;

    [JsonSerializable("reward_index")]
    public int rewardIndex;

    [JsonSerializable("offline_reward")]
    public int offlineReward;

    [JsonSerializable("victory_double_reward")]
    public int victoryDoubleReward;

    [JsonSerializable("connected_to_facebook")]
    public int connectedToFacebook;

    [JsonSerializable("arena_tickets")]
    public int arenaTickets;

    [JsonSerializable("arena_deck")]
    public Deck? arenaDeck;

    [JsonSerializable("arena_played")]
    public int arenaPlayed;

    /// <summary>
    /// Searches again on each read, so it follows later changes to decks or activeDeckId. With
    /// decks 4 and 7 and an active id of 7 it returns the second; it gives null if decks is null or
    /// no id matches, and the first match if ids repeat. GetPlayerDecksArgs matches by name
    /// instead.
    /// </summary>
    public Deck? activeDeck => decks?.FirstOrDefault(deck => deck.id == activeDeckId);

    /// <summary>The player's progress with one hero.</summary>
    public sealed class Hero
    {
        [JsonSerializable("id")]
        public int id;

        [JsonSerializable("lvl")]
        public int level;

        [JsonSerializable("cost")]
        public int cost;

        [JsonSerializable("unlocked")]
        public int unlocked;
    }
}
