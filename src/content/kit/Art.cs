using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>The pictures of the art folder, by their paths below it.</summary>
public static class Art
{
    static readonly SortedSet<string> Absent = [];

    /// <summary>The paths that were asked for in vain; the content check wants none.</summary>
    public static IReadOnlyCollection<string> Missing => Absent;

    /// <summary>A missing picture shows as a question mark, so that it cannot take its whole screen down.</summary>
    public static Sprite Load(string path)
    {
        if (Catalog.Find<Sprite>(path) is { } sprite)
            return sprite;
        Absent.Add(path);
        return Catalog.Load<Sprite>("ui/question");
    }

    public static Sprite[] LoadAll(params string[] paths) => Array.ConvertAll(paths, Load);
}
