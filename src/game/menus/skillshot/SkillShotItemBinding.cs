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
        // A purchase restored as the store starts may come before the skill shot's module does.
        Core.GetModule<SkillShotManagerModule>()?.AddKeysForStoreId(storeItem.itemID);
        // The keys may come while the menu, and so the event's window, is not loaded.
        Core.UI.GetWindow<SkillShotWindow>()?.RefreshWindow(false);
        InterfaceExtension.EndTransaction(store);
    }

    public void Bind(StoreItem storeItem) { }

    public void Unbind(StoreItem storeItem) { }
}
