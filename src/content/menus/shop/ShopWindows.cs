namespace Quiverhall.Content;

/// <summary>The windows of the shop that the menu scene carries: the currency popups and the offers' popup.</summary>
public static class ShopWindows
{
    public static readonly string[] Paths =
    [
        "UI/Shop/OutOfSoftCurrencyModal",
        "UI/Shop/OutOfHardCurrencyModal",
        "UI/Shop/SpecialOfferWindow",
    ];

    public static IEnumerable<RectObject> Build() =>
        Paths.Select(path => (RectObject)Catalog.Load<Template>(path).Build());
}
