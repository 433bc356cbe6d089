/*
 * Recolours an arrow's trail renderers and particle emitters from a table keyed by rarity.
 * SetRarity looks the entry up through ColorsOf and writes its colours onto the listed effects; a
 * rarity without an entry leaves them as they were.
 */
using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Arrow;

/// <summary>The colours of a trail for one rarity of the bow's body.</summary>
public sealed class ColorizerData
{
    public string rarity = "";
    public Gradient gradient = Gradient.Of(Color.White);
    public Color color = Color.White;
    public bool useGradientForParticles;
    /// <summary>
    /// Applies just to emitters that already have a colour over life.
    /// </summary>
    public float alphaMultiplier = 1f;
}

/// <summary>Colours an arrow's trail by the rarity of the bow's body part.</summary>
public sealed class ArrowTrailColorizer : Behaviour
{
    public List<TrailRenderer> trails = [];
    public List<ParticleEmitter> particles = [];
    public List<ColorizerData> availableColors = [];

    public void SetRarity(string rarity)
    {
        if (ColorsOf(rarity) is not { } entry)
            return;
        foreach (TrailRenderer trail in trails)
        {
            trail.Colors = entry.gradient;
            trail.Clear();
        }
        foreach (ParticleEmitter emitter in particles)
        {
            bool fades = emitter.ColorOverLife is not null;
            // A fading emitter keeps its own alpha, scaled: 0.8 with a multiplier of 0.5 gives
            // 0.4. Others take the entry's colour whole, alpha included.
            Color color = fades ? entry.color with { A = emitter.StartColor.A * entry.alphaMultiplier } : entry.color;
            emitter.StartColor = color;
            emitter.StartColors = entry.useGradientForParticles ? entry.gradient : null;
            if (fades)
            {
                emitter.Stop();
                emitter.Play();
            }
            else
                emitter.ColorOverLife = entry.gradient;
        }
    }

    ColorizerData? ColorsOf(string rarity)
    {
        // With duplicate rarities the first in the list wins; the comparison is case-sensitive.
        foreach (ColorizerData entry in availableColors)
            if (entry.rarity == rarity)
                return entry;
        return null;
    }
}
