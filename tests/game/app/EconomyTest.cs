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
        Server = LocalServer.Start(
            new ServerOptions { DataFolder = Path.Combine(TempFolder, "server"), Time = ServerTime }
        );
        Network.Server = Server.Address;
        // The payment event asks the SDK for a price's currency; with the test plug-ins the SDK has no products.
        TolerateError("GetInappCurrency Key not configured");
        Configure(Shell.ShellTest.LocalAndCloudInPreferences);
    }

    protected LocalServer Server { get; }

    /// <summary>The server's own calendar, which moves with the device's unless a test turns the device's alone.</summary>
    protected VirtualTime ServerTime { get; } = new();

    protected static Type[] Economy =>
        [
            typeof(TestPluginsService),
            typeof(DataService),
            typeof(ServerDateTimeService),
            typeof(ActivityService),
            typeof(Quiverhall.Game.Progression.LevelingController),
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
    protected void Launch(params Type[] others)
    {
        StartCore([.. Economy, .. others]);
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

    // The test plug-ins answer the store's item set-up a little later; a restart must not cut that answer off.
    void AwaitLoaded() =>
        RunUntil(() => Inventory.IsDataLoaded && Chests.IsDataLoaded && Store.State == StoreState.Idle);

    /// <summary>Moves the calendar and the server's clock on.</summary>
    protected void PassTime(TimeSpan span)
    {
        Time.Advance(span);
        ServerTime.Advance(span);
        Step();
    }

    /// <summary>The device's date setting jumps; the server's clock does not.</summary>
    protected void TurnDeviceCalendar(TimeSpan span)
    {
        Time.TurnCalendar(span);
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

    // The server's clock keeps step with the device's frames.
    protected override void BeforeFrame() =>
        ServerTime.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Clock.StepsPerSecond + 1));

    protected override void CleanUp() => Server.Dispose();
}
