/*
 * Sorts a mixed handful of parts with the page's comparer and checks the whole resulting order.
 * The parts are listed out of order, so each rule has to move something.
 */
using Items;
using Quiverhall.Harness;
using UI.Parts;

namespace Quiverhall.Game.Tests.Parts;

public class CollectionOrderTests : PartsScreenTest
{
    static Component Made(
        string name,
        string type,
        string rarity,
        bool released = true,
        int arena = 0,
        int order = 0
    ) =>
        new()
        {
            Name = name,
            Type = type,
            Rarity = rarity,
            Released = released,
            Arena = arena,
            ShopOrder = order,
            bowModeRequirement = "LongBow",
        };

    [IsolatedFact]
    public void OwnedPartsComeFirstBySlotThenTheRestReleasedByArenaAndRarity()
    {
        Component[] parts =
        [
            Made("soon", "MainPart", "Legendary", released: false),
            Made("epicLater", "Quiver", "Epic", arena: 2),
            Made("rareNow", "Quiver", "Rare", arena: 0),
            Made("epicNow", "MainPart", "Epic", arena: 0),
            Made("ownedQuiver", "Quiver", "Common", order: 1),
            Made("ownedQuiverToo", "Quiver", "Common", order: 0),
            Made("ownedBow", "MainPart", "Common", order: 9),
            Made("ownedRareQuiver", "Quiver", "Rare", order: 5),
        ];
        // Owned parts lead, main part before quivers, even with shop order 9. Among the quivers
        // rarity outweighs shop order: the rare one with 5 precedes the common ones with 0 and 1.
        // The rest go by arena, then rarity, and the unreleased legendary comes last.
        var owned = new HashSet<string> { "ownedQuiver", "ownedQuiverToo", "ownedBow", "ownedRareQuiver" };
        var sorted = parts.ToList();
        sorted.Sort((a, b) => DartsPage.CompareParts(a, b, owned));
        Assert.Equal(
            ["ownedBow", "ownedRareQuiver", "ownedQuiverToo", "ownedQuiver", "epicNow", "rareNow", "epicLater", "soon"],
            sorted.Select(part => part.Name)
        );
    }
}
