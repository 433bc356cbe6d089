namespace Quiverhall.Game.App;

/// <summary>Finds words that a player name must not contain, from the word lists shipped with the game.</summary>
public static class BadWordFilter
{
    public const string ListsPath = "WordFilter/words";

    static string[] words = [];

    public static bool IsLoaded { get; private set; }

    /// <summary>Reads the lists once; a line is one word, and lines starting with "#" name a list.</summary>
    public static void Load()
    {
        if (IsLoaded)
            return;
        string text = Catalog.Find<string>(ListsPath) ?? "";
        words =
        [
            .. text.Split('\n')
                .Select(line => line.Trim().ToLowerInvariant())
                .Where(line => line.Length > 0 && !line.StartsWith('#')),
        ];
        IsLoaded = true;
    }

    /// <summary>Whether any listed word appears in the text, ignoring case and the marks between letters.</summary>
    public static bool ContainsBadWord(string text)
    {
        Load();
        string letters = new([.. text.ToLowerInvariant().Where(char.IsLetterOrDigit)]);
        return words.Any(word => letters.Contains(word, StringComparison.Ordinal));
    }
}
