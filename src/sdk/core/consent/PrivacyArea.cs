namespace FWSDK;

/// <summary>The European countries in which consent must be asked for.</summary>
public static class PrivacyArea
{
    const string InternationalNetwork = "901";

    static readonly string[] euCountries = (
        "AT BE BG HR CH CY CZ DK EE FI FR DE EL GR HU IE IS IT LI LV LT LU MT "
        + "NL NO PL PT RO SK SI ES SE UK GB GF GP MQ YT MF RE GI AX MC SM VA AD"
    ).Split(' ');

    static readonly string[] euMobileCodes = (
        "232 206 284 219 228 280 230 238 248 244 208 262 202 216 272 274 222 295 247 246 "
        + "270 278 204 242 260 268 231 293 214 240 234 647 308 226 266 212 292 225 213"
    ).Split(' ');

    public static bool IsNational(string mobileCountryCode) => mobileCountryCode is not ("" or InternationalNetwork);

    /// <summary>The mobile network decides if it can, else the address lookup, and only when that failed the device's region.</summary>
    public static bool Contains(string mobileCountryCode, string countryByIp, string deviceRegion) =>
        IsNational(mobileCountryCode)
            ? euMobileCodes.Contains(mobileCountryCode)
            : euCountries.Contains(countryByIp == PMLocalizationManager.unknown ? deviceRegion : countryByIp);
}
