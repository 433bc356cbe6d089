/*
 * Splits a category text into mode, level and version, and joins them again.
 */
namespace ORVEX;

/// <summary>What a match is for. Its text is "mode__level__version", or the level's id alone.</summary>
public readonly record struct MatchCategory(string? GameMode, string? LevelId, string? Version)
{
    private const string Separator = "__";

    /// <summary>
    /// "duel__5__1.2" gives all three parts, and anything after a third is dropped. "5" gives only
    /// LevelId, and null gives three nulls.
    /// </summary>
    public static MatchCategory Parse(string? text) =>
        text?.Split(Separator) switch
        {
            [var mode, var level] => new(mode, level, null),
            [var mode, var level, var version, ..] => new(mode, level, version),
            _ => new(null, text, null),
        };

    /// <summary>
    /// A version forces all three places, even with no mode, so that Parse finds each part where it
    /// expects it: "__5__1.2".
    /// </summary>
    public override string ToString()
    {
        if (!string.IsNullOrEmpty(Version))
            return string.Join(Separator, GameMode, LevelId, Version);
        return string.IsNullOrEmpty(GameMode) ? LevelId ?? "" : GameMode + Separator + LevelId;
    }
}
