namespace Gameplay;

/// <summary>The values of one kind of in-match message, as read from the three that the transport delivered.</summary>
public interface IMessagePayload<TSelf>
    where TSelf : struct, IMessagePayload<TSelf>
{
    /// <summary>The payload, or null when a value that the kind needs is missing or of another type.</summary>
    static abstract TSelf? Decode(object? p2, object? p3, object? p4);
}

/// <summary>
/// Reads the in-match messages' values, one small reader to a kind, so that the network systems take them typed from
/// one place. A value of a type that its message never carries can only come from a faulty peer: the message is
/// refused with a logged error, and changes nothing.
/// </summary>
public static class MessagePayload
{
    public static bool TryRead<T>(MessageData message, out T payload)
        where T : struct, IMessagePayload<T> =>
        TryRead((MessageType)message.mID, message.param2, message.param3, message.param4, out payload);

    public static bool TryRead<T>(MessageType type, object? p2, object? p3, object? p4, out T payload)
        where T : struct, IMessagePayload<T>
    {
        if (T.Decode(p2, p3, p4) is { } decoded)
        {
            payload = decoded;
            return true;
        }
        EngineLog.Error(
            $"Unable to cast the values of a {type} from the peer ({Kind(p2)}, {Kind(p3)}, {Kind(p4)}) to a "
                + $"{typeof(T).Name}; the message is refused"
        );
        payload = default;
        return false;
    }

    /// <summary>An integer that a message may leave out: true with null when absent, false when of another type.</summary>
    internal static bool TryOptional(object? value, out int? result)
    {
        result = value as int?;
        return value is null or int;
    }

    // A message's parameter may be none.
    static string Kind(object? value) => value?.GetType().Name ?? "nothing";
}

/// <summary>Pull and Position: where the opponent's bow aims, and how its camera turns.</summary>
public readonly record struct AimPayload(Vector3 Position, Quaternion Rotation) : IMessagePayload<AimPayload>
{
    public static AimPayload? Decode(object? p2, object? p3, object? p4) =>
        p2 is Vector3 position && p3 is Quaternion rotation ? new(position, rotation) : null;
}

/// <summary>PullUpdate: how long the opponent has drawn, in seconds.</summary>
public readonly record struct PullUpdatePayload(float DrawTime) : IMessagePayload<PullUpdatePayload>
{
    public static PullUpdatePayload? Decode(object? p2, object? p3, object? p4) =>
        p2 is float drawTime ? new(drawTime) : null;
}

/// <summary>Release: the opponent's shot, as the JSON of its hit record.</summary>
public readonly record struct ReleasePayload(string Hit) : IMessagePayload<ReleasePayload>
{
    public static ReleasePayload? Decode(object? p2, object? p3, object? p4) => p2 is string hit ? new(hit) : null;
}

/// <summary>TurnEnd: whose turn ended in the sender's view, the sender's match clock then, and the turn's number.</summary>
public readonly record struct TurnEndPayload(int WhoseTurn, float Timestamp, int Turn) : IMessagePayload<TurnEndPayload>
{
    public static TurnEndPayload? Decode(object? p2, object? p3, object? p4) =>
        p2 is int whose && p3 is float timestamp && p4 is int turn ? new(whose, timestamp, turn) : null;
}

/// <summary>Emoticon: the id of the emoticon that the opponent sent.</summary>
public readonly record struct EmoticonPayload(int Id) : IMessagePayload<EmoticonPayload>
{
    public static EmoticonPayload? Decode(object? p2, object? p3, object? p4) => p2 is int id ? new(id) : null;
}

/// <summary>TargetStartRecalculate: a target's id and its new start time.</summary>
public readonly record struct TargetStartPayload(int TargetId, float StartTime) : IMessagePayload<TargetStartPayload>
{
    public static TargetStartPayload? Decode(object? p2, object? p3, object? p4) =>
        p2 is int target && p3 is float start ? new(target, start) : null;
}

/// <summary>GameInit as every device reads it: the sender's equipment, empty unless it is text.</summary>
public readonly record struct GameInitPayload(string Equipment) : IMessagePayload<GameInitPayload>
{
    public static GameInitPayload? Decode(object? p2, object? p3, object? p4) => new(p3 as string ?? "");
}

/// <summary>
/// GameInit as the device that is not the master reads it: the master's start record as JSON, none unless it is text,
/// and its start time, without which the match cannot start in step.
/// </summary>
public readonly record struct MasterGameInitPayload(string? InitData, string StartTime)
    : IMessagePayload<MasterGameInitPayload>
{
    public static MasterGameInitPayload? Decode(object? p2, object? p3, object? p4) =>
        p4 is string start ? new(p2 as string, start) : null;
}

/// <summary>NextRoundCanBeStarted: the index of the round that the sender is ready for, when it names one.</summary>
public readonly record struct NextRoundPayload(int? Round) : IMessagePayload<NextRoundPayload>
{
    public static NextRoundPayload? Decode(object? p2, object? p3, object? p4) =>
        MessagePayload.TryOptional(p2, out int? round) ? new(round) : null;
}

/// <summary>RoundResultSync: the sender's score, taken only from an integer, and the index of its round when named.</summary>
public readonly record struct RoundResultPayload(int? Points, int? Round) : IMessagePayload<RoundResultPayload>
{
    public static RoundResultPayload? Decode(object? p2, object? p3, object? p4) =>
        MessagePayload.TryOptional(p3, out int? round) ? new(p2 as int?, round) : null;
}

/// <summary>
/// SyncDataRequest: with no value a request for a snapshot; with the index of a round, a request to say again what
/// was said at that round's end.
/// </summary>
public readonly record struct SyncDataRequestPayload(int? FinishedRound) : IMessagePayload<SyncDataRequestPayload>
{
    public static SyncDataRequestPayload? Decode(object? p2, object? p3, object? p4) =>
        MessagePayload.TryOptional(p2, out int? finished) ? new(finished) : null;
}

/// <summary>SyncDataResponse: one piece of the snapshot's text, none unless it is text, and whether it is the first and the last.</summary>
public readonly record struct SyncDataResponsePayload(string? Piece, bool First, bool Last)
    : IMessagePayload<SyncDataResponsePayload>
{
    public static SyncDataResponsePayload? Decode(object? p2, object? p3, object? p4) =>
        p3 is bool first && p4 is bool last ? new(p2 as string, first, last) : null;
}
