using Items;
using Quiverhall.Engine.Ui;
using UI.Menu;

namespace Gameplay.UI;

/// <summary>The pictures and colours by which the match's indicators show a bow part.</summary>
public static class PartArt
{
    static readonly string[] Rarities = ["Common", "Rare", "Epic", "Legendary"];
    static readonly Color[] RarityColors =
    [
        Color.Hex(0x9DB4C0),
        Color.Hex(0x3D9BE9),
        Color.Hex(0xB05CF0),
        Color.Hex(0xFF9F1C),
    ];

    static readonly Dictionary<string, string> KindIcons = new()
    {
        ["MainPart"] = "stats/stats_Accuracy",
        ["Limbs"] = "stats/stats_Power",
        ["String"] = "stats/stats_DrawTime",
        ["Sight"] = "stats/stats_Zoom",
        ["ArrowHead"] = "stats/stats_Damage",
        ["Quiver"] = "stats/stats_ArrowSpeed",
        ["Stabilizer"] = "stats/stats_Stability",
        ["HandGloves"] = "stats/stats_Control",
    };

    /// <summary>The part's name without its tutorial prefix and its suffix, followed by "_icon".</summary>
    public static string IconName(OwnedComponent part)
    {
        // Parts come back in every summary and wind change; their names are worked out once.
        if (IconNames.TryGetValue(part.Name, out string? known))
            return known;
        string name = part.Name.Trim().Replace("Tutorial_", "", StringComparison.Ordinal);
        int cut = name.IndexOf('-', StringComparison.Ordinal);
        return IconNames[part.Name] = (cut >= 0 ? name[..cut] : name) + "_icon";
    }

    static readonly Dictionary<string, string> IconNames = [];

    /// <summary>The three places that a picture of a bundle is looked for, joined once for each bundle and name.</summary>
    static readonly Dictionary<(string Bundle, string Name), (string Own, string Shipped)> Places = [];

    /// <summary>
    /// The part's own icon, from its bundle or the drawn one of the catalogue, or the icon of what its kind of part
    /// improves while the part has neither.
    /// </summary>
    public static Sprite? Icon(OwnedComponent part) =>
        // A part that the catalogue lacks has no Component.
        Find(part.Component?.BundleName ?? "", IconName(part))
        ?? Catalog.Find<Sprite>("parts/" + part.Name.Trim())
        ?? (KindIcons.GetValueOrDefault(part.Component?.Type ?? "") is { } kind ? Catalog.Find<Sprite>(kind) : null);

    /// <summary>A picture of a part's bundle, looked up as the bundle's own asset or in the shipped parts.</summary>
    public static Sprite? Find(string bundle, string name)
    {
        if (!Places.TryGetValue((bundle, name), out var places))
            Places[(bundle, name)] = places = ($"{bundle}/{name}", $"parts/{name}");
        return Catalog.Find<Sprite>(places.Own) ?? Catalog.Find<Sprite>(places.Shipped) ?? Catalog.Find<Sprite>(name);
    }

    /// <summary>0 Common to 3 Legendary; null for any other rarity.</summary>
    public static int? RarityIndex(OwnedComponent part) =>
        // A part that the catalogue lacks has no Component, and so no rarity.
        Array.IndexOf(Rarities, part.Component?.Rarity)
            is var index
        && index >= 0
            ? index
            : null;

    public static Color RarityColor(int rarity) =>
        // The provider comes with the menu scene; a match without the menus draws the built-in colours.
        SpritesProvider.Instance?.RarityFrameLabelColor
            is { } colors
        && rarity < colors.Length
            ? colors[rarity]
            : RarityColors[Math.Clamp(rarity, 0, RarityColors.Length - 1)];
}
