using System.Text.RegularExpressions;

namespace Quiverhall.Harness;

/// <summary>Something on the screen, where a player sees it. Immediate-mode controls have no object.</summary>
public sealed partial record Sight(SceneObject? Item, string Text, Area Area, bool IsTappable)
{
    /// <summary>A text as it is read: without markup, on one line.</summary>
    public static string Plain(string text) => Gaps().Replace(Markup().Replace(text, ""), " ").Trim();

    public override string ToString() =>
        $"{(IsTappable ? "tap " : "    ")}{(Text == "" ? "" : $"\"{Text}\" ")}{Item?.Path} at {Area.Center.X:0},{Area.Center.Y:0}";

    [GeneratedRegex("</?(b|i|size|color)(=[^>]*)?>")]
    private static partial Regex Markup();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Gaps();
}
