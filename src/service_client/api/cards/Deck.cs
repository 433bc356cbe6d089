namespace ORVEX;

/// <summary>A hero with the cards chosen for it.</summary>
public sealed class Deck
{
    [JsonSerializable("name")]
    public string? name;

    [JsonSerializable("cards")]
    public Card[]? cards;

    [JsonSerializable("hero")]
    public int heroId;

    [JsonSerializable("id")]
    public int id;
}

/// <summary>How many copies of a card are held.</summary>
public sealed class Card
{
    [JsonSerializable("card_id")]
    public int id;

    [JsonSerializable("gold")]
    public int gold;

    [JsonSerializable("normal")]
    public int normal;
}

/// <summary>One copy of a card.</summary>
public sealed class SimpleCard
{
    [JsonSerializable("card_id")]
    public int id;

    [JsonSerializable("card_type")]
    public string? type;
}

/// <summary>The deck that a player takes into matches.</summary>
public sealed class ActiveDeck
{
    [JsonSerializable("player_active_deck")]
    public Deck? deck;
}

/// <summary>The player's decks.</summary>
public sealed class GetPlayerDecksArgs
{
    [JsonSerializable("player_decks")]
    public Deck[]? decks;

    [JsonSerializable("active_deck_name")]
    public string? activeDeckName;

    [JsonSerializable("saved_decks_iterator")]
    public int savedDecksIterator;

    public Deck? activeDeck => decks?.FirstOrDefault(deck => deck.name == activeDeckName);
}
