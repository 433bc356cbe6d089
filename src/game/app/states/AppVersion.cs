using System.Globalization;

namespace GameStates;

/// <summary>A version number of two to four dot-separated parts, compared part by part from the left.</summary>
public readonly record struct AppVersion(int[] Parts) : IComparable<AppVersion>
{
    public static AppVersion? Parse(string? text)
    {
        string[] fields = (text ?? "").Split('.');
        if (fields.Length is < 2 or > 4)
            return null;
        var parts = new int[fields.Length];
        for (int i = 0; i < fields.Length; i++)
            if (!int.TryParse(fields[i], NumberStyles.None, CultureInfo.InvariantCulture, out parts[i]))
                return null;
        return new AppVersion(parts);
    }

    /// <summary>A part that one version lacks is lower than any part the other has: 1.2 is below 1.2.0.</summary>
    public int CompareTo(AppVersion other)
    {
        for (int i = 0; i < Math.Min(Parts.Length, other.Parts.Length); i++)
            if (Parts[i] != other.Parts[i])
                return Parts[i].CompareTo(other.Parts[i]);
        return Parts.Length.CompareTo(other.Parts.Length);
    }

    /// <summary>Whether the installed version is below the minimum; a minimum that is no version is below all.</summary>
    public static bool IsBelowMinimum(string installed, string minimum) =>
        Parse(minimum) is { } floor && Parse(installed) is { } version && version.CompareTo(floor) < 0;
}
