using System.Globalization;
using Keystane;
using Modes;
using ORVEX;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>Builds the match's round list from the selected row's stake, and reads the stake's wind limits.</summary>
public class CreateGameModesListSystem : IInitializeSystem
{
    public void Initialize()
    {
        var list = new GameModesList(GameStateData.IsWhileTutorial ? SetupTutorial() : SetupModeBaseOnGameType());
        FetchStakes(list);
        GameDIContainer.Required.Register(list);
    }

    /// <summary>The lesson of the tutorial's current bow, made by the name under which the tutorial registers it.</summary>
    public List<BaseGameMode?> SetupTutorial()
    {
        string? lesson = DefinedProperties.TutorialCurrentBowmodeIndex.Value switch
        {
            0 => "Gameplay.TutorialCompositeBowGameMode",
            1 => "Gameplay.TutorialLongBowGameMode",
            2 => "Gameplay.TutorialShortBowGameMode",
            _ => null,
        };
        return lesson is not null && GameModeRegistry.TryCreate(lesson, out BaseGameMode? mode) ? [mode] : [];
    }

    public List<BaseGameMode?> SetupModeBaseOnGameType()
    {
        switch (GameStateData.CurrentGameType)
        {
            case GameType.Practice:
                return [new PracticeGameMode()];
            case GameType.Skillshot:
                return [new SkillshotGameMode()];
        }
        List<BaseGameMode?> rounds = [];
        if (GameModesConfig.Instance.GetGameMode(BettingManager.gameMode) is not { } row)
            return rounds;
        GameModeStake stake = row.Stakes[row.FriendlyBattle ? 0 : GameStateData.CurrentLevel];
        foreach (BowGameModeRound slot in stake.BowModes)
            rounds.Add(CreateRound(slot));
        return rounds;
    }

    /// <summary>
    /// A slot marked to be replaced keeps its bow only the first time the player meets it on this arena. Against a
    /// person it is always left to the seeded shuffle, so that both devices, whatever their history, play alike.
    /// </summary>
    static BaseGameMode? CreateRound(BowGameModeRound slot)
    {
        if (
            string.IsNullOrEmpty(slot.bowGameModeName)
            || BowModesConfig.Instance.GetGameMode(slot.bowGameModeName) is not { } bowMode
        )
            return null;
        if (!slot.replaceWithRandomAfterFirstMatch)
            return bowMode.CreateGameMode();
        if (!GameStateData.IsVsAi && !DefinedProperties.TutorialAI)
            return null;
        SmartProperty<bool> played = Core.Data.GetProperty(
            $"Arena{GameStateData.CurrentLevel.ToString(CultureInfo.InvariantCulture)}Played{slot.bowGameModeName}",
            false
        );
        if (played.Value)
            return null;
        played.Value = true;
        return bowMode.CreateGameMode();
    }

    public void FetchStakes(GameModesList list)
    {
        list.gameMode = string.IsNullOrEmpty(list.gameMode) ? "StandardMode" : list.gameMode;
        if (GameStateData.IsWhileTutorial)
            list.gameMode = "Tutorial";
        if (
            GameModesConfig.Instance.GetGameMode(list.gameMode) is not { } row
            || GameStateData.CurrentLevel >= row.Stakes.Count
        )
            return;
        GameModeStake stake = list.stake = row.Stakes[GameStateData.CurrentLevel];
        GameStateData.maxWindStrength = stake.GetFloat("maxWindForce", "0.05");
        GameStateData.minWindStrength = stake.GetFloat("minWindForce", "0.05");
        GameStateData.maxWindAngle = Math.Clamp(stake.GetFloat("maxWindAngle", "45"), 0, 90);
        GameStateData.maxWindStrengthTieBreaker = stake.GetFloat("maxWindForceTieBreaker", "0.05");
        GameStateData.minWindStrengthTieBreaker = stake.GetFloat("minWindForceTieBreaker", "0.05");
    }
}
