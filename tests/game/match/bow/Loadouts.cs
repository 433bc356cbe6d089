using Items;

namespace Quiverhall.Game.Tests;

/// <summary>Owned bow parts as the catalogue gives them, from the parts bundle.</summary>
static class Loadouts
{
    public static OwnedComponent Part(string name, string type, string rarity = "Common") =>
        new(
            new Component
            {
                Name = name,
                Type = type,
                Rarity = rarity,
                BundleName = "parts",
                PrefabPath = "Prefabs/Components/" + name,
                SetNameLocaleKey = "set",
            }
        );
}
