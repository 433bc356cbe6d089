/*
 * Builds the player requests: each method wraps its arguments in a signed form and hands it to
 * Post with a fixed URL. CreateReport alone has no typed reply, so its callback takes no argument.
 */
using ORVEX.API;

namespace ORVEX;

public static partial class ORVEXRequests
{
    public static ORVEXRequest<GetPlayerProfileArgs> GetPlayerProfile(
        Action<GetPlayerProfileArgs>? callback,
        string? id
    ) => Post(URL.GetPlayerProfile, new GetPlayerProfileParams(id), callback);

    /// <summary>
    /// Sends the same single field as GetPlayerProfile; only the URL and the reply type tell the
    /// two calls apart.
    /// </summary>
    public static ORVEXRequest<GetBasicUserProfileArgs> GetBasicUserProfile(
        Action<GetBasicUserProfileArgs>? callback,
        string? opponentId
    ) => Post(URL.GetBasicUserProfile, new GetBasicUserProfileParams(opponentId), callback);

    public static ORVEXRequest<GetFriendsArgs> GetFriends(Action<GetFriendsArgs>? callback) =>
        Post(URL.GetFriends, new SignedWWWForm(), callback);

    /// <summary>Complains about another player.</summary>
    public static ORVEXRequest CreateReport(
        Action? callback,
        string? reportedPlayerId,
        string? reportedCategory,
        string? comment,
        string? dataPointId
    ) =>
        Post(
            URL.CreateReport,
            new CreateReportParams(reportedPlayerId, reportedCategory, comment, dataPointId),
            callback
        );
}
