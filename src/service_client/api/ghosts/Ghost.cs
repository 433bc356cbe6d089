namespace ORVEX;

/// <summary>The recorded play behind a score, for other players to race against.</summary>
public class Ghost : IMappedRecord
{
    [JsonSerializable("GV")]
    public int version;

    /// <summary>The host game's replay; null for a ghost of a newer version than this client reads.</summary>
    public byte[]? data;

    private string? received;

    public Ghost() { }

    public Ghost(byte[]? data)
    {
        this.data = data;
        version = MultiplayerSettings.ghostVersion;
    }

    [JsonSerializable("AD")]
    public string? CompressedData
    {
        get => ORVEXUtil.CompressBytes(data);
        // The version is read after this text and decides whether it may be decoded.
        set => received = value;
    }

    void IMappedRecord.OnMapped()
    {
        if (version <= MultiplayerSettings.ghostVersion)
            data = ORVEXUtil.DecompressString(received);
        received = null;
    }
}

/// <summary>The ghost of a transitive battle.</summary>
public sealed class TransitiveGhost : Ghost
{
    public TransitiveGhost() { }

    public TransitiveGhost(byte[]? data)
        : base(data) { }
}
