/*
 * Checks the rules of the store's records on plain objects, with no SDK or phone running, which is
 * why ordinary facts and theories are enough. They cover the words for product types, the merging
 * of two reports on one purchase, the currency code taken from a price text and the printed form
 * of a desktop product.
 */
using FWSDK.NativeStore.Android;
using Keystane.Native;

namespace FWSDK.Tests;

public class StoreRecordTests
{
    /// <summary>
    /// A word of the other store gives None instead of a guess, and so does null.
    /// </summary>
    [Theory]
    [InlineData("iap", ProductType.Consumable, ProductType.None)]
    [InlineData("ITEM", ProductType.None, ProductType.Consumable)]
    [InlineData("Subscription", ProductType.Subscription, ProductType.Subscription)]
    [InlineData(null, ProductType.None, ProductType.None)]
    public void EachStoreHasItsOwnWordsForProducts(string? word, ProductType googlePlay, ProductType samsung)
    {
        Assert.Equal(googlePlay, new GooglePlayProductInfo("a").ResolveProductType(word));
        Assert.Equal(samsung, new SamsungProductInfo("a").ResolveProductType(word));
    }

    [Fact]
    public void ALaterReportAddsToAPurchaseAndTakesNothingAway()
    {
        var service = new GooglePlayStoreService();
        var held = new GooglePlayPurchaseInfo(service, new ConsumeArgs("a", "token"))
        {
            Consumed = true,
            Signature = "signed",
        };
        var later = new SamsungPurchaseInfo(service, "a") { Acknowledged = true };
        // Both purchases name product "a" on the same service and so share one product record.
        Assert.Same(held.ProdInfo, later.ProdInfo);

        // The later report knows a price but no type. Update must take the 1.29 and keep
        // Consumable, just as the missing token and signature must not erase those that are held.
        later.ProdInfo = new GooglePlayProductInfo("a", ProductType.None) { PriceAmount = 1.29 };
        held.Update(later);

        Assert.Equal(
            ("token", "signed", true, true),
            (held.PurchaseToken, held.Signature, held.Consumed, held.Acknowledged)
        );
        Assert.Equal((1.29, ProductType.Consumable), (service.Products["a"].PriceAmount, service.Products["a"].Type));
    }

    /// <summary>
    /// The country settles a mark that currencies share: "¥120" is JPY for Japan and "¥6" CNY for
    /// China, while "€" is EUR even for Canada. The digits and their comma or point are kept as
    /// written. An unlisted mark such as "kr" gives an empty code after the space.
    /// </summary>
    [Theory]
    [InlineData("$0.99", "Canada", "0.99 CDN")]
    [InlineData("1,99 €", "Canada", "1,99 EUR")]
    [InlineData("R$ 3,49", "Poland", "3,49 USD")]
    [InlineData("¥120", "Japan", "120 JPY")]
    [InlineData("¥6", "China", "6 CNY")]
    [InlineData("4,99 zł", "Poland", "4,99 PLN")]
    [InlineData("kr 10", "Norway", "10 ")]
    public void APriceTextGivesItsCurrency(string price, string country, string expected) =>
        Assert.Equal(expected, PriceText.WithCurrencyCode(price, country));

    [Fact]
    public void ADesktopProductReadsWithItsFormattedPriceBeforeItsCode() =>
        Assert.Equal(
            "<InappProduct>\nID: coins\nTitle: Coins\nDescription: A bag\nPrice: 0.99\nCurrency Symbol: $\n"
                + "Formatted Price: $0.99\nCurrency Code: USD",
            new InappProduct
            {
                productIdentifier = "coins",
                title = "Coins",
                description = "A bag",
                price = "0.99",
                currencySymbol = "$",
                currencyCode = "USD",
                formattedPrice = "$0.99",
            }.ToString()
        );
}
