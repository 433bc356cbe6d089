/*
 * Keeps the player's bows complete, values them and manages the challenge loadout. EquippedItems
 * holds one item per bow construction, with part names in the order of the construction's types,
 * so positions in both must agree. Names are resolved on demand: OwnedRecord turns one into a
 * record linked to the catalogue, and the bow value that sets the bots' rarity cap is summed from
 * such records. Challenge items live in a separate list, whose additions and removals are
 * announced by an event.
 */
using Keystane;

namespace Items;

public partial class Inventory
{
    /// <summary>Fills every empty slot of every bow with its default part, one card of which the player then owns.</summary>
    public void ValidateDefaultEquipment()
    {
        bool changed = false;
        var bows = EquippedItems.Value;
        for (int b = 0; b < Catalogue.itemConstructions.Count; b++)
        {
            var construction = Catalogue.itemConstructions[b];
            if (bows.Count < b + 1)
            {
                bows.Add(new Item());
                changed = true;
            }
            for (int s = 0; s < construction.Types.Count; s++)
            {
                var names = bows[b].components;
                // Slots are visited in ascending order, so adding one name is enough to make index
                // s valid.
                if (names.Count < s + 1)
                    names.Add("");
                if (!string.IsNullOrEmpty(names[s]))
                    continue;
                changed = true;
                var part = FindDefaultComponent(construction.BowName, construction.Types[s]);
                IncreaseComponentCount(part, 1, "starting_component");
                EquipComponent(part, b, false);
            }
        }
        // One save covers all the filled slots, and a loadout that was already complete writes
        // nothing.
        if (changed)
            Core.Data.SaveAll();
    }

    /// <summary>
    /// Null when the tuning has no default for that bow and type, or names a part that the
    /// catalogue lacks.
    /// </summary>
    public Component? FindDefaultComponent(string bowName, string type) =>
        Catalogue.DefaultItems.Find(entry => entry.component == type && entry.bowMode == bowName) is { } entry
            ? Catalogue.GetComponent(entry.defaultValue)
            : null;

    public void UpdateOwnedSets()
    {
        OwnedCommonSets = OwnedRareSets = OwnedEpicSets = OwnedLegendarySets = 0;
        foreach (var set in Catalogue.AllSets)
        {
            // Four owned parts complete a set, even when more parts share its SetId.
            if (set.SetItem is null || Owned.Count(owned => set.SetItem.components.Contains(owned.Name)) < 4)
                continue;
            switch (set.Rarity)
            {
                case DefinedStrings.common:
                    OwnedCommonSets++;
                    break;
                case DefinedStrings.rare:
                    OwnedRareSets++;
                    break;
                case DefinedStrings.epic:
                    OwnedEpicSets++;
                    break;
                case DefinedStrings.legendary:
                    OwnedLegendarySets++;
                    break;
            }
        }
    }

    /// <summary>The inventory's own records of the parts on each bow, or of the challenge loadout.</summary>
    public OwnedComponent[][] GetEquippedOwnedComponentsList(bool fromChallenge)
    {
        var items = fromChallenge ? EquippedChallengeItems.Value : EquippedItems.Value;
        return [.. items.Select(item => item.components.Select(OwnedRecord).ToArray())];
    }

    /// <summary>
    /// A name without an owned record gets a new one that isn't added to the inventory, so callers
    /// receive a record for every slot, including empty ones.
    /// </summary>
    OwnedComponent OwnedRecord(string name)
    {
        // A record that was loaded from the save has no catalogue entry until it is first looked up.
        var owned = GetOwnedComponent(name) ?? new OwnedComponent { Name = name };
        // Looks the part up only when the link is missing or belongs to another name; for a part
        // that the catalogue lacks, the link stays null.
        if (owned.Component?.Name != owned.Name)
            owned.Component = Catalogue.GetComponent(owned.Name);
        return owned;
    }

