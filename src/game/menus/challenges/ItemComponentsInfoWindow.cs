using Items;
using Keystane;
using Keystane.UI;
using Quiverhall.Game.Leagues;
using UI.Parts;

namespace Quiverhall.Game.Challenges;

/// <summary>A small popup beside a row of the challenge loadout that shows the parts of one whole bow.</summary>
public class ItemComponentsInfoWindow : StandardWindow
{
    public ComponentButton[] componentButtons = [];
    public required RectObject frame;
    public required SceneObject topTick;
    public required SceneObject bottomTick;

    /// <summary>The lowest height at which the popup hangs below its row; lower rows get it above them instead.</summary>
    public float minimumPosition;

    /// <summary>How far up a popup that would hang too low is moved.</summary>
    public float offset;

    /// <summary>It opens from the loadout overlay, which lies over the standard windows, so it shares that layer.</summary>
    public override int RenderLayer => 2 * (int)HudLayer.OverStandard + 1;

    protected override void Deinitialize()
    {
        frame.KillTweens();
        base.Deinitialize();
    }

    /// <param name="position">In the world; the popup's height limits are in the units of its own window.</param>
    public void Show(Item item, Vector3 position)
    {
        // No stats are read before the player's profile is.
        bool preregistered = (ORVEX.BettingStatistics.GetStats() as DartsStats)?.preregisteredUser ?? false;
        var room = frame.Parent ?? Owner;
        var local = room.ToLocalPoint(position);
        bool high = local.Y >= minimumPosition;
        topTick.SetActive(high);
        bottomTick.SetActive(!high);
        if (!high)
            local.Y = Math.Max(minimumPosition, local.Y + offset);
        var inventory = Core.Require<Inventory>();
        for (int i = 0; i < item.components.Count && i < componentButtons.Length; i++)
        {
            if (ComponentsConfig.Instance.GetComponent(item.components[i]) is not { } part)
                return;
            componentButtons[i].SetComponentData(part, inventory.GetOwnedComponent(part.Name), preregistered);
        }
        Owner.SetActive(true);
        frame.Position = room.ToWorldPoint(local with { X = 0 });
        ShowWithoutTransition();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        foreach (var button in componentButtons)
            button.ArrowUpAnimation.TryStartArrowAnimation();
    }
}
