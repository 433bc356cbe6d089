using System.Globalization;
using Keystane;

namespace Items;

/// <summary>
/// The text form of a set of bows, which the opponent, the multiplayer service and game modes send: each part as its
/// name, "-" and its level, parts joined by ";" and bows by "#".
/// </summary>
public partial class Inventory
{
    public string GetComponentsStringFromList(OwnedComponent[][] bows) =>
        string.Join(
            '#',
            bows.Select(bow =>
                string.Join(
                    ';',
                    bow.Select(part => part.Name + "-" + part.Level.ToString(CultureInfo.InvariantCulture))
                )
            )
        );

    /// <summary>
    /// Reads bows shaped like the player's own: the text neither adds nor removes bows or slots, and whatever is
    /// missing or wrong becomes the slot's default part at level 0.
    /// </summary>
    public OwnedComponent[][] GetOwnedComponentsListFromString(string text)
    {
        var localBows = EquippedItems.Value;
        string[] pieces = text.Split('#');
        if (pieces.Length != localBows.Count)
            Log.Warning("BowDeserialization: Wrong number of bows - default values will be used \ndata=\n" + text);
        var result = new OwnedComponent[localBows.Count][];
        for (int i = 0; i < localBows.Count; i++)
            result[i] =
                i < pieces.Length ? ReadBow(i, pieces[i], localBows[i].components.Count) : GetDefaultEquippedItem(i);
        return result;
    }

    OwnedComponent[] ReadBow(int bowIndex, string piece, int slots)
    {
        var construction = Catalogue.itemConstructions[bowIndex];
        string[] texts = piece.Split(';');
        if (texts.Length != slots)
            Log.Warning(
                $"BowDeserialization: Wrong number of parts - default values will be used \nitems[{bowIndex}]=\n{piece}"
            );
        var bow = new OwnedComponent[slots];
        for (int j = 0; j < slots; j++)
        {
            int level = 0;
            var part =
                j < texts.Length
                    ? GetComponentFromString(construction, texts[j], j, ref level)
                    : DefaultOfSlot(construction, j);
            bow[j] = part is null ? new OwnedComponent() : new OwnedComponent(part, level);
        }
        return bow;
    }

    /// <summary>One part of the text, checked against the slot; the level is kept within the part's rarity.</summary>
    public Component? GetComponentFromString(ItemConstruction construction, string text, int slot, ref int level)
    {
        string[] fields = text.Split('-');
        var part = Catalogue.GetComponent(fields[0]);
        if (part is null || slot >= construction.Types.Count || part.Type != construction.Types[slot])
        {
            Log.Warning(
                $"BowDeserialization: Part with provided name doesn't exist or has wrong type - default values will be used \ncomponents[{slot}]=\n{text}"
            );
            part = DefaultOfSlot(construction, slot);
        }
        if (fields.Length == 2)
            level = int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int read)
                ? read
                : 0;
        else
            Log.Warning(
                $"BowDeserialization: No data about part level - default values will be used \ncomponents[{slot}]=\n{text}"
            );
        // The text comes from other players; a level beyond the rarity's table would index past the statistics.
        level = part is null ? 0 : Math.Clamp(level, 0, Catalogue.GetMaxRarityLevel(part.Rarity));
        return part;
    }

    Component? DefaultOfSlot(ItemConstruction construction, int slot) =>
        slot < construction.Types.Count ? FindDefaultComponent(construction.BowName, construction.Types[slot]) : null;
}
