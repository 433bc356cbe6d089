namespace Keystane.Store;

/// <summary>Something happened to an item.</summary>
public delegate void StoreItemEventDelegate(string itemID);

/// <summary>Something happened to an item in a currency.</summary>
public delegate void StoreItemCurrencyEventDelegate(string itemID, string currencyID);

/// <summary>A balance has changed.</summary>
public delegate void StoreCurrencyEventDelegate(string currencyID, long count);

/// <summary>A balance has changed, from the given one.</summary>
public delegate void StoreCurrencyChangedFromEventDelegate(string currencyID, long count, long previousCount);
