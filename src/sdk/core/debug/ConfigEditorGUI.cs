/*
 * Holds the state and the actions behind the editor's screen. Showing it works out the addresses
 * and downloads the current configuration if the map is empty. A download replaces the document,
 * fills the sorted map from it and applies the result. Edits change only the map; applying or
 * saving first checks the keys and then rebuilds the document's root from the map. Questions to
 * the tester are answered later through the popup event, and a confirmed removal waits in a queue
 * until the drawing code can change the map.
 */
using System.Xml;

namespace FWSDK;

/// <summary>
/// The tester overlay's editor of the remote configuration: it switches between the original, production, test and
/// custom configurations, edits, adds and removes parameters and applies them as the running configuration, keeps
/// them in local files, stores an address for the next launch and opens the campaigns that parameters point to.
/// </summary>
public sealed partial class ConfigEditorGUI : Behaviour
{
    public const string scriptName = "PMConfigEditorGUI";
    public const string customConfigUrlName = "custConfName";
    public const string customConfigUrlDefault = "Custom config url";
    public const string version = "2.7.0";
    public const string stringOnce = "ONCE";
    public const string stringAlways = "ALWAYS";
    public const string stringRemove = "REMOVE";
    public const string stringCancel = "CANCEL";
    const string dictionaryLoaded = "PMConfigEditorGUI : Config dictionary LOADED. Entries: ";
    const string keyExists = "PMConfigEditorGUI : The key ";

    /// <summary>
    /// The document and its root element must be replaced together: new elements are created by the
    /// document and can only be appended within it. They are static, so all instances share them,
    /// and GetConfigDictionary reads them without an instance.
    /// </summary>
    static XmlDocument doc = new();
    static XmlElement? root;

    string originalConfigUrl = "";
    string deviceLocalizationString = "Country ";
    string testConfigSuffix = "_TEST";
    string configUrlProduction = "";
    string currentConfigUrl = "";
    string currentCampaignUrl = "";
    string customConfigUrlText = customConfigUrlDefault;
    /// <summary>
    /// The last segment of the current address, under which the configuration is saved and loaded
    /// locally.
    /// </summary>
    string fileName = "";
    string downloadingCampaingName = "";
    string editedKey = "new_key";
    string editedValue = "new_value";
    string keyToRemove = "";
    /// <summary>
    /// Filled by the popup's answer and emptied by OnGui once the list is drawn.
    /// </summary>
    readonly List<string> keysToRemove = [];
    /// <summary>
    /// The ordinal order is also the order of the rows; AddToConfig counts with the same comparison
    /// to find a row.
    /// </summary>
    readonly SortedDictionary<string, string> configDict = new(StringComparer.Ordinal);
    bool hidden = true;
    bool initialized;
    /// <summary>
    /// Popup clicks arrive through a shared event, so this tells an answer to the editor's question
    /// from a click on another popup.
    /// </summary>
    bool waitingForChoice;
    ConfigDownloader? configDownloader;
    XmlDownloader? xmlDownloader;

    public delegate void CampaignDownloadedDelegate(string name, string url, IReadOnlyDictionary<string, string> dict);

    public event CampaignDownloadedDelegate? CampaignDownloadedEvent;
    public event Action<string, string>? CrossPromoConfigDownloadedEvent;

    /// <summary>The last answer of the next-launch popup: true for "ALWAYS".</summary>
    public bool AlwaysLoadSavedConfigUrl { get; private set; }

    public string CurrentConfigUrl => currentConfigUrl;
    public string ProductionConfigUrl => configUrlProduction;
    public string CurrentCampaignUrl => currentCampaignUrl;
    public bool haveConfig => configDict.Count > 0;
    public bool IsHidden => hidden;
    public IReadOnlyDictionary<string, string> Entries => configDict;
    public ConfigDownloader? Downloader => configDownloader;

