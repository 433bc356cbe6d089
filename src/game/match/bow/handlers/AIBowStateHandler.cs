using Gameplay.Player.AI;
using Keystane;
using Quiverhall.Engine;
using Quiverhall.Game.Match;

namespace Gameplay;

/// <summary>
/// The bot's bow: it shows the states that the bot's mode handler sets, and ticks that handler by the time the server
/// clock advanced since the previous frame.
/// </summary>
public class AIBowStateHandler : DefaultBowStateHandler
{
    [DIInject]
    public GameNetworkData gameNetworkData = null!;

    [DIInject]
    public GamePlayerController aIController = null!;

    [DIInject]
    public AIBehaviourSetting aiBehaviourSetting = null!;

    readonly ServerDateTimeService serverTime = Core.Require<ServerDateTimeService>();
    float lastServerTime;
    AIBaseModeHandler? aiModeHandler;

    public AIBowStateHandler() => lastServerTime = ServerSeconds;

    /// <summary>Seconds of the server clock since it was received; the real-time clock while it is unknown.</summary>
    float ServerSeconds => serverTime.WasReceived ? (float)serverTime.SecondsSinceTimeReceived : Clock.RealTime;

    public override void SpawnBow()
    {
        base.SpawnBow();
        aiModeHandler = GetModeHandler();
    }

    /// <summary>The bot's handler for the round's bow mode.</summary>
    public AIBaseModeHandler GetModeHandler() =>
        AIModeHandlers.Create(gameModeHandler?.BowModeName ?? "", aIController);

    /// <summary>Time that the bot is held, by a stopped clock or the round's end, is dropped rather than saved up.</summary>
    public override void OnBeginUpdate()
    {
        float now = ServerSeconds;
        float delta = now - lastServerTime;
        lastServerTime = now;
        if (aiModeHandler is null || gameNetworkData.StopTime)
            return;
        if (
            gameNetworkData.CurrentOffsetFromGameStart < 0
            || gameModeHandler is { isWhileEndTime: true } or { isEndGameFinished: true }
        )
            return;
        aiModeHandler.Update(delta);
    }
}
