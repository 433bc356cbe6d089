/*
 * Builds random bows for a bot. GetRandomAIComponentsList walks every slot of every construction,
 * narrows the catalogue through AllMatchingComponents, and for the first four slots keeps only the
 * rarity that DrawBotRarity picks. The rare and epic counts are carried by reference through one
 * bow and start again at the next, so the limits apply per bow.
 */
using Gameplay.Player.AI;

namespace Items;

/// <summary>The bows of a bot: random parts, the rarity of the first four slots steered by the bot's difficulty.</summary>
public partial class Inventory
{
    const string TutorialPartMark = "Tutorial_";
    /// <summary>
    /// Lets parts up to arena 99 pass the arena test in AllMatchingComponents, so bots aren't held
    /// to the player's arena.
    /// </summary>
    const int AnyArena = 99;

    /// <summary>One bow per construction with a level-0 part in every slot; none of them joins the inventory.</summary>
    public OwnedComponent[][] GetRandomAIComponentsList(AIData aiData, bool cappedByPlayerComponentsValue)
    {
        var bows = new OwnedComponent[Catalogue.itemConstructions.Count][];
        for (int i = 0; i < bows.Length; i++)
        {
            // The cap follows the value of the player's own bow at the same index; null leaves
            // only the bot's MaxParts limits.
            var cap = cappedByPlayerComponentsValue
                ? AIConfig.Instance.GetRarityCap(GetEquippedOwnedComponentsValue(i))
                : null;
            var types = Catalogue.itemConstructions[i].Types;
            int rares = 0,
                epics = 0;
            bows[i] = new OwnedComponent[types.Count];
            for (int j = 0; j < types.Count; j++)
            {
                var candidates = AllMatchingComponents(Catalogue.GetComponents(types[j], true, true), AnyArena, i);
                if (j < 4)
                {
                    string rarity = DrawBotRarity(aiData, cap, ref rares, ref epics);
                    candidates = [.. candidates.Where(part => part.Rarity == rarity)];
                }
                // With no candidate the slot gets a blank record, so no slot is left null.
                bows[i][j] =
                    candidates.Count > 0
                        ? new OwnedComponent(candidates[Chance.Range(0, candidates.Count)])
                        : new OwnedComponent();
            }
        }
        return bows;
    }

    /// <summary>
    /// With chances 60 and 30, a draw below 60 is common, 60 to 89 rare and the rest epic;
    /// legendary is never drawn. A rarity whose limit is reached falls back to common, so with one
    /// rare allowed the bow's second rare draw gives common. A missing list entry reads as 0.
    /// </summary>
    static string DrawBotRarity(AIData aiData, PartsWithRarityCap? cap, ref int rares, ref int epics)
    {
        float commonChance = aiData.PartRarityChance.ElementAtOrDefault(0);
        float rareChance = aiData.PartRarityChance.ElementAtOrDefault(1);
        int r = Chance.Range(0, 100);
        if (r < commonChance)
            return DefinedStrings.common;
        if (r < commonChance + rareChance)
        {
            if (rares >= aiData.MaxParts.ElementAtOrDefault(0) || (cap is not null && rares >= cap.maxRares))
                return DefinedStrings.common;
            rares++;
            return DefinedStrings.rare;
        }
        if (epics >= aiData.MaxParts.ElementAtOrDefault(1) || (cap is not null && epics >= cap.maxEpics))
            return DefinedStrings.common;
        epics++;
        return DefinedStrings.epic;
    }

    /// <summary>The parts that fit a bow, from arenas up to this one, without the tutorial's own parts.</summary>
    public List<Component> AllMatchingComponents(List<Component> parts, int arena, int bowIndex)
    {
        string bowName = Catalogue.itemConstructions[bowIndex].BowName;
        return
        [
            .. parts.Where(part =>
                part.bowModeRequirement == bowName
                && part.Arena <= arena
                && !part.Name.Contains(TutorialPartMark, StringComparison.Ordinal)
            ),
        ];
    }
}
