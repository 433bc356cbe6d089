namespace Keystane.Data;

/// <summary>Merges the save requests that arrive within a short window into one save.</summary>
sealed class SaveRequestBatcher(DataContainerController dataContainerController)
{
    readonly List<Action<bool>?> batchedSaveContainerCalls = [];
    readonly Dictionary<PropertyData, Action<PropertyData, bool>?> batchedSavePropertyCalls = [];
    float batchingDuration;
    double batchingStartTime;
    bool isBatchInProgress;

    /// <summary>The host whose late frame flushes the open batch.</summary>
    IEngineHostService? host;

    public bool IsEnabled { get; private set; }

    string Key => dataContainerController.Key;

    public void Initialize(bool isEnabled, float duration) => (IsEnabled, batchingDuration) = (isEnabled, duration);

    public void Deinitialize()
    {
        IsEnabled = false;
        Close();
    }

    public void BatchContainerSave(Action<bool>? callback)
    {
        Log.Info($"Batching save container request for container '{Key}'");
        batchedSaveContainerCalls.Add(callback);
        Open();
    }

    public void BatchPropertySave(PropertyData record, Action<PropertyData, bool>? callback)
    {
        Log.Info($"Batching save property request for property '{record.Key}'");
        Add(record, callback);
        Open();
    }

    public void SaveContainerImmediate(Action<bool>? callback)
    {
        Log.Info($"Saving all batched request immediately for container '{Key}'");
        batchedSaveContainerCalls.Add(callback);
        Save(isImmediate: true);
    }

    public void SavePropertyImmediate(PropertyData record, Action<PropertyData, bool>? callback)
    {
        Log.Info($"Saving all batched request immediately for container of property '{record.Key}'");
        Add(record, callback);
        Save(isImmediate: true);
    }

    void Add(PropertyData record, Action<PropertyData, bool>? callback) =>
        batchedSavePropertyCalls[record] = batchedSavePropertyCalls.GetValueOrDefault(record) + callback;

    void Open()
    {
        if (isBatchInProgress)
            return;
        isBatchInProgress = true;
        batchingStartTime = Clock.PreciseRealTime;
        host = Core.EngineHost;
        host.LateUpdate += SaveIfDue;
    }

    void Close()
    {
        host?.LateUpdate -= SaveIfDue;
        host = null;
        isBatchInProgress = false;
    }

    void SaveIfDue()
    {
        if (Clock.PreciseRealTime - batchingStartTime >= batchingDuration)
            Save(isImmediate: false);
    }

    // The requests are taken as the save starts: a later one has newer data and needs a save of its own.
    void Save(bool isImmediate)
    {
        Close();
        Action<bool>?[] containerCalls = [.. batchedSaveContainerCalls];
        var propertyCalls = batchedSavePropertyCalls.ToDictionary();
        batchedSaveContainerCalls.Clear();
        batchedSavePropertyCalls.Clear();

        void Answer(bool saved)
        {
            foreach ((PropertyData record, Action<PropertyData, bool>? call) in propertyCalls)
                call?.Invoke(record, saved);
            foreach (Action<bool>? call in containerCalls)
                call?.Invoke(saved);
        }

        if (containerCalls.Length > 0)
        {
            Log.Info($"Executing batched save call for container '{Key}'");
            dataContainerController.SaveContainerDirectly(isImmediate, Answer);
            return;
        }
        Log.Info(
            $"Executing batched save call for '{propertyCalls.Count}' {(propertyCalls.Count == 1 ? "property" : "properties")} in container '{Key}'"
        );
        dataContainerController.SaveProperties(propertyCalls.Keys, isImmediate, Answer);
    }
}
