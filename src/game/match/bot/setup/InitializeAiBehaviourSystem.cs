using Gameplay.Player.AI;
using Items;
using Keystane;
using Modes;
using ORVEX;
using Quiverhall.Engine;
using Quiverhall.Game.App;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>
/// Fills the bot setting when the match is ready: whether it must lose, its type and difficulty, its manners, and
/// parts whose levels follow the player's own.
/// </summary>
public class InitializeAiBehaviourSystem(IEventBus eventBus) : MatchReactiveSystem<GameReadyToStartEvent>(eventBus)
{
    [DIInject]
    public AIBehaviourSetting aiBehaviourSetting = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<GameReadyToStartEvent> entities) =>
        HandleEach(entities, _ => InitializeAiBehaviour());

    public void InitializeAiBehaviour()
    {
        // A lesson has no opponent, and its bow modes no bot to draw.
        if (aiBehaviourSetting is not { } setting || GameStateData.IsWhileTutorial)
            return;
        string type = selectedGameModes.Current?.BowMode?.AiTypeName ?? "";
        // A match whose mode names no bow, such as a lesson, has no bot to set up.
        if (AIConfig.Instance.GetAIDifficultyCount(type) == 0)
            return;
        GameModeStake? stake = MatchStake.OfSelectedRow(selectedGameModes);
        int arena = GameStateData.CurrentLevel;
        setting.ForceLose =
            BettingManager.isFirstMatch
            || (
                stake is not null
                && stake.ForcedMatchesWithBot >= DefinedProperties.GetMatchesOnArena(arena)
                && DefinedProperties.GetLastResultOnArena(arena) == EloWinner.Opponent
            );
        setting.AIType = type;
        setting.RandomizeDifficulty();
        setting.EmoticonProbability = Chance.Range(1, 10);
        Inventory inventory = Core.Require<Inventory>();
        setting.RandomedComponents = inventory.GetRandomAIComponentsList(setting.CurrentAiData, true);
        OwnedComponent[][] playerComponents = inventory.GetEquippedOwnedComponentsList(false);
        for (int i = 0; i < setting.RandomedComponents.Length; i++)
        for (int j = 0; j < setting.RandomedComponents[i].Length; j++)
        {
            OwnedComponent bot = setting.RandomedComponents[i][j];
            // The player may have no part in that slot.
            int playerLevel = PlayerPart(playerComponents, i, j)?.Level ?? 0;
            int top = ComponentsConfig.Instance.GetMaxRarityLevel(bot.Component?.Rarity ?? "");
            bot.Level = Math.Clamp(playerLevel - 1, 0, Math.Max(top, 0));
            TryAdjustLevelByParameters(i, j, playerComponents);
        }
    }

    /// <summary>
    /// Gives the bot's part the lowest level whose damage is nearest the player's part; where the part has draw times,
    /// those decide instead.
    /// </summary>
    public void TryAdjustLevelByParameters(int i, int j, OwnedComponent[][] playerComponents)
    {
        OwnedComponent bot = aiBehaviourSetting.RandomedComponents[i][j];
        if (
            bot.Component is not { } botPart
            || PlayerPart(playerComponents, i, j) is not { Component: { } playerPart } player
        )
            return;
        MatchLevel(bot, botPart.Damage, playerPart.Damage, player.Level);
        MatchLevel(bot, botPart.DrawTime, playerPart.DrawTime, player.Level);
    }

    static void MatchLevel(OwnedComponent bot, int[]? botTable, int[]? playerTable, int playerLevel)
    {
        if (botTable is not { Length: > 0 } || playerTable is not { Length: > 0 })
            return;
        int reference = playerTable[Math.Clamp(playerLevel, 0, playerTable.Length - 1)];
        int best = int.MaxValue;
        for (int level = 0; level < botTable.Length; level++)
        {
            int distance = Math.Abs(botTable[level] - reference);
            if (distance >= best)
                continue;
            best = distance;
            bot.Level = level;
        }
    }

    static OwnedComponent? PlayerPart(OwnedComponent[][] bows, int i, int j) =>
        i < bows.Length && j < bows[i].Length ? bows[i][j] : null;
}
