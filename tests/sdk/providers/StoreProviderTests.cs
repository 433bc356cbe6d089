/*
 * Tests buying, restoring, granting and pricing through the store providers on the phone's
 * simulated billing. StoreTest sets the catalogue and the keys in its constructor, before anything
 * starts. Open then starts the billing service, the SDK and two reporting providers, subscribes
 * Heard and sets up the keys. Buy and Restore drive the store, after which a test compares Heard,
 * which is what the game would be told, with the journal, which is what the phone was asked to do.
 * The last tests run other stores beside the Google Play one.
 */
using System.Globalization;
using FWSDK.NativeStore.Android;
using Keystane;
using Keystane.Native;
using Quiverhall.Phone;

namespace FWSDK.Tests;

/// <summary>A store of four products, on the phone's billing, with the providers that report its sales.</summary>
public abstract class StoreTest : ProviderTest
{
    const string Products = """
        [
          { "productId": "sku.gems", "title": "Gems", "priceAmount": 19.99 },
          { "productId": "sku.no_ads", "title": "No adverts", "priceAmount": 2.99 },
          { "productId": "sku.month", "title": "Month", "priceAmount": 4.99, "isSubscription": true },
          { "productId": "sku.year", "title": "Year", "priceAmount": 39.99, "isSubscription": true }
        ]
        """;

    protected static readonly string[] Keys = ["gems", "no_ads", "month", "year"];

    protected StoreTest(Func<Host, Host>? adjust = null)
        : base(adjust)
    {
        // The game speaks of keys and the store of product ids, so "gems" stands for "sku.gems".
        // The catalogue marks subscriptions but not what is bought for good; that comes from the
        // two lists below. "gems" is in neither and is used up as a pack.
        foreach (string key in Keys)
            Local[key] = "sku." + key;
        Local["NonconsumableIaps"] = "no_ads";
        Local["Subscriptions"] = "month,year";
        Catalog.Replace("phone/products", () => Products);
    }

    protected static GooglePlayStoreProvider Store => Running<GooglePlayStoreProvider>();

    /// <summary>
    /// The handlers must be added before the keys are set up, because the set-up itself delivers
    /// purchases left over from earlier. Without an argument all four keys are set up.
    /// </summary>
    protected void Open(string[]? keys = null)
    {
        StartCore(typeof(GooglePlayStoreService));
        StartSdk();
        Start<AppsFlyerProvider>("app", "key");
        Start<AndroidGameAnalyticsProvider>("game", "secret");
        Store.PurchaseSucceeded += (key, _) => Heard.Add("bought " + key);
        Store.PurchaseFailed += key => Heard.Add("failed " + key);
        Store.InitPurchasesFailed += Hear("no inventory");
        SetUpKeys(keys ?? Keys);
    }

    /// <summary>
    /// The inventory is answered some frames later, so a test that reads Heard or prices straight
    /// after InitInapps would be too early.
    /// </summary>
    protected void SetUpKeys(string[] keys)
    {
        Store.InitInapps(keys);
        Step(10);
    }

    protected void Buy(string key)
    {
        Store.BuyInapp(key);
        Press("Buy");
    }

    protected void Restore()
    {
        Store.RestoreInapps();
        Step(5);
    }
}

public class StoreProviderTests : StoreTest
{
    [IsolatedFact]
    public void APackIsPaidOnceAndReportedEachTimeWithItsRoundedPrice()
    {
        Open();
        // Counted after Open, so that only handles left behind by the purchases and the restore
        // would make a difference at the end.
        int handles = NativeBridge.OpenHandles;
        FWLogger.EnableDebug();
        Buy("gems");
        Buy("gems");
        Restore();

        Assert.Equal(["bought gems", "bought gems"], Heard);
        // The amount is in hundredths. As a double, 19.99 times 100 lies just below 1999, so
        // cutting off the fraction instead of rounding would report 1998.
        Assert.Equal([1999, 1999], Journal.Of("metrics.business").Select(entry => entry.Details[1]));
        Assert.Equal(["19.99", "19.99"], Journal.Of("attribution.receipt").Select(entry => entry.Details[2]));
        Assert.Equal(2, Logged.Count(entry => entry.Message.Contains("Tracking in AppsFlyer: sku.gems")));
        Assert.Equal(
            2,
            Logged.Count(entry =>
                entry.Message.Contains("Tracking in Tapjoy: {")
                && entry.Message.Contains("sku.gems")
                && entry.Message.Contains("\"purchaseToken\":\"***\"")
            )
        );
        Assert.Equal(handles, NativeBridge.OpenHandles);
    }

