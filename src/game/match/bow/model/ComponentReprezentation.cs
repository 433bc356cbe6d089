using Items;

namespace Quiverhall.Game.Match.Bow;

/// <summary>Marks the root of a bow part's model with the catalogue entry it was made from.</summary>
public sealed class ComponentReprezentation : Behaviour
{
    public Component? componentData;
}