    public void ShowConfigEditorGUI(string testConfigSuffix, float startHeightRatio)
    {
        FWLogger.Info($"ShowConfigEditorGUI v.{version}");
        guiBeginHeightRatio = startHeightRatio;
        // Must be set before SetUpUrls, which cuts this suffix off to find the production address.
        this.testConfigSuffix = testConfigSuffix;
        deviceLocalizationString =
            $"Country by IP-{PMLocalizationManager.CountryByIp}, Device-{PluginManager.GetDeviceLocalization()}";
        SetUpUrls();
        // A filled map is kept, so edits not yet applied survive hiding and showing the editor.
        if (configDict.Count == 0)
        {
            DownloadConfig(currentConfigUrl);
            customConfigUrlText = currentConfigUrl;
        }
        // The start height may have changed, so the next pass has to lay out the screen again.
        initialized = false;
        currentCampaignUrl = Preferences.GetString("PMLoadedCampaign", "");
        hidden = false;
    }

    public void HideConfigEditorGUI()
    {
        FWLogger.Info("HideConfigEditor", LogPriority.Low);
        hidden = true;
    }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    public void RecalculateScreenSizeNow() => initialized = false;

    /// <summary>
    /// A null or empty address is not a test one; otherwise the present suffix, matched with case,
    /// decides.
    /// </summary>
    public bool IsTestConfig(string? url) =>
        !string.IsNullOrEmpty(url) && url.EndsWith(testConfigSuffix, StringComparison.Ordinal);

    public void EditEntry(string key, string value) => (editedKey, editedValue) = (key, value);

    /// <summary>
    /// Gives the document as last loaded, applied or saved, without edits that are only in the map;
    /// an empty text when there is no root.
    /// </summary>
    public string GetConfigXML() => root?.OuterXml ?? "";

    public int GetWidth(float screenWidthPortion) => PMUtils.GetPixelWidth(screenWidthPortion);

    public int GetHeight(float screenHeightPortion) => PMUtils.GetPixelHeight(screenHeightPortion);

    /// <summary>The parameters of the document; of two nodes of one name the first counts.</summary>
    public static Dictionary<string, string> GetConfigDictionary()
    {
        var parameters = new Dictionary<string, string>();
        foreach (XmlNode node in doc.DocumentElement?.ChildNodes ?? EmptyNodes)
            if (!parameters.TryAdd(node.Name, node.InnerText))
                FWLogger.Info(keyExists + node.Name + " already exists.");
        FWLogger.Info(dictionaryLoaded + parameters.Count);
        return parameters;
    }

    /// <summary>
    /// Takes the parameters from the document and not from the map, so edits must have been written
    /// to it first.
    /// </summary>
    public void ApplyConfig() => ApplyConfig(GetConfigDictionary());

    /// <summary>
    /// The copy keeps later edits of the map out of the dictionary that is handed over.
    /// </summary>
    public void ApplyConfig(SortedDictionary<string, string> parameters) =>
        ApplyConfig(new Dictionary<string, string>(parameters));

    public void ApplyConfig(Dictionary<string, string> parameters) => PluginManager.RefreshConfig(parameters);

    public void SwitchConfig(ConfigType target)
    {
        // Test adds the suffix to the production address, as in "game" and "game_TEST". Custom
        // takes the typed text and writes the stripped form back to the field.
        string url = target switch
        {
            ConfigType.Original => LogPlist(originalConfigUrl),
            ConfigType.Production => configUrlProduction,
            ConfigType.Test => configUrlProduction + testConfigSuffix,
            _ => customConfigUrlText = StripCdn(customConfigUrlText),
        };
        currentConfigUrl = url;
        // Set along with the address, so that saving and loading use the file of the chosen
        // configuration.
        fileName = AfterLastSlash(url);
        DownloadConfig(url);
    }

