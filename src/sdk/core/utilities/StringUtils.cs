namespace FWSDK;

/// <summary>Text helpers of the SDK.</summary>
public static class StringUtils
{
    /// <summary>Spoils the addresses in a text, so that a mail program does not turn them into links.</summary>
    public static string ChangeLinkPrefixes(string text) =>
        text.Replace("http", "htpt").Replace("ftp", "fpt").Replace("www", "wuwu");
}
