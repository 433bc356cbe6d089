/*
 * Loads a player's document and serves a container's keys and values from it. Initialize waits for
 * the game host client, then for the local container that remembers the data point id, and then
 * fetches. Changes go into the document in memory, and PersistAll uploads it whole, merging saves
 * that arrive during an upload. If the fetch fails and the cache is enabled, the provider goes
 * offline: reads come from the preferences, and saves and changes are refused.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using DataPointProvider.Config;
using GameHost;
using Keystane;
using Keystane.Data;
using Keystane.Serialization.Json;

namespace DataPointProvider;

/// <summary>
/// Stores a container in the player's document on the game host. The document is fetched once and held in memory, and
/// every save uploads all of it. With the offline cache on, a copy in the preferences is read when the fetch fails.
/// </summary>
public sealed partial class DataPointDataProvider : KeysStoringDictionaryDataProvider
{
    public const string DataPointIdKeyFormat = "dataPointId_{0}";

    const string NotReadyToRead = "Trying to access data before it was initialized.";
    const string NotReadyToSave = "Trying to save data before it was initialized.";

    /// <summary>
    /// Compares digits as numbers, so a key ending in 2 comes before one ending in 10. Plain text
    /// order would put them the other way round.
    /// </summary>
    static readonly StringComparer ChunksInOrder = StringComparer.Create(
        CultureInfo.InvariantCulture,
        CompareOptions.NumericOrdering
    );

    /// <summary>
    /// Callbacks of saves that the next upload will answer. Null entries stand for saves without a
    /// callback.
    /// </summary>
    readonly List<Action<bool>?> savesAwaitingUpdate = [];
    DataPointResponseData dataPointResponse = new();
    /// <summary>
    /// Undoes the subscriptions of the current wait; null when nothing is awaited.
    /// </summary>
    Action? stopWaiting;
    bool isUpdating;

    public override event Action? DataUpdated;
    public override event Action<IDataProvider, Action, Action>? DataUpdateConflict;

    public override bool IsAvailable => true;

    public string? DataPointId => DataPointIdProperty.Value;

    /// <summary>Final for this provider: it reads from the cache and saves nothing.</summary>
    internal bool IsOffline { get; private set; }

    /// <summary>
    /// For the identifier "save" the text "dataPointId_save" goes through CreateProfileString.
    /// </summary>
    string DataPointIdKey => CreateProfileString(string.Format(DataPointIdKeyFormat, DataIdentifier));

    /// <summary>
    /// The key is worked out on first use and the property is then kept, so DataIdentifier has to
    /// be set before the id is first read or saved.
    /// </summary>
    SmartProperty<string?> DataPointIdProperty =>
        field ??= Core.Data.GetProperty<string?>(DataPointIdKey, null, Config.dataContainer);

    DataPointDataProviderConfig Config => field ??= DataPointDataProviderConfig.Read();

    GameHostClient Client => field ??= Core.Require<GameHostClient>();

    DataPointRequests Requests => field ??= new DataPointRequests(Client, Config);

    PropertyTree? Document => dataPointResponse.contents;

    /// <summary>Opens a known data point in place of the remembered one.</summary>
    public void Initialize(string dataPointId, Action<bool> callback) =>
        SaveDataPointId(
            dataPointId,
            saved =>
            {
                // Fetch reads the remembered id, so initialization starts only once the new one is
                // saved.
                if (saved)
                    Initialize(callback);
                else
                    callback(false);
            }
        );

    public override void Initialize(Action<bool> callback)
    {
        // The id of the data point lives in this container, so without it there is nowhere to look
        // it up or remember it.
        if (Core.Data.HasContainer(Config.dataContainer))
        {
            AwaitClient(() => AwaitLocalContainer(callback));
            return;
        }
        Log.Error(
            "Cannot initialize Data Point Data Provider. Make sure 'Data Container' in 'Data Point Data Container Config' is configured properly."
        );
        callback(false);
    }

    public override void Deinitialize()
    {
        // Drops the current wait, so that a late event does not start a fetch for a closed
        // provider.
        StopWaiting();
        base.Deinitialize();
    }

    public override void CanSave(Action<bool>? callback)
    {
        Log.Info("Can save");
        if (IsOffline)
        {
            callback?.Invoke(false);
            return;
        }
        // A validation that is refused because the client is busy says nothing about the session.
        bool isRefused = Client.IsValidatingSession || Client.IsStartingSession;
        Client.ValidateSession(isValid =>
        {
            Log.Info($"Can save result '{isValid}'");
            // An invalid session switches to offline for good, but only if the client was free to
            // check it. If it was busy, the caller gets false and the mode stays as it was.
            IsOffline |= !isValid && !isRefused;
            callback?.Invoke(isValid);
        });
    }

    public override void SaveAll(Action<bool>? callback)
    {
        // A refused save has had its callback answered already, and the base class is not called.
        if (!RefusesSave(callback))
            base.SaveAll(callback);
    }

    public override void SaveProperties(IEnumerable<string> keys, Action<bool>? callback)
    {
        if (!RefusesSave(callback))
            base.SaveProperties(keys, callback);
    }

    public override void SaveProperty(string key, Action<bool>? callback)
    {
        if (!RefusesSave(callback))
            base.SaveProperty(key, callback);
    }

    /// <summary>
    /// Raises the event with both providers' choices; the subscriber decides by calling one of the
    /// two actions.
    /// </summary>
    public void ResolveDataPointConflict(
        IDataProvider alternativeProvider,
        Action useCurrentProvider,
        Action useAlternativeProvider
    ) => DataUpdateConflict?.Invoke(alternativeProvider, useCurrentProvider, useAlternativeProvider);

    public void AbortRequest() => Client.AbortRequest();

    internal void SaveDataPointId(string? dataPointId, Action<bool> callback)
    {
        // The new id is visible through DataPointId at once; the callback tells whether it was
        // also saved.
        DataPointIdProperty.Value = dataPointId;
        Core.Data.SaveProperty(DataPointIdKey, (_, saved) => callback(saved));
    }

    protected override List<string> GetAllDataKeys()
    {
        if (IsOffline)
            return base.GetAllDataKeys();
        if (!HasDocument(NotReadyToRead))
            return [];
        // Keeps the keys of the current profile and cuts off its prefix. If the prefix were "p1_",
        // "p1_gold" would be listed as "gold" and "p2_gold" left out.
        string prefix = CreateProfileString("");
        return
        [
            .. Document
                .Properties.Keys.Concat(Document.PropertyTrees.Keys)
                .Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
                .Select(key => key[prefix.Length..])
                .Order(ChunksInOrder),
        ];
    }

    protected override string GetString(string storeKey)
    {
        if (IsOffline)
        {
            string cached = Preferences.GetString(storeKey);
            Log.Info($"Get From Cache '{storeKey}':'{cached}'");
            return cached;
        }
        if (!HasDocument(NotReadyToRead))
            return "";
        // JSON values are kept as trees and turned back into text here, others are returned as
        // stored. An unknown key gives an empty text.
        return Document.PropertyTrees.TryGetValue(storeKey, out PropertyTree? tree)
            ? Json.GetJsonFromPropertyTree(tree)
            : Document.Properties.GetValueOrDefault(storeKey)?.Value ?? "";
    }

    protected override void SetString(string storeKey, string value)
    {
        if (!MayChange("Cannot set string in offline mode.", NotReadyToSave))
            return;
        // The key may have held the other kind of value before. An old tree left behind would hide
        // new plain text, because GetString looks at the trees first.
        RemoveFromDocument(Document, storeKey);
        // One chunk of a longer JSON text is not JSON by itself, so it is kept as text.
        if (SerializationFormat == SerializationFormat.Json && PlainJson.ParseMap(value) is not null)
            Document.AddPropertyTree(storeKey, Json.GetPropertyTreeFromWholeJson(value));
        else
            Document.AddProperty(storeKey, value);
        Cache(storeKey, value);
    }

    protected override void DeleteKey(string storeKey)
    {
        if (!MayChange("Cannot to Delete key in offline mode.", "Trying to modify data before it was initialized."))
            return;
        // Changes only the document in memory and the cache; the host learns of it with the next
        // upload.
        RemoveFromDocument(Document, storeKey);
        if (Config.enableOfflineCache)
            Preferences.Delete(storeKey);
    }

    // The key list serves only the cache; the document lists its own keys.
    protected override string ReadKeyList(string storeKey) =>
        Config.enableOfflineCache ? Preferences.GetString(storeKey) : "";

    protected override void WriteKeyList(string storeKey, string list)
    {
        // Offline the cache is the only source of data, so its key list is left untouched.
        if (!IsOffline)
            Cache(storeKey, list);
    }

    /// <summary>One update is in flight at a time, so an older document can never overtake a newer one.</summary>
    protected override void PersistAll(Action<bool>? callback)
    {
        // If A is uploading when B and C are saved, both wait in the list, and one further upload
        // then answers them together.
        savesAwaitingUpdate.Add(callback);
        if (!isUpdating)
            SendUpdate();
    }

    static void RemoveFromDocument(PropertyTree document, string storeKey)
    {
        document.PropertyTrees.Remove(storeKey);
        document.Properties.Remove(storeKey);
    }

    void AwaitClient(Action then)
    {
        void OnReady()
        {
            // The wait must end before the next step, which may set up a wait of its own that
            // StopWaiting would otherwise undo.
            StopWaiting();
            then();
        }

        Client.InitializationSucceeded += OnReady;
        stopWaiting = () => Client.InitializationSucceeded -= OnReady;
        // Checked after subscribing, so a client that is already initialized goes on at once
        // through the same path.
        if (Client.IsInitialized)
            OnReady();
    }

    void AwaitLocalContainer(Action<bool> callback)
    {
        void OnReady(string containerKey)
        {
            // The event is raised for other containers too, and those are ignored.
            if (containerKey != Config.dataContainer)
                return;
            StopWaiting();
            Fetch(callback);
        }

        void OnFailed(string containerKey)
        {
            if (containerKey != Config.dataContainer)
                return;
            StopWaiting();
            Log.Error(
                "Cannot initialize Data Point Data Container because initialization of data container used by it failed."
            );
            callback(false);
        }

        IDataService data = Core.Data;
        data.ContainerInitializationSucceeded += OnReady;
        data.ContainerInitializationFailed += OnFailed;
        stopWaiting = () =>
        {
            data.ContainerInitializationSucceeded -= OnReady;
            data.ContainerInitializationFailed -= OnFailed;
        };
        // The container may have finished before the subscription. Success shows in its state and
        // an earlier failure in its incorrect data format; in other cases the events decide.
        if (data.IsContainerInitialized(Config.dataContainer))
            OnReady(Config.dataContainer);
        else if (!data.IsDataFormatCorrect(Config.dataContainer))
            OnFailed(Config.dataContainer);
    }

    void StopWaiting()
    {
        stopWaiting?.Invoke();
        stopWaiting = null;
    }

    void Fetch(Action<bool> callback)
    {
        // With no id remembered, a clean data point is requested instead, and OnFetched saves its
        // id.
        if (DataPointId is { Length: > 0 } id)
        {
            Log.Info($"Get datapoint '{id}'");
            Requests.GetById(id, reply => OnFetched(reply, callback));
            return;
        }
        Log.Info("Get clean datapoint");
        Requests.GetClean(reply => OnFetched(reply, callback));
    }

    void OnFetched(DataPointResponse reply, Action<bool> callback)
    {
        void ApplyIf(bool isRemembered)
        {
            // A new document is used only if its id could be saved; otherwise the next start would
            // not find it again.
            if (isRemembered)
            {
                // The document is replaced before DataUpdated is raised, so subscribers read the
                // new data.
                dataPointResponse = reply.data;
                DataUpdated?.Invoke();
                IsInitialized = true;
            }
            callback(isRemembered);
        }

        // Taking a reply without contents for an empty document would let the next save wipe the real one.
        if (!reply.isSuccessful || reply.data.contents is null)
            callback(TryGoOffline());
        else if (string.IsNullOrEmpty(DataPointId))
            SaveDataPointId(reply.data.dataPointId, ApplyIf);
        else
            ApplyIf(true);
    }

    bool TryGoOffline()
    {
        if (!Config.enableOfflineCache)
            return false;
        Log.Info("Offline mode enabled.");
        // Reports success, because the container can now be read from the cache. Without the cache
        // the failure goes to the caller.
        return IsInitialized = IsOffline = true;
    }

    void SendUpdate()
    {
        // Copied and cleared before the upload starts, so that saves arriving meanwhile fall into
        // the next batch and are not answered by this one.
        Action<bool>?[] saves = [.. savesAwaitingUpdate];
        savesAwaitingUpdate.Clear();
        isUpdating = true;
        Upload(saved =>
        {
            isUpdating = false;
            // The next upload starts before the callbacks run. A save made from a callback then
            // joins the queue if that upload is still under way.
            if (savesAwaitingUpdate.Count > 0)
                SendUpdate();
            foreach (Action<bool>? save in saves)
                save?.Invoke(saved);
        });
    }

    void Upload(Action<bool> callback)
    {
        if (IsOffline)
            Log.Warning("Cannot persist data in offline mode.");
        else if (Document is null || !IsInitialized)
            Log.Warning(NotReadyToSave);
        else if (DataPointId is not { Length: > 0 } id)
            Log.Error("Cannot send data to server. Could not retrieve valid data point.");
        else
        {
            Log.Info("Update data point");
            Requests.Update(
                id,
                Json.GetJsonFromPropertyTree(Document),
                reply =>
                {
                    // Only the signature is taken from the reply. The contents in memory may have
                    // changed during the upload, and replacing them would lose those changes.
                    if (reply.isSuccessful)
                        dataPointResponse.signature = reply.data.signature;
                    callback(reply.isSuccessful);
                }
            );
            return;
        }
        // Reached by the refusals above; the upload path has returned and answers later through
        // its reply.
        callback(false);
    }

    /// <summary>
    /// True means that the save is refused and the callback has been told so.
    /// </summary>
    bool RefusesSave(Action<bool>? callback)
    {
        if (!IsOffline)
            return false;
        Log.Warning("Saving is unavailable in offline mode.");
        callback?.Invoke(false);
        return true;
    }

    /// <summary>
    /// True promises callers a document that is not null. Offline gives its own warning and skips
    /// the document check, so one refusal logs one warning.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Document))]
    bool MayChange(string offlineWarning, string notReadyWarning)
    {
        if (IsOffline)
            Log.Warning(offlineWarning);
        return !IsOffline && HasDocument(notReadyWarning);
    }

    [MemberNotNullWhen(true, nameof(Document))]
    bool HasDocument(string warning)
    {
        if (Document is null)
            Log.Warning(warning);
        return Document is not null;
    }

    void Cache(string storeKey, string value)
    {
        // With the offline cache off, nothing is written to the preferences.
        if (!Config.enableOfflineCache)
            return;
        Log.Info($"Set In Cache '{storeKey}':'{value}'");
        Preferences.SetString(storeKey, value);
    }
}
