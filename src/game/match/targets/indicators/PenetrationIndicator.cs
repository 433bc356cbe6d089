using Quiverhall.Engine.Graphics;

namespace Quiverhall.Game.Match.Targets;

/// <summary>The aura round a composite-bow hit, as wide as the reach within which body parts count.</summary>
public sealed class PenetrationIndicator : Behaviour
{
    const float worldspaceToHighlightFactor = 3.8f;

    public required ParticleEmitter mainCircleAura;

    public void SetPenetration(float penetration) => mainCircleAura.Size = penetration * worldspaceToHighlightFactor;
}
