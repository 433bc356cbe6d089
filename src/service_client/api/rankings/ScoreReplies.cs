/*
 * Models the replies to score reports and to highscore look-ups. ReportScoreArgs reads each rank
 * from one of two keys, starting with HC or CC, into the same field, so callers need not know
 * which one came.
 */
namespace ORVEX;

/// <summary>The player's ranks before and after a reported score; -1 where the service names none.</summary>
public sealed class ReportScoreArgs
{
    [JsonSerializable("SAD")]
    public string? ghostServerUrl;

    /// <summary>
    /// Compare it with oldGlobalRank only when neither is -1; a move from 12 to 9 is then a gain of
    /// three places.
    /// </summary>
    [JsonSerializable("HC/G/is")]
    [JsonSerializable("CC/G/is")]
    public int globalRank = -1;

    [JsonSerializable("HC/G/was")]
    [JsonSerializable("CC/G/was")]
    public int oldGlobalRank = -1;

    [JsonSerializable("HC/Co/is")]
    [JsonSerializable("CC/Co/is")]
    public int countryRank = -1;

    [JsonSerializable("HC/Co/was")]
    [JsonSerializable("CC/Co/was")]
    public int oldCountryRank = -1;
}

/// <summary>One opponent's highscore.</summary>
public sealed class GetHighscoreInfoArgs
{
    [JsonSerializable("HI")]
    public HighscoreInfo? hi;
}

/// <summary>A highscore with its owner and the data attached to it.</summary>
public sealed class HighscoreInfo
{
    [JsonSerializable("Id")]
    public string? id;

    [JsonSerializable("N")]
    public string? name;

    [JsonSerializable("Pm")]
    public string? platform;

    [JsonSerializable("IG")]
    public bool isGuest;

    [JsonSerializable("SCh")]
    public bool isChallegable;

    [JsonSerializable("S")]
    public float score;

    [JsonSerializable("ST")]
    public string? scoreText;

    [JsonSerializable("PD")]
    public string? primaryData;

    [JsonSerializable("SD")]
    public string? secondaryData;

    [JsonSerializable("AD")]
    public string? additionalData;

    /// <summary>
    /// Stays 0 when it was never set, unlike the ranks in ReportScoreArgs, which start at -1.
    /// </summary>
    [JsonSerializable("Rk")]
    public int rank;
}
