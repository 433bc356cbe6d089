namespace Quiverhall.Engine.Ui;

/// <summary>A line round the glyphs and a shadow below them, both measured in font sizes.</summary>
public readonly record struct TextOutline(Color Color, float Width, float ShadowDrop = 0);

/// <summary>Shades a text from its top to its bottom, in place of its colour.</summary>
public readonly record struct TextGradient(Color Top, Color Bottom);
