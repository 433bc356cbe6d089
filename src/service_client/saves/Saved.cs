using Keystane.Data;

namespace ORVEX;

/// <summary>The data container that holds everything this client saves.</summary>
internal static class Saved
{
    public static string ContainerKey => BettingManager.bettingConfig.dataContainerKey ?? "";

    public static bool Has(string key) => Core.Data.ContainsPropertyKey(key);

    public static T? Get<T>(string key) => Core.Data.GetProperty<T>(key, ContainerKey).Value;

    public static T Get<T>(string key, T fallback) =>
        Core.Data.GetProperty(key, fallback, ContainerKey).Value ?? fallback;

    /// <summary>The value reaches storage with the container's next save.</summary>
    public static void Set<T>(string key, T value) => Core.Data.GetProperty<T>(key, ContainerKey).Value = value;

    public static void SetAndSave<T>(string key, T value)
    {
        Set(key, value);
        Core.Data.Save(ContainerKey);
    }

    /// <summary>The saved value, or one that is drawn and kept when there is none.</summary>
    public static T Drawn<T>(string key, Func<T> draw)
        where T : struct
    {
        if (!Has(key))
            Set(key, draw());
        return Get<T>(key);
    }

    /// <summary>Appends an item to a saved list that lacks it.</summary>
    public static void Include<T>(string key, T item) => Set(key, (Get<List<T>>(key) ?? []).Union([item]).ToList());

    public static void Exclude<T>(string key, T item) => Set(key, Get<List<T>>(key)?.Except([item]).ToList());

    public static void SetPreference(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    public static void SetPreference(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    /// <summary>Saves a number in the preferences and tells whether it differs from the one that was there.</summary>
    public static bool ChangePreference(string key, int value)
    {
        if (Preferences.GetInt(key) == value)
            return false;
        SetPreference(key, value);
        return true;
    }
}
