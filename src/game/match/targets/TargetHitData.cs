using Keystane;
using Keystane.Serialization.Json;

namespace Quiverhall.Game.Match.Targets;

/// <summary>The result of one shot, decided at the release and sent to the opponent as it stands.</summary>
public sealed class TargetHitData
{
    /// <summary>The shooter's network actor id; the bot shoots as <see cref="BotOwner"/>.</summary>
    public int playerOwner;

    /// <summary>0 when the arrow met no target.</summary>
    public int targetID;

    /// <summary>The hit point less the target's position; for a hit on the scenery, the hit point itself.</summary>
    public Vector3 targetHitOffset;

    /// <summary>Match time at which the arrow arrives.</summary>
    public float hitTime;

    /// <summary>Whole points; in distance rounds millimetres from the middle; -1 for a shot without a valid score.</summary>
    public float points;

    /// <summary>In composite rounds, the body part's raw points before the damage factor.</summary>
    public float multiplier;

    public float distanceFromMiddle;
    public bool destroyProjectileOnHit;
    public bool IsPerfect;

    public const int BotOwner = 5;

    /// <summary>The points rounded to the nearest whole number, halves to the even neighbour.</summary>
    public int Points => (int)MathF.Round(points, MidpointRounding.ToEven);

    /// <summary>The extra seconds that a perfect shot spends in the air.</summary>
    public float SlowMotionAdditionTime => IsPerfect ? 1f : 0f;

    /// <summary>Clears the record for another ray, so that a record only looked at is not made for each aim.</summary>
    public TargetHitData Reset()
    {
        (playerOwner, targetID, targetHitOffset, hitTime) = (0, 0, Vector3.Zero, 0);
        (points, multiplier, distanceFromMiddle, destroyProjectileOnHit, IsPerfect) = (0, 0, 0, false, false);
        return this;
    }

    public string Serialize() => Json.SerializeToString(this);

    public static TargetHitData Deserialize(string value) =>
        Json.DeserializeFromString<TargetHitData>(value) ?? throw new FormatException($"'{value}' is no shot record.");

    public override string ToString() =>
        $"target {targetID}, {points} points at {hitTime:0.00} s{(IsPerfect ? ", perfect" : "")}";
}
