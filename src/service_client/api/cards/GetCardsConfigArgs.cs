/*
 * Holds the card game's configuration as the reply to GetCardsConfiguration. Most sections are
 * filled straight from their JSON keys, but cards and heroes arrive through the CardsRaw and
 * HeroesRaw properties, whose setters keep the untyped list and also build the typed array from
 * it. The nested classes describe definitions, not what a player owns. The one calculation is
 * LevelUpData.GetExperienceForLevel, which turns two configured numbers into a level threshold.
 */
namespace ORVEX;

/// <summary>The rules of the card game.</summary>
public sealed class GetCardsConfigArgs
{
    /// <summary>
    /// Carries no JSON key because the CardsRaw setter fills it. Inside this class Card means the
    /// nested definition, which hides the namespace's Card that counts owned copies.
    /// </summary>
    public Card[]? cards;
    public Hero[]? heroes;
    /// <summary>
    /// Backing store for CardsRaw. Assign through the property, since writing this field directly
    /// leaves cards as it was.
    /// </summary>
    public List<object?>? cardsRaw;
    public List<object?>? heroesRaw;

    [JsonSerializable("achiv_config")]
    public Achievement[]? achievements;

    [JsonSerializable("mission_config")]
    public Mission[]? missions;

    [JsonSerializable("exp_config")]
    public LevelUpData? experienceConfig;

    [JsonSerializable("packs_config")]
    public PacksConfig? packsConfig;

    [JsonSerializable("rewards_config")]
    public RewardsConfig? rewardsConfig;

    /// <summary>
    /// Entries stay as strings; code that needs another form has to parse them.
    /// </summary>
    [JsonSerializable("cycle_config")]
    public string[]? cycleConfig;

    [JsonSerializable("arena_entry_fee")]
    public int arenaEntryFee;

    /// <summary>
    /// Owns the "cards" key, so deserializing the reply runs the setter below and fills both views
    /// of the list.
    /// </summary>
    [JsonSerializable("cards")]
    public List<object?>? CardsRaw
    {
        get => cardsRaw;
        // The right side is evaluated in full before either field is assigned, so if the
        // conversion throws, cardsRaw and cards both keep their former values and still match.
        set => (cardsRaw, cards) = (value, JsonSerializer.Deserialize<Card[]>(value));
    }

    /// <summary>
    /// Works as CardsRaw does, for heroes: setting it replaces the raw list and the typed array
    /// together.
    /// </summary>
    [JsonSerializable("heroes")]
    public List<object?>? HeroesRaw
    {
        get => heroesRaw;
        set => (heroesRaw, heroes) = (value, JsonSerializer.Deserialize<Hero[]>(value));
    }

    /// <summary>The definition of a card.</summary>
    public sealed class Card
    {
        /// <summary>
        /// The key is "ID" here but "card_id" in the classes for owned cards, so the two kinds of
        /// JSON are not interchangeable.
        /// </summary>
        [JsonSerializable("ID")]
        public int id;

        [JsonSerializable("CardName")]
        public string? name;

        [JsonSerializable("Available")]
        public int available;

        /// <summary>
        /// Power and toughness are strings, unlike mana, so they must be parsed before any
        /// arithmetic.
        /// </summary>
        [JsonSerializable("Power")]
        public string? power;

        [JsonSerializable("Toughness")]
        public string? toughness;

        [JsonSerializable("CardType")]
        public int type;

        [JsonSerializable("CardClass")]
        public int @class;

        [JsonSerializable("CardSubtype")]
        public int subtype;

        [JsonSerializable("Rarity")]
        public int rarity;

        [JsonSerializable("Data")]
        public int data;

        [JsonSerializable("SpriteID")]
        public string? spriteId;

        [JsonSerializable("EffectID")]
        public int effectId;

        [JsonSerializable("NameID")]
        public string? nameId;

        [JsonSerializable("DescID")]
        public string? descId;

        [JsonSerializable("StoryID")]
        public string? storyId;

        [JsonSerializable("AuthorID")]
        public int authorId;

        [JsonSerializable("Abilities")]
        public Ability[]? abilities;

        [JsonSerializable("Mana")]
        public int mana;

        /// <summary>Something that a card does.</summary>
        public sealed class Ability
        {
            [JsonSerializable("AbilityID")]
            public int id;

            [JsonSerializable("AbilitySubtypeID")]
            public int subtype;

            /// <summary>
            /// A string, so the reader must interpret it for the ability at hand.
            /// </summary>
            [JsonSerializable("AbilityValue")]
            public string? value;
        }
    }

    /// <summary>The definition of a hero.</summary>
    public sealed class Hero
    {
        [JsonSerializable("HeroID")]
        public int id;

        [JsonSerializable("HeroName")]
        public string? name;

        [JsonSerializable("SpriteID")]
        public string? spriteId;

        [JsonSerializable("Skills")]
        public Skill[]? skills;

