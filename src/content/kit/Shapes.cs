using Quiverhall.Engine.Ui;

namespace Quiverhall.Content;

/// <summary>The surfaces of the interface as sprites, for screens whose code swaps one for another.</summary>
public static class Shapes
{
    /// <summary>The height of the dark edge below a button's face.</summary>
    public const float Lip = 12;

    /// <summary>How far a pressed button's face goes down.</summary>
    public const float Sink = 8;

    const float Rim = 4;

    static readonly Color Clear = Color.White.WithAlpha(0);
    static readonly ShapeLayer Edge = new(Palette.Line);
    static readonly ShapeLayer Shadow = new(Color.Black.WithAlpha(0.35f))
    {
        Inset = new Insets(2, 10, 2, -8),
        Blur = 6,
    };
    static readonly Dictionary<(string Kind, Color Color, float Radius), Sprite> Made = [];
    static readonly Dictionary<Sprite, Sprite> PressedForms = [];

    public static Sprite Panel { get; } = Slab(Palette.Panel, Metrics.Radius);
    public static Sprite Row { get; } = Slab(Color.Hex(0x26657C), 24);
    public static Sprite Paper { get; } = Slab(Palette.Paper, Metrics.Radius, shade: 0.05f);
    public static Sprite Inset { get; } = Hollow(Palette.Inset, 24);

    /// <summary>The dark capsule behind a bar, a countdown or an amount.</summary>
    public static Sprite Track { get; } = Hollow(Color.Hex(0x0D2836), ShapeSprite.Round);

    /// <summary>A white disc or capsule, to be tinted.</summary>
    public static Sprite Disc { get; } = Rounded(ShapeSprite.Round);

    /// <summary>A white halo that reaches beyond its rectangle, to be tinted.</summary>
    public static Sprite Halo { get; } =
        new ShapeSprite(Metrics.Radius, new ShapeLayer(Color.White) { Inset = -8, Blur = 14 });

    /// <summary>A dialog's body, with a brass line inside its edge.</summary>
    public static Sprite Frame { get; } =
        new ShapeSprite(
            48,
            new ShapeLayer(Color.Black.WithAlpha(0.5f)) { Inset = new Insets(0, 24, 0, -20), Blur = 18 },
            Edge,
            new ShapeLayer(Color.Hex(0x8A5416)) { Inset = 5 },
            new ShapeLayer(Color.Hex(0xFFDD8A), Color.Hex(0xE09A2B)) { Inset = new Insets(5, 5, 5, 13) },
            new ShapeLayer(Palette.Line) { Inset = new Insets(14, 14, 14, 22) },
            new ShapeLayer(Color.Hex(0x25657C), Color.Hex(0x194A5D)) { Inset = new Insets(17, 19, 17, 25) }
        );

    /// <summary>A white rounded rectangle, to be tinted.</summary>
    public static Sprite Rounded(float radius = Metrics.Radius) =>
        Once(nameof(Rounded), Color.White, radius, () => [new(Color.White)]);

    /// <summary>A white line along the edge, to be tinted; it marks what is selected.</summary>
    public static Sprite Ring(float radius = Metrics.Radius) =>
        Once(nameof(Ring), Color.White, radius, () => [new(Color.White) { Stroke = 7 }]);

    public static Sprite Button(Tone tone, float radius = Metrics.Radius) => Button(Palette.Of(tone), radius);

    public static Sprite Button(Color color, float radius = Metrics.Radius)
    {
        var raised = Once(nameof(Button), color, radius, () => ButtonLayers(color, sunk: 0));
        PressedForms[raised] = Once(nameof(Pressed), color, radius, () => ButtonLayers(color.Shaded(0.06f), Sink));
        return raised;
    }

    /// <summary>A button's sprite as it looks held down; null for any other sprite.</summary>
    public static Sprite? Pressed(Sprite? raised) => raised is null ? null : PressedForms.GetValueOrDefault(raised);

