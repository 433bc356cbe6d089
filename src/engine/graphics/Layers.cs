namespace Quiverhall.Engine.Graphics;

/// <summary>Masks over the 32 layers of scene objects, one bit to a layer.</summary>
public static class Layers
{
    public const int All = ~0;

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
