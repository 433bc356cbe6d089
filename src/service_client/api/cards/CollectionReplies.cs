namespace ORVEX;

/// <summary>The player's dust, arena run and record, as most card operations report them.</summary>
public class CreateNewCardArgs
{
    [JsonSerializable("dust_left")]
    public int dustLeft;

    [JsonSerializable("arena")]
    public Arena? arena;

    [JsonSerializable("user_statistics")]
    public CardGameUserStatistics? userStatistics;
}

/// <summary>The dust that a burnt card gave.</summary>
public sealed class BurnCardArgs : CreateNewCardArgs
{
    [JsonSerializable("player_add_dust")]
    public int addDust;
}

/// <summary>The cards that the player owns.</summary>
public sealed class GetPlayerCardsCollectionArgs
{
    [JsonSerializable("player_cards")]
    public Card[]? cards;
}

/// <summary>The player's dust.</summary>
public sealed class GetPlayerDustArgs
{
    [JsonSerializable("dust_left")]
    public int dustLeft;
}

/// <summary>The player's unopened packs.</summary>
public sealed class GetPlayerPacksNumberArgs
{
    [JsonSerializable("player_packs")]
    public int packsCount;

    [JsonSerializable("player_bonus_packs")]
    public int bonusPacksCount;
}

/// <summary>What a pack held.</summary>
public sealed class OpenNewPackArgs : CreateNewCardArgs
{
    [JsonSerializable("player_cards")]
    public SimpleCard[]? playerCards;

    [JsonSerializable("burned_cards")]
    public SimpleCard[]? burnedCards;

    [JsonSerializable("player_add_dust")]
    public int addDust;

    [JsonSerializable("player_packs")]
    public int packsCount;

    [JsonSerializable("player_bonus_packs")]
    public int bonusPacksCount;
}

/// <summary>The player's packs and gems after a purchase.</summary>
public sealed class AddPacksArgs
{
    [JsonSerializable("player_packs")]
    public int playerPacksNumber;

    [JsonSerializable("player_gems")]
    public int gemsLeft;
}

/// <summary>Everything that the player can spend.</summary>
public sealed class GetCurrenciesArgs : CreateNewCardArgs
{
    [JsonSerializable("player_gems")]
    public int gems;

    [JsonSerializable("player_packs")]
    public int packs;

    [JsonSerializable("player_bonus_packs")]
    public int bonusPacks;

    [JsonSerializable("player_cards")]
    public SimpleCard[]? playerCards;

    [JsonSerializable("burned_cards")]
    public SimpleCard[]? burnedCards;

    [JsonSerializable("reset_mission")]
    public int resetMission;

    [JsonSerializable("connected_to_facebook")]
    public int connectedToFacebook;

    [JsonSerializable("cycle_reset_time")]
    public int cycleResetTime;

    [JsonSerializable("victory_double_reward")]
    public int victoryDoubleReward;
}

/// <summary>The balances that a tester has set.</summary>
public sealed class DebugGemsArgs
{
    [JsonSerializable("player_gems")]
    public int gemsCount;

    [JsonSerializable("dust_left")]
    public int dustLeft;
}
