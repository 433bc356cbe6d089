/*
 * Sets a cloud save test up with a Local and a Cloud container and a real local server that the
 * cloud one talks to. The constructor starts the server and writes the configuration, so both are
 * in place when Launch starts the services. Coins lives in the Cloud container, so a test calls
 * Launch and then AwaitCloud before using it. SaveCloud turns the callback of a save into a plain
 * result, and CleanUp disposes the server.
 */
using DataPointProvider.Aliasing;
using GameHost;
using Keystane;
using Keystane.Data;
using Keystane.TestPlugins;
using Quiverhall.Server;
using Quiverhall.Server.Web;
using static Quiverhall.Framework.Tests.Saving.StoreSettings;

namespace Quiverhall.Framework.Tests.Saving;

/// <summary>A local and a cloud container, the server clock, and the real server behind them.</summary>
public abstract class CloudTest : FrameworkTest
{
    protected const string Cloud = "Cloud";

    protected CloudTest()
    {
        // Faults is filled by its initializer before this body runs, so the server gets the very
        // object that a test changes later, and it runs on the test's clock as well.
        Server = LocalServer.Start(
            new ServerOptions
            {
                DataFolder = Path.Combine(TempFolder, "server"),
                Time = Time,
                Faults = Faults,
            }
        );
        Network.Server = Server.Address;
        Catalog.Replace("Core/BuildDefines/platformInfo", () => "3");
        Configure(
            $$"""
            {
              "dataConfig": {"dataContainers": [
                {{Container("Local", Store())}},
                {{Container(Cloud, Store(provider: "DataPointProvider.DataPointDataProvider"))}}
              ]},
              "gameHostClient": {"authenticationSecretKey": "{{ServiceKeys.Shipped.GameHostSecret}}"},
              "dataPointDataProvider": {
                "uniqueAppId": "test",
                "defaultAliasingServiceKey": "Account",
                "aliasingServices": [{"key": "Account", "dataPointAliasingServiceType": "{{typeof(SignedInAccount)}}"}]
              },
              "core_time": {"requestURL": "https://services.quiverhall.invalid/time"}
            }
            """
        );
    }

    protected static SmartProperty<int> Coins => Core.Data.GetProperty("coins", 0, Cloud);

    protected LocalServer Server { get; }

    /// <summary>Makes the server slow or garbled until it is set back to none.</summary>
    protected ServerFaults Faults { get; } = new();

    protected void Launch() =>
        StartCore(
            typeof(TestPluginsService),
            typeof(DataService),
            typeof(GameHostClient),
            typeof(DataPointAliasing),
            typeof(ServerDateTimeService)
        );

    protected void AwaitCloud() => RunUntil(() => Core.Data.IsContainerInitialized(Cloud));

    protected void Relaunch()
    {
        RestartCore();
        AwaitCloud();
    }

    protected bool SaveCloud() => Await<bool>(answer => Core.Data.Save(Cloud, (_, saved) => answer(saved)));

    /// <summary>
    /// Start must call its argument once: the value lands in the list, frames run until it is
    /// there, and a second answer by then fails Assert.Single.
    /// </summary>
    protected T Await<T>(Action<Action<T>> start)
    {
        List<T> answers = [];
        start(answers.Add);
        RunUntil(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    protected override void CleanUp() => Server.Dispose();
}

/// <summary>
/// The same fixed identity comes back after a restart, and Login and Logout answer before they
/// return.
/// </summary>
public sealed class SignedInAccount(DataPointProvider.Config.AliasingServiceConfig config) : AliasingService(config)
{
    public override bool IsLoggedIn => true;

    public override string ServiceIdentifier => "account";

    public override string UniqueIdentifier => "wren";

    public override void Login(Action<bool> callback) => callback(true);

    public override void Logout(Action callback) => callback();
}