    [IsolatedFact]
    public void EveryPurchaseThatDoesNotHappenFailsOnce()
    {
        ExpectError("BuyInapp Key not configured: unknown");
        Open();
        Store.BuyInapp("unknown");
        Store.BuyInapp("gems");
        Press("Cancel");
        // Set only now, so that the cancelled purchase of "gems" does not use it up. The purchase
        // of "month" fails without an answer to any sheet.
        Faults.FailNext("store.purchase");
        Store.BuyInapp("month");
        Run(1f);

        Assert.Equal(["failed unknown", "failed gems", "failed month"], Heard);
        Assert.False(Store.IsInappBought("gems"));
    }

    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void APackPaidJustBeforeTheStoreStopsIsDeliveredOnceAfterwards(int framesAfterPaying)
    {
        Open();
        Store.BuyInapp("gems");
        RunUntil(() => Sheets.IsOpen);
        Assert.Equal("Simulated. No money is charged.", Sheets.Top?.Note);
        Sheets.Top?.Press("Buy");
        Step(framesAfterPaying);
        StopCore();
        Step(5);
        // The payment is made but the core stopped before delivery, so nothing has been heard. The
        // purchase has to survive in the store.
        Assert.Empty(Heard);

        Core.Initialize(_ => { });
        // The keys are set up three times across two restarts, and the pack must arrive at just
        // one of them. The purchase after that shows that the delivered pack no longer counts as
        // owned and can be bought again.
        for (int restart = 0; restart < 2; restart++)
        {
            RunUntil(() => Core.IsInitialized);
            SetUpKeys(Keys);
            RestartCore();
        }
        SetUpKeys(Keys);
        Assert.Equal(["bought gems"], Heard);

        Buy("gems");
        Assert.Equal(["bought gems", "bought gems"], Heard);
    }

    [IsolatedFact]
    public void WhatAnEarlierRunLeftInTheStoreIsRestoredAtTheStart()
    {
        Files.Write(
            Files.InDataFolder("phone/store.json"),
            """[{"productId": "sku.gems", "token": "a"}, {"productId": "sku.month", "token": "b", "acknowledged": true}]"""
        );
        Open();

        // The pack stands first in the file but is heard last. Its record is then gone from the
        // file, so a later start cannot deliver it twice, whereas the subscription may stay.
        Assert.Equal(["bought month", "bought gems"], Heard);
        Assert.DoesNotContain("sku.gems", File.ReadAllText(Files.InDataFolder("phone/store.json")));
    }

    [IsolatedFact]
    public void APaidPackWithoutAKeyWaitsForARestoreThatKnowsIt()
    {
        ExpectError("Key not configured in plist for productId sku.gems");
        Open(["no_ads"]);
        // Bought through the service by product id, since the provider has no key for it.
        // Consuming it now would lose a paid pack that the game never got, so it must stay in the
        // store until a set-up knows its key.
        Core.Require<INativeStoreService>().Purchase("sku.gems");
        Press("Buy");
        Assert.Empty(Heard);
        Assert.Empty(Journal.Of("store.consume"));

        RestartCore();
        SetUpKeys(Keys);
        Assert.Equal(["bought gems"], Heard);
    }

    [IsolatedFact]
    public void ANonConsumableIsRedeliveredByRestoresButItsRevenueIsReportedOnce()
    {
        Open();
        Buy("no_ads");
        Restore();
        Store.BuyInapp("no_ads");
        Step(5);

        // The last failure is the attempt to buy what is already owned. The restore delivers
        // again, but neither acknowledges nor reports revenue a second time.
        Assert.Equal(["bought no_ads", "bought no_ads", "failed no_ads"], Heard);
        Assert.Single(Journal.Of("store.acknowledge"));
        Assert.Single(Journal.Of("metrics.business"));
    }

    [IsolatedFact]
    public void ASubscriptionReplacesTheHeldOneOfItsGroup()
    {
        Open();
        Buy("month");
        Buy("year");
        Heard.Clear();
        Restore();

        // The second detail is the product being replaced: null for the first subscription, and
        // "sku.month" when "year" takes its place. The restore then finds only "year".
        Assert.Equal([null, "sku.month"], Journal.Of("store.purchase").Select(entry => entry.Details[1]));
        Assert.Equal(["bought year"], Heard);
        Assert.Contains("af_subscribe", Subjects("attribution.event"));
    }

    [IsolatedFact]
    public void DeclaredProductsThatTheStoreDoesNotKnowAreNoInventory()
    {
        // Takes the place of the constructor's catalogue and so has to come before Open, which
        // asks for the inventory.
        Catalog.Replace("phone/products", () => "[]");
        Open();
        Assert.Equal(["no inventory"], Heard);
        Assert.False(Store.IsInappInited("month"));
        // The count equals the one non-consumable and the two subscriptions declared in the
        // constructor; "gems" is in neither list. A count above zero is therefore no sign that the
        // store knows any product.
        Assert.Equal(3, Core.Require<INativeStoreService>().ProductCount);
    }

