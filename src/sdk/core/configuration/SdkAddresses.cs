namespace FWSDK;

/// <summary>The built-in addresses of the SDK's own services.</summary>
public static class SdkAddresses
{
    public const string Host = "https://services.quiverhall.invalid";

    public const string ConsentService = Host;
    public const string CountryLookup = Host + "/geo/me";
    public const string PrivacyPolicy = Host + "/sdk/pages/privacy";
    public const string TermsOfService = Host + "/sdk/pages/terms";
    public const string Support = Host + "/sdk/pages/support";

    /// <summary>The more-games pages, one below it for each app; the local parameter "MERRITAG_URL" overrides it.</summary>
    public const string MoreGames = Host + "/sdk/more-games/";
}
