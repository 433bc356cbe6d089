using Gameplay.Player.AI;
using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>The bot as a player of the match: its bow is worked by the bot's mode handler, and it sends an emoticon now and then.</summary>
public class AIController : GamePlayerController
{
    const int EmoticonCount = 6;

    [DIInject]
    public AIBehaviourSetting aiBehaviourSetting = null!;

    public override int GetDifficultyLevel() => aiBehaviourSetting.CurrentAiData.Id;

    public override BowStateHandler GetBowStateHandler() => new AIBowStateHandler();

    public override void OnStartTurn(WhosTurn turn)
    {
        base.OnStartTurn(turn);
        if (turn != WhosTurn.Player || GameStateData.CurrentGameType != GameType.Standard)
            return;
        if (Chance.Range(0, 100) > aiBehaviourSetting.EmoticonProbability)
            return;
        gameSceneReferences.HudWindow.InstanceOnEmoticonRecived(Chance.Range(0, EmoticonCount), true);
    }
}
