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
                purchaseArgs?.BaseCost ?? "",
                false
            );
        var store = Core.Store;
        InterfaceExtension.BeginTransaction(store);
        Core.GetModule<SkillShotManagerModule>()?.AddKeysForStoreId(storeItem.itemID);
        Core.UI.GetWindow<SkillShotWindow>()?.RefreshWindow(false);
        InterfaceExtension.EndTransaction(store);
    }

    public void Bind(StoreItem storeItem) { }

    public void Unbind(StoreItem storeItem) { }
}
