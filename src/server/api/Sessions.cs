using Quiverhall.Server.Storage;

namespace Quiverhall.Server.Api;

/// <summary>
/// The sessions of one service. They outlive the server, since a game restarts when it loses its session. Each service
/// keeps its own newest ones, so that a flood of sessions of one service pushes out none of another's.
/// </summary>
sealed class Sessions(Database database, string service, int mostKept = 200_000)
{
    // Finding the oldest of the kept ones walks all of them, so it is done once in a while rather than at every start.
    readonly int trimEvery = Math.Clamp(mostKept / 100, 1, 1000);
    int started;

    public string Start()
    {
        string id = Secrets.NewId();
        database.Execute($"INSERT INTO sessions (fingerprint, service) VALUES ({Secrets.Fingerprint(id)}, {service})");
        if (++started % trimEvery == 0)
            database.Execute(
                $"""
                DELETE FROM sessions WHERE service = {service} AND rowid <= (
                    SELECT rowid FROM sessions WHERE service = {service} ORDER BY rowid DESC LIMIT 1 OFFSET {mostKept})
                """
            );
        return id;
    }

    public bool IsActive(string? id) =>
        id is not null
        && database.Any(
            $"SELECT 1 FROM sessions WHERE fingerprint = {Secrets.Fingerprint(id)} AND service = {service}"
        );

    /// <summary>The session that the form names; a form without a live one is refused.</summary>
    public string Require(Form form) =>
        form.Optional("sessid") is { } id && IsActive(id) ? id : throw new Refusal(ErrorCode.SessionInvalid);

    /// <summary>
    /// Lets a session act for a player. A session that acts for nobody yet takes up the player whose id it shows, as a
    /// returning game does with a new session; one that acts for somebody acts for nobody else.
    /// </summary>
    public void ActFor(string id, string player)
    {
        string? holder = PlayerOf(id);
        if (holder is null)
            Bind(id, player);
        else if (holder != player)
            throw new Refusal(ErrorCode.SessionInvalid);
    }

    public void Bind(string id, string player) =>
        database.Execute($"UPDATE sessions SET player = {player} WHERE fingerprint = {Secrets.Fingerprint(id)}");

    public string? PlayerOf(string id) =>
        database.Text(
            $"SELECT player FROM sessions WHERE fingerprint = {Secrets.Fingerprint(id)} AND service = {service}"
        );
}
