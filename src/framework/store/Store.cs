using Keystane.Store;

namespace SolvaryStore;

/// <summary>The former name of the store service, which old requirement lists may still use.</summary>
[Obsolete("Store is obsolete. Use StoreService instead.")]
public interface Store : IStoreService;
