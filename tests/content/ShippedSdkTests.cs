/*
 * Runs the SDK against a local server on shipped data and checks provider start-up, a rewarded
 * video, refusal of consent and the store's products. Start brings up the server for a country,
 * points Network at it and runs frames until the plugin manager is ready; CleanUp stops it again.
 * The store test only compares configuration with StoreProduct and starts no server.
 */
using FWSDK;
using Quiverhall.Harness;
using Quiverhall.Phone.Store;
using Quiverhall.Server;

namespace Quiverhall.Content.Tests;

/// <summary>The SDK on the shipped parameters and providers data, against the shipped server.</summary>
public sealed class ShippedSdkTests : ScreenTest
{
    /// <summary>
    /// Null until Start runs, and still null at CleanUp in a test that needs no server.
    /// </summary>
    LocalServer? server;

    [IsolatedFact]
    public void EveryProviderThatStartsUnaskedIsRunningWithinSeconds()
    {
        Start("US", []);
        var described = PMProvider.Load(PlatformEnum.Android);
        Assert.All(
            described.SelectMany(provider => provider.keys),
            key => Assert.NotEqual("", PluginManager.GetParameter(key))
        );

        // Only on_start providers must come up unasked. The NotEmpty check matters because All
        // would pass at once on an empty list.
        var wanted = described.Where(provider => provider.priority == PMProviderPriority.on_start).ToList();
        Assert.NotEmpty(wanted);
        RunUntil(
            () => wanted.All(provider => PlatformPluginManager.instance?.Providers[provider.tag] is not null),
            limit: 3f
        );
    }

    [IsolatedFact]
    public void AShippedRewardedVideoIsSoonReadyAndPaysOnce()
    {
        var paid = new List<int>();
        // Subscribed before Start, so that a payment during start-up would be counted too.
        PluginManager.VideoWatchedWithSuccessEvent += paid.Add;
        Start("US", []);
        RunUntil(() => PluginManager.IsAnyVideoAdAvaileable("default", true), limit: 5f);

        PluginManager.ShowVideoForCoin("default");
        WaitFor("Collect reward");
        Tap("Collect reward");
        // Time runs on after the tap, so that a second payment would reach the list and break the
        // comparison with [1].
        Run(1f);

        Assert.Equal([1], paid);
    }

    [IsolatedFact]
    public void APlayerInEuropeCanRefuseEverything()
    {
        Start(
            "FR",
            new()
            {
                ["PM_SHOW_FPS"] = "TRUE",
                ["PM_FPS_POS"] = "TRIGHT",
                ["PM_MEM_COUNTER_SHOW"] = "TRUE",
            }
        );
        WaitFor("Save my choice");
        Run(1f);
        Tap("Save my choice");
        RunUntil(() => ConsentManager.Instance.ConsentsReady);

        Assert.False(ConsentManager.Instance.HasConsent(ConsentType.advertisements));
    }

    [IsolatedFact]
    public void TheStoreSellsExactlyWhatTheInAppKeysName()
    {
        var local = new PlistLocalConfig();
        // An in-app key is known by its value, the shared prefix followed by the key itself: a key
        // 'coins' must hold the prefix plus 'coins'. Both sides are sorted, so order is free here.
        var skus = local
            .Parameters.Where(entry => entry.Value == $"com.quiverhall.{entry.Key}")
            .Select(entry => entry.Value);
        Assert.Equal(skus.Order(), StoreProduct.All.Select(product => product.ProductId).Order());
        // Order counts here: the keys in Subscriptions, split at a semicolon or comma and looked
        // up one by one, must follow the order of StoreProduct.All.
        Assert.Equal(
            local.Get("Subscriptions").Split(';', ',').Select(local.Get),
            StoreProduct.All.Where(product => product.IsSubscription).Select(product => product.ProductId)
        );
    }

    protected override void CleanUp()
    {
        server?.Dispose();
        base.CleanUp();
    }

    void Start(string country, Dictionary<string, string> remoteParameters)
    {
        server = LocalServer.Start(
            new ServerOptions
            {
                DataFolder = Path.Combine(TempFolder, "server"),
                Time = Time,
                Country = country,
                RemoteParameters = remoteParameters,
            }
        );
        // Needs the started server's address, and must come before the wait below, so that
        // requests made during it go to this server.
        Network.Server = server.Address;
        RunUntil(() => PluginManager.IsPluginManagerReady);
    }
}
