using System.Globalization;

namespace FWSDK;

/// <summary>The kinds of cross-promotion video the native player knows.</summary>
public enum CPVideoType
{
    interstitial = 0,
    video = 1,
}

/// <summary>
/// Hands cross-promotion videos to the native video player. This platform has none: loading and showing do nothing, and
/// no callback follows.
/// </summary>
public sealed class CrossPromoAdsBinding : Behaviour
{
    /// <summary>What the last load handed to the player, in the texts the player takes.</summary>
    public static (string source, string duration, string exitTime, string loop, string type)? LastLoaded
    {
        get;
        private set;
    }

    /// <summary>Whether a native player stands behind the binding; none does on this platform.</summary>
    public static bool HasPlayer => false;

    public static void LoadStream(string source, int duration, int exitTime, string loop, CPVideoType type) =>
        _LoadStream(
            source,
            duration.ToString(CultureInfo.InvariantCulture),
            exitTime.ToString(CultureInfo.InvariantCulture),
            loop,
            type.ToString()
        );

    public static void ShowVideo(CPVideoType type) => _CPShowVideo(type.ToString());

    static void _LoadStream(string source, string duration, string exitTime, string loop, string type) =>
        LastLoaded = (source, duration, exitTime, loop, type);

    static void _CPShowVideo(string type) { }
}
