namespace ORVEX;

/// <summary>The addresses and shared secrets that a deployment gives the client.</summary>
public sealed class ServiceSettings : ConfigNode
{
    private const string NodeKey = "ServiceClient";

    /// <summary>Signs the request that starts a session.</summary>
    public string sessionSecret = "";

    /// <summary>Mixed into the digests that vouch for rewards.</summary>
    public string rewardSalt = "";

    /// <summary>Encrypts the installation's own password in <see cref="SecurePlayerPrefs"/>.</summary>
    public string preferencesPassword = "";
    public string socketAddress = "";

    /// <summary>Holds the bot list and its portraits; ends with "multibotsnicks/".</summary>
    public string botListFolder = "";
    public string testBotListFolder = "";

    /// <summary>Where the social network serves pictures; a user's id follows it directly.</summary>
    public string socialPicturesAddress = "";

    public static ServiceSettings Current =>
        field ??= Core.Config.GetDeserializedPropertyTree<ServiceSettings>(NodeKey);

    public override string Key => NodeKey;
}
