namespace Keystane.Store;

/// <summary>An item of the store's catalogue.</summary>
public interface IStoreItem
{
    string ItemID { get; }
    string ItemNameLocaleKey { get; }
    string ItemDescriptionLocaleKey { get; }
    int ValueInCents { get; }

    /// <summary>It is sold for real money.</summary>
    bool IsInapp { get; }

    /// <summary>It is held as a count rather than owned once.</summary>
    bool IsConsumable { get; }

    /// <summary>Each unit is applied when bought instead of being held.</summary>
    bool AutoconsumeOnPurchase { get; }

    /// <summary>The items that are granted together with this one.</summary>
    List<string> DependentItemIDs { get; }

    /// <summary>The configured cost without any remote override; 0 when there is none.</summary>
    int GetCurrencyCost(string currencyID);
    int GetDependentItemCount(string itemId);
}
