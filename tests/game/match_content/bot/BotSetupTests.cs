using Gameplay;
using Gameplay.Player.AI;
using Gameplay.Systems;
using Items;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Tests.Match.Flow;
using Quiverhall.Testing;
using Xunit;

namespace Quiverhall.Game.Tests.Match.Bot;

/// <summary>The bot of a match as it is set up: whether it must lose, and how its parts' levels follow the player's.</summary>
public class BotSetupTests : MatchTest
{
    MatchFlowFixture match = null!;

    InitializeAiBehaviourSystem StartSetUp()
    {
        match = StartBotMatch();
        var setting = match.Container.GetReference<AIBehaviourSetting>();
        Assert.NotNull(setting);
        return new InitializeAiBehaviourSystem(match.Bus)
        {
            aiBehaviourSetting = setting,
            selectedGameModes = match.Rounds,
        };
    }

    /// <summary>
    /// The first betting match always meets a bot that must lose; later, the arena's first forced matches do, while
    /// the last one there was lost.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true, 0, 5, EloWinner.Player, true)]
    [InlineData(false, 3, 3, EloWinner.Opponent, true)]
    [InlineData(false, 3, 0, EloWinner.Opponent, true)]
    [InlineData(false, 3, 4, EloWinner.Opponent, false)]
    [InlineData(false, 3, 2, EloWinner.Player, false)]
    [InlineData(false, 3, 2, EloWinner.Draw, false)]
    public void ABotMustLoseTheFirstMatchAndTheForcedOnesAfterALoss(
        bool firstMatch,
        int forcedMatches,
        int played,
        EloWinner lastResult,
        bool mustLose
    )
    {
        InitializeAiBehaviourSystem setUp = StartSetUp();
        int arena = GameStateData.CurrentLevel;
        match.Rounds.stake!.ForcedMatchesWithBot = forcedMatches;
        for (int i = 0; i < played; i++)
            DefinedProperties.AddMatchOnArena(arena);
        DefinedProperties.ReportResultOnArena(arena, lastResult);
        BettingManager.isFirstMatch = firstMatch;

        setUp.InitializeAiBehaviour();

        Assert.Equal(mustLose, setUp.aiBehaviourSetting!.ForceLose);
    }

    /// <summary>
    /// A bot part takes the lowest level whose damage is nearest the player's part, and draw times, where both parts
    /// have them, decide over damage; a part with neither keeps its level.
    /// </summary>
    [IsolatedTheory]
    [InlineData(new[] { 10, 20, 30, 40 }, new int[0], 1, 1)]
    [InlineData(new[] { 10, 20, 30, 40 }, new[] { 5, 4, 3, 2 }, 1, 2)]
    [InlineData(new[] { 40, 10, 10 }, new int[0], 0, 1)]
    [InlineData(new int[0], new int[0], 1, 3)]
    public void ABotPartsLevelFollowsThePlayersPartByItsStatistics(
        int[] botDamage,
        int[] botDrawTime,
        int playerLevel,
        int level
    )
    {
        InitializeAiBehaviourSystem setUp = StartSetUp();
        var bot = new OwnedComponent(
            new Component
            {
                Name = "bot",
                Damage = botDamage,
                DrawTime = botDrawTime,
            },
            3
        );
        // Damage 25 at level 1 sits as far from 20 as from 30; draw time 3 at every level.
        var player = new OwnedComponent(
            new Component
            {
                Name = "mine",
                Damage = [10, 25, 35],
                DrawTime = [3, 3, 3],
            }
        );
        player.Level = playerLevel;
        setUp.aiBehaviourSetting!.RandomedComponents =
        [
            [bot],
        ];

        setUp.TryAdjustLevelByParameters(
            0,
            0,
            [
                [player],
            ]
        );

        Assert.Equal(level, bot.Level);
    }
}
