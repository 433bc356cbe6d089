using Keystane.Networking;

namespace Keystane.Networking.Misc;

/// <summary>
/// The match clock: the room service's shared millisecond clock as seconds since the match start, and the input delay
/// that the slowest remote player's round trip asks for.
/// </summary>
public class NetworkGameTime(IConnection connection) : INetworkGameTime
{
    float inputDelayInternal;
    int startGameTimeInternal;
    float timeModifierInternal;

    public float inputDelay => inputDelayInternal;

    // Subtracted as wrapping integers, so the clock stays right across the wrap of the service's 32-bit milliseconds.
    public float timestamp => unchecked(connection.GetServerTime() - startGameTimeInternal) * 0.001f;

    public int startGameTime => startGameTimeInternal;

    public float timeModifier => timeModifierInternal;

    public void GameStart(int startGameTime)
    {
        startGameTimeInternal = startGameTime;
        timeModifierInternal = 0;
    }

    public void UpdateTimeModifier()
    {
        IPlayer? slowest = null;
        float highest = float.MinValue;
        foreach (IPlayer player in Networking.players)
        {
            if (player.actorID == connection.myID || player.ping <= highest)
                continue;
            slowest = player;
            highest = player.ping;
        }
        if (slowest is not null)
            inputDelayInternal = MathF.Min(
                Networking.maxInputDelay,
                (slowest.ping + connection.RoundTripMilliseconds) * 0.001f * 1.5f
            );
    }
}