    public void AddToConfig(string key, string value)
    {
        // Asked before the value is written, as afterwards the key would always be there.
        if (configDict.ContainsKey(key))
        {
            string text = $"The key '{key}' has new value '{value}'.";
            FWLogger.Info(text);
            PluginManager.ShowPopup("Value changed", text, "OK");
        }
        else
        {
            FWLogger.Info($"Added: {key} - {value}");
            PluginManager.ShowPopup("Added entry", $"Added key '{key}' with value '{value}'.", "OK");
        }
        configDict[key] = value;
        // The keys that sort before this one give its row, and the list scrolls there: three keys
        // before it and a field height of 75 give 3 * (75 + 4) = 237.
        int before = configDict.Keys.Count(other => StringComparer.Ordinal.Compare(other, key) < 0);
        scrollPosition = before * (fieldHeight + 4);
    }

    public void RemoveConfirm(string key)
    {
        FWLogger.Info("ShowPopup - Remove key");
        // The popup returns only the text of the button, so the key has to be remembered until the
        // answer.
        keyToRemove = key;
        waitingForChoice = true;
        PluginManager.ShowPopup("Remove key", $"Really remove '{key}'?", stringRemove, stringCancel);
    }

    public void PopupButtonClicked(string? button)
    {
        // Ignores clicks on popups that asked nothing, such as those with a lone "OK".
        if (!waitingForChoice || button is null)
            return;
        switch (button)
        {
            case stringAlways or stringOnce:
                // Must come before the save, which reads the flag to store the choice and to word
                // its message. The wait ends before it too, because saving opens another popup.
                AlwaysLoadSavedConfigUrl = button == stringAlways;
                waitingForChoice = false;
                SaveConfigUrlToLoadOnNextLaunch(currentConfigUrl);
                break;
            case stringRemove when keyToRemove != "":
                // Only queued, because the map may be in the middle of being drawn.
                keysToRemove.Add(keyToRemove);
                keyToRemove = "";
                waitingForChoice = false;
                break;
            case stringCancel:
                waitingForChoice = false;
                break;
        }
    }

    /// <summary>
    /// The keys become element names of the document, so applying and saving both start with this
    /// check. It stops at the first bad key and logs the reason.
    /// </summary>
    public bool ValidateKeys()
    {
        int index = 0;
        foreach (string key in configDict.Keys)
        {
            // Has to come first: the next test reads the first character, which an empty key
            // lacks.
            if (key == "")
            {
                FWLogger.Info($"The key with index {index} is empty.");
                return false;
            }
            // The general check would refuse such a key as well; this one gives the log a more
            // exact reason.
            if (char.IsNumber(key[0]))
            {
                FWLogger.Info($"The key {key} starts with a number, which is not allowed.");
                return false;
            }
            if (!IsElementName(key))
            {
                FWLogger.Info($"The key {key} is not a valid element name.");
                return false;
            }
            index++;
        }
        return true;
    }

    /// <summary>
    /// Writes the map into the document and makes it the running configuration. False means that
    /// nothing changed, because a key is bad or no document is loaded.
    /// </summary>
    public bool ApplyChanges()
    {
        if (!ValidateKeys())
            return false;
        if (root is null)
        {
            FWLogger.Info("Download config first!");
            return false;
        }
        // Clears the root's attributes along with its children, whereas SaveToFile removes only
        // the children.
        root.RemoveAll();
        AppendEntries(root);
        // Reads the document back, so the entries must have been appended by now.
        ApplyConfig();
        return true;
    }

    /// <summary>
    /// Rebuilds the document from the map as ApplyChanges does, but writes it to a file and leaves
    /// the running configuration alone.
    /// </summary>
    public void SaveToFile()
    {
        if (!ValidateKeys())
            return;
        if (root is null)
        {
            FWLogger.Info("Download config first!");
            return;
        }
        // Taking the first child until none is left avoids changing a list of nodes while walking
        // it.
        while (root.HasChildNodes && root.FirstChild is { } child)
            root.RemoveChild(child);
        AppendEntries(root);
        configDownloader?.SaveConfigToFile(fileName, root.OuterXml);
    }

