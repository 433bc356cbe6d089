using ORVEX;

namespace Gameplay;

/// <summary>The rounds of one match, each a game mode, with the current round and the match's stake.</summary>
public class GameModesList
{
    public readonly List<BaseGameMode?> GameModes;

    /// <summary>The round being played; none in a match with no rounds, and after the last one.</summary>
    public BaseGameMode? Current;

    /// <summary>The stake of the match's arena; none where the selected row has no stake for it.</summary>
    public Modes.GameModeStake? stake;
    int modeIndex;

    public GameModesList(List<BaseGameMode?> gameModes)
    {
        GameModes = gameModes;
        Current = gameModes.Count > 0 ? gameModes[0] : null;
    }

    /// <summary>The name of the game-mode row selected for the match; none before one is chosen.</summary>
    public string? gameMode
    {
        get => BettingManager.gameMode;
        set => BettingManager.gameMode = value;
    }

    /// <summary>Fills the empty slots from the standard bow modes in an order drawn from the seed, the same on both devices.</summary>
    public void Shuffle(int randomSeed)
    {
        var remaining = BowModesConfig.Instance.GetStandardArenaModes();
        var random = new MatchRandom(randomSeed);
        float[] keys = [(float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble()];
        int ordered = Math.Min(3, remaining.Count);
        for (int a = 0; a < ordered; a++)
        {
            for (int b = a + 1; b < ordered; b++)
            {
                if (keys[a] > keys[b])
                {
                    (remaining[a], remaining[b]) = (remaining[b], remaining[a]);
                    (keys[a], keys[b]) = (keys[b], keys[a]);
                }
            }
        }
        foreach (var fixedRound in GameModes)
        {
            int played = fixedRound is null ? -1 : remaining.FindIndex(mode => mode.Name == fixedRound.BowModeName);
            if (played >= 0)
                remaining.RemoveAt(played);
        }
        int next = 0;
        for (int slot = 0; slot < GameModes.Count; slot++)
        {
            if (GameModes[slot] is null && next < remaining.Count)
                GameModes[slot] = remaining[next++].CreateGameMode();
        }
        Current = GameModes[0];
    }

    /// <summary>The standard rounds are all played unless one player is already out of reach; a further round only on a level score.</summary>
    public bool CanGoToNextMode(bool isWhileTutorial, bool isWinningAdvantage, int playerScore, int opponentScore)
    {
        if (isWhileTutorial)
            return true;
        int index = Current is null ? -1 : GameModes.IndexOf(Current);
        if (index < 0 || index == GameModes.Count - 1 || isWinningAdvantage)
            return false;
        // A slot stays empty where the tuning had no bow mode to fill it.
        return playerScore == opponentScore || GameModes[index + 1]?.BowMode is { includeInStandardArenaModes: true };
    }

    public void GoToNextMode()
    {
        int index = Current is null ? -1 : GameModes.IndexOf(Current);
        Current = index + 1 < GameModes.Count ? GameModes[index + 1] : null;
        modeIndex++;
    }

    public int GetCurrentModeIndex() => modeIndex;

    public int GetModesCount() => GameModes.Count;
}
