using Items;

namespace Quiverhall.Game.Match.Bow;

/// <summary>Marks the root of a bow part's model with the catalogue entry it was made from.</summary>
public sealed class ComponentReprezentation : Behaviour
{
    /// <summary>Set as the model is loaded for its part; none on the template that a bundle ships.</summary>
    public Component? componentData;
}
