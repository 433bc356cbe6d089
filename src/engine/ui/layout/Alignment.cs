namespace Quiverhall.Engine.Ui;

/// <summary>One of the nine places of a box.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>A direction of the canvas; also the index of that component in a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Turns alignments into numbers.</summary>
public static class Alignments
{
    /// <summary>The place as fractions of the box from its bottom left, as anchors and pivots are given.</summary>
    public static Vector2 ToAnchor(this Alignment place) => new((int)place % 3 / 2f, 1 - (int)place / 3 / 2f);

    /// <summary>The same place with left and right swapped.</summary>
    public static Alignment MirroredX(this Alignment place) => (Alignment)((int)place / 3 * 3 + 2 - (int)place % 3);

    /// <summary>The place as it is taken in the current reading direction.</summary>
    public static Alignment InReadingDirection(this Alignment place) => Layouts.RightToLeft ? place.MirroredX() : place;

    /// <summary>The place as fractions of the box from its top left, in reading order.</summary>
    public static Vector2 FromTopLeft(this Alignment place) => new((int)place % 3 / 2f, (int)place / 3 / 2f);
}
