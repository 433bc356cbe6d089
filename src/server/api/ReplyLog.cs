/*
 * Stores each reply under a hash of session, operation and stamp, and applies the operation only
 * when no reply is found. An operation that throws stores nothing, so its retry runs afresh.
 * Callers must hold a transaction around Once.
 */
using Quiverhall.Server.Storage;
using Quiverhall.Server.Web;

namespace Quiverhall.Server.Api;

/// <summary>Makes a repeated request count once, by keeping its reply in the transaction that applies it.</summary>
sealed class ReplyLog(Database database)
{
    const int MostKept = 50_000;

    public JsonObject Once(string session, string operation, string stamp, Func<JsonObject> apply)
    {
        string request = Secrets.Fingerprint($"{session}/{operation}/{stamp}");
        if (Json.Read(database.Text($"SELECT reply FROM replies WHERE request = {request}")) is JsonObject earlier)
            return earlier;

        JsonObject reply = apply();
        database.Execute($"INSERT INTO replies (request, reply) VALUES ({request}, {Json.Write(reply)})");
        // Runs right after the insert whose rowid it reads: row 50,001 pushes out row 1.
        database.Execute($"DELETE FROM replies WHERE rowid <= last_insert_rowid() - {MostKept}");
        return reply;
    }
}