    /// <summary>What a bow is worth when bows are compared: per slot the rarity's first-level value plus the level.</summary>
    public int GetEquippedOwnedComponentsValue(int bowIndex)
    {
        var bows = GetEquippedOwnedComponentsList(false);
        if (bowIndex < 0 || bowIndex >= bows.Length)
            return 0;
        int value = 0;
        // Only the first four slots count, the same ones whose rarity is steered for bots. A
        // rarity with firstLevelValue 10 and a part at level 3 add 13.
        foreach (var owned in bows[bowIndex].Take(4))
        {
            // A part that the catalogue no longer holds is logged below.
            if (Catalogue.GetRarity(owned.Component?.Rarity) is { } rarity)
                value += rarity.firstLevelValue + owned.Level;
            else
                Log.Error("Rarity is null!");
        }
        return value;
    }

    /// <summary>The summed statistics of an item's parts at their levels; 0 unless every part is owned.</summary>
    public int GetItemOverallPower(Item item)
    {
        int power = 0;
        foreach (string name in item.components)
        {
            // One unknown or unowned part makes the whole item 0, discarding what was summed
            // before it.
            if (Catalogue.GetComponent(name) is not { } part || GetOwnedComponent(name) is not { } owned)
                return 0;
            power += part.GetOverallPower(owned.Level);
        }
        return power;
    }

    public int GetItemOverallPower(int bowIndex) =>
        bowIndex >= 0 && bowIndex < EquippedItems.Value.Count ? GetItemOverallPower(EquippedItems.Value[bowIndex]) : 0;

    /// <summary>
    /// Builds new records instead of using the player's. A type without a default is skipped, so
    /// the array can be shorter than Types and its positions then no longer match the slots.
    /// </summary>
    public OwnedComponent[] GetDefaultEquippedItem(int bowIndex)
    {
        var construction = Catalogue.itemConstructions[bowIndex];
        return
        [
            .. construction
                .Types.Select(type => FindDefaultComponent(construction.BowName, type))
                .OfType<Component>()
                .Select(part => new OwnedComponent(part)),
        ];
    }

    int ChallengeSlots => Catalogue.DefaultItems.Count;

    public bool TryEquipItemInChallenge(Item item)
    {
        // Refuses a full loadout, and an item that EqualToItem already finds there, so no item is
        // entered twice.
        if (EquippedChallengeItems.Value.Count >= ChallengeSlots || IsItemEquippedInChallenge(item))
            return false;
        EquippedChallengeItems.Value.Add(item);
        EquippedChallengeItemsChanged?.Invoke(IsAllItemsEquippedInChallenge(), GetEquippedChallengeRarities());
        return true;
    }

    public bool TryDeEquipItemInChallenge(Item item)
    {
        int index = EquippedChallengeItems.Value.FindIndex(item.EqualToItem);
        if (index < 0)
            return false;
        EquippedChallengeItems.Value.RemoveAt(index);
        // False needs no check: TryEquipItemInChallenge never goes past ChallengeSlots, so a
        // removal leaves a slot free.
        EquippedChallengeItemsChanged?.Invoke(false, GetEquippedChallengeRarities());
        return true;
    }

    public bool IsItemEquippedInChallenge(Item item) => EquippedChallengeItems.Value.Exists(item.EqualToItem);

    public bool IsAllItemsEquippedInChallenge() => EquippedChallengeItems.Value.Count >= ChallengeSlots;

    public int GetFreeChallengeSlots() => ChallengeSlots - EquippedChallengeItems.Value.Count;

    /// <summary>
    /// Puts a new list in place and, unlike equipping and removing, doesn't invoke
    /// EquippedChallengeItemsChanged itself.
    /// </summary>
    public void ClearChallengeEquippedItems() => EquippedChallengeItems.Value = [];

    /// <summary>
    /// An item's rarity is taken from its first part. An unknown part gives an empty text, so the
    /// result keeps one entry per item in loadout order.
    /// </summary>
    public List<string> GetEquippedChallengeRarities() =>
        [
            .. EquippedChallengeItems.Value.Select(item =>
                Catalogue.GetComponent(item.components.FirstOrDefault())?.Rarity ?? "" // retired parts have none
            ),
        ];
}