    public void LoadFromFile()
    {
        // Cleared before reading, so a failed load leaves an empty list and not the entries of
        // another configuration.
        configDict.Clear();
        // On failure the root becomes null, which makes ApplyChanges and SaveToFile refuse until a
        // configuration is loaded.
        if (configDownloader?.LoadConfigFromFile(fileName) is not { } loaded)
        {
            (doc, root) = (new XmlDocument(), null);
            return;
        }
        doc = loaded;
        root = loaded.DocumentElement;
        FillFrom(loaded);
        FWLogger.Info($"Config loaded from file SUCCESSFULLY: {fileName}");
        ApplyConfig();
    }

    /// <summary>
    /// Stores the address and tells the tester; whether it holds once or always comes from the last
    /// popup answer, so that must be set beforehand.
    /// </summary>
    public void SaveConfigUrlToLoadOnNextLaunch(string? url)
    {
        FWLogger.Info($"SaveConfigUrlToLoadOnNextLaunch: {url}, ALWAYS: {AlwaysLoadSavedConfigUrl}");
        if (url is null)
        {
            FWLogger.Warning("Config url is null!");
            return;
        }
        // The first argument is true for a single use, hence the negation.
        PlistLocalConfig.SetNewStartConfigForTest(!AlwaysLoadSavedConfigUrl, url);
        PluginManager.ShowPopup(
            "Config url saved",
            "You can now quit the game and start again. The game will be loaded with config: "
                + url
                + (AlwaysLoadSavedConfigUrl ? " - ALWAYS" : " - ONCE"),
            "OK"
        );
    }

    /// <summary>
    /// Only asks; PopupButtonClicked saves the current address on either answer.
    /// </summary>
    public void AskToLoadOnNextLaunch()
    {
        FWLogger.Info("ShowPopup - Load url on next launch");
        PluginManager.ShowPopup(
            "Load url on next launch",
            "Load config from current url on next launch",
            stringOnce,
            stringAlways
        );
        waitingForChoice = true;
    }

    public void ResetSavedUrl()
    {
        PlistLocalConfig.CancelNewStartConfigForTest();
        PluginManager.ShowPopup(
            "Config url restored",
            "You can now quit the game and start again. The game will be loaded with config: " + originalConfigUrl,
            "OK"
        );
    }

    protected override void OnCreate()
    {
        // Downloaders already on the object are reused, and missing ones are added.
        configDownloader = Owner.Get<ConfigDownloader>() ?? Owner.Add(new ConfigDownloader());
        xmlDownloader = Owner.Get<XmlDownloader>() ?? Owner.Add(new XmlDownloader());
        // One downloader serves both purposes: its configuration events feed the editor, its file
        // events the cross-promotion handlers.
        configDownloader.ConfigDownloadedEvent += ConfigDownloaded;
        configDownloader.ConfigDownloadFailedEvent += ConfigDownloadFailed;
        configDownloader.FileDownloadedEvent += CrossPromoConfigDownloaded;
        configDownloader.FileDownloadFailedEvent += CrossPromoConfigDownloadFailed;
        xmlDownloader.XmlDownloadedEvent += OnCampaignDownloaded;
        xmlDownloader.XmlDownloadFailedEvent += CampaignDownloadFailed;
    }

    /// <summary>
    /// Tied to being enabled, so a disabled editor gets no popup answers.
    /// </summary>
    protected override void OnEnable() => PluginManager.PopupButtonClickEvent += PopupButtonClicked;

    protected override void OnDisable() => PluginManager.PopupButtonClickEvent -= PopupButtonClicked;

    void SetUpUrls()
    {
        originalConfigUrl = StripCdn(PluginManager.GetLocalParameter("xmlUrl"));
        currentConfigUrl = StripCdn(RemoteConfig.XmlUrl);
        // Cuts at the last occurrence, which is the one at the end: "game_TEST" becomes "game".
        // Without the suffix the current address is taken as the production one.
        configUrlProduction = IsTestConfig(currentConfigUrl)
            ? currentConfigUrl[..currentConfigUrl.LastIndexOf(testConfigSuffix, StringComparison.Ordinal)]
            : currentConfigUrl;
        FWLogger.Info($"Production config: {configUrlProduction}");
        FWLogger.Info($"Test config: {configUrlProduction}{testConfigSuffix}");
        FWLogger.Info($"Current config: {currentConfigUrl}", LogPriority.High);
        FWLogger.Info($"Plist config: {PluginManager.GetLocalParameter("xmlUrl")}", LogPriority.High);
        fileName = AfterLastSlash(currentConfigUrl);
        // Picks up the root of the shared document, which may have been loaded before this
        // showing.
        root = doc.DocumentElement;
    }

