/*
 * Turns the arguments of the league requests into keyed form fields, with the league category
 * under C throughout.
 */
namespace ORVEX.API;

internal sealed class AddLeaguePointsParams(int score, string? opponentId, string? leagueCategory)
    : SignedWWWForm(("S", score), ("O", UnlessEmpty(opponentId)), ("C", leagueCategory));

internal sealed class GetLeagueListParams(int? weeksAgo, string? leagueCategory, bool noUD)
    : SignedWWWForm(("WA", weeksAgo), ("NoUD", noUD), ("C", leagueCategory));

/// <summary>
/// The flag is no country itself: OwnCountryIf turns it into the value for Co.
/// </summary>
internal sealed class GetLeagueHighscoresWeeklyParams(int top, int? from, bool country, string? leagueCategory)
    : SignedWWWForm(("T", top), ("F", from), ("Co", OwnCountryIf(country)), ("C", leagueCategory));

internal sealed class GetFriendsLeagueHighscoresWeeklyParams(string? leagueCategory)
    : SignedWWWForm(("C", leagueCategory));

/// <summary>
/// Left unsealed and open to additional fields because the clan-league form derives from it,
/// passing null for C and adding its own category key after the two fields here.
/// </summary>
internal class ManageLeagueParams(int? level, string? leagueCategory, params FormField[] more)
    : SignedWWWForm([("Lvl", level), ("C", leagueCategory), .. more]);

internal sealed class GetLeagueTotalParams(string? leagueCategory) : SignedWWWForm(("C", leagueCategory));

internal sealed class GetHighscoreLeagueListParams(string? category) : SignedWWWForm(("C", category));

internal sealed class ManageHighscoreLeagueParams(string? category, int? level)
    : SignedWWWForm(("Lvl", level), ("C", category));
