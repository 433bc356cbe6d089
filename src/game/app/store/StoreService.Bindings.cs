using Keystane;
using Keystane.Utility;

namespace SolvaryStore;

/// <summary>Creating the items' bindings from the class names that the catalogue gives.</summary>
public partial class StoreService
{
    /// <summary>The binding of an item, once created.</summary>
    public IStoreItemBinding? GetItemBinding(string itemID) => itemBindings.GetValueOrDefault(itemID);

    void InitializeNonInappItemBindings()
    {
        if (nonInappBindigsInitialized)
            return;
        nonInappBindigsInitialized = true;
        InitializeItemBindings(configData.GetAllItems().Where(item => !item.isInapp));
    }

    void InitializeInappItemBindings()
    {
        InitializeItemBindings(configData.GetAllItems().Where(item => item.isInapp));
        inappBindingsCreated = true;
    }

    // Only a class that is a binding is ever constructed, whatever name a patched catalogue gives.
    void InitializeItemBindings(IEnumerable<StoreItem> items)
    {
        foreach (var item in items.Where(item => !string.IsNullOrEmpty(item.bindingClassName)).ToList())
        {
            var type = ReflectionUtility.GetType(item.bindingClassName);
            if (
                type is null
                || !type.IsAssignableTo(typeof(IStoreItemBinding))
                || ReflectionUtility.CreateInstance(type) is not IStoreItemBinding binding
            )
            {
                Log.ErrorFormat(
                    "Cannot create binding for item '{0}' from type '{1}'",
                    item.itemID,
                    item.bindingClassName
                );
                continue;
            }
            itemBindings[item.itemID] = binding;
            binding.Bind(item);
        }
    }
}
