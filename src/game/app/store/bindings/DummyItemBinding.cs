using Keystane.Native;
using SolvaryStore;

namespace Store;

/// <summary>An item that the store buys and counts, with no effect of its own.</summary>
public class DummyItemBinding : IStoreItemBinding
{
    public void ItemPurchased(StoreItem storeItem, IPurchaseArgs? purchaseArgs) { }

    public void Bind(StoreItem storeItem) { }

    public void Unbind(StoreItem storeItem) { }
}
