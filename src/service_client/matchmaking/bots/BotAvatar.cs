namespace ORVEX;

/// <summary>One identity of the downloaded bot list.</summary>
public sealed class BotAvatar
{
    public string? name;
    public string? pictureLink;
    public Sex sex;
    public string? clanName;
    public string? clanBadge;

    /// <summary>Decides which figure stands for a bot.</summary>
    public enum Sex
    {
        Female,
        Male,
    }

    /// <param name="url">The folder of the list, to which picture paths are relative.</param>
    /// <param name="s">Nickname, sex, picture, clan name and clan badge; the last ones may be missing.</param>
    public static BotAvatar Parse(string url, string s)
    {
        string[] fields = s.Split(";;;;");
        return new BotAvatar
        {
            name = fields[0],
            sex = fields.ElementAtOrDefault(1) is null or "F" or "f" ? Sex.Female : Sex.Male,
            pictureLink = fields.ElementAtOrDefault(2) is { Length: > 0 } picture ? url + picture : null,
            clanName = fields.ElementAtOrDefault(3),
            clanBadge = fields.ElementAtOrDefault(4),
        };
    }
}
