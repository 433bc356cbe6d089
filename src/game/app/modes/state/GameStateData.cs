using Items;
using Keystane;
using Modes;
using ORVEX;

namespace Gameplay;

/// <summary>The little state of a match that outlives single systems and that code outside the match reads.</summary>
public static class GameStateData
{
    public static int RandomSeed;
    public static MatchRandom? Randomizer;
    public static GameState CurrentGameState = GameState.Disabled;
    public static int CurrentLevel;
    public static GameType CurrentGameType = GameType.Practice;
    public static bool IsGameStarted;
    public static bool IsVsAi;
    public static bool IsWhileTutorial;
    public static bool IsForcedEasiestAI;
    public static bool IsResultSent;
    public static bool IsLowFPS;
    public static string PracticeBowMode = "CompositeBow";
    public static bool IsTestSkillShot;

    /// <summary>The wind's direction in the shooting plane.</summary>
    public static Vector3 windDirection = Vector3.UnitY;
    public static float windValue;
    public static float minWindStrength;
    public static float maxWindStrength;
    public static float maxWindAngle = 45;
    public static float minWindStrengthTieBreaker;
    public static float maxWindStrengthTieBreaker;
    public static Vector3 lastPointsLabelPosition;
    public static Vector3 gravityDirection = -Vector3.UnitY;

    /// <summary>The multiplayer service's last word on the player's trophies in each arena; none until its first.</summary>
    public static readonly SmartProperty<GetArenasTrophiesArgs?> getArenasTrophiesArgs = new();

    static Action<GetArenasTrophiesArgs>? arenasTrophiesHandler;

    public static float windValueStrengthFactory => ComponentsStatsConfig.Instance.windStrengthFactor * 0.0023f;

    public static float GravityValue => ComponentsStatsConfig.Instance.currentGravity;

    public static int maxTrophies
    {
        get => Core.Data.GetProperty("max_trophies", 0).Value;
        set => Core.Data.GetProperty("max_trophies", 0).Value = value;
    }

    /// <summary>The highest arena the player has reached; it only grows.</summary>
    public static int venueMax
    {
        get
        {
            var saved = Core.Data.GetProperty("venue_max", 0);
            if (league is { } reached && saved.Value < reached)
                saved.Value = reached;
            return saved.Value;
        }
    }

    /// <summary>The arena before the first locked one; none until the service has answered.</summary>
    public static int? league
    {
        get
        {
            // No trophies until the service first answers.
            if (getArenasTrophiesArgs.Value?.trophies is not { } trophies)
                return null;
            int firstLocked = Array.FindIndex(trophies, arena => !arena.unlocked);
            return (firstLocked < 0 ? trophies.Length : firstLocked) - 1;
        }
    }

    /// <summary>Seeds the match generator; the seed and the generator always change together.</summary>
    public static void SetSeed(int seed)
    {
        RandomSeed = seed;
        Randomizer = new MatchRandom(seed);
    }

    public static void GetArenaTrophies() =>
        Client.Instance.requestQueue.Add(
            ORVEXRequests.GetArenasTrophies(arenasTrophiesHandler ??= OnGetArenasTrophies)
        );

    public static void OnGetArenasTrophies(GetArenasTrophiesArgs reply)
    {
        getArenasTrophiesArgs.Value = reply;
        if (maxTrophies < reply.score)
            maxTrophies = reply.score;
    }

    // No trophies until the service first answers.
    public static GetArenasTrophiesArgs.ArenaTrophies? GetTrophiesForCurrentVenue() =>
        getArenasTrophiesArgs.Value?.trophies is { } trophies && CurrentLevel >= 0 && CurrentLevel < trophies.Length
            ? trophies[CurrentLevel]
            : null;

    /// <summary>The player's arena, capped to the last arena of the standard mode.</summary>
    public static int GetCurrentArena()
    {
        int arena = league ?? 1;
        int lastStake = GameModesConfig.Instance.Standard.Stakes.Count - 1;
        return Math.Min(arena, Math.Max(lastStake, 0));
    }
}
