/*
 * Checks the text form of a player's three bows and the random bows made for a bot. Each part is
 * written as its name, a hyphen and its level, with semicolons between parts and a # between bows.
 * GetOwnedComponentsListFromString rebuilds the whole set in the local shape, and
 * GetComponentFromString checks one part against its slot. A part that is missing or does not fit
 * is replaced by the slot's default.
 */
using Items;

namespace Quiverhall.Game.Tests.App;

public class EquipmentTextTests : EconomyTest
{
    [IsolatedFact]
    public void The_players_bows_read_back_as_written()
    {
        Launch();
        var bows = Inventory.GetEquippedOwnedComponentsList(false);
        // A new player's parts are at level 0, so one is raised to show that levels survive the
        // round trip too.
        bows[2][1].Level = 3;

        string text = Inventory.GetComponentsStringFromList(bows);
        var read = Inventory.GetOwnedComponentsListFromString(text);

        Assert.Equal(2, text.Count(c => c == '#'));
        Assert.Equal(
            bows.Select(bow => bow.Select(part => (part.Name, part.Level))),
            read.Select(bow => bow.Select(part => (part.Name, part.Level)))
        );
        Assert.NotSame(bows[0][0], read[0][0]);
    }

    [IsolatedFact]
    public void A_short_or_wrong_text_keeps_the_local_shape_and_falls_back_to_default_parts_at_level_0()
    {
        Launch();
        var defaults = Enumerable.Range(0, 3).Select(Inventory.GetDefaultEquippedItem).ToArray();

        // Gives only two parts of the first bow. Its third part and the other two bows must come
        // from the defaults, and each shortage is logged.
        var read = Inventory.GetOwnedComponentsListFromString("BluewaterRiser-1;BluewaterBroadheads-2");

        Assert.Equal(3, read.Length);
        Assert.Equal(("BluewaterRiser", 1), (read[0][0].Name, read[0][0].Level));
        Assert.Equal(("BluewaterBroadheads", 2), (read[0][1].Name, read[0][1].Level));
        Assert.Equal(defaults[0][2].Name, read[0][2].Name);
        Assert.Equal(defaults[1].Select(part => part.Name), read[1].Select(part => part.Name));
        Assert.Contains(Logged, entry => entry.Message.StartsWith("BowDeserialization: Wrong number of bows"));
        Assert.Contains(Logged, entry => entry.Message.StartsWith("BowDeserialization: Wrong number of parts"));
    }

    /// <summary>
    /// A part that does not fit is replaced but its written level is kept, so NoSuchPart-2 gives
    /// FieldcraftRiser at level 2. A level that is not a number gives 0 without a warning, a
    /// missing or extra piece gives 0 with one, and 999 is cut to 7.
    /// </summary>
    [IsolatedTheory]
    [InlineData("HedgerowArrows-1", "FieldcraftRiser", 1, "doesn't exist or has wrong type")]
    [InlineData("NoSuchPart-2", "FieldcraftRiser", 2, "doesn't exist or has wrong type")]
    [InlineData("BluewaterRiser-x", "BluewaterRiser", 0, null)]
    [InlineData("BluewaterRiser", "BluewaterRiser", 0, "No data about part level")]
    [InlineData("BluewaterRiser-1-2", "BluewaterRiser", 0, "No data about part level")]
    [InlineData("BluewaterRiser-999", "BluewaterRiser", 7, null)]
    [InlineData("BluewaterRiser--5", "BluewaterRiser", 0, "No data about part level")]
    public void One_part_is_checked_against_its_slot_and_its_level_kept_within_the_rarity(
        string text,
        string name,
        int level,
        string? warning
    )
    {
        Launch();
        int read = 0;
        var part = Inventory.GetComponentFromString(Catalogue.itemConstructions[0], text, 0, ref read);

        Assert.Equal((name, level), (part!.Name, read));
        if (warning is not null)
            Assert.Contains(Logged, entry => entry.Message.Contains(warning));
    }

    [IsolatedFact]
    public void A_bots_bows_fit_each_slot_and_follow_the_rarity_limits_of_its_difficulty()
    {
        Launch();
        // Under these limits each bow must hold exactly one Rare part and otherwise Common ones.
        // The draw is random, so it is repeated.
        var data = new Gameplay.Player.AI.AIData { PartRarityChance = [0, 100], MaxParts = [1, 0] };
        for (int draw = 0; draw < 20; draw++)
        {
            var bows = Inventory.GetRandomAIComponentsList(data, cappedByPlayerComponentsValue: false);
            for (int bow = 0; bow < bows.Length; bow++)
            {
                var types = Catalogue.itemConstructions[bow].Types;
                Assert.Equal(types, bows[bow].Select(part => part.Component!.Type));
                Assert.Equal(1, bows[bow].Count(part => part.Component!.Rarity == "Rare"));
                Assert.Equal(types.Count - 1, bows[bow].Count(part => part.Component!.Rarity == "Common"));
            }
        }
    }
}
