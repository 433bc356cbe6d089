using System.Globalization;
using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Engine.Ui;
using UI.Parts;

namespace Quiverhall.Content;

/// <summary>
/// Fills the statistics popup of the challenge loadout with the set it shows: its power, and each part's two statistics
/// against the best its rarity reaches. It turns the popup above its place when it would run off the screen.
/// </summary>
sealed class SetStatistics : Behaviour
{
    public sealed record Line(Picture Icon, Label Name, Label Value, Slider Bar);

    public required ItemStatisticInfo info;
    public required RectObject panel;
    public required Label power;
    public required List<Line> lines;
    public Vector2 below;
    public float gap = 24;

    Item? shown;

    protected override void OnLateUpdate()
    {
        var item = info.IsShown ? info.LastDisplayedItem : null;
        if (ReferenceEquals(item, shown))
            return;
        shown = item;
        if (item is not null)
        {
            Fill(item);
            Place();
        }
    }

    void Fill(Item item)
    {
        var inventory = Core.GetModule<Inventory>();
        var config = ComponentsConfig.Instance;
        power.SetParameters((inventory?.GetItemOverallPower(item) ?? 0).ToString("N0", Device.Culture));
        int next = 0;
        foreach (string name in item.components)
        {
            if (config.GetComponent(name) is not { } part)
                continue;
            int level = inventory?.GetOwnedComponent(name)?.Level ?? 0;
            int top = config.GetMaxRarityLevel(part.Rarity);
            foreach (ComponentStat stat in config.GetStatsForComponent(part.bowModeRequirement, part.Type).Take(2))
            {
                if (next >= lines.Count)
                    break;
                var line = lines[next++];
                int value = part.GetStatValue(stat, level);
                int best = part.GetMaxStatValue(stat, top);
                line.Icon.Sprite = Art.Load("stats/stats_" + stat);
                line.Name.SetText(stat.ToString());
                line.Value.SetTextDirectly(value.ToString(CultureInfo.InvariantCulture));
                line.Bar.Value = best > 0 ? Math.Clamp((float)value / best, 0, 1) : 0;
                line.Icon.Owner.Parent?.SetActive(true);
            }
        }
        for (int i = next; i < lines.Count; i++)
            lines[i].Icon.Owner.Parent?.SetActive(false);
    }

    /// <summary>Below the set's power, or above it where the screen ends first, and inside the screen's sides.</summary>
    void Place()
    {
        panel.AnchoredPosition = below;
        Area area = CanvasGeometry.ScreenArea(panel);
        // Screen pixels to a unit of the canvas.
        float scale = panel.Size.X > 0 ? area.Width / panel.Size.X : 1;
        float margin = gap * scale;
        float x = 0;
        if (area.Max.X + margin > Display.Size.X)
            x = Display.Size.X - margin - area.Max.X;
        else if (area.Min.X < margin)
            x = margin - area.Min.X;
        float y = area.Max.Y > Display.Size.Y ? -2 * below.Y + panel.Size.Y : 0;
        panel.AnchoredPosition = below + new Vector2(x / scale, y);
    }
}
