/*
 * Restarts the core twice and then makes one purchase and one login, to show that subscriptions
 * neither pile up nor get lost across restarts. Listeners are attached both to the plug-ins from
 * before the restarts and to the current ones, and they all write to Heard, so an answer sent to
 * the wrong generation shows up as an extra line.
 */
using FWSDK.NativeStore.Android;
using FWSDK.Tests;
using Keystane;

namespace PM.CoreModule.Tests;

public sealed class PluginRestartTests : ProviderTest
{
    const string Products = """[{ "productId": "sku.gems", "title": "Gems", "priceAmount": 4.99 }]""";

    public PluginRestartTests()
    {
        Local["gems"] = "sku.gems";
        Local["PM_GPGS_AUTO_LOGIN"] = "FALSE";
        Catalog.Replace("phone/products", () => Products);
    }

    [IsolatedFact]
    /// <summary>Whether the framework keeps its plug-ins or makes new ones, each answer reaches one listener once.</summary>
    public void AfterTwoRestartsAPurchaseAndALoginAnswerExactlyOnce()
    {
        // The game services sign in at the server.
        StartServer();
        StartSdk();
        StartCore(typeof(GooglePlayStoreService), typeof(PluginsService));
        var first = Core.Plugins;
        // These two listeners belong to the first start and must stay silent after the restarts; a
        // line beginning with "first" would break the final comparison.
        first.Store.PurchaseSucceeded += (key, _) => Heard.Add("first bought " + key);
        first.GameServices.LoginSuccess += Hear("first logged in");
        RestartCore();
        RestartCore();
        Assert.True(Core.Plugins.IsInitialized);
        var store = Core.Plugins.Store;
        store.PurchaseSucceeded += (key, _) => Heard.Add("bought " + key);
        store.PurchaseFail += key => Heard.Add("failed " + key);
        Core.Plugins.GameServices.LoginSuccess += Hear("logged in");
        Core.Plugins.GameServices.LoginFail += Hear("login failed");

        store.InitItems(["gems"]);
        Step(10);
        store.PurchaseItem("gems", true);
        Press("Buy");
        Core.Plugins.GameServices.LogIn();
        RunUntil(() => Heard.Count >= 2);
        // The wait above ends at the second line, so a further second gives a duplicate answer
        // time to arrive and fail the test.
        Run(1);

        Assert.Equal(["bought gems", "logged in"], Heard);
    }
}
