using Keystane;
using Quiverhall.Engine;

namespace Gameplay.Player.AI;

/// <summary>The bots: their types with the difficulties of each, and the caps on the rarity of their parts.</summary>
public class AIConfig : ConfigNode
{
    public const string ConfigKey = "AIConfig";

    static AIConfig? instance;
    static Config? instanceSource;

    public string googleSheetUrl = "";
    public string googleSheetName = "";
    public float drawProbability;
    public float MaxMultipliedShotsStrike = 2f;
    public List<PartsWithRarityCap> partsWithRarityCaps = [];
    public List<AIType> AITypes = [];

    public static AIConfig Instance
    {
        get
        {
            if (instance is null || instanceSource != Core.Config)
            {
                instanceSource = Core.Config;
                instance = Core.Config.GetDeserializedPropertyTree<AIConfig>(ConfigKey);
            }
            return instance;
        }
    }

    public override string Key => ConfigKey;

    public override bool SupportsGoogleSheets => false;

    /// <summary>The first type of that name, or an empty one.</summary>
    public AIType GetAIType(string? type)
    {
        // Asked several times for each of the bot's shots, so it searches without a closure.
        foreach (var candidate in AITypes)
            if (candidate.Name == type)
                return candidate;
        return new AIType();
    }

    public AIData GetAIDifficulty(string? type, int difficulty) => GetAIType(type).Difficulties[difficulty];

    public int GetAIDifficultyCount(string? type) => GetAIType(type).Difficulties.Count;

    /// <summary>One of the difficulties whose trophy range holds the player's trophies, else the hardest.</summary>
    public int GetRandomAIDifficultyId(string? type, int currentTrophies)
    {
        List<AIData> difficulties = GetAIType(type).Difficulties;
        List<AIData> fitting = difficulties.FindAll(data =>
            data.MinTrophies <= currentTrophies && currentTrophies <= data.MaxTrophies
        );
        if (fitting.Count > 0)
            return fitting[Chance.Range(0, fitting.Count)].Id;
        EngineLog.Warning("[AI] Couldn't find AI with trophies range, returning the hardest AI");
        return difficulties[^1].Id;
    }

    /// <summary>The caps for a player whose bow is worth that much, else the last row.</summary>
    public PartsWithRarityCap GetRarityCap(int playerComponentsPower) =>
        partsWithRarityCaps.FirstOrDefault(cap =>
            cap.minValueSum <= playerComponentsPower && playerComponentsPower <= cap.maxValueSum
        ) ?? partsWithRarityCaps[^1];
}
