using Keystane;
using Keystane.Assets;

namespace GameShopOffer;

/// <summary>The kinds of live offer; at most one offer of each kind is current at a time.</summary>
public enum OfferType
{
    Progression,
    Progression2,
    Event,
    Event2,
    Event3,
    Event4,
    Event5,
    Event6,
}

/// <summary>
/// The live-operations offers: types with their offers, where their pictures are served from, and the rules that gate
/// them as a whole.
/// </summary>
public class GameShopOfferConfig : ConfigNode
{
    public const string DefaultConfigKey = "GameShopOfferConfig";

    static GameShopOfferConfig? instance;

    public AssetsServerConfig? serverUrl;
    public List<GameShopOfferType>? offers;

    /// <summary>The configured entries merged by type, in the order each type first occurs.</summary>
    [NonSerialized]
    public List<GameShopOfferType> Offers = [];

    public int cyclicOfferDelayInDays;
    public int MinumumGamesToSeeOffer = 3;

    public static GameShopOfferConfig Instance =>
        instance ??= Quiverhall.Game.GameConfig.Read<GameShopOfferConfig>(DefaultConfigKey);

    public override string Key => DefaultConfigKey;

    public override bool SupportsGoogleSheets => false;

    public override void OnDeserialization(object? sender)
    {
        base.OnDeserialization(sender);
        CacheFields();
    }

    protected override void OnContentExternallyUpdated()
    {
        base.OnContentExternallyUpdated();
        CacheFields();
    }

    /// <summary>The offer of that id; none for an id the tuning lacks, and for every id while no offers are loaded.</summary>
    public GameShopOffer? GetGameShopOffer(string? offerID) =>
        (offers ?? []).SelectMany(entry => entry.Offers).FirstOrDefault(offer => offer.OfferID == offerID);

    public GameShopOffer? GetGameShopOfferByStoreID(string? storeID) =>
        (offers ?? []).SelectMany(entry => entry.Offers).FirstOrDefault(offer => offer.StoreID == storeID);

    void CacheFields()
    {
        var grouped = new List<GameShopOfferType>();
        foreach (var entry in offers ?? [])
        {
            var type = grouped.Find(existing => existing.Type == entry.Type);
            if (type is null)
            {
                type = new GameShopOfferType { Name = entry.Type.ToString(), Type = entry.Type };
                grouped.Add(type);
            }
            foreach (var offer in entry.Offers)
            {
                if (entry.RandomGroup)
                    offer.randomGroupName = entry.Name;
                offer.Type = entry.Type;
            }
            type.Offers.AddRange(entry.Offers);
        }
        Offers = grouped;
    }
}

/// <summary>One configured entry of offers of a type; a random group shows one of its offers, drawn and then kept.</summary>
public class GameShopOfferType
{
    public string Name = "";
    public OfferType Type;
    public bool RandomGroup;
    public List<GameShopOffer> Offers = [];
}
