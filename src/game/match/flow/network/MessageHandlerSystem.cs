using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay.Systems;

/// <summary>
/// A handler of one message id: it acts on each unprocessed message of its id, and a failure is logged and left for the
/// fallback to close, so that one bad message never stops the match.
/// </summary>
public abstract class MessageHandlerSystem(IEventBus eventBus, MessageType handled)
    : MatchReactiveSystem<MessageReceivedEvent>(eventBus)
{
    protected override void Execute(List<MessageReceivedEvent> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            MessageReceivedEvent received = entities[i];
            if (received.IsProcessed || received.MessageData is not { } message || message.mID != (int)handled)
                continue;
            try
            {
                Handle(message);
                received.IsProcessed = true;
                received.IsDestroyed = true;
            }
            catch (Exception failure)
            {
                LogFailure(failure);
            }
        }
    }

    protected abstract void Handle(MessageData message);

    internal static void LogFailure(Exception failure)
    {
        EngineLog.Error("Something goes wrong during processing recieved message");
        EngineLog.Error(failure.Message);
        EngineLog.Error(failure.StackTrace ?? "");
    }
}
