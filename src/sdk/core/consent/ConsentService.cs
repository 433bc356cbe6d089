using System.Globalization;
using System.Xml;

namespace FWSDK;

/// <summary>The requests to the consent service, and its built-in answers for when it cannot be reached.</summary>
sealed class ConsentService
{
    const string IdKey = "PM_CONSENT_ID";
    const int IdLength = 24;

    readonly Dictionary<string, int> consentsIdsDict = [];

    public string Endpoint { get; set; } = SdkAddresses.ConsentService;

    /// <summary>A random text made once for each installation. Only digests of it leave the device.</summary>
    public static string InstallationId
    {
        get
        {
            if (!Preferences.Has(IdKey))
                Preferences.SetString(IdKey, PMUtils.RandomString(IdLength));
            return Preferences.GetString(IdKey, "");
        }
    }

    string UserConsentId { get; } = PMIOSApplicationInfo.CreateMD5(InstallationId);
    static string AppId => PluginManager.GetParameter("appId");

    public static HttpTransfer AskHealth() => Http.Get(SdkAddresses.ConsentService + "/rest/health");

    /// <summary>A server that answers something unreadable is at least there, and counts as online.</summary>
    public static bool IsHealthy(HttpTransfer probe)
    {
        if (!probe.Succeeded)
            return false;
        if (PlainJson.ParseMap(probe.Text) is { } reply)
            return reply.GetValueOrDefault("status") is true or "True";

        FWLogger.Warning("error: the health reply is no JSON object");
        return true;
    }

    public static string OfflineReply(bool askForConsent) =>
        """{"status":"success","obj":{"userData":null,"requiredConsents":[3],"consentTypes":[3],"userActiveGivenTypes":[3],"askForConsent":"""
        + (askForConsent ? "true}}" : "false}}");

    public HttpTransfer AskRequired() => Http.Get($"{Endpoint}/rest/consent/user/required/{AppId}/{UserConsentId}");

    public string PageAddress(ConsentType type, string style) =>
        $"{Endpoint}?{FormQuery(type)}&style={Uri.EscapeDataString(style)}";

    public HttpTransfer AskDescription(ConsentType type) =>
        Http.Get($"{Endpoint}/rest/consent/getxml?{FormQuery(type)}&lang={DeviceInfo.SystemLanguage}&os=Android");

    /// <summary>Learns the ids that an answer is saved by, and gives the kinds of all ids known so far.</summary>
    /// <exception cref="FormatException">An id has no type, or one that is no number.</exception>
    public List<int> ReadDescription(XmlDocument description)
    {
        XmlNodeList ids = description.GetElementsByTagName("id");
        XmlNodeList types = description.GetElementsByTagName("type");
        for (int i = 0; ids[i] is { } id; i++)
            consentsIdsDict[id.InnerText] = int.Parse(types[i]?.InnerText ?? "", CultureInfo.InvariantCulture);
        return [.. consentsIdsDict.Values];
    }

    public HttpTransfer Save(IReadOnlyDictionary<int, bool> agreements) =>
        Http.Send(
            new HttpCall($"{Endpoint}/rest/consent/saveuser", "POST")
            {
                ContentType = "application/vnd.custom-type",
                Body = new HttpForm().Add("data", PrepareReply(agreements)).ToBytes(),
            }
        );

    /// <summary>An id whose kind the answer does not mention is left out, and so stays as the service has it.</summary>
    string PrepareReply(IReadOnlyDictionary<int, bool> agreements)
    {
        var ids = consentsIdsDict
            .Where(id => agreements.ContainsKey(id.Value))
            .ToLookup(id => agreements[id.Value], id => id.Key);
        return PlainJson.Write(
            new Dictionary<string, object?>
            {
                ["userID"] = UserConsentId,
                ["appID"] = AppId,
                ["consentIDs"] = ids[true].ToList(),
                ["removedIDs"] = new List<string>(),
                ["changedIDs"] = ids[true].Concat(ids[false]).ToList(),
                ["notAgreed"] = ids[false].ToList(),
                ["acceptedPrivacyPolicy"] = true,
            }
        );
    }

    string FormQuery(ConsentType type) =>
        (type == ConsentType.multi ? "formType=multi" : $"formType=single&consentType={(int)type}")
        + $"&appID={AppId}&userID={UserConsentId}";
}
