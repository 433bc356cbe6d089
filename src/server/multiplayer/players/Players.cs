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

    /// <summary>
    /// How other players know this one. The id itself acts for the player, so it is told to nobody else; a generated
    /// rival, which nobody can act for, keeps its own.
    /// </summary>
    public string PublicId => Link == "" ? Id : Players.PublicPrefix + Link;

    /// <summary>The id that a row or message shows this viewer: their own, or the one that cannot act.</summary>
    public string IdSeenBy(Player viewer) => viewer.Id == Id ? Id : PublicId;
}

/// <summary>The stored accounts, and who of them the social network makes friends.</summary>
sealed class Players(Database database)
{
    public const string PublicPrefix = "p_";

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

    /// <summary>The holder of an account, by the id that others see.</summary>
    public Player? FindPublic(string publicId) =>
        publicId.StartsWith(PublicPrefix, StringComparison.Ordinal) && publicId.Length > PublicPrefix.Length
            ? database.Find($"SELECT * FROM players WHERE link = {publicId[PublicPrefix.Length..]}", Read)
            : null;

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

    /// <summary>
    /// The friends that this server's social network gives the player: it makes friends of all who have joined it
    /// (<c>social_users</c>), so they are the others on it, while the player is on it too. The friends list that a client
    /// sends is its own word and decides nothing. Nobody while the player is signed out of the social network, nobody
    /// who is signed out, and nobody who signed in as the player's own social id.
    /// </summary>
    public List<Player> FriendsOf(Player player, int limit) =>
        database.Query(
            $"""
            SELECT * FROM players
            WHERE social_id <> {player.SocialId}
                AND social_id IN (SELECT id FROM social_users)
                AND EXISTS (SELECT 1 FROM social_users WHERE id = {player.SocialId})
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
