using System.Globalization;
using System.Text;

namespace ORVEX;

/// <summary>Names, links, texts and packed data as the service and its screens want them.</summary>
public static class ORVEXUtil
{
    public const int numberOfDigitsInDefaultGuestName = 5;

    private const int SecondsPerDay = 86400;

    public static string CreateGuestName() =>
        "Guest_"
        + string.Concat(Enumerable.Range(0, numberOfDigitsInDefaultGuestName).Select(_ => Chance.Range(0, 10)));

    /// <summary>The link of a social-network user's picture; null without an id.</summary>
    public static string? GetPictureURL(string? facebookID) =>
        GetPictureURL(
            facebookID,
            MultiplayerSettings.facebookPictureResolution,
            MultiplayerSettings.facebookPictureResolution,
            null
        );

    /// <inheritdoc cref="GetPictureURL(string?)"/>
    public static string? GetPictureURL(string? facebookID, int width, int height, string? type)
    {
        if (string.IsNullOrEmpty(facebookID))
            return null;

        // Ids come from other players, and must not steer the link.
        string user = ServiceSettings.Current.socialPicturesAddress + Uri.EscapeDataString(facebookID);
        return $"{user}/picture?g&width={width}&height={height}" + (type is null ? "" : $"&type={type}");
    }

    /// <summary>The opaque colour of the first six hexadecimal digits.</summary>
    public static Color HexToColor(string hex)
    {
        byte[] rgb = Convert.FromHexString(hex.AsSpan(0, 6));
        return new Color(rgb[0] / 255f, rgb[1] / 255f, rgb[2] / 255f, 1f);
    }

    public static string ColorToHex(Color color) =>
        Convert.ToHexString([
            .. new[] { color.R, color.G, color.B }.Select(part => (byte)MathF.Round(Math.Clamp(part, 0f, 1f) * 255f)),
        ]);

    public static string SecondsToTimeString(int seconds) =>
        seconds switch
        {
            < 1 => "00:00:00",
            >= SecondsPerDay => $"{seconds / SecondsPerDay} {Core.Locale.GetString("daysText")}",
            _ => $"{seconds / 3600:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}",
        };

    /// <summary>Moves the battles in which it is the player's turn to the front, in place.</summary>
    public static Battle[] SortBattles(Battle[] battles)
    {
        Array.Sort(battles, (first, second) => second.isMyTurn.CompareTo(first.isMyTurn));
        return battles;
    }

    public static BotAvatar.Sex? GetBotSex(string? name) =>
        MultiplayerState.avatarsForBots.FirstOrDefault(bot => bot.name == name)?.sex;

    /// <summary>The Base64 text of the compressed bytes.</summary>
    public static string? CompressBytes(byte[]? toCompress) =>
        toCompress is null ? null : Convert.ToBase64String(Lzf.Compress(toCompress));

    public static string? CompressString(string toCompress) => CompressBytes(Encoding.ASCII.GetBytes(toCompress));

    /// <exception cref="FormatException">The text is not what <see cref="CompressBytes"/> writes.</exception>
    public static byte[]? DecompressString(string? toDecompress) =>
        toDecompress is null ? null : Lzf.Decompress(Convert.FromBase64String(toDecompress));

    /// <summary>Decompresses on a worker thread, and calls back on that thread.</summary>
    public static void DecompressStringAsync(string toDecompress, Action<byte[]> callback)
    {
        byte[] compressed = Convert.FromBase64String(toDecompress);
        Background.Run(() => callback(Lzf.Decompress(compressed)));
    }

    public static string EncodeTo64(string toEncode) => Convert.ToBase64String(Encoding.ASCII.GetBytes(toEncode));

    public static string DecodeFrom64(string encodedData) =>
        Encoding.ASCII.GetString(Convert.FromBase64String(encodedData));

    public static void GetRemoteParameters()
    {
        MultiplayerSettings.coinsForChallenge = Integer("ORVEX_COINS_FOR_MOVING_UP_IN_CHALLENGE_RANKINGS") ?? 0;
        BettingManager.UpdateStakes(Parameter("BETTING_UPDATED_STAKES"));
        MultiplayerSettings.coinsForInvitedFriend = Integer("BETTING_COINS_FOR_INVITED_FRIEND") ?? 500;
        RewardManager.dailyFriendsLimit =
            Integer("BETTING_DAILY_LIMIT_FOR_INVITED_FRIEND") ?? RewardManager.DefaultDailyFriendsLimit;
        MultiplayerSettings.multiplayerBlocked =
            bool.TryParse(Parameter("ORVEX_ENABLED"), out bool enabled) && !enabled;

        static int? Integer(string key) => ParseInteger(Parameter(key));
    }

    internal static string? Parameter(string key) => Core.Plugins.Config.GetParameter(key, null);

    internal static int? ParseInteger(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : null;
}
