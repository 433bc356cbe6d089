/*
 * Checks that the limit on kept sessions is counted per service, although the services share one
 * database. Start and Active wrap the calls on Sessions in transactions; each test object has its
 * own temporary folder and database, removed in Dispose.
 */
using Quiverhall.Server.Api;
using Quiverhall.Server.Storage;

namespace Quiverhall.Server.Tests;

public sealed class SessionTrimmingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("sessions").FullName;
    readonly Database database;

    public SessionTrimmingTests() => database = Database.Open(folder);

    [Fact]
    public void AFloodOfOneServicesSessionsPushesOutOnlyItsOwnOldest()
    {
        var games = new Sessions(database, "games", mostKept: 10);
        var flooded = new Sessions(database, "multiplayer", mostKept: 10);
        // This fills the service exactly to its limit, so losing even one session to the flood of
        // 50 would show.
        string[] kept = Start(games, 10);
        string[] flood = Start(flooded, 50);

        Assert.All(kept, token => Assert.True(Active(games, token)));
        Assert.Equal(10, flood.Count(token => Active(flooded, token)));
        Assert.True(Active(flooded, flood[^1]));

        // The service's own new sessions do push out its oldest.
        string newest = Start(games, 10)[^1];
        Assert.False(Active(games, kept[0]));
        Assert.True(Active(games, newest));
    }

    /// <summary>
    /// ToArray makes the lazy query run inside the transaction; otherwise the sessions would start
    /// only after it had ended.
    /// </summary>
    string[] Start(Sessions sessions, int count) =>
        database.Transact(() => Enumerable.Range(0, count).Select(_ => sessions.Start()).ToArray());

    bool Active(Sessions sessions, string token) => database.Transact(() => sessions.IsActive(token));

    public void Dispose()
    {
        // The database is closed first, since files still open can keep the folder from being
        // deleted.
        database.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
