using Chests;
using Items;
using Keystane;
using Quiverhall.Game.App;
using Quiverhall.Journeys.App;

namespace Quiverhall.Journeys.Soak;

/// <summary>
/// The real game in a process of its own, on a save that outlives it, saving, buying and opening chests without end,
/// for a test that kills it at any moment.
/// </summary>
/// <remarks>
/// It answers on the standard output with lines that begin with <c>keep</c>. <c>first</c> records a player past the
/// first lesson and says <c>set</c>. <c>play</c> says <c>loaded STATE</c> with what the start found, then, step after
/// step, <c>saving N STATE</c> once step N is done in the game and <c>saved N</c> once the game has said that it is
/// saved. A state is the coins, the gems, the chest slots and the cards held.
/// </remarks>
public sealed class Keeper : ReturningPlayer
{
    const string LinkKey = "Quiverhall.Journeys.Soak.Keeper";

    static object[] Link =>
        AppContext.GetData(LinkKey) as object[] ?? throw new InvalidOperationException("No save to keep.");

    public Keeper()
        : base(host => host with { DataFolder = (string)Link[1] }) => JoinedServer = (Uri)Link[0];

    /// <summary>Keeps the save in <paramref name="folder"/>, on the server at <paramref name="server"/>.</summary>
    public static int Run(string mode, Uri server, string folder, int seed)
    {
        AppContext.SetData(LinkKey, new object[] { server, folder, mode, seed });
        return Program.RunApart(typeof(Keeper), "keep");
    }

    static void Play()
    {
        using var keeper = new Keeper();
        if ((string)Link[2] == "first")
            keeper.RecordTheFirstLesson();
        else
            keeper.KeepSaving(new Random((int)Link[3]));
    }

    void RecordTheFirstLesson()
    {
        Launch();
        RunUntil(() => Core.States.CurrentState?.Key == "game");
        DefinedProperties.SetBowModeTutorialPassed(Quiverhall.Game.Tutorial.TutorialConfig.Instance.FirstBowMode, true);
        Quiverhall.Game.Tutorial.TutorialConfig.Instance.FinishMenuTutorial();
        Save();
        Say("set");
    }

    void KeepSaving(Random random)
    {
        Launch();
        WaitFor<UI.Menu.MenuHud>(limit: 60);
        var chests = Core.Require<ChestsController>();
        var inventory = Core.Require<Inventory>();
        RunUntil(() => chests.IsDataLoaded && inventory.IsDataLoaded, limit: 60);
        Say($"loaded {State()}");
        if (Sees("Create your archer"))
            NameTheArcher();
        for (int step = 1; ; step++)
        {
            switch (random.Next(4))
            {
                case 0:
                    // A won match: its coins, and a chest if a slot is free.
                    Core.Store.AddCurrency("coins", 20 + random.Next(40));
                    chests.TryAddChestAfterWinning(0);
                    break;
                case 1:
                    // Coins for gems in the shop, or the gems of a reward when there are too few.
                    if (!Core.Store.TryItemPurchaseForCurrency("coins_1", "gems", 1))
                        Core.Store.AddCurrency("gems", 100);
                    break;
                default:
                    OpenAChest(chests);
                    break;
            }
            Say($"saving {step} {State()}");
            Save();
            Say($"saved {step}");
        }
    }

    /// <summary>Opens the first chest in a slot for gems, as its window's button does, and waits for its rewards.</summary>
    void OpenAChest(ChestsController chests)
    {
        if (chests.ChestSlots.Value.Find(slot => !slot.IsEmpty) is not { } slot)
            return;
        if (Core.Store.GetCurrencyCount("gems") < chests.HardCurrencyNeededForUnlock(slot))
        {
            Core.Store.AddCurrency("gems", chests.HardCurrencyNeededForUnlock(slot));
            return;
        }
        bool opened = false;
        chests.TryOpenChestForHardCurrency(slot, (_, _) => opened = true);
        RunUntil(() => opened, limit: 60);
    }

    /// <summary>Saves everything at once and waits until the game says that it is saved.</summary>
    void Save()
    {
        bool? saved = null;
        Core.Data.SaveAllImmediately(success => saved = success);
        RunUntil(() => saved is not null, limit: 60);
        Assert.True(saved, "The game could not save.");
    }

    static string State()
    {
        var chests = Core.Require<ChestsController>();
        var owned = Core.Require<Inventory>().OwnedComponents?.Value ?? [];
        string slots = string.Join(
            ",",
            chests.ChestSlots.Value.Select(slot => slot.IsEmpty ? "-" : $"{slot.ChestName}@{slot.ArenaNumber}")
        );
        return $"coins={Core.Store.GetCurrencyCount("coins")} gems={Core.Store.GetCurrencyCount("gems")} "
            + $"slots={slots} cards={string.Join(",", owned.OrderBy(part => part.Name).Select(part => $"{part.Name}:{part.Level}:{part.Count}"))}";
    }

    static void Say(string line)
    {
        Console.Out.WriteLine($"keep {line}");
        Console.Out.Flush();
    }
}
