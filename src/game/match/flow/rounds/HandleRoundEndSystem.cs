using Gameplay.Player.AI;
using Gameplay.UI;
using Items;
using Keystane;
using Keystane.Networking;
using ORVEX;
using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>
/// Gives a finished round its verdict: books the round win, plays the round's sound, adjusts the bot's bow, and has
/// the round summary queued.
/// </summary>
public class HandleRoundEndSystem(IEventBus eventBus) : MatchReactiveSystem<RoundEndRequestEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    [DIInject]
    public AIBehaviourSetting aiBehaviourSetting = null!;

    // The verdict stays on the event: the match end reads it from the same object afterwards.
    protected override void Execute(List<RoundEndRequestEvent> entities)
    {
        foreach (RoundEndRequestEvent request in entities)
        {
            request.RoundResult = HandleRoundFinished(request.InvertedScoring, request.BowIndex);
            request.IsDestroyed = true;
            if (request.Disconnection)
                continue;
            int roundIndex = selectedGameModes.GetCurrentModeIndex() - (request.IsLastRound ? 0 : 1);
            Core.Require<CommunicationModule>().ReportRoundResult(request.RoundResult, roundIndex, request.IsLastRound);
        }
    }

    public EloWinner HandleRoundFinished(bool invertedScoring, int bowIndex)
    {
        if (GameStateData.IsResultSent || GameStateData.IsWhileTutorial)
            return EloWinner.Draw;
        Core.UI.RequireWindow<FireComboWindow>().Hide();
        Core.UI.RequireWindow<BottomBar>().Hide();
        string cause = FindWinnerByComparingScore(out EloWinner result, invertedScoring);
        UpdateWinRounds(result);
        PlayFinishedRoundSound(result);
        if (GameStateData.IsVsAi)
            AdjustBotComponentsLevels(cause, bowIndex);
        return result;
    }

    public string FindWinnerByComparingScore(out EloWinner result, bool invertedScoring)
    {
        int mine = RoundScores.Of(sceneReferences.MyGamePlayer);
        int theirs = RoundScores.Of(sceneReferences.OpponentPlayer);
        bool lowerWins = invertedScoring || GameStateData.CurrentGameType != GameType.Standard;
        result = RoundScores.Compare(mine, theirs, lowerWins);
        if (invertedScoring && RoundScores.CheckMisses(mine, theirs) is { } byMisses)
            result = byMisses;
        return result switch
        {
            EloWinner.Player => "win",
            EloWinner.Opponent => "loss",
            _ => "tie",
        };
    }

    public void UpdateWinRounds(EloWinner result)
    {
        // A side without a score record, as a match without an opponent has, books nothing.
        Score? mine = sceneReferences.MyGamePlayer.ScoreData;
        Score? theirs = sceneReferences.OpponentPlayer?.ScoreData;
        if (result != EloWinner.Opponent)
            mine?.SetWinRounds(mine.WinRounds + 1);
        if (result != EloWinner.Player)
            theirs?.SetWinRounds(theirs.WinRounds + 1);
        mine?.SetScore(0);
        theirs?.SetScore(0);
    }

    public static void PlayFinishedRoundSound(EloWinner result) =>
        Core.Audio.Play(result == EloWinner.Opponent ? "loseRound" : "winRound");

    /// <summary>
    /// Matches the bot's bow to the player's for the next round: its adjustable parts share the player's value, then
    /// all of them move by a small shift that depends on who won.
    /// </summary>
    static bool Adjustable(OwnedComponent part) => part.Component?.CanLevelBeAdjustedAfterRound() == true;

    public void AdjustBotComponentsLevels(string cause, int bowIndex)
    {
        if (GameStateData.IsWhileTutorial || selectedGameModes.Current is PracticeGameMode)
            return;
        IReadOnlyList<OwnedComponent[]>? sets = sceneReferences.OpponentBowReference.CurrentComponentsList;
        if (sets is null || bowIndex < 0 || bowIndex >= sets.Count)
            return;
        if (aiBehaviourSetting.CurrentAiData is not { } aiData)
            return;
        IList<OwnedComponent> parts = sets[bowIndex];
        int budget = Core.Require<Inventory>().GetEquippedOwnedComponentsValue(bowIndex);
        int firstFour = Math.Min(4, parts.Count);
        for (int slot = 0; slot < firstFour; slot++)
        {
            OwnedComponent part = parts[slot];
            if (Adjustable(part))
                part.Level = 0;
            else
                budget -= part.Level;
            budget -= ComponentsConfig.Instance.GetRarity(part.Component?.Rarity ?? "")?.firstLevelValue ?? 0;
        }
        // Without an adjustable part among the first four, there is nowhere to put the budget.
        bool anyAdjustable = parts.Take(firstFour).Any(part => Adjustable(part));
        while (budget > 0 && anyAdjustable)
        {
            int slot;
            do slot = Chance.Range(0, 4);
            while (slot >= firstFour || !Adjustable(parts[slot]));
            parts[slot].Level++;
            budget--;
        }
        bool playerWon = cause == "win";
        foreach (OwnedComponent part in parts)
        {
            if (!Adjustable(part))
                continue;
            int shift = playerWon
                ? Chance.Range(aiData.MinWinRange, aiData.MaxWinRange + 1)
                : Chance.Range(aiData.MinLoseRange, aiData.MaxLoseRange + 1);
            int top = ComponentsConfig.Instance.GetMaxRarityLevel(part.Component?.Rarity ?? "");
            part.Level = Math.Clamp(part.Level + shift, 0, Math.Max(top, 0));
        }
    }
}
