/*
 * Answers the rankings of the world, a country and friends, with generated rivals mixed into the
 * first two. RankingRows ranks the merged lists in memory, while RankOf counts who is ahead, so a
 * player's own rank is known even far below the rows shown. Overwrite sets a total through
 * Trophies and reports the rank before and after, in the world and at home. Every request must
 * name the trophies category.
 */
using System.Globalization;
using Quiverhall.Server.Api;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Multiplayer;

/// <summary>The rankings by trophies: of the world, of a country and among friends.</summary>
sealed class Highscores(Players players, Rivals rivals, RankingRows rows, Trophies trophies)
{
    const int DeepestRank = 1000;
    const int MaxRows = 200;
    const int UsualRows = 100;

    public JsonObject List(Call call)
    {
        RequireTrophies(call.Form);
        string? country = call.Form.Optional("Co");
        int first = Position(call.Form.Optional("F")) ?? 1;
        // Both ends are ranks and inclusive: F x50 with T x1000 gives 50 to 249, which is 200
        // rows. A T below F gives an empty list.
        int last = Math.Min(Position(call.Form.Optional("T")) ?? UsualRows, first + MaxRows - 1);

        // The best players down to the last rank are enough, since rivals merged among them can
        // only push players further down.
        var standings = ByTrophies(players.Best(country, last).Concat(RivalsOf(call.Player, country)));
        var own = new Standing(call.Player, RankOf(call.Player, country), call.Player.Trophies);
        return new JsonObject
        {
            ["Hs"] = standings.Take(last).Skip(first - 1).Select(standing => rows.Write(standing, call)).ToJsonArray(),
            ["HP"] = rows.Write(own, call),
        };
    }

    public JsonObject ListFriends(Call call)
    {
        RequireTrophies(call.Form);
        // FriendsOf leaves the player out, so they are added here to see their own place.
        var standings = ByTrophies(players.FriendsOf(call.Player, MaxRows).Append(call.Player));
        return new JsonObject { ["Hs"] = standings.Select(standing => rows.Write(standing, call)).ToJsonArray() };
    }

    /// <summary>Sets the total outright, as a redeemed code or a developer tool does.</summary>
    public JsonObject Overwrite(Call call)
    {
        RequireTrophies(call.Form);
        Player before = call.Player;
        Player after = trophies.SetTotal(before, call.Form.Number("S", 0, Trophies.MaxTotal));
        return new JsonObject
        {
            ["HC"] = new JsonObject { ["G"] = Move(null), ["Co"] = Move(before.Country) },
        };

        // The new total is already stored when these ranks are counted. The old rank still comes
        // out right because CountAheadOf skips the player's own row and compares with the total of
        // the record it is given.
        JsonObject Move(string? country) =>
            new() { ["was"] = RankOf(before, country), ["is"] = RankOf(after, country) };
    }

    /// <summary>
    /// Only rivals with strictly more trophies count as ahead. Two players and three rivals ahead
    /// make rank 6.
    /// </summary>
    int RankOf(Player player, string? country) =>
        1
        + players.CountAheadOf(player, country)
        + RivalsOf(player, country).Count(rival => rival.Trophies > player.Trophies);

    /// <summary>
    /// SeenBy must come before the filter, since it is what gives some rivals the viewer's country.
    /// </summary>
    IEnumerable<Player> RivalsOf(Player viewer, string? country) =>
        rivals.SeenBy(viewer).Where(rival => country is null || rival.Country == country);

    static IEnumerable<Standing> ByTrophies(IEnumerable<Player> field) =>
        RankingRows.Rank(field.Select(player => (player, player.Trophies)));

    static void RequireTrophies(Form form)
    {
        if (form.Required("C") != "trophies")
            throw new Refusal(ErrorCode.NoCategory);
    }

    // The game writes a position as "x100".
    static int? Position(string? text)
    {
        if (text is null)
            return null;
        // So "x100" is 100, "x0" becomes 1 and "x5000" becomes 1000, while a negative number or
        // other text is refused.
        return int.TryParse(text.TrimStart('x'), CultureInfo.InvariantCulture, out int position) && position >= 0
            ? Math.Clamp(position, 1, DeepestRank)
            : throw new Refusal(ErrorCode.WrongInput);
    }
}
