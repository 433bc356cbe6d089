/*
 * Turns the arguments of the result requests into the keyed fields of signed forms. The
 * constructors do all the work: each passes its list of key and value pairs to SignedWWWForm, and
 * two base forms accept further fields that their subclasses append. The keys are part of the
 * exchange with the service, so renaming a parameter is harmless but changing a key is not.
 */
namespace ORVEX.API;

/// <summary>
/// Every bot's id is sent as the one word "bot". Extra fields follow the four common ones, so a
/// subclass must pass noHighscore explicitly before them.
/// </summary>
internal class ReportBattleResultParams(
    string opponentId,
    EloWinner winner,
    string? roomId,
    bool noHighscore = false,
    params FormField[] more
)
    : SignedWWWForm([
        ("O", Bots.IsBot(opponentId) ? "bot" : opponentId),
        ("Winner", winner),
        ("Room", roomId),
        ("NoH", noHighscore),
        .. more,
    ]);

internal sealed class ReportArcheryBattleResultParams(
    string opponentId,
    EloWinner winner,
    string? roomId,
    int goldGained,
    bool noHighscore
) : ReportBattleResultParams(opponentId, winner, roomId, noHighscore, ("AGGain", goldGained));

internal sealed class ReportDartsBattleResultParams(
    string opponentId,
    EloWinner winner,
    string? roomId,
    bool noHighscore,
    int? costForMultiplayer
) : ReportBattleResultParams(opponentId, winner, roomId, noHighscore, ("CFM", costForMultiplayer));

/// <summary>
/// The arena's key is lower case, unlike the other keys of this form.
/// </summary>
internal sealed class ReportGrimBattleResultParams(
    string opponentId,
    EloWinner winner,
    string? roomId,
    string? arena,
    bool noHighscore
) : ReportBattleResultParams(opponentId, winner, roomId, noHighscore, ("arena", arena));

/// <summary>
/// S and ST both carry the numeric score, since no text is given. SecondaryData is not a parameter
/// but is read while the form is built.
/// </summary>
internal sealed class ReportTransitiveResultParams(
    string? category,
    string? opponentId,
    string? winner,
    float score,
    int roundStamp,
    string? primaryData
)
    : SignedWWWForm(
        ("C", category),
        ("Winner", winner),
        ("RS", roundStamp),
        ("O", opponentId),
        ("S", score),
        ("ST", score),
        ("PD", primaryData),
        ("SD", SecondaryData)
    );

/// <summary>
/// ST holds the caller's text here, not the number again.
/// </summary>
internal sealed class ReportScoreParams(
    string? opponentId,
    float score,
    string? scoreText,
    int roundStamp,
    string? primaryData,
    bool withAD
)
    : SignedWWWForm(
        ("RS", roundStamp),
        ("O", opponentId),
        ("S", score),
        ("ST", scoreText),
        ("AD", withAD),
        ("PD", primaryData),
        ("SD", SecondaryData)
    );

/// <summary>
/// The winner's key is W, not the Winner of the battle forms.
/// </summary>
internal sealed class ReportEloResultParams(string? opponentId, string? winner)
    : SignedWWWForm(("O", opponentId), ("W", winner));

internal sealed class SimulateDuelScoreParams(string? opponentId, string? winner)
    : SignedWWWForm(("O", opponentId), ("W", winner));

/// <summary>
/// Further fields come after S and PRS, which is how the V2 form adds its boss id.
/// </summary>
internal class ReportBossFightResultParams(float score, bool paid, params FormField[] more)
    : SignedWWWForm([("S", score), ("PRS", paid), .. more]);

internal sealed class ReportBossFightResultV2Params(string? bossId, float score, bool paid)
    : ReportBossFightResultParams(score, paid, ("BId", bossId));

internal sealed class ChallengeDirectPromotionParams(string? category, string? leagueCategory)
    : SignedWWWForm(("C", category), ("LCN", leagueCategory));

/// <summary>
/// Sends the winner as an EloWinner, the same type the battle forms send.
/// </summary>
internal sealed class ReportDirectPromotionParams(bool winner, string? category, string? leagueCategory)
    : SignedWWWForm(
        ("Winner", winner ? EloWinner.Player : EloWinner.Opponent),
        ("C", category),
        ("LCN", leagueCategory)
    );
