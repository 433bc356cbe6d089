/*
 * Turns the arguments of the hero, line-fight and world-boss requests into keyed form fields.
 */
namespace ORVEX.API;

internal sealed class UnlockHeroParams(int heroId) : SignedWWWForm(("HID", heroId));

internal sealed class StartFightParams(int lineId) : SignedWWWForm(("Line", lineId));

internal sealed class ReportFightResultParams(EloWinner winner, int lineid)
    : SignedWWWForm(("Winner", winner), ("Line", lineid));

/// <summary>
/// The flag is sent as 1 or 0, not as a bool.
/// </summary>
internal sealed class StartWorldBossFightParams(bool paidReportingScore, int heroType)
    : SignedWWWForm(("PRS", paidReportingScore ? 1 : 0), ("HType", heroType));

/// <summary>
/// Reuses the highscore form, with null as its first argument and the score appended under S.
/// </summary>
internal sealed class ReportWorldBossFightResultAndGetHighscoresParams(
    float score,
    string? top,
    string? from,
    bool country,
    bool noUserData
) : GetHighscoresParams(null, top, from, country, noUserData, ("S", score));
