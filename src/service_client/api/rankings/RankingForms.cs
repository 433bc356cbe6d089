/*
 * Maps the arguments of the ranking requests to the field names that are sent, as name and value
 * pairs for SignedWWWForm. One key can differ in meaning between forms: T carries top in the
 * highscore forms, but to in GetChallengesParams and GetTransitiveHighscoresParams.
 */
namespace ORVEX.API;

/// <summary>
/// Appends the fields in more after its own five, which lets a subclass extend the form without
/// repeating it.
/// </summary>
internal class ReportHighscoreParams(string? category, float score, string? primaryData, params FormField[] more)
    : SignedWWWForm([
        ("S", score),
        ("ST", score),
        ("C", category),
        ("PD", primaryData),
        ("SD", SecondaryData),
        .. more,
    ]);

internal sealed class ReportTinyScoreParams(string? category, float score, string? primaryData, string? heroesPowers)
    : ReportHighscoreParams(category, score, primaryData, ("HrsPow", heroesPowers));

internal sealed class AddScoreParams(string? category, float score) : SignedWWWForm(("S", score), ("C", category));

/// <summary>
/// Passes from through UnlessEmpty because it is a string here and may be empty;
/// GetHighscoresByScoreParams has a nullable number instead. The caller never supplies a country
/// code, since OwnCountryIf makes the Co value from the flag.
/// </summary>
internal class GetHighscoresParams(
    string? category,
    string? top,
    string? from,
    bool country,
    bool noUserData,
    params FormField[] more
)
    : SignedWWWForm([
        ("C", category),
        ("Co", OwnCountryIf(country)),
        ("T", top),
        ("F", UnlessEmpty(from)),
        ("NoUD", noUserData),
        .. more,
    ]);

internal sealed class GetHighscoresByScoreParams(
    string? category,
    int top,
    int? from,
    int minScore,
    int maxScore,
    bool country
)
    : SignedWWWForm(
        ("C", category),
        ("Co", OwnCountryIf(country)),
        ("T", top),
        ("F", from),
        ("Mn", minScore),
        ("Mx", maxScore)
    );

internal sealed class GetFriendsHighscoresParams(string? category) : SignedWWWForm(("C", category));

internal sealed class GetRankingsParams(int top, int? from, string? rankingType)
    : SignedWWWForm(("T", top), ("G", rankingType), ("F", from));

internal sealed class GetHighscoreInfoParams(string? opponentId, string? category)
    : SignedWWWForm(("O", opponentId), ("C", category));

/// <summary>
/// Serves both the plain and the Elo challenges, and sends CCFX as true for each.
/// </summary>
internal sealed class GetChallengesParams(string? from, string? to, bool country, string? category)
    : SignedWWWForm(("F", from), ("T", to), ("C", category), ("Co", OwnCountryIf(country)), ("CCFX", true));

internal sealed class GetFriendsChallengesParams(string? category = null) : SignedWWWForm(("C", category));

internal sealed class GetTransitiveHighscoresParams(string? from, string? to, string? category)
    : SignedWWWForm(("C", category), ("T", to), ("F", from));
