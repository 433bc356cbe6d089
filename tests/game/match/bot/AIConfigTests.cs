/*
 * Checks how a bot's configuration is read: which difficulty a player's trophies lead to, which
 * rarity cap goes with a bow's value, and what an unknown bot type yields. Config builds a fresh
 * table for each call, and the expected values in the tests are tied to its rows, so a changed
 * range changes the cases too. The pick is random, so one test draws it many times and compares
 * the set of results.
 */
using Gameplay.Player.AI;
using Quiverhall.Testing;
using Xunit;

namespace Quiverhall.Game.Tests.Match.Bot;

public class AIConfigTests : EngineTest
{
    static AIConfig Config() =>
        new()
        {
            AITypes =
            [
                new AIType
                {
                    Name = "longBow",
                    Difficulties =
                    [
                        new AIData
                        {
                            // Both ends of a range count, and this one overlaps the next from 50
                            // to 100. At 100 trophies either Id may be drawn, while 300 and 301
                            // fall on two sides of a border.
                            Id = 0,
                            MinTrophies = 0,
                            MaxTrophies = 100,
                        },
                        new AIData
                        {
                            Id = 1,
                            MinTrophies = 50,
                            MaxTrophies = 300,
                        },
                        new AIData
                        {
                            Id = 2,
                            MinTrophies = 301,
                            MaxTrophies = 900,
                        },
                    ],
                },
            ],
            partsWithRarityCaps =
            [
                new PartsWithRarityCap
                {
                    minValueSum = 0,
                    maxValueSum = 9,
                    maxRares = 0,
                },
                new PartsWithRarityCap
                {
                    minValueSum = 10,
                    maxValueSum = 19,
                    maxRares = 2,
                },
            ],
        };

    [IsolatedTheory]
    [InlineData(0, new[] { 0 })]
    [InlineData(100, new[] { 0, 1 })]
    [InlineData(300, new[] { 1 })]
    [InlineData(301, new[] { 2 })]
    public void ADifficultyIsPickedAmongThoseWhoseTrophyRangeHoldsThePlayer(int trophies, int[] possible)
    {
        AIConfig config = Config();
        // Comparing sets checks that no other Id turns up and that each possible one does. With
        // two candidates drawn evenly, 200 draws practically cannot miss one.
        HashSet<int> picked =
        [
            .. Enumerable.Range(0, 200).Select(_ => config.GetRandomAIDifficultyId("longBow", trophies)),
        ];

        Assert.Equal(possible.ToHashSet(), picked);
    }

    [IsolatedFact]
    public void APlayerBeyondEveryRangeMeetsTheHardestBot()
    {
        Assert.Equal(2, Config().GetRandomAIDifficultyId("longBow", 5000));

        Assert.Contains(
            Logged,
            entry => entry.Message == "[AI] Couldn't find AI with trophies range, returning the hardest AI"
        );
    }

    /// <summary>
    /// 15 lies in the row from 10 to 19; 40 lies above both rows and falls back to the last one, so
    /// both give 2.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, 0)]
    [InlineData(15, 2)]
    [InlineData(40, 2)]
    public void TheRarityCapIsTheRowOfThePlayersBowValueOrTheLast(int value, int maxRares) =>
        Assert.Equal(maxRares, Config().GetRarityCap(value).maxRares);

    [IsolatedFact]
    public void AnUnknownTypeIsEmpty() => Assert.Empty(Config().GetAIType("crossbow").Difficulties);
}
