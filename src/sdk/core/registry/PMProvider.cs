using System.Text.Json;
using System.Text.Json.Serialization;

namespace FWSDK;

/// <summary>One entry of the providers data, which is a JSON array of these.</summary>
public sealed class PMProvider
{
    /// <summary>The name by which advert sequences ask for the provider.</summary>
    public required string tag;
    public string providerName = "";
    public required string className;
    public PMProviderPriority priority = PMProviderPriority.on_start;
    public required PMProviderType type;

    /// <summary>The parameters whose values become the adapter's ids, in this order.</summary>
    public string[] keys = [];
    public string[] alternativeTag = [];
    public bool useInMediation;
    public bool enableAds = true;
    public bool enableVideo = true;
    public bool enableBanners = true;

    /// <summary>The main tag and then the alternative ones.</summary>
    [JsonIgnore]
    public IEnumerable<string> Tags => alternativeTag.Prepend(tag);

    /// <summary>
    /// Sets up the reading of the providers data as the first reading does, so that a program can have it done on
    /// another core before the SDK starts.
    /// </summary>
    public static void PrepareReading() =>
        _ = JsonSerializer.Deserialize(
            """[{"tag": "", "className": "", "type": "utility", "priority": "on_start"}]""",
            ProvidersData.Default.PMProviderArray
        );

    public static PMProvider[] Load(PlatformEnum platform) =>
        JsonSerializer.Deserialize(
            Catalog.Find<string>(PMUtils.GetProvidersDataFilePath(platform)) ?? "[]",
            ProvidersData.Default.PMProviderArray
        ) ?? [];
}

/// <summary>
/// The reading of the providers data, written out when the SDK is built: made by reflection at start, it cost the main
/// thread tens of milliseconds before the first frame.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    UseStringEnumConverter = true
)]
[JsonSerializable(typeof(PMProvider[]))]
sealed partial class ProvidersData : JsonSerializerContext;

/// <summary>When the registry starts a provider.</summary>
public enum PMProviderPriority
{
    on_start,
    on_idle,
    on_demand,
    never,
}

/// <summary>What a provider is for, which decides the consent it needs and whether it may start during a match.</summary>
public enum PMProviderType
{
    utility = 1,
    ad = 2,
    mix = 3,
}
