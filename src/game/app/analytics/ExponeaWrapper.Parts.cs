/*
 * Turns what happens to a player's bow parts into analytics events. Each method gathers its
 * attributes from the part and the caller's values, then passes them to TrackLogged, which writes
 * them to the log before sending them. Levels are held from 0 but sent from 1. Only the swap event
 * needs the catalogue, because it starts from owned parts rather than catalogue components.
 */
using Items;

namespace ExponeaEvents;

// Bow-part cards received, parts unlocked, upgraded and swapped.
public static partial class ExponeaWrapper
{
    /// <summary>
    /// The first-time flag goes out as the text "True" or "False", not as a boolean.
    /// </summary>
    public static void LogPartReward(Component component, string source, int amount, bool isFirst) =>
        TrackLogged(
            "part_reward",
            new()
            {
                ["type"] = component.Type,
                ["amount"] = amount,
                ["source"] = source,
                ["reward_id"] = component.Name,
                ["rarity"] = component.Rarity,
                ["is_first"] = TrueFalse(isFirst),
            }
        );

    public static void LogPartUnlocked(Component component) =>
        TrackLogged(
            "part_unlocked",
            new()
            {
                ["type"] = component.Type,
                ["bow_type"] = component.bowModeRequirement,
                ["part_id"] = component.Name,
                ["rarity"] = component.Rarity,
            }
        );

    /// <summary>The level sent is the one the player sees, counted from 1.</summary>
    public static void LogPartUpgraded(Component component, int upgradeLevel, int coinsSpend) =>
        TrackLogged(
            "part_upgraded",
            new()
            {
                ["type"] = component.Type,
                ["part_id"] = component.Name,
                ["rarity"] = component.Rarity,
                ["bow_type"] = component.bowModeRequirement,
                ["upgrade_level"] = upgradeLevel + 1,
                ["gold_spend"] = coinsSpend,
            }
        );

    public static void LogPartChanged(OwnedComponent oldComponent, OwnedComponent newComponent)
    {
        // The lookup runs only for a part whose Component is still null, and its result is stored
        // on the caller's own object, so a later call with that object skips it. Level 0 is sent
        // as 1.
        var catalogue = ComponentsConfig.Instance;
        oldComponent.Component ??= catalogue.GetComponent(oldComponent.Name);
        newComponent.Component ??= catalogue.GetComponent(newComponent.Name);
        // A saved part that the catalogue no longer holds has no type or rarity.
        TrackLogged(
            "part_changed",
            new()
            {
                ["old_type"] = oldComponent.Component?.Type ?? "",
                ["old_part_id"] = oldComponent.Name,
                ["old_rarity"] = oldComponent.Component?.Rarity ?? "",
                ["old_level"] = oldComponent.Level + 1,
                ["new_type"] = newComponent.Component?.Type ?? "",
                ["new_part_id"] = newComponent.Name,
                ["new_rarity"] = newComponent.Component?.Rarity ?? "",
                ["new_level"] = newComponent.Level + 1,
            }
        );
    }
}
