namespace Keystane.Assets;

/// <summary>Every bundle that the game may need, and where to get it.</summary>
public class AssetsConfig : ConfigNode
{
    public const string ConfigKey = "CoreAssets";
    public const string DefaultNodeFileName = "Assets Config";

    /// <summary>How long a download may stall, in milliseconds.</summary>
    public int timeout = 60000;
    public AssetsServerConfig serverConfig = new();
    public List<AssetsResource> resources = [];

    public override string Key => ConfigKey;

    public AssetsResource FindResource(string name) =>
        resources.Find(resource => resource.identifier == name)
        ?? throw new ArgumentException($"Could not find resource named \"{name}\" in Assets config.");

    public AssetsServerConfig GetServerConfig(AssetsResourceVariant variant) =>
        string.IsNullOrEmpty(variant.customServerConfig.url) ? serverConfig : variant.customServerConfig;
}

/// <summary>A server of bundles.</summary>
public class AssetsServerConfig
{
    public string url = "";
}

/// <summary>One bundle in all its variants.</summary>
public class AssetsResource
{
    public string identifier = "";

    /// <summary>Serves only while there are no other variants.</summary>
    public AssetsResourceVariant defaultVariant = new();
    public List<AssetsResourceVariant> variants = [];

    public string Identifier => identifier;

    public IEnumerable<AssetsResourceVariant> GetVariants() => variants.Count > 0 ? variants : [defaultVariant];

    /// <summary>The first of this resource's variants that the service has been told to prefer.</summary>
    public AssetsResourceVariant GetVariant() =>
        variants.Count == 0
            ? defaultVariant
            : variants.Find(variant => Core.Require<AssetsService>().GetDefaultVariants().Contains(variant.identifier))
                ?? throw new ArgumentException(
                    $"Resource with identifier \"{identifier}\" contains at least one variant. "
                        + "None from default variants were found. Use GetVariant with variantName instead."
                );

    public AssetsResourceVariant GetVariant(string variantIdentifier) =>
        variants.Find(variant => variant.identifier == variantIdentifier)
        ?? throw new ArgumentException(
            $"Variant with identifier \"{variantIdentifier}\" does not exist in \"{identifier}\" resource."
        );
}

/// <summary>One file of a bundle: its version, and its places in the package and on the server.</summary>
public class AssetsResourceVariant
{
    public string identifier = "";

    /// <summary>The name that the bundle has once loaded; left empty, it is never looked for in memory.</summary>
    public string resourceName = "";
    public uint requiredVersion = 1;
    public string serverRelativePath = "";
    public AssetsServerConfig customServerConfig = new();
    public string streamingAssetsPath = "";
    public uint versionInStreamingAssets = 1;
}
