using Keystane;
using Keystane.Serialization.Json;
using Store;

namespace GameShopOffer;

/// <summary>One live offer: the store item that sells it, what it grants, whom it is for and when.</summary>
public class GameShopOffer
{
    public string? OfferID;
    public string? TrackingName;
    public string? StoreID;

    /// <summary>The type of the entry the offer is listed under.</summary>
    [NonSerialized]
    public OfferType Type;

    public string? LocalizedNameKey;
    public int Priority;

    /// <summary>Buying the offer closes its group; only the empty text is no group.</summary>
    public string? GroupID;

    public string? PictureUrl;
    public List<GameShopOfferContent>? OfferContent;
    public GameShopOfferTarget? OfferTarget;
    public int PurchaseTimes = 1;
    public string RequirePreviously = "";

    [ReadAlsoFromJson("CanBeOverrided")]
    public bool CanBeOverriden;
    public bool Enabled = true;
    public bool AllowUnreleased;
    public bool StayVisibleUntilTimeOut;
    public GameShopOfferTime? OfferTime;
    public int DisplayRatio;

    /// <summary>The name of the random group the offer is listed in, or empty.</summary>
    [NonSerialized]
    public string randomGroupName = "";

    public GameShopOfferTime Time => OfferTime ??= new GameShopOfferTime();

    public GameShopOfferTarget Target => OfferTarget ??= new GameShopOfferTarget();

    /// <summary>Whether the offer stays current, whatever its targeting says, because its window is still open.</summary>
    public bool StayVisibleUntilTimeOutCheck() =>
        StayVisibleUntilTimeOut && Core.Require<LiveOpsDataModule>().IsOfferTimeAvailable(OfferID);
}

/// <summary>The ranges a player's figures must lie in to see an offer.</summary>
public class GameShopOfferTarget
{
    public GameShopOfferDataRange Last30DaysSum = new();
    public GameShopOfferDataRange TotalSum = new();
    public GameShopOfferDataRange TimesDone = new();
    public GameShopOfferDataRange Highest = new();
    public GameShopOfferDataRange Sessions = new();
    public GameShopOfferDataRange OffersSeen = new();
    public GameShopOfferDataRange AccountTime = new();
    public GameShopOfferDataRange Level = new();
    public GameShopOfferDataRange ArenaLevel = new();
}

/// <summary>A half-open range; (0, 0) admits everything and (a, a) exactly a.</summary>
public class GameShopOfferDataRange
{
    public float From;
    public float To;

    public bool ValueInsideRange(float value) =>
        (From <= value && value < To) || (From == 0 && To == 0) || (From == To && value == From);
}