    /// <summary>A raised surface with a lit top edge and a dark lower one.</summary>
    public static Sprite Slab(Color color, float radius = Metrics.Radius, float shade = 0.1f) =>
        Once(
            nameof(Slab),
            color,
            radius,
            () =>
                [
                    Shadow,
                    Edge,
                    new(color.Shaded(0.15f + shade)) { Inset = 3 },
                    new(color.Lighter(0.22f), color) { Inset = new Insets(3, 3, 3, 11) },
                    new(color, color.Shaded(shade / 2)) { Inset = new Insets(3, 7, 3, 11) },
                ]
        );

    /// <summary>A surface sunk into what lies round it.</summary>
    public static Sprite Hollow(Color color, float radius = Metrics.Radius) =>
        Once(
            nameof(Hollow),
            color,
            radius,
            () =>
                [
                    new(Color.White.WithAlpha(0.14f)) { Inset = new Insets(0, 3, 0, -3) },
                    new(color.Darker(0.4f)),
                    new(color) { Inset = new Insets(2, 6, 2, 1) },
                ]
        );

    /// <summary>The glossy capsule that fills a bar.</summary>
    public static Sprite Gloss(Color color) =>
        Once(nameof(Gloss), color, ShapeSprite.Round, () => GlossLayers(color, 0));

    /// <summary>A glossy capsule with a dark edge, for badges and handles.</summary>
    public static Sprite Pill(Color color) =>
        Once(nameof(Pill), color, ShapeSprite.Round, () => [Edge, .. GlossLayers(color, Rim)]);

    public static Sprite Card(Rarity rarity) => Card(Palette.Of(rarity));

    /// <summary>A coloured frame round a well that glows in the same colour.</summary>
    public static Sprite Card(Color color) =>
        Once(
            nameof(Card),
            color,
            Metrics.Radius,
            () =>
                [
                    Shadow,
                    Edge,
                    new(color.Shaded(0.4f)) { Inset = Rim },
                    new(color.Lighter(0.45f), color.Shaded(0.08f)) { Inset = new Insets(Rim, Rim, Rim, Rim + 7) },
                    new(color.Shaded(0.8f)) { Inset = new Insets(13, 13, 13, 20) },
                    new(color.Shaded(0.62f), color.Shaded(0.26f)) { Inset = new Insets(15, 17, 15, 22) },
                ]
        );

    static ShapeLayer[] ButtonLayers(Color color, float sunk)
    {
        Insets Within(float top, float bottom, float side = Rim) => new(side, sunk + top, side, bottom);
        float faceBottom = Rim + Lip - sunk;
        return
        [
            Shadow with
            {
                Inset = new Insets(2, 10, 2, sunk - 7),
                Blur = 4,
            },
            Edge with
            {
                Inset = Within(0, 0, side: 0),
            },
            new(color.Shaded(0.38f)) { Inset = Within(Rim, Rim) },
            new(color.Lighter(0.7f), color) { Inset = Within(Rim, faceBottom) },
            new(color.Lighter(0.12f), color.Shaded(0.12f)) { Inset = Within(Rim + 4, faceBottom + 2) },
            new(Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0.06f))
            {
                Inset = Within(12, faceBottom, side: 13),
                Height = 0.44f,
            },
        ];
    }

    static ShapeLayer[] GlossLayers(Color color, float inset) =>
        [
            new(color.Lighter(0.15f), color.Shaded(0.2f)) { Inset = inset },
            new(Color.White.WithAlpha(0.45f), Clear) { Inset = new Insets(inset + 7, inset + 3), Height = 0.5f },
        ];

    static Sprite Once(string kind, Color color, float radius, Func<ShapeLayer[]> layers)
    {
        if (!Made.TryGetValue((kind, color, radius), out var sprite))
            Made[(kind, color, radius)] = sprite = new ShapeSprite(radius, layers()) { Name = kind };
        return sprite;
    }
}
