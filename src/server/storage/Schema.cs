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
        CREATE INDEX IF NOT EXISTS sessions_by_service ON sessions (service);
        CREATE TABLE IF NOT EXISTS replies (request TEXT PRIMARY KEY, reply TEXT NOT NULL);

        CREATE TABLE IF NOT EXISTS data_points (
            id TEXT PRIMARY KEY, app TEXT NOT NULL, contents TEXT NOT NULL, access_code TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS aliases (
            type TEXT NOT NULL, alias TEXT NOT NULL, data_point TEXT NOT NULL, PRIMARY KEY (type, alias));

        CREATE TABLE IF NOT EXISTS players (
            id TEXT PRIMARY KEY,
            link TEXT NOT NULL,
            name TEXT NOT NULL DEFAULT '',
            country TEXT NOT NULL DEFAULT '',
            social_id TEXT NOT NULL DEFAULT '',
            user_data TEXT NOT NULL DEFAULT '',
            shopping_data TEXT NOT NULL DEFAULT '',
            level INTEGER NOT NULL DEFAULT 0,
            status TEXT NOT NULL DEFAULT 'active',
            trophies INTEGER NOT NULL DEFAULT 0,
            best_trophies INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS players_by_trophies ON players (trophies DESC, id);
        CREATE INDEX IF NOT EXISTS players_by_social_id ON players (social_id);
        CREATE INDEX IF NOT EXISTS players_by_link ON players (link);
        CREATE TABLE IF NOT EXISTS arena_trophies (
            player TEXT NOT NULL, arena INTEGER NOT NULL, trophies INTEGER NOT NULL, PRIMARY KEY (player, arena));

        CREATE TABLE IF NOT EXISTS slots (
            player TEXT PRIMARY KEY, category TEXT NOT NULL, stamp TEXT NOT NULL,
            ranked INTEGER NOT NULL, since INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS battles (
            room TEXT NOT NULL, player TEXT NOT NULL, arena INTEGER NOT NULL, ranked INTEGER NOT NULL,
            win INTEGER NOT NULL, lose INTEGER NOT NULL, reported INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (room, player));
        -- A side's loss that another side's reported win makes due, unless the side reports first.
        CREATE TABLE IF NOT EXISTS forfeits (
            room TEXT NOT NULL, player TEXT NOT NULL, due INTEGER NOT NULL, PRIMARY KEY (room, player));

        -- Points may be won before the week's league is chosen; league and chunk are null until then.
        CREATE TABLE IF NOT EXISTS league_weeks (
            player TEXT NOT NULL, week INTEGER NOT NULL, league INTEGER, chunk INTEGER,
            points INTEGER NOT NULL DEFAULT 0, prize_check TEXT, prize_settled INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (player, week));
        CREATE INDEX IF NOT EXISTS league_groups ON league_weeks (week, league, chunk);

        CREATE TABLE IF NOT EXISTS consents (
            app TEXT NOT NULL, user TEXT NOT NULL, given INTEGER NOT NULL, PRIMARY KEY (app, user));
        CREATE TABLE IF NOT EXISTS redemptions (code TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS profiles (fingerprint TEXT PRIMARY KEY, contents TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS social_users (id TEXT PRIMARY KEY, name TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS game_accounts (account TEXT PRIMARY KEY, key TEXT NOT NULL, player TEXT NOT NULL);

        COMMIT;
        """;
}
