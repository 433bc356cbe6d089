using Quiverhall.Server.Api;
using Quiverhall.Server.Storage;

namespace Quiverhall.Server.Multiplayer;

/// <summary>Somebody who appears in rankings: the holder of an account, or a generated rival.</summary>
sealed record Player(string Id, string Name, string Country, string UserData, int Level, int Trophies)
{
    public string Link { get; init; } = "";
    public string SocialId { get; init; } = "";
    public string ShoppingData { get; init; } = "";
    public string Status { get; init; } = "offline";

    /// <summary>The most trophies ever held; an arena stays open once they have reached it.</summary>
    public int BestTrophies { get; init; }
}

/// <summary>The stored accounts and who is friends with whom.</summary>
sealed class Players(Database database)
{
    public Player Create()
    {
        // Hexadecimal digits cannot spell "g_bot" or "g_fakebot", which is how clients recognise bots.
        var player = new Player("g_" + Secrets.NewId(16), "", "", "", 0, 0)
        {
            Link = Secrets.NewId(12),
            Status = "active",
        };
        database.Execute($"INSERT INTO players (id, link) VALUES ({player.Id}, {player.Link})");
        return player;
    }

    public Player? Find(string id) => database.Find($"SELECT * FROM players WHERE id = {id}", Read);

    public void SaveProfile(Player player) =>
        database.Execute(
            $"""
            UPDATE players
            SET name = {player.Name}, country = {player.Country}, social_id = {player.SocialId},
                user_data = {player.UserData}, shopping_data = {player.ShoppingData}, level = {player.Level},
                status = {player.Status}
            WHERE id = {player.Id}
            """
        );

    public void SetFriends(Player player, IEnumerable<string> socialIds)
    {
        database.Execute($"DELETE FROM friends WHERE player = {player.Id}");
        foreach (string socialId in socialIds.Distinct())
            database.Execute($"INSERT INTO friends VALUES ({player.Id}, {socialId})");
    }

    /// <summary>
    /// Those the player named, and those who named the player, since a friendship on the social network goes both
    /// ways: whoever signs in first sees a later friend without signing in again. Nobody while the player is signed
    /// out of the social network, and nobody who is signed out.
    /// </summary>
    /// <remarks>
    /// The lists come from the clients, so a friendship counts only where this server's social network agrees: it
    /// makes friends of all who have joined it (<c>social_users</c>), and of nobody else. A name on a list that is not
    /// on the network, or a list sent by a player who is not, puts nobody in anyone's friends.
    /// </remarks>
    public List<Player> FriendsOf(Player player, int limit) =>
        database.Query(
            $"""
            SELECT * FROM players
            WHERE id <> {player.Id} AND social_id <> '' AND {player.SocialId} <> ''
                AND social_id IN (SELECT id FROM social_users)
                AND EXISTS (SELECT 1 FROM social_users WHERE id = {player.SocialId})
                AND (social_id IN (SELECT social_id FROM friends WHERE player = {player.Id})
                    OR id IN (SELECT player FROM friends WHERE social_id = {player.SocialId}))
            ORDER BY trophies DESC, id LIMIT {limit}
            """,
            Read
        );

    /// <summary>By trophies, in one country or, for null, in all.</summary>
    public List<Player> Best(string? country, int limit) =>
        database.Query(
            $"SELECT * FROM players WHERE country = coalesce({country}, country) ORDER BY trophies DESC, id LIMIT {limit}",
            Read
        );

    public int CountAheadOf(Player player, string? country) =>
        database.Number(
            $"""
            SELECT count(*) FROM players
            WHERE country = coalesce({country}, country) AND id <> {player.Id}
                AND (trophies > {player.Trophies} OR trophies = {player.Trophies} AND id < {player.Id})
            """
        ) ?? 0;

    public static Player Read(Row row) =>
        new(
            row.Text("id"),
            row.Text("name"),
            row.Text("country"),
            row.Text("user_data"),
            row.Number("level"),
            row.Number("trophies")
        )
        {
            Link = row.Text("link"),
            SocialId = row.Text("social_id"),
            ShoppingData = row.Text("shopping_data"),
            Status = row.Text("status"),
            BestTrophies = row.Number("best_trophies"),
        };
}
