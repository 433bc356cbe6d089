namespace Quiverhall.Server.Storage;

/// <summary>Every table of the server.</summary>
static class Schema
{
    // A commit reaches the write-ahead log before it is acknowledged, so it survives the process being killed.
    public const string Text = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        BEGIN IMMEDIATE;

        CREATE TABLE IF NOT EXISTS sessions (fingerprint TEXT PRIMARY KEY, service TEXT NOT NULL, player TEXT);
        CREATE TABLE IF NOT EXISTS replies (request TEXT PRIMARY KEY, reply TEXT NOT NULL);

        CREATE TABLE IF NOT EXISTS data_points (
            id TEXT PRIMARY KEY, app TEXT NOT NULL, contents TEXT NOT NULL, access_code TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS aliases (
            type TEXT NOT NULL, alias TEXT NOT NULL, data_point TEXT NOT NULL, PRIMARY KEY (type, alias));

        COMMIT;
        """;
}
