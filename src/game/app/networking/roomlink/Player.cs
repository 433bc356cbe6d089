using Quiverhall.Engine;
using Quiverhall.RoomLink;

namespace Keystane.Networking.RoomLinkCore;

/// <summary>One member of the room as the match sees it: actor number, published ping, master flag and properties.</summary>
public class Player : IPlayer
{
    /// <summary>How many delay samples are averaged.</summary>
    public const int AverageCount = 10;

    /// <summary>The room member, none until the player is initialised.</summary>
    RoomPlayer? player;

    NetworkingInput inputInternal = new();

    /// <summary>The room connection, none until the player is given one.</summary>
    RoomLinkConnection? connectionInternal;
    readonly List<float> fromTT = [];
    float averageFromTTInternal;
    float averageToTTInternal;
    float perfectTimeModifier;
    float previousDifference;

    /// <summary>The room member this object stands for; two players are the same when this is.</summary>
    public RoomPlayer? LibraryPlayer => player;

    public void Initialize(IConnection connection, RoomPlayer libraryPlayer)
    {
        this.connection = connection;
        player = libraryPlayer;
        inputInternal = new NetworkingInput();
    }

    public int actorID => player?.Id ?? RoomPlayer.NoId;

    public float ping => player?.Properties.GetValueOrDefault("ping") is { } value ? (int)value : 0;

    public bool isMasterClient => player is not null && connectionInternal?.MasterId == player.Id;

    public IConnection connection
    {
        get => connectionInternal ?? throw new InvalidOperationException("The player belongs to no connection yet.");
        set
        {
            if (value is RoomLinkConnection roomLink)
                connectionInternal = roomLink;
        }
    }

    public NetworkingInput input => inputInternal;

    public float averageFromTT => averageFromTTInternal;

    public float averageToTT => averageToTTInternal;

    public float PerfectTimeModifier => perfectTimeModifier;

    public object? GetPlayerProperty(string propertyName) =>
        player?.Properties.TryGetValue(propertyName, out object? value) == true ? value : null;

    public bool SetPlayerProperty(string propertyName, object? value)
    {
        if (player is null || connectionInternal is null)
            return false;
        connectionInternal.SetPlayerProperty(player, propertyName, value);
        return true;
    }

    /// <summary>Adds a sample of how long the other side waited, and keeps the correction that the widest gap asks for.</summary>
    public void SetLastWaitTime(float waitTime, float toTT)
    {
        fromTT.Add(waitTime);
        if (fromTT.Count > AverageCount)
            fromTT.RemoveAt(0);
        // Always by the full count, so that the first samples weigh little.
        averageFromTTInternal = fromTT.Sum() / AverageCount;
        averageToTTInternal = toTT;
        float difference = averageToTTInternal - averageFromTTInternal;
        if (Math.Abs(difference) > Math.Abs(previousDifference))
        {
            EngineLog.Info("Calculate new difference time");
            perfectTimeModifier = (connectionInternal?.gameTime.timeModifier ?? 0) + previousDifference * 0.5f;
        }
        previousDifference = difference;
    }
}
