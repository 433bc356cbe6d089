using Gameplay;
using Gameplay.Systems;
using Modes;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Tests.App;

namespace Quiverhall.Game.Tests.Match;

/// <summary>
/// A slot marked to be replaced keeps its long bow only the first time a player meets it on the arena against the
/// bot; against a person both devices leave it to the seeded shuffle, whatever either has played before.
/// </summary>
public class ReplacedRoundSlotTests : EconomyTest
{
    /// <summary>The match's round slots by bow, an empty name for a slot left to the shuffle.</summary>
    static string[] Rounds() =>
        [.. new CreateGameModesListSystem().SetupModeBaseOnGameType().Select(round => round?.BowModeName ?? "")];

    /// <summary>The meadow's rounds as an arena with a replaced first slot has them; its own rounds have none.</summary>
    static void MarkTheMeadowsFirstSlotReplaced() =>
        GameModesConfig.Instance.GetGameMode("StandardMode")!.Stakes[0].BowModes = [
            new BowGameModeRound { bowGameModeName = "LongBow", replaceWithRandomAfterFirstMatch = true },
            new BowGameModeRound(),
            new BowGameModeRound { bowGameModeName = "TieBreakerLongBow" },
        ];

    void StartStandardMatchOnTheMeadow(bool againstTheBot)
    {
        BettingManager.gameMode = "StandardMode";
        GameStateData.CurrentGameType = GameType.Standard;
        GameStateData.CurrentLevel = 0;
        GameStateData.IsVsAi = againstTheBot;
        DefinedProperties.TutorialAI = false;
    }

    [IsolatedFact]
    public void TheBotMatchKeepsTheSlotsBowOnlyTheFirstTime()
    {
        Launch();
        MarkTheMeadowsFirstSlotReplaced();
        StartStandardMatchOnTheMeadow(againstTheBot: true);
        Assert.Equal(["LongBow", "", "TieBreakerLongBow"], Rounds());
        Assert.Equal(["", "", "TieBreakerLongBow"], Rounds());
    }

    [IsolatedFact]
    public void AMatchAgainstAPersonNeitherReadsNorSetsThePlayedFlag()
    {
        Launch();
        MarkTheMeadowsFirstSlotReplaced();
        StartStandardMatchOnTheMeadow(againstTheBot: false);
        Assert.Equal(["", "", "TieBreakerLongBow"], Rounds());

        StartStandardMatchOnTheMeadow(againstTheBot: true);
        Assert.Equal("LongBow", Rounds()[0]);
    }
}
