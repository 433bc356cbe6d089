using Quiverhall.Server.Storage;

namespace Quiverhall.Server.Api;

/// <summary>The sessions of one service. They outlive the server, since a game restarts when it loses its session.</summary>
sealed class Sessions(Database database, string service)
{
    const int MostKept = 200_000;

    public string Start()
    {
        string id = Secrets.NewId();
        database.Execute($"INSERT INTO sessions (fingerprint, service) VALUES ({Secrets.Fingerprint(id)}, {service})");
        database.Execute($"DELETE FROM sessions WHERE rowid <= last_insert_rowid() - {MostKept}");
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