    void DownloadConfig(string url)
    {
        FWLogger.Info($"Download config: {url}", LogPriority.High);
        // Emptied before the transfer, so the list stays empty until a document arrives, also
        // after a failure.
        configDict.Clear();
        // The stored campaign is dropped here and read again once the new configuration is
        // applied, so the header does not keep showing the previous one.
        Preferences.Delete("PMLoadedCampaign");
        if (url.StartsWith("http", StringComparison.Ordinal))
            configDownloader?.DownloadConfig(url);
        else
            ConfigDownloadFailed(url, "Provide config url starting with http://");
    }

    void ConfigDownloaded(string url, XmlDocument document)
    {
        FWLogger.Info($"Config downloaded SUCCESSFULLY: {url}", LogPriority.High);
        doc = document;
        root = document.DocumentElement;
        FillFrom(document);
        // Applies the map that was just filled, after the document was replaced, so all three
        // agree.
        ApplyConfig(configDict);
        FWLogger.Info($"Applied config: {url}", LogPriority.High);
        currentCampaignUrl = Preferences.GetString("PMLoadedCampaign", "");
    }

    void ConfigDownloadFailed(string url, string message)
    {
        string text = $"Download of config FAILED!!! Config: {url}\n{message}";
        EngineLog.Error(text);
        currentCampaignUrl = "";
        PluginManager.ShowPopup("Config download FAIL!", text, "OK");
    }

    /// <summary>
    /// Adds to the map without clearing it, which callers do beforehand. Of two nodes with one name
    /// the later value stays.
    /// </summary>
    void FillFrom(XmlDocument document)
    {
        foreach (XmlNode node in document.DocumentElement?.ChildNodes ?? EmptyNodes)
            configDict[node.Name] = node.InnerText;
    }

    /// <summary>
    /// The element must belong to the current document, which creates the children. Keys have to be
    /// checked first, since CreateElement throws on an invalid name.
    /// </summary>
    void AppendEntries(XmlElement element)
    {
        foreach (var (key, value) in configDict)
        {
            var child = doc.CreateElement(key);
            child.SetAttribute("type", "Standard");
            // Set as text, so characters such as < and & are escaped in the output.
            child.InnerText = value;
            element.AppendChild(child);
        }
    }

    static string LogPlist(string url)
    {
        FWLogger.Info($"PLIST CONFIG: {PluginManager.GetLocalParameter("xmlUrl")}", LogPriority.High);
        return url;
    }

    /// <summary>
    /// Turns "//cdn.host/a" into "//host/a"; an address without that part is returned as it is.
    /// </summary>
    static string StripCdn(string url)
    {
        if (url == "" || !url.Contains("//cdn.", StringComparison.Ordinal))
            return url;
        FWLogger.Info($"Strip config url of 'cdn.': {url}");
        return url.Replace("//cdn.", "//", StringComparison.Ordinal);
    }

    static bool IsElementName(string key)
    {
        try
        {
            // Signals a bad name only by throwing. An empty key raises another type of exception
            // than the one caught here, so callers must rule it out first.
            XmlConvert.VerifyName(key);
            return true;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    /// <summary>
    /// "a/b.xml" gives "b.xml". Without a slash the index is -1, so the text starts at 0 and is
    /// kept whole.
    /// </summary>
    static string AfterLastSlash(string url) => url[(url.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Lets the loops over a document without a root element run zero times.
    /// </summary>
    static readonly XmlNodeList EmptyNodes = new XmlDocument().ChildNodes;
}

/// <summary>The configurations that the editor switches between.</summary>
public enum ConfigType
{
    Original,
    Production,
    Test,
    Custom,
}
