/*
 * Turns engine and registry events into saves on one controller. Pause and quit save the whole
 * container, while Aggresive mode also follows creation, change and removal of single properties.
 * Attaching does not check for earlier subscriptions, so DetachSaveEvents has to come before a
 * second AttachSaveEvents.
 */
namespace Keystane.Data;

/// <summary>Saves a container without being asked, as its saving mode says.</summary>
sealed class AutomaticSaving(DataContainerController controller, Properties properties)
{
    /// <summary>
    /// Records that carry the OnChanged handler. The set keeps a record from being subscribed twice
    /// and lets detaching undo each subscription.
    /// </summary>
    readonly HashSet<PropertyData> watched = [];
    /// <summary>
    /// Null while detached and in ManualOnly mode, which also turns WatchesChanges off.
    /// </summary>
    IEngineHostService? host;
    SavingMode attachedMode;

    bool WatchesChanges => host is not null && attachedMode == SavingMode.Aggresive;

    public void AttachSaveEvents(SavingMode mode)
    {
        attachedMode = mode;
        Log.Info($"Attach events for '{controller.Key}'. Saving mode is '{mode}'");
        if (mode == SavingMode.ManualOnly)
            return;
        host = Core.EngineHost;
        host.ApplicationPause += OnPause;
        host.ApplicationQuit += SaveEverything;
        if (!WatchesChanges)
            return;
        properties.PropertyCreated += OnCreated;
        properties.PropertyRemoved += OnRemoved;
        WatchProperties();
    }

    public void DetachSaveEvents()
    {
        // Removing a handler that was not added does nothing, so detaching works before the first
        // attach.
        host?.ApplicationPause -= OnPause;
        host?.ApplicationQuit -= SaveEverything;
        host = null;
        properties.PropertyCreated -= OnCreated;
        properties.PropertyRemoved -= OnRemoved;
        foreach (PropertyData record in watched)
            record.PropertyUpdated -= OnChanged;
        watched.Clear();
    }

    /// <summary>Loaded records enter the registry without a creation event, so loading calls this.</summary>
    public void WatchProperties()
    {
        if (WatchesChanges)
            foreach (PropertyData record in properties.In(controller.Key).Values)
                Watch(record);
    }

    void Watch(PropertyData record)
    {
        if (watched.Add(record))
            record.PropertyUpdated += OnChanged;
    }

    void OnPause(bool paused)
    {
        if (paused)
            SaveEverything();
    }

    void SaveEverything() => controller.FilterAndSaveProperties(isImmediate: true, callback: null);

    void OnCreated(PropertyData record)
    {
        // The registry serves all containers, so records of the others have to be filtered out
        // here.
        if (record.CurrentDataContainerKey != controller.Key)
            return;
        Log.Info($"Saving property '{record.Key}' in container '{controller.Key}' because it was just created.");
        controller.SavePropertyDirectly(record, isImmediate: true, callback: null);
        Watch(record);
    }

    void OnChanged(PropertyData record)
    {
        Log.Info($"Saving property '{record.Key}' in container '{controller.Key}' because its value changed.");
        // Goes straight to the container without batching; a non-immediate save may still be
        // encoded in the background.
        controller.SavePropertyDirectly(record, isImmediate: false, callback: null);
    }

    void OnRemoved(PropertyData record)
    {
        if (record.CurrentDataContainerKey != controller.Key)
            return;
        watched.Remove(record);
        // Without this a caller still holding the removed property could change it and store it
        // again.
        record.PropertyUpdated -= OnChanged;
        controller.DeleteStored(record.Key);
    }
}
