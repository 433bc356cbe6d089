using Items;

namespace Gameplay.Player.AI;

/// <summary>The bot of one match: its type and difficulty of the round, its parts, and its manners.</summary>
public class AIBehaviourSetting
{
    /// <summary>The position of the current difficulty in the current type's list.</summary>
    public int RandomedDifficulty;

    /// <summary>The bot's parts and levels, one array per bow in slot order.</summary>
    public OwnedComponent[][] RandomedComponents = [];

    /// <summary>Per cent: the chance to show an emoticon at the start of each of the player's turns.</summary>
    public int EmoticonProbability;

    /// <summary>The bot must not beat the player.</summary>
    public bool ForceLose;

    public string AIType = "";

    public AIData CurrentAiData => AIConfig.Instance.GetAIDifficulty(AIType, RandomedDifficulty);

    /// <summary>Draws a difficulty of the current type that fits the player's arena trophies.</summary>
    public void RandomizeDifficulty() =>
        RandomedDifficulty = AIConfig.Instance.GetRandomAIDifficultyId(AIType, PlayerTrophies);

    /// <summary>The player's arena trophies, as the service last gave them; none before it has.</summary>
    public static int PlayerTrophies => GameStateData.getArenasTrophiesArgs.Value?.score ?? 0;
}
