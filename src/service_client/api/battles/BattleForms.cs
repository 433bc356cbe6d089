/*
 * Builds the signed forms for starting, finding, joining and cancelling battles, and for filling
 * race rooms and reporting their results. Each class lists its fields for the SignedWWWForm
 * constructor, and lists of opponents are spread over indexed keys such as Os[0] and Os[1]. A
 * room's results travel instead as one text in a single field.
 */
namespace ORVEX.API;

/// <summary>
/// Pairs ids and names by position: ids a and b with names Ann and Bob give Os[0]=a, Ons[0]=Ann,
/// Os[1]=b, Ons[1]=Bob. There must be at least as many names as ids, or the indexing throws;
/// surplus names are ignored.
/// </summary>
internal sealed class InitBattleParams(
    string[] opponentIds,
    string[] opponentNames,
    int totalRounds,
    float? score,
    string? scoreText,
    string? primaryData,
    bool withAD
)
    : SignedWWWForm([
        .. opponentIds.SelectMany((id, i) => new FormField[] { ($"Os[{i}]", id), ($"Ons[{i}]", opponentNames[i]) }),
        ("TR", totalRounds),
        ("S", score),
        ("ST", scoreText),
        ("AD", withAD),
        ("PD", primaryData),
        ("SD", SecondaryData),
    ]);

/// <summary>
/// WD is sent as the number 1 or 0, while other forms here pass their flags as bool.
/// </summary>
internal sealed class GetBattlesInfoParams(string? deviceId, bool withAdditionalData)
    : SignedWWWForm(("D", deviceId), ("WD", withAdditionalData ? 1 : 0));

internal sealed class PlayNarrowRandomBattleParams(int minPower, int maxPower, bool fixedMax)
    : SignedWWWForm(("Mn", minPower), ("Mx", maxPower), ("FixMx", fixedMax));

/// <summary>
/// Left unsealed because ReportRandomBattleParams inherits it to send the same fields, so a field
/// added here goes out with both operations.
/// </summary>
internal class PlayRandomBattleParams(int totalRounds, float? score, string? scoreText, string? primaryData)
    : SignedWWWForm(("TR", totalRounds), ("S", score), ("ST", scoreText), ("PD", primaryData), ("SD", SecondaryData));

internal sealed class ReportRandomBattleParams(int totalRounds, float? score, string? scoreText, string? primaryData)
    : PlayRandomBattleParams(totalRounds, score, scoreText, primaryData);

internal sealed class StartTransitiveBattlesParams(string? opponentId, string? category)
    : SignedWWWForm(("O", opponentId), ("C", category));

internal sealed class PlayInvitedBattleParams(int totalRounds, string? pub)
    : SignedWWWForm(("TR", totalRounds), ("Pub", pub));

internal sealed class CancelBattleParams(string? opponentId) : SignedWWWForm(("O", opponentId));

internal sealed class PokeParams(string? opponentId) : SignedWWWForm(("O", opponentId));

/// <summary>
/// With isPub only the first element is sent, as Pub, and it is null for an empty array; further
/// elements are ignored. Otherwise each id gets its own key, Os[0], Os[1] and so on.
/// </summary>
internal sealed class IsBattleStartedParams(string[] opponentIds, bool isPub)
    : SignedWWWForm([
        ("V", 2),
        .. isPub
            ? [("Pub", opponentIds.FirstOrDefault())]
            : opponentIds.Select((id, i) => new FormField($"Os[{i}]", id)),
    ]);

internal sealed class FillUpRoomParams(int maxPlayers, string? category, string? eloCategory, bool roomClose)
    : SignedWWWForm(("R_max", maxPlayers), ("C", category), ("EC", eloCategory), ("RC", roomClose));

/// <summary>
/// Always sends RC as true, whereas FillUpRoomParams leaves that choice to its caller.
/// </summary>
internal sealed class CloseRoomParams(int maxPlayers, string? category)
    : SignedWWWForm(("RC", true), ("R_max", maxPlayers), ("C", category));

/// <summary>The results of a race between the players of a room.</summary>
public sealed class ReportRoomScoreParams(string? roomId, ReportRoomScoreParams.Result[] results, string? eloCategory)
    : SignedWWWForm(("Rid", roomId), ("rr", string.Join<Result>(';', results)), ("EC", eloCategory))
{
    /// <summary>One player's result; without a position the player did not finish.</summary>
    public sealed record Result(string id, int? position, float score)
    {
        /// <summary>
        /// The form joins these texts with semicolons, so two results may read "a,1,12.5;b,-,-".
        /// Invariant formatting keeps the decimal point a dot; a decimal comma would look like
        /// another field. Without a position the score is left out too.
        /// </summary>
        public override string ToString() =>
            position is null ? $"{id},-,-" : FormattableString.Invariant($"{id},{position},{score}");
    }
}
