using System.Runtime.Serialization;

namespace Keystane;

/// <summary>The typed form of one top-level subtree of the configuration document.</summary>
public abstract class ConfigNode : IDeserializationCallback, IExternalUpdateController, IExternalUpdateNotifier
{
    public bool useThisConfig = true;
    public bool isUpToDateWithConfig = true;
    public string cachedValue = "";
    public GoogleSheetsCache? googleSheetsCache;

    /// <summary>A remote patch has changed this node in place.</summary>
    public event Action? UpdatedExternally;

    /// <summary>The node's key in the document.</summary>
    public abstract string Key { get; }

    public virtual bool SupportsCache => true;

    public virtual bool SupportsGoogleSheets => false;

    public virtual bool IsValid => true;

    public virtual bool WantsExternalUpdates => true;

    public virtual void OnWillSerialize() { }

    /// <summary>Called once the fields have been read from the document.</summary>
    public virtual void OnDeserialization(object? sender) { }

    /// <summary>Repairs outdated values.</summary>
    public virtual bool Validate() => false;

    public virtual void OnOwnerContainerUpdated() { }

    void IExternalUpdateNotifier.UpdatedExternally()
    {
        OnContentExternallyUpdated();
        UpdatedExternally?.Invoke();
    }

    /// <summary>Called after a remote patch, before <see cref="UpdatedExternally"/> is raised.</summary>
    protected virtual void OnContentExternallyUpdated() { }
}

/// <summary>The spreadsheets that a node's values were imported from.</summary>
public class GoogleSheetsCache
{
    public string[] sheetsNames = [];
    public string[] sheetsGuids = [];
    public string? preferredSheet;

    public string PreferredSheetGuid =>
        sheetsGuids.ElementAtOrDefault(Array.IndexOf(sheetsNames, preferredSheet)) ?? "";
}
