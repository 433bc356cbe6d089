namespace Quiverhall.RoomLink;

/// <summary>The regions of the room service. The names are the codes that matchmaking hands out; the numbers are saved.</summary>
public enum Region
{
    none,
    eu,
    us,
    asia,
    jp,
    au,
}

/// <summary>A region that the service offers.</summary>
public sealed class RegionInfo(Region code)
{
    public const int Unreachable = 9999;

    public Region Code => code;

    /// <summary>The round trip in milliseconds, once a <see cref="RegionPinger"/> has measured it.</summary>
    public int Ping { get; set; } = Unreachable;
}
