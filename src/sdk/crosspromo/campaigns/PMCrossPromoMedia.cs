namespace FWSDK;

/// <summary>A promotion video, with its chance as a fraction.</summary>
public sealed class PMCrossPromoVideoData
{
    public float chance;
    public string? videoURL;
    public int videoDuration;
    public int videoExitTime;
    public string? loop;
}

/// <summary>A song of another application, played in the radio among the stations' own.</summary>
public readonly record struct PMCrossPromoMusicData(
    string? songUrl,
    string? title,
    string? artist,
    string? album,
    Dictionary<string, string>? additionalLinks,
    string? bannerUrl
);

/// <summary>The promotion songs of every configuration read in this run, in their order.</summary>
public static class PMCrossPromoMusicDataCollection
{
    public static List<PMCrossPromoMusicData> musicData = [];
}

/// <summary>One promotion song as the radio's promotion player keeps it.</summary>
public readonly record struct CrosspromoSongInfo(
    int id,
    string? songUrl,
    string? title,
    string? artist,
    Dictionary<string, string>? additionalLinks,
    string? bannerUrl
);

/// <summary>The promotion songs in their order; the list given is kept, not copied.</summary>
public readonly struct CrosspromoPlaylist(List<CrosspromoSongInfo> songs)
{
    public readonly List<CrosspromoSongInfo> songs = songs;
}
