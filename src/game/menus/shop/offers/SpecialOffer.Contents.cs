using System.Globalization;
using Store;

namespace Quiverhall.Game.Shop;

// What an offer holds: rows of rewards, and a panel for legendary parts or a part set.
public partial class SpecialOffer
{
    const int MaxRows = 3;

    void ShowContents(GameShopOffer.GameShopOffer offer)
    {
        var entries = offer.OfferContent ?? [];
        int count = entries.Count;
        bool parts = false,
            set = false;
        foreach (var entry in entries)
        {
            if (LegendaryPanelEntry(entry) is { } arena)
            {
                offerContainsParts.SetItem("Legendary", arena, entry.Amount, offer.AllowUnreleased);
                parts = true;
                count--;
            }
            else if (SetPanelEntry(entry) is { } named)
            {
                offerSetItem.SetItem(named.Rarity, named.BowMode, entry.Amount, offer.Type);
                set = true;
                count--;
            }
        }
        bool panel = parts || set;
        content.SetActive(!panel);
        contentSmall.SetActive(panel);
        currentOfferItems = panel ? offerItemsSmall : offerItems;
        offerSetItem.Owner.SetActive(set);
        offerContainsParts.Owner.SetActive(parts);
        badgeLabel.SetText(panel && count == 1 ? "bonus" : "new");
        FillRows(entries, Math.Clamp(count, 0, MaxRows), panel);
    }

    // A reused view must not advertise what an earlier offer held: every row this offer leaves empty is hidden.
    void FillRows(List<GameShopOfferContent> entries, int rows, bool panel)
    {
        var filled = new bool[currentOfferItems.Length];
        bool chestInLastRow = false;
        for (int i = 0; i < rows && i < currentOfferItems.Length; i++)
        {
            var entry = entries[i];
            if (panel)
            {
                if (entry.Type == GameShopOfferContent.ContentType.Chest && currentOfferItems.Length > 2)
                {
                    Show(currentOfferItems[2], entry, name: true);
                    filled[2] = true;
                    chestInLastRow = true;
                    continue;
                }
                if (i == 2 && chestInLastRow)
                    continue;
                Show(currentOfferItems[i], entry, name: false);
                filled[i] = true;
            }
            else
            {
                Show(currentOfferItems[i], entry, name: true);
                filled[i] = true;
                // The first reward stands where reading starts: on the right where the page reads from right to left.
                float across = i * rewardSize - (rows - 1) * rewardSize / 2;
                currentOfferItems[i].Rect.AnchoredPosition = new Vector2(
                    Quiverhall.Engine.Ui.Layouts.RightToLeft ? -across : across,
                    0
                );
            }
        }
        for (int i = 0; i < currentOfferItems.Length; i++)
            if (!filled[i])
                currentOfferItems[i].Owner.SetActive(false);
    }

    static void Show(OfferItem row, GameShopOfferContent entry, bool name)
    {
        row.Owner.SetActive(true);
        row.SetItem(entry);
        if (name)
            row.EnableName();
        else
            row.DisableName();
    }

    /// <summary>The 1-based arena of an entry such as "Legendary-3", or none.</summary>
    static int? LegendaryPanelEntry(GameShopOfferContent entry)
    {
        if (entry.Type != GameShopOfferContent.ContentType.Component)
            return null;
        string[] pieces = entry.Name.Split('-');
        return
            pieces.Length == 2
            && pieces[0] == "Legendary"
            && int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int arena)
            ? arena
            : null;
    }

    /// <summary>The rarity and bow mode of an entry such as "Epic-LongBow", or none.</summary>
    static (string Rarity, string BowMode)? SetPanelEntry(GameShopOfferContent entry)
    {
        if (entry.Type != GameShopOfferContent.ContentType.ComponentSet)
            return null;
        string[] pieces = entry.Name.Split('-');
        return pieces.Length == 2 ? (pieces[0], pieces[1]) : null;
    }
}
