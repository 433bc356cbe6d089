using Keystane.Store;

namespace SolvaryStore;

/// <summary>Store transactions: several changes in a row, saved once when the outermost transaction ends.</summary>
public static class InterfaceExtension
{
    public static void BeginTransaction(this IStoreService store) => ((StoreService)store).BeginTransaction();

    public static void EndTransaction(this IStoreService store) => ((StoreService)store).EndTransaction();
}
