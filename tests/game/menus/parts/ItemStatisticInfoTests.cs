/*
 * Checks how the item statistics popup answers taps, on one popup that is built, shown and tapped
 * twice. Each step starts from the state the step before it left, so the order of the calls is
 * part of the test.
 */
using Items;
using Quiverhall.Content;
using Quiverhall.Engine.Ui;
using Quiverhall.Harness;
using UI.Parts;

namespace Quiverhall.Game.Tests.Parts;

public class ItemStatisticInfoTests : PartsScreenTest
{
    [IsolatedFact]
    public void ThePopupArmsOnTheOpeningReleaseAndClosesOnTheNext()
    {
        var frame = Kit.Panel(Kit.Text("collection")).Sized(400, 200);
        var popup = Kit.Box(frame)
            .Sized(400, 200)
            .At(Alignment.Center)
            .Having<ItemStatisticInfo>(info =>
            {
                info.rect = frame;
                info.frame = frame;
            });
        Show(Kit.Box(Kit.Backdrop(), popup).Fill());
        var info = popup.Require<ItemStatisticInfo>();
        var bow = Inventory.EquippedItems.Value[1];
        Assert.False(info.IsShown);

        info.ShowInfo(bow, Vector3.Zero, anchored: true);
        Assert.True(info.IsShown);
        Tap(new Vector2(100, 100));
        Assert.True(info.IsShown, "The release of the opening tap only arms it.");
        // The popup is still open here, so a different Item made from the same components must not
        // replace the first one; only a reference comparison can tell them apart.
        info.ShowInfo(new Item(bow.components), Vector3.Zero, anchored: true);
        Assert.Same(bow, info.LastDisplayedItem);
        Tap(new Vector2(100, 100));
        Assert.False(info.IsShown);
        Assert.Null(info.LastDisplayedItem);
    }
}
