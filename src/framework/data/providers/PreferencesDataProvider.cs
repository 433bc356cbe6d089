namespace Keystane.Data;

/// <summary>Stores a container in the engine's preferences.</summary>
public class PreferencesDataProvider : KeysStoringDictionaryDataProvider
{
    public override bool IsAvailable => true;

    public override void CanSave(Action<bool>? callback) => callback?.Invoke(true);

    protected override string GetString(string storeKey) => Preferences.GetString(storeKey);

    protected override void SetString(string storeKey, string value) => Preferences.SetString(storeKey, value);

    protected override void DeleteKey(string storeKey) => Preferences.Delete(storeKey);

    /// <summary>The frame goes on while the disk writes; the callback hears once the data is there.</summary>
    protected override void PersistAll(Action<bool>? callback) => Preferences.SaveInBackground(callback);
}
