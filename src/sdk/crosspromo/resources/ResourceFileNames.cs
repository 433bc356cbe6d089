using System.Text;

namespace PMResources;

/// <summary>
/// Tags come from downloaded data, so a tag that is not a plain file name is escaped: its file stays inside the cache
/// directory, cannot be the index, and no two tags share a file. Plain tags keep their own name.
/// </summary>
static class ResourceFileNames
{
    const string Index = "resourcesInfo";

    public static string For(string tag) => IsPlain(tag) ? tag : Escape(tag);

    static bool IsPlain(string tag) =>
        tag.Length > 0
        && tag != Index
        && tag.Trim('.').Length > 0
        && tag.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    static string Escape(string tag)
    {
        var name = new StringBuilder("%");
        foreach (byte b in Encoding.UTF8.GetBytes(tag))
        {
            if (char.IsAsciiLetterOrDigit((char)b) || b is (byte)'_' or (byte)'-')
                name.Append((char)b);
            else
                name.Append('%').Append(b.ToString("X2"));
        }
        return name.ToString();
    }
}
