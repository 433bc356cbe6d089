// A player's ledger kept in the engine's preferences, for tests that kill this process while it saves.
//
//   saver play DIR SEED   saves, buys and opens chests without end, printing "saved N" once step N is on the disk
//   saver check DIR SEED  loads the ledger and prints "step N" when it is exactly the state after step N, or what is wrong
using Quiverhall.Engine;

if (args is not [var mode and ("play" or "check"), var folder, var seedText] || !int.TryParse(seedText, out int seed))
{
    Console.Error.WriteLine("Usage: saver play|check DIR SEED");
    return 2;
}

var problems = new List<string>();
EngineLog.Written += entry =>
{
    if (entry.Kind is LogKind.Error or LogKind.Exception)
        problems.Add(entry.Message);
};
Runtime.Start(new Host { DataFolder = folder });
int step = Preferences.GetInt(Ledger.StepKey);

if (mode == "check")
{
    Ledger expected = Ledger.After(seed, step);
    Ledger found = Ledger.Read();
    if (found != expected)
        problems.Add($"After step {step} the ledger reads {found}, not {expected}.");
    Console.WriteLine(problems.Count == 0 ? $"step {step}" : string.Join(" / ", problems));
    return problems.Count == 0 ? 0 : 1;
}

Ledger ledger = Ledger.After(seed, step);
if (Ledger.Read() != ledger)
{
    Console.WriteLine($"The ledger at step {step} is not as saved.");
    return 1;
}
while (true)
{
    step++;
    ledger = ledger.Next(seed, step);
    ledger.Write(step);
    if (!Preferences.Save())
    {
        Console.WriteLine("The save failed.");
        return 1;
    }
    Console.WriteLine($"saved {step}");
    Console.Out.Flush();
}

/// <summary>What one player holds. Each step is a match's result, a purchase or a chest opened, chosen by the seed.</summary>
sealed record Ledger(long Coins, int Trophies, int Chests, int Cards, string Owned)
{
    public const string StepKey = "ledger.step";

    static readonly Ledger Start = new(1_000, 0, 2, 0, "");

    /// <summary>The state after the given step, worked out afresh from the start.</summary>
    public static Ledger After(int seed, int step)
    {
        Ledger ledger = Start;
        for (int i = 1; i <= step; i++)
            ledger = ledger.Next(seed, i);
        return ledger;
    }

    public Ledger Next(int seed, int step)
    {
        var random = new Random(unchecked(seed * 1_000_003 + step));
        return random.Next(3) switch
        {
            // A match: trophies and coins, and now and then a chest.
            0 => this with
            {
                Coins = Coins + 20 + random.Next(30),
                Trophies = Trophies + random.Next(1, 8),
                Chests = Chests + (random.Next(4) == 0 ? 1 : 0),
            },
            // A purchase, when there is money for it.
            1 when Coins >= 50 => this with { Coins = Coins - 50, Owned = Latest(Owned + $"item{step};") },
            // A chest, when there is one.
            _ when Chests > 0 => this with
            {
                Chests = Chests - 1,
                Cards = Cards + random.Next(2, 6),
                Coins = Coins + random.Next(10, 60),
            },
            _ => this with { Coins = Coins + 5 },
        };
    }

    /// <summary>The last purchases only, so that a long run keeps a save of steady size.</summary>
    static string Latest(string owned) => owned.Count(c => c == ';') <= 40 ? owned : owned[(owned.IndexOf(';') + 1)..];

    public static Ledger Read() =>
        new(
            long.Parse(Preferences.GetString("ledger.coins", Start.Coins.ToString())),
            Preferences.GetInt("ledger.trophies", Start.Trophies),
            Preferences.GetInt("ledger.chests", Start.Chests),
            Preferences.GetInt("ledger.cards", Start.Cards),
            Preferences.GetString("ledger.owned", Start.Owned)
        );

    public void Write(int step)
    {
        Preferences.SetString("ledger.coins", Coins.ToString());
        Preferences.SetInt("ledger.trophies", Trophies);
        Preferences.SetInt("ledger.chests", Chests);
        Preferences.SetInt("ledger.cards", Cards);
        Preferences.SetString("ledger.owned", Owned);
        Preferences.SetInt(StepKey, step);
    }
}
