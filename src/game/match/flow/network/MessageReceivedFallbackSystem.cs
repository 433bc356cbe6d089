using Keystane;
using Quiverhall.Engine;
using Quiverhall.Game.Match;
using Quiverhall.Game.Match.Targets;

namespace Gameplay.Systems;

/// <summary>Plays the opponent's bow, emoticons, match end and target timing from its messages, and closes every message.</summary>
public class MessageReceivedFallbackSystem(IEventBus eventBus) : MatchReactiveSystem<MessageReceivedEvent>(eventBus)
{
    [DIInject]
    public GameSceneReferences sceneReferences = null!;

    [DIInject]
    public GameModesList selectedGameModes = null!;

    protected override void Execute(List<MessageReceivedEvent> entities)
    {
        foreach (MessageReceivedEvent received in entities)
        {
            if (!received.IsProcessed && received.MessageData is { } message)
                try
                {
                    ProccessReceivedMessage(message);
                }
                catch (Exception failure)
                {
                    MessageHandlerSystem.LogFailure(failure);
                    EngineLog.Error(
                        $"entities[i].MessageData={message.mID}\n{message.param2}\n{message.param3}\n{message.param4}"
                    );
                }
            received.IsProcessed = true;
            received.IsDestroyed = true;
        }
    }

    public void ProccessReceivedMessage(MessageData messageData)
    {
        BowController? bow = sceneReferences.OpponentPlayer?.Bow;
        object? p2 = messageData.param2;
        object? p3 = messageData.param3;
        switch ((MessageType)messageData.mID)
        {
            case MessageType.Pull when p2 is Vector3 position && p3 is Quaternion rotation:
                bow?.SetBowState(BowState.Pull, false);
                bow?.InstantUpdateAimGlobalPosition(position, rotation);
                break;
            case MessageType.PullUpdate:
                bow?.UpdatePullVisual((float)p2!, true);
                break;
            case MessageType.StopPull or MessageType.Incorrect:
                bow?.SetBowState(BowState.None, false);
                break;
            case MessageType.ReadyToShoot:
                bow?.SetBowState(BowState.ReadyToShoot, false);
                break;
            case MessageType.Position when p2 is Vector3 position && p3 is Quaternion rotation:
                bow?.InstantUpdateAimGlobalPosition(position, rotation);
                break;
            case MessageType.Release when p2 is string text:
                TargetHitData hit = TargetHitData.Deserialize(text);
                bow?.SetBowState(BowState.Release, false);
                bow?.ShootArrow(hit);
                bow?.SetArrowToDefaultPosition();
                break;
            case MessageType.GameEnd:
                selectedGameModes.Current?.EndGameAction(false);
                break;
            case MessageType.Emoticon:
                int id = (int)p2!;
                if (!Core.Data.GetProperty("Game-EmoteMute", false, Core.Data.DefaultLocalContainerKey).Value)
                    sceneReferences.HudWindow?.InstanceOnEmoticonRecived(id, true);
                break;
            case MessageType.TargetStartRecalculate:
                TargetsManager.Instance?.ChangeTargetStartTime((int)p2!, (float)p3!);
                break;
        }
    }
}
