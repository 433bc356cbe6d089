/*
 * Translates match arrangements to and from the JSON maps that players send each other. Write
 * builds an outgoing request, response or confirmation. Read first picks the kind of arrangement
 * from the keys that are present, lets that family's reader fill its own fields, and then fills
 * the shared ones. The two are not mirror images: Read also takes clan and points keys that Write
 * does not put in.
 */
namespace ORVEX;

/// <summary>The wire form of invitations, responses and confirmations.</summary>
internal static class InvitationMessages
{
    public const string Request = "request";
    public const string Response = "response";
    public const string Confirm = "confirm";

    public static JsonMap Write(
        string? receiver,
        string requestType,
        GameConnectionData data,
        PlayerData sender,
        bool? result
    )
    {
        // A request has no result; WithoutNulls drops the null entry at the end, so the key is
        // absent rather than false.
        var message = new JsonMap
        {
            ["type"] = "direct",
            ["request"] = requestType,
            ["result"] = result,
            ["receiver"] = receiver,
            ["room"] = data.roomId,
            ["id"] = sender.id,
        };
        // A confirmation leaves out the match and profile details, so after Read its category,
        // region and opponent name are null.
        if (requestType != Confirm)
        {
            message["category"] = data.category;
            message["region"] = data.region;
            message["name"] = sender.name;
            message["level"] = sender.level;
            message["ud"] = sender.userData?.ToString();
            message["fb_id"] = sender.facebookId;
            // False is written as null and thus left out; Flag reads a missing key as false, so
            // the value survives the trip.
            message["rematch"] = data.rematch ? true : null;
        }

        return message.WithoutNulls();
    }

    public static PlayerData ReadSender(JsonMap message) =>
        new(
            message.Text("id"),
            message.Text("name"),
            message.Integer("level"),
            new UserData(message.Text("ud")),
            message.Text("fb_id") ?? ""
        );

    public static GameConnectionData Read(JsonMap message)
    {
        BaseClanConnectionData data = ReadFamily(message);
        data.state = ConnectionState.Play;
        // This must come before the opponent's clan name and badge: their setters also write into
        // opponentData, and replacing that object afterwards would lose both there.
        data.opponentData = ReadSender(message);
        data.roomId = message.Text("room");
        data.sender = message.Text("id");
        data.category = message.Text("category");
        data.region = message.Text("region");
        data.receiver = message.Text("receiver");
        data.rematch = message.Flag("rematch");
        data.r = message.Text("ReqId");
        data.clanId = message.Text("pa_c_id");
        data.clanName = message.Text("pa_c_name");
        data.clanBadge = message.Text("pa_c_badge");
        data.opponentClanId = message.Text("pb_c_id");
        data.opponentClanName = message.Text("pb_c_name");
        data.opponentClanBadge = message.Text("pb_c_badge");
        // Only a hero message prefers opp_trophies. With opp_trophies 120 and opp_current_points
        // 80, a hero duel gets 120 and another kind gets 80; with neither key the result is 0.
        int? heroTrophies = data is HeroConnectionData ? message.Integer("opp_trophies") : null;
        data.currentOpponentPoints = heroTrophies ?? message.Integer("opp_current_points") ?? 0;
        // Darts, hero and card arrangements derive from EloConnectionData and get these points
        // too; clan-war and plain ones skip the block.
        if (data is EloConnectionData rated)
        {
            rated.winPoints = message.Integer("my_win_points") ?? 0;
            rated.losePoints = message.Integer("my_loose_points") ?? 0;
            rated.opponentWinPoints = message.Integer("opponent_win_points") ?? 0;
            rated.opponentLosePoints = message.Integer("opponent_loose_points") ?? 0;
        }

        return data;
    }

    /// <summary>A message names no kind of game: the first key that only one family has gives it away.</summary>
    private static BaseClanConnectionData ReadFamily(JsonMap message)
    {
        // The order matters, and only a key's presence counts, not its value. The test for
        // my_win_points follows the three families that derive from EloConnectionData, because
        // Read takes that key for them too; tested first, it would make a darts message a plain
        // EloConnectionData without its additional points.
        if (message.ContainsKey("pa_add_pts"))
            return ReadDarts(message);
        if (message.ContainsKey("user_power"))
            return ReadHero(message);
        if (message.ContainsKey("my_lvl"))
            return ReadGrim(message);
        if (message.ContainsKey("my_win_points"))
            return new EloConnectionData();
        return message.ContainsKey("pa_c_s") ? ReadClanWars(message) : new BaseClanConnectionData();
    }

    private static DartsConnectionData ReadDarts(JsonMap message) =>
        new()
        {
            additionalWinPoints = message.Integer("pa_add_pts") ?? 0,
            additionalLosePoints = message.Integer("pa_add_loose_pts") ?? 0,
            additionalOpponentWinPoints = message.Integer("pb_add_pts") ?? 0,
            additionalOpponentLosePoints = message.Integer("pb_add_loose_pts") ?? 0,
        };

    private static HeroConnectionData ReadHero(JsonMap message) =>
        new()
        {
            userPower = message.Integer("user_power") ?? 0,
            userTrophies = message.Integer("user_trophies") ?? 0,
            userGeneralTrophies = message.Integer("user_general") ?? 0,
            opponentPower = message.Integer("opp_power") ?? 0,
            opponentGeneralTrophies = message.Integer("opp_general") ?? 0,
            heroType = message.Integer("hero_type") ?? 0,
        };

    private static GrimConnectionData ReadGrim(JsonMap message) =>
        new()
        {
            myLevel = message.Integer("my_lvl") ?? 0,
            opponentLevel = message.Integer("opp_lvl") ?? 0,
            myAvatar = message.Text("my_avatar"),
            opponentAvatar = message.Text("opp_avatar"),
        };

    private static ClanWarsConnectionData ReadClanWars(JsonMap message) =>
        new() { clanScore = message.Number("pa_c_s") ?? 0, opponentClanScore = message.Number("pb_c_s") ?? 0 };
}
