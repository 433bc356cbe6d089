/*
 * Takes the messages that no MessageHandlerSystem has marked processed and acts on them by message
 * id. Execute passes each one to ProccessReceivedMessage, whose switch drives the opponent's bow,
 * the HUD, the current game mode or the targets, then marks the event processed and destroyed. It
 * has to run after the handlers: they skip processed events, so running first would take their
 * messages from them.
 */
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
            // A message whose handler threw also arrives here still unprocessed; if its id has no
            // case in the switch, nothing more happens to it.
            if (!received.IsProcessed && received.MessageData is { } message)
                try
                {
                    ProccessReceivedMessage(message);
                }
                catch (Exception failure)
                {
                    // Caught per message, so the rest of the list is still played.
                    MessageHandlerSystem.LogFailure(failure);
                    EngineLog.Error(
                        $"entities[i].MessageData={message.mID}\n{message.param2}\n{message.param3}\n{message.param4}"
                    );
                }
            // Outside both the condition and the try, so an event with null data or a failed
            // message is closed too.
            received.IsProcessed = true;
            received.IsDestroyed = true;
        }
    }

    public void ProccessReceivedMessage(MessageData messageData)
    {
        // No opponent's bow to play before the opponent is made, or in a match without one.
        BowController? bow = sceneReferences.OpponentPlayer?.Bow;
        // Where a case has a TryRead guard, a payload that cannot be read matches no case: the
        // message is dropped without a log entry.
        switch ((MessageType)messageData.mID)
        {
            case MessageType.Pull when MessagePayload.TryRead(messageData, out AimPayload pull):
                bow?.SetBowState(BowState.Pull, false);
                bow?.InstantUpdateAimGlobalPosition(pull.Position, pull.Rotation);
                break;
            case MessageType.PullUpdate when MessagePayload.TryRead(messageData, out PullUpdatePayload update):
                bow?.UpdatePullVisual(update.DrawTime, true);
                break;
            case MessageType.StopPull or MessageType.Incorrect:
                bow?.SetBowState(BowState.None, false);
                break;
            case MessageType.ReadyToShoot:
                bow?.SetBowState(BowState.ReadyToShoot, false);
                break;
            case MessageType.Position when MessagePayload.TryRead(messageData, out AimPayload aim):
                bow?.InstantUpdateAimGlobalPosition(aim.Position, aim.Rotation);
                break;
            case MessageType.Release when MessagePayload.TryRead(messageData, out ReleasePayload release):
                // Read before the bow is touched, so if this throws, the bow keeps its state and
                // no arrow is shot.
                TargetHitData hit = TargetHitData.Deserialize(release.Hit);
                bow?.SetBowState(BowState.Release, false);
                bow?.ShootArrow(hit);
                bow?.SetArrowToDefaultPosition();
                break;
            case MessageType.GameEnd:
                selectedGameModes.Current?.EndGameAction(false);
                break;
            case MessageType.Emoticon when MessagePayload.TryRead(messageData, out EmoticonPayload emoticon):
                // Read for each emoticon, with false as the default, so emoticons show until the
                // property is set to true.
                if (!Core.Data.GetProperty("Game-EmoteMute", false, Core.Data.DefaultLocalContainerKey).Value)
                    sceneReferences.HudWindow.InstanceOnEmoticonRecived(emoticon.Id, true);
                break;
            case MessageType.TargetStartRecalculate
                when MessagePayload.TryRead(messageData, out TargetStartPayload start):
                TargetsManager.Required.ChangeTargetStartTime(start.TargetId, start.StartTime);
                break;
        }
    }
}
