using Keystane.Native;

namespace SolvaryStore;

/// <summary>What an item means in the game: the store calls it each time the item takes effect.</summary>
public interface IStoreItemBinding
{
    void ItemPurchased(StoreItem storeItem, IPurchaseArgs? purchaseArgs);
    void Bind(StoreItem storeItem);
    void Unbind(StoreItem storeItem);
}
