using System.Collections.Concurrent;
using Quiverhall.Server;

namespace FWSDK.Tests;

/// <summary>Starts the SDK on parameters and scripted providers of the test's own, with or without the local server.</summary>
public abstract class SdkCoreTest : FrameworkTest
{
    readonly List<Dictionary<string, object>> providersData = [];
    LocalServer? server;

    protected SdkCoreTest(Func<Host, Host>? adjust = null)
        : base(adjust)
    {
        PluginManager.EndOfAdEvent += () => Outcomes.Add("ad ended");
        PluginManager.AdFailEvent += () => Outcomes.Add("ad failed");
        PluginManager.VideoWatchedWithSuccessEvent += points => Outcomes.Add($"video paid {points}");
        PluginManager.VideoWatchingCancelledEvent += () => Outcomes.Add("video cancelled");
        PluginManager.FailWhileWathchingVideoEvent += () => Outcomes.Add("video failed");
    }

    protected Dictionary<string, string> Local { get; } =
        new()
        {
            ["appId"] = "test.app",
            ["unique_app_name"] = "Test",
            ["FB"] = "test-social",
            ["xmlUrl"] = SdkAddresses.Host + "/sdk/config.xml",
            ["ftp_url"] = SdkAddresses.Host + "/static",
            ["PM_GPGS_AUTO_LOGIN"] = "FALSE",
            ["PM_PROVIDER_INIT_TIME"] = "0",
        };

    protected Dictionary<string, string> Remote { get; } = new() { ["ACTUAL_VERSION_ON_APPSTORE"] = Device.AppVersion };

    /// <summary>What the server answers below "/static/".</summary>
    protected Dictionary<string, string> Documents { get; } = [];

    /// <summary>Files that are not text, also below "/static/".</summary>
    protected Dictionary<string, byte[]> Downloads { get; } = [];

    /// <summary>How the adverts and videos of the test have ended, in order.</summary>
    protected List<string> Outcomes { get; } = [];

    /// <summary>The analytics batches and tracking reports that have reached the server.</summary>
    protected ConcurrentQueue<(string Path, string Body)> Reports { get; } = new();

    protected LocalServer Server => server ?? throw new InvalidOperationException("The test has started no server.");

    protected static PlatformPluginManager Platform =>
        PlatformPluginManager.instance ?? throw new InvalidOperationException("The test has not started the SDK.");

    protected static ScriptedNetwork Running(string tag) => Assert.IsType<ScriptedNetwork>(Platform.Providers[tag]);

    /// <summary>Adds a scripted network to the providers data; its one id is its tag.</summary>
    protected Dictionary<string, object> Describe(string tag, string type = "ad")
    {
        Local[$"{tag}_id"] = tag;
        providersData.Add(
            new()
            {
                ["tag"] = tag,
                ["className"] = nameof(ScriptedNetwork),
                ["type"] = type,
                ["keys"] = new[] { $"{tag}_id" },
            }
        );
        return providersData[^1];
    }

    protected void StartServer(string country = "US")
    {
        server = LocalServer.Start(
            new ServerOptions
            {
                DataFolder = Path.Combine(TempFolder, "server"),
                Time = Time,
                Country = country,
                RemoteParameters = Remote,
                Reported = (path, body) => Reports.Enqueue((path, body)),
                StaticFiles = path =>
                    Documents.TryGetValue(path, out string? text)
                        ? System.Text.Encoding.UTF8.GetBytes(text)
                        : Downloads.GetValueOrDefault(path),
            }
        );
        Network.Server = server.Address;
    }

    protected void Launch()
    {
        ShipParameters();
        PluginManager.StartPluginManager();
    }

    /// <summary>Gives the SDK its local parameters and providers data, for whoever starts it.</summary>
    protected void ShipParameters()
    {
        Catalog.Add(PlistLocalConfig.ResourcePath, () => PlainJson.Write(Local));
        Catalog.Add(PMUtils.GetProvidersDataFilePath(PlatformEnum.Android), () => PlainJson.Write(providersData));
        MoreGamesFixture.Register();
    }

    /// <summary>Starts the SDK with a running network for each tag. Without a server, the remote parameters are handed over.</summary>
    protected void StartSdk(params string[] networks)
    {
        foreach (string tag in networks)
            Describe(tag);
        Launch();
        RunUntil(() => PluginManager.IsPluginManagerReady);
        if (server is null)
            PluginManager.RefreshConfig(Remote);
        RunUntil(() => networks.All(Platform.Providers.ContainsKey));
    }

    protected override void CleanUp() => server?.Dispose();
}
