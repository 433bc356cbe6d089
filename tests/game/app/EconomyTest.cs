using Chests;
using Items;
using Keystane;
using Keystane.Data;
using Keystane.Store;
using Keystane.TestPlugins;
using Quiverhall.Server;
using SolvaryStore;

namespace Quiverhall.Game.Tests.App;

/// <summary>
/// The store, the inventory and the chests on the shipped tuning, with saved data in preferences and the server's
/// clock from a real server that shares the test's virtual time.
/// </summary>
public abstract class EconomyTest : FrameworkTest
{
    protected EconomyTest()
        : base(host => host with { Assemblies = [.. host.Assemblies, typeof(Quiverhall.Content.GameBoot).Assembly] })
    {
        Server = LocalServer.Start(new ServerOptions { DataFolder = Path.Combine(TempFolder, "server"), Time = Time });
        Network.Server = Server.Address;
        Configure(
            """
            {"dataConfig": {
              "defaultDataContainerKey": "Local", "defaultLocalDataContainerKey": "Local", "defaultCloudDataContainerKey": "Cloud",
              "dataContainers": [
                {"key": "Local", "uniqueDataIdentifier": "0", "storingConfigHistory": [{"providerTypeName": "Keystane.Data.PreferencesDataProvider",
                  "formatterTypeName": "Keystane.Data.StringContainerToDictionaryProviderFormatter", "serializationFormat": "Binary"}]},
                {"key": "Cloud", "uniqueDataIdentifier": "1", "storingConfigHistory": [{"providerTypeName": "Keystane.Data.PreferencesDataProvider",
                  "formatterTypeName": "Keystane.Data.StringContainerToDictionaryProviderFormatter", "serializationFormat": "Binary"}]}]}}
            """
        );
    }

    protected LocalServer Server { get; }

    protected static Type[] Economy =>
        [
            typeof(TestPluginsService),
            typeof(DataService),
            typeof(ServerDateTimeService),
            typeof(ActivityService),
            typeof(StoreService),
            typeof(Inventory),
            typeof(ChestsController),
        ];

    protected static IStoreService Store => Core.Store;

    protected static Inventory Inventory => Core.Require<Inventory>();

    protected static ChestsController Chests => Core.Require<ChestsController>();

    protected static ComponentsConfig Catalogue => ComponentsConfig.Instance;

    protected long Coins => Store.GetCurrencyCount("coins");

    protected long Gems => Store.GetCurrencyCount("gems");

    /// <summary>Starts the economy and waits until the inventory and the chests have loaded.</summary>
    protected void Launch()
    {
        StartCore(Economy);
        AwaitLoaded();
    }

    /// <summary>Saves everything, as quitting does, and starts the framework again.</summary>
    protected void Relaunch()
    {
        bool saved = false;
        Core.Data.SaveAllImmediately(_ => saved = true);
        RunUntil(() => saved);
        RestartCore();
        AwaitLoaded();
    }

    void AwaitLoaded() => RunUntil(() => Inventory.IsDataLoaded && Chests.IsDataLoaded);

    /// <summary>Moves the calendar and the server's clock on.</summary>
    protected void PassTime(TimeSpan span)
    {
        Time.Advance(span);
        Step();
    }

    protected T Await<T>(Action<Action<T>> start)
        where T : class
    {
        T? answer = null;
        bool answered = false;
        start(value =>
        {
            answer = value;
            answered = true;
        });
        RunUntil(() => answered);
        return answer!;
    }

    protected List<ChestReward>? Open(Action<Action<List<ChestReward>?, List<ChestReward>?>> opening)
    {
        List<ChestReward>? rewards = null;
        bool answered = false;
        opening(
            (contents, _) =>
            {
                rewards = contents;
                answered = true;
            }
        );
        RunUntil(() => answered);
        return rewards;
    }

    protected override void CleanUp() => Server.Dispose();
}
