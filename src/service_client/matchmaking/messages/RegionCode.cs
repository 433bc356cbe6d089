/*
 * Maps a player's country to the region name that goes into an invitation. The table is written by
 * region for easy editing and turned round once, when the class is first used, so that GetRegion
 * is a single dictionary lookup.
 */
namespace ORVEX;

/// <summary>Which region of the real-time service serves a country.</summary>
public static class RegionCode
{
    /// <summary>
    /// Both a row of the table and the answer for a null or unlisted country.
    /// </summary>
    private const string NoRegion = "none";

    private static readonly Dictionary<string, string> CountriesByRegion = new()
    {
        ["asia"] = """
            AO BF BI BJ BW CD CF CG CI CM CV DJ DZ EG ER ET GA GH GM GN GQ GW KE KM LR LS LY MA MG ML
            MR MU MW MZ NA NE NG RE RW SC SD SL SN SO ST SZ TD TG TN TZ UG YT ZA ZM ZW AE AF AM AZ BD
            BH BN BT CN CY GE HK ID IL IN IO IQ IR JO KG KH KW KZ LA LB LK MM MN MO MV MY NP OM PH PK
            PS QA RU SA SG SY TH TJ TL TM TR TW UZ VN YE
            """,
        ["jp"] = "JP KR",
        ["eu"] = """
            AD AL AT AX BA BE BG BY CH CS CZ DE DK EE ES FI FO FR GB GG GI GR HR HU IE IM IS IT JE LI
            LT LU LV MC MD ME MK MT NL NO PL PT RO RS SE SI SK SM UA VA
            """,
        ["us"] = """
            AG AI AN AW BB BM BS BZ CA CR CU DM DO GD GL GP GT HN HT JM KN KY LC MQ MS MX NI PA PR SV
            TC TT US VC VG VI AR BO BR CL CO EC FK GF GY PE PY SR UY VE
            """,
        ["au"] = "AS AU CK FJ FM GU KI MH MP NC NF NR NU NZ PF PG PW SB TK TO TV VU WF WS AQ BV GS TF",
        [NoRegion] = "-- ZZ",
    };

    /// <summary>
    /// Must stay below CountriesByRegion, since static fields are initialized in the order of the
    /// text. A country listed twice makes ToDictionary throw. Rows are split at spaces and "\n"
    /// only, so with "\r\n" line ends in the source, the last code of a broken row would keep a
    /// "\r" and not be found. Lookup is case-sensitive: "PL" gives "eu", "pl" gives "none".
    /// </summary>
    private static readonly Dictionary<string, string> countryToRegion = CountriesByRegion
        .SelectMany(region => region.Value.Split([' ', '\n']), (region, country) => (country, region.Key))
        .ToDictionary();

    /// <param name="country">A two-letter code in upper case.</param>
    public static string GetRegion(string? country) => countryToRegion.GetValueOrDefault(country ?? "", NoRegion);
}