        [JsonSerializable("CardClass1")]
        public int cardClass1;

        [JsonSerializable("CardClass2")]
        public int cardClass2;

        /// <summary>Something that a hero does.</summary>
        public sealed class Skill
        {
            [JsonSerializable("Name")]
            public string? name;

            [JsonSerializable("Desc")]
            public string? desc;

            [JsonSerializable("Value")]
            public string? value;

            [JsonSerializable("Mana")]
            public int mana;

            [JsonSerializable("Data")]
            public int data;

            [JsonSerializable("SpriteID")]
            public string? spriteId;
        }
    }

    /// <summary>The tiers of an achievement and what they pay.</summary>
    public sealed class Achievement
    {
        [JsonSerializable("ID")]
        public int id;

        /// <summary>
        /// Levels and rewards are each one undivided string, not an array; nothing here splits them
        /// into tiers.
        /// </summary>
        [JsonSerializable("Levels")]
        public string? levels;

        [JsonSerializable("Rewards")]
        public string? rewards;
    }

    /// <summary>The goal of a mission and the condition under which it counts.</summary>
    public sealed class Mission
    {
        [JsonSerializable("ID")]
        public int id;

        [JsonSerializable("MissionType")]
        public int missionType;

        [JsonSerializable("MissionData")]
        public string? missionData;

        [JsonSerializable("Tier")]
        public int tier;

        [JsonSerializable("ConditionType")]
        public int conditionType;

        [JsonSerializable("ConditionData")]
        public string? conditionData;
    }

    /// <summary>How much experience the levels take.</summary>
    public sealed class LevelUpData
    {
        /// <summary>
        /// Counted once per level: with 100 here, level 3 takes 300 from this part alone.
        /// </summary>
        [JsonSerializable("base_exp")]
        public int baseExperience;

        /// <summary>
        /// GetExperienceForLevel multiplies this by 1 + 2 + ... + level, so the step up to level n
        /// costs baseExperience + n * experiencePerLevel. With a base of 100 and 50 here, level 1
        /// needs 150, level 2 needs 200 + 150 = 350 and level 3 needs 300 + 300 = 600. Halving
        /// level * (level + 1) loses nothing, because one of two neighbouring integers is even.
        /// Levels below 1 give 0.
        /// </summary>
        [JsonSerializable("exp_per_lvl")]
        public int experiencePerLevel;

        /// <summary>The total experience at which a level is reached.</summary>
        public int GetExperienceForLevel(int level) =>
            level < 1 ? 0 : level * baseExperience + experiencePerLevel * (level * (level + 1) / 2);
    }

    /// <summary>The chance of drawing each rarity.</summary>
    public class RarityChances
    {
        /// <summary>
        /// These keys are read for DrawChance and PacksConfig alike, since both inherit them. The
        /// values are kept as received, with no check on their range or sum.
        /// </summary>
        [JsonSerializable("common")]
        public float common;

        [JsonSerializable("rare")]
        public float rare;

        [JsonSerializable("epic")]
        public float epic;

        [JsonSerializable("legendary")]
        public float legendary;

        [JsonSerializable("gold_common")]
        public float goldCommon;

        [JsonSerializable("gold_rare")]
        public float goldRare;

        [JsonSerializable("gold_epic")]
        public float goldEpic;

        [JsonSerializable("gold_legendary")]
        public float goldLegendary;
    }

    /// <summary>The chances of one particular pack.</summary>
    public sealed class DrawChance : RarityChances
    {
        /// <summary>
        /// Tells which pack the inherited chances belong to; it is the only thing this class adds
        /// to them.
        /// </summary>
        [JsonSerializable("pack")]
        public int pack;
    }

    /// <summary>The price and the usual chances of a pack.</summary>
    public sealed class PacksConfig : RarityChances
    {
        /// <summary>
        /// Sits beside the chances that PacksConfig itself inherits, so a reader must choose
        /// between an entry here and those general values.
        /// </summary>
        [JsonSerializable("drawChances")]
        public DrawChance[]? drawChances;

        [JsonSerializable("cost")]
        public float cost;
    }

    /// <summary>What logins, adverts and time away pay.</summary>
    public sealed class RewardsConfig
    {
        /// <summary>
        /// The settings in this class are strings, including the counts and times, so callers have
        /// to parse them before comparing or adding.
        /// </summary>
        [JsonSerializable("fb_reward")]
        public string? facebookReward;

        [JsonSerializable("ad_cycle_reset")]
        public string? adCycleReset;

        [JsonSerializable("game_ad_reward")]
        public string? gameAdReward;

        [JsonSerializable("offline_time_reward")]
        public string? offlineTimeReward;

        [JsonSerializable("game_ad_per_day")]
        public string? gameAdPerDay;

        [JsonSerializable("replace_mission_per_day")]
        public string? replaceMissionPerDay;

        [JsonSerializable("time_to_offline_reward")]
        public string? timeToOfflineReward;
    }
}
