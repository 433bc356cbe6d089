namespace Store;

/// <summary>One reward entry of an offer, a tier or a gift: a currency, an emote, a part, a set of either, or a chest.</summary>
public sealed class GameShopOfferContent
{
    public enum ContentType
    {
        Currency,
        Emote,
        EmoteSet,
        Component,
        ComponentSet,
        Chest,
    }

    public ContentType Type;
    public string Name = "";
    public int Amount;

    /// <summary>"100_coins" for a currency, the name for a chest, "Component_Name_2" for the others.</summary>
    public override string ToString() =>
        Type switch
        {
            ContentType.Currency => $"{Amount}_{Name}",
            ContentType.Chest => Name,
            _ => $"{Type}_{Name}_{Amount}",
        };
}