    [IsolatedFact]
    public void PricesHaveTwoDecimalsAndTheDevicesMark()
    {
        Open();
        string shown = Store.GetInappPrice("gems", getFormattedPrice: true, out string currency);
        Assert.Equal(("19.99 USD", "USD"), (shown, currency));
    }

    [IsolatedFact]
    public void AFreeGrantIsDeliveredOnceWithoutASheet()
    {
        Open();
        // Two grants give one delivery, because the second finds the product already owned.
        Store.UnlockInapp("no_ads");
        Store.UnlockInapp("no_ads");
        Step(5);
        Assert.Equal(["bought no_ads"], Heard);
        Assert.Empty(Journal.Of("store.purchase"));
    }

    [IsolatedFact]
    public void TheSecondStoreRedeliversWhatIsOwnedAtEverySetUp()
    {
        StartSdk();
        var amazon = SceneObject.Spawn("amazon").Add<AmazonIAPProvider>();
        amazon.PurchaseSucesfullEvent += key => Heard.Add("bought " + key);
        amazon.PurchaseFailEvent += key => Heard.Add($"failed '{key}'");
        amazon.Initialize(null);
        // Before the keys are set up there is no inventory, and the price reads "0" instead of
        // failing.
        Assert.Equal("0", amazon.GetInappPrice("gems", true, out _));

        amazon.InitInapps(Keys);
        foreach (var (key, button) in new[] { ("gems", "Buy"), ("month", "Buy"), ("year", "Cancel") })
        {
            amazon.BuyInapp(key);
            Press(button);
        }
        amazon.InitInapps(Keys);
        Step(5);

        // The cancelled purchase reports an empty key. The second set-up delivers "month" again
        // but not "gems", which was used up when it was delivered.
        Assert.Equal(["bought gems", "bought month", "failed ''", "bought month"], Heard);
        Assert.Equal("19.99 USD", amazon.GetInappPriceWithoutSpecialCharacters("gems"));
    }

    [IsolatedFact]
    public void TheStoresWithoutAStoreShareTheBoughtFlags()
    {
        StartSdk();
        var simulated = SceneObject.Spawn("simulated").Add<FBStoreProvider>();
        var desktop = SceneObject.Spawn("desktop").Add<MacOSStoreKitProvider>();
        simulated.InitInappsSuccessfullEvent += Hear("ready");
        simulated.PurchaseSucesfullEvent += key => Heard.Add($"bought '{key}'");
        desktop.PurchaseSucceeded += (key, _) => Heard.Add("unlocked " + key);
        desktop.PurchaseFailed += key => Heard.Add("failed " + key);
        desktop.RestorePurchasesFailed += Hear("no restore");

        simulated.InitInapps(Keys);
        simulated.PurchaseSuccessfull("sku.gems");
        simulated.PurchaseSuccessfull("sku.other");
        desktop.UnlockInapp("gems");
        desktop.UnlockInapp("month");
        desktop.PurchaseFail("sku.other");
        desktop.RestoreInapps();
        Step();

        Assert.Equal(
            ["bought 'gems'", "bought ''", "unlocked month", "failed sku.other", "no restore", "ready"],
            Heard
        );
        Assert.True(Store.IsInappBought("month"));
    }

    [IsolatedFact]
    public void ASamsungTestStoreKeepsPurchasesOutOfTracking()
    {
        StartCore(typeof(GooglePlayStoreService));
        StartSdk();
        // Started so that the empty journal below means that the store held the sale back, not
        // that nobody was there to report it.
        Start<AndroidGameAnalyticsProvider>("game", "secret");
        TolerateError("GooglePlayStoreProvider::");
        var samsung = SceneObject.Spawn("samsung").Add<SamsungStoreProvider>();
        samsung.Initialize(null, []);
        samsung.InitInapps(Keys);
        samsung.BuyInapp("gems");
        Press("Buy");

        Assert.True(samsung.IsInappBought("gems"));
        Assert.Empty(Journal.Of("metrics.business"));
    }
}

/// <summary>A device that writes its numbers as German does.</summary>
public class StorePricesOnAGermanDeviceTests()
    : StoreTest(host => host with { Culture = CultureInfo.GetCultureInfo("de-DE") })
{
    [IsolatedFact]
    public void PricesHaveTwoDecimalsAndTheDevicesMark()
    {
        Open();
        string shown = Store.GetInappPrice("gems", getFormattedPrice: true, out string currency);
        // Only the number follows the device's culture; the currency code stays the same.
        Assert.Equal(("19,99 USD", "USD"), (shown, currency));
    }
}
