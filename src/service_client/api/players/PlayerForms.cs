/*
 * Maps the arguments of the player requests to the field names that are sent, as name and value
 * pairs for SignedWWWForm.
 */
namespace ORVEX.API;

internal sealed class GetPlayerProfileParams(string? id) : SignedWWWForm(("O", id));

internal sealed class GetBasicUserProfileParams(string? opponentId) : SignedWWWForm(("O", opponentId));

internal sealed class CreateReportParams(
    string? reportedPlayerId,
    string? reportedCategory,
    string? comment,
    string? dataPointId
) : SignedWWWForm(("RPId", reportedPlayerId), ("Rcat", reportedCategory), ("com", comment), ("DataPoint", dataPointId));
