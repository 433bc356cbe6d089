using ExponeaEvents;
using Keystane;
using Keystane.Native;
using Quiverhall.Game.SkillShot;
using SolvaryStore;

namespace Store;

/// <summary>Keys of the timed skill-shot event; an acknowledged purchase is not granted again.</summary>
public class SkillShotItemBinding : IStoreItemBinding
{
    public void ItemPurchased(StoreItem storeItem, IPurchaseArgs? purchaseArgs)
    {
        if (purchaseArgs is { Acknowledged: true })
            return;
        if (storeItem.isInapp)
            ExponeaWrapper.LogRealMoneyPurchase(
                storeItem.itemID,
                "skillShot",
                storeItem.itemID,
                // A purchase restored without its receipt's details has no price.
                purchaseArgs?.BaseCost
                    ?? "",
                false
            );
        var store = Core.Store;
        InterfaceExtension.BeginTransaction(store);
        // The game always runs the skill shot's module, which keeps the keys of a purchase restored before its data
        // has loaded too.
        if (Core.GetModule<SkillShotManagerModule>() is { } module)
            module.AddKeysForStoreId(storeItem.itemID);
        else
            Log.Error($"The keys of {storeItem.itemID} were bought while the skill shot's module is not running.");
        // The keys may come while the menu, and so the event's window, is not loaded.
        Core.UI.GetWindow<SkillShotWindow>()?.RefreshWindow(false);
        InterfaceExtension.EndTransaction(store);
    }

    public void Bind(StoreItem storeItem) { }

    public void Unbind(StoreItem storeItem) { }
}
