namespace Gameplay.UI;

/// <summary>Reads the per-turn threshold lists of the applause tuning.</summary>
static class ScoreThresholds
{
    /// <summary>The entry of the full turn; turns past the list's end use its last entry, an empty list never passes.</summary>
    public static float At(List<float> list, int fullTurn) =>
        list.Count == 0 ? float.PositiveInfinity : list[Math.Clamp(fullTurn, 0, list.Count - 1)];
}
