/*
 * Holds the replies to calls that advance a player: achievements, the tutorial, experience and
 * missions. CompleteTutorialArgs extends AcquireAchievementArgs, which extends CreateNewCardArgs,
 * so those two also carry dust, arena and statistics. AddExperienceArgs and AddGemsForMissionArgs
 * stand outside that chain and declare their own arena and statistics.
 */
namespace ORVEX;

/// <summary>What an achievement paid.</summary>
public class AcquireAchievementArgs : CreateNewCardArgs
{
    /// <summary>
    /// An array, so one achievement can pay several rewards, whereas a mission reply holds a single
    /// Reward of a separate class.
    /// </summary>
    [JsonSerializable("achiv_rewards_data")]
    public Reward[]? rewards;

    [JsonSerializable("player_gems")]
    public int gems;

    [JsonSerializable("player_packs")]
    public int packsCount;

    /// <summary>One payment for an achievement.</summary>
    public sealed class Reward
    {
        [JsonSerializable("reward_type")]
        public int type;

        [JsonSerializable("reward_amount")]
        public int amount;
    }
}

/// <summary>What finishing the tutorial paid.</summary>
public sealed class CompleteTutorialArgs : AcquireAchievementArgs
{
    [JsonSerializable("player_tutorial_completed")]
    public bool tutorialCompleted;
}

/// <summary>The player's level after gaining experience, with what it unlocked.</summary>
public sealed class AddExperienceArgs
{
    /// <summary>
    /// A flag despite its key "new_level"; the level numbers are in currentLevel and previousLevel.
    /// </summary>
    [JsonSerializable("new_level")]
    public bool levelUp;

    [JsonSerializable("player_cards")]
    public SimpleCard[]? playerCards;

    [JsonSerializable("burned_cards")]
    public SimpleCard[]? burnedCards;

    [JsonSerializable("player_add_dust")]
    public int addDust;

    [JsonSerializable("current_exp")]
    public int currentExp;

    [JsonSerializable("current_level")]
    public int currentLevel;

    [JsonSerializable("previous_level")]
    public int previousLevel;

    /// <summary>
    /// Nullable, so a missing hero can be told from hero id 0; test for null before using it.
    /// </summary>
    [JsonSerializable("unlocked_hero")]
    public int? unlockedHero;

    /// <summary>
    /// Declared here because this class does not inherit CreateNewCardArgs; code written against
    /// that base cannot take this reply.
    /// </summary>
    [JsonSerializable("arena")]
    public Arena? arena;

    [JsonSerializable("user_statistics")]
    public CardGameUserStatistics? userStatistics;
}

/// <summary>What a mission paid, and what missions may still pay today.</summary>
public sealed class AddGemsForMissionArgs
{
    [JsonSerializable("gems_from_mission_per_day_left")]
    public int gemsFromMissionPerDayLeft;

    [JsonSerializable("player_gems")]
    public int playerGems;

    [JsonSerializable("player_packs")]
    public int playerPacks;

    [JsonSerializable("player_missions_left")]
    public int missionsLeft;

    /// <summary>
    /// May be null, so check it before reading the type or amount.
    /// </summary>
    [JsonSerializable("mission_rewards_data")]
    public Reward? reward;

    [JsonSerializable("arena")]
    public Arena? arena;

    [JsonSerializable("user_statistics")]
    public CardGameUserStatistics? userStatistics;

    /// <summary>The payment for a mission.</summary>
    public sealed class Reward
    {
        [JsonSerializable("reward_type")]
        public int type;

        [JsonSerializable("reward_amount")]
        public int amount;
    }
}
