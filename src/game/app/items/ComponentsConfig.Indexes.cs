/*
 * Derives the catalogue's lookup structures from its loaded groups: the flat list, the name
 * dictionary, a list per bow of enabled shop parts, and the sets. BuildIndexes runs after
 * deserialization and ends in BuildSets, which needs the flat list filled to collect each set's
 * parts. An external content update reruns BuildSets alone, leaving the other indexes as they
 * were.
 */
using Keystane;

namespace Items;

public partial class ComponentsConfig
{
    void BuildIndexes()
    {
        allComponentsList = [];
        allComponentsDictionary = [];
        availableCompositeBowComponents = [];
        availableLongBowComponents = [];
        availableShortBowComponents = [];
        AllSets = [];
        foreach (var group in Types)
        {
            allComponentsList.AddRange(group.Components);
            foreach (var part in group.Components)
            {
                // A repeated name ends the build: no set is made and the combined list stays
                // empty, while the bow lists keep the parts met before it.
                if (!allComponentsDictionary.TryAdd(part.Name, part))
                {
                    Log.ErrorFormat("The part catalogue names '{0}' twice; its indexes stop there.", part.Name);
                    allAvailableComponentsList = [];
                    return;
                }
                if (part.Enabled && part.ShopAvailability)
                    BowList(part.bowModeRequirement)?.Add(part); // a bow that none of the lists is for has none
            }
        }
        allAvailableComponentsList =
        [
            .. availableShortBowComponents,
            .. availableLongBowComponents,
            .. availableCompositeBowComponents,
        ];
        BuildSets();
    }

    List<Component>? BowList(string bowName) =>
        bowName switch
        {
            DefinedStrings.shortBowModeName => availableShortBowComponents,
            DefinedStrings.longBowModeName => availableLongBowComponents,
            DefinedStrings.compositeBowModeName => availableCompositeBowComponents,
            _ => null,
        };

    /// <summary>
    /// One set per enabled main part on sale in the shop, released or not; the set's parts join by
    /// SetId, whatever their flags.
    /// </summary>
    void BuildSets() =>
        AllSets = [
            .. GetComponents(DefinedStrings.mainPartName, allowUnreleased: true, shopAvailability: false)
                .Select(main => new ComponentSet
                {
                    SetId = main.SetId,
                    Rarity = main.Rarity,
                    ShopOrder = main.ShopOrder,
                    Arena = main.Arena,
                    SetItem = CreateSetItem(main.SetId),
                }),
        ];

    public Item CreateSetItem(string setId) =>
        new(allComponentsList.Where(part => part.SetId == setId).Select(part => part.Name));
}
