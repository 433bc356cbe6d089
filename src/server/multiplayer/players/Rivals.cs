namespace Quiverhall.Server.Multiplayer;

/// <summary>Generated archers who fill rankings and leagues, so that a lone player has a race. Always the same ones.</summary>
sealed class Rivals(Tuning tuning)
{
    // A few novices and a thin top, as in a real ranking.
    const double TrophyCurve = 2.4;
    const int EveryNthIsCompatriot = 4;

    readonly Player[] weakestFirst =
    [
        .. Enumerable.Range(0, tuning.Rivals.Count).Select(index => Generate(index, tuning)),
    ];

    /// <summary>Some of them share the viewer's country, whichever that is.</summary>
    public IEnumerable<Player> SeenBy(Player viewer) =>
        weakestFirst.Select(
            (rival, index) => index % EveryNthIsCompatriot == 0 ? rival with { Country = viewer.Country } : rival
        );

    /// <summary>A group's worth of rivals of the league's strength, with the points they have won so far that week.</summary>
    public IEnumerable<(Player Rival, int Points)> Race(LeagueGroup group, double progress)
    {
        int size = tuning.LeagueGroupSize;
        int weakest = (weakestFirst.Length - 2 * size) * group.League / (tuning.Leagues.Length - 1);
        Player[] field = weakestFirst[weakest..(weakest + 2 * size)];
        var dice = new Random((group.Week * 31 + group.League) * 997 + group.Chunk);
        dice.Shuffle(field);

        for (int seat = 0; seat < size; seat++)
        {
            double keenness = (size - seat - dice.NextDouble()) / size;
            double weekWins = 1 + tuning.Leagues[group.League].BestRivalWins * keenness * keenness;
            double pace = 0.6 + 0.8 * dice.NextDouble();
            int wins = (int)(weekWins * Math.Pow(progress, pace) + dice.NextDouble());
            yield return (field[seat], wins * tuning.Arenas[tuning.ArenaFor(field[seat].Trophies)].WinTrophies);
        }
    }

    /// <summary>Distinct for as many indexes as there are pairs of name and ending, the two counts being coprime.</summary>
    public static string Name(int index, RivalTuning tuning) =>
        tuning.Names[index % tuning.Names.Length] + tuning.NameEndings[index % tuning.NameEndings.Length];

    static Player Generate(int index, Tuning tuning)
    {
        RivalTuning rivals = tuning.Rivals;
        var dice = new Random(index);
        double strength = (index + dice.NextDouble()) / rivals.Count;
        int trophies = 10 + (int)(rivals.BestTrophies * Math.Pow(strength, TrophyCurve));
        int level = (int)(rivals.BestLevel * strength * strength);
        var record = new JsonObject
        {
            ["A"] = index * 7 % rivals.Portraits,
            ["S"] = Statistics(trophies, tuning, dice),
        };
        string country = rivals.Countries[dice.Next(rivals.Countries.Length)];
        return new Player($"r_{index:D3}", Name(index, rivals), country, UserData.Write(record), level, trophies);
    }

    static JsonObject Statistics(int trophies, Tuning tuning, Random dice)
    {
        int arena = tuning.ArenaFor(trophies);
        int wins = 1 + trophies / 12 + dice.Next(4);
        int bestStreak = Math.Min(wins, dice.Next(2, 5 + 2 * arena));
        return new JsonObject
        {
            ["W"] = wins,
            ["L"] = wins * dice.Next(45, 85) / 100,
            ["D"] = wins / 40,
            ["CW"] = dice.Next(bestStreak + 1),
            ["BCW"] = bestStreak,
            ["TW"] = wins * 40 * (arena + 1),
            ["UC"] = 12 + 4 * arena + dice.Next(3),
            ["CI"] = tuning.Rivals.EquipmentByArena[arena],
            ["HT"] = trophies + dice.Next(40),
        };
    }
}
