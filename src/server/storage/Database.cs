/*
 * Opens the server's SQLite file, creates missing tables, and runs all later statements over one
 * shared connection. Callers enter through Transact, which takes the gate, begins a transaction
 * and runs their work; Execute, Query and the scalar readers called from that work build their
 * commands in Command, which checks that the gate is held. Effects registered with AfterCommit
 * wait until the commit has succeeded. Dispose takes the same gate, so it never cuts into a
 * running transaction.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quiverhall.Server.Storage;

/// <summary>
/// The server's one SQLite file. Statements are interpolated strings whose holes become parameters, and run only
/// inside <see cref="Transact{T}"/>, which admits one caller at a time.
/// </summary>
sealed class Database : IDisposable
{
    readonly Lock gate = new();
    readonly SqliteConnection connection;
    /// <summary>
    /// Guarded by the gate, like the transaction and the closed flag.
    /// </summary>
    readonly List<Action> afterCommit = [];
    SqliteTransaction? transaction;
    bool closed;

    Database(SqliteConnection connection) => this.connection = connection;

    public static Database Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, "server.db"),
            Pooling = false,
        };
        var connection = new SqliteConnection(source.ToString());
        try
        {
            connection.Open();
            // The schema creates only what does not exist yet, so it can run on each start against
            // a file that already holds data.
            using var setUp = new SqliteCommand(Schema.Text, connection);
            setUp.ExecuteNonQuery();
            return new Database(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Stores all that the work changes before returning, or nothing when it throws.</summary>
    public T Transact<T>(Func<T> work)
    {
        // The work must finish on this thread, since the gate belongs to the thread, and must not
        // call Transact again: the gate would let it in, but the connection refuses a nested
        // transaction.
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            try
            {
                transaction = connection.BeginTransaction();
                T result = work();
                transaction.Commit();
                // Effects run in the order they were added and with the gate still held, so those
                // of one transaction finish before the next begins.
                afterCommit.ForEach(effect => effect());
                return result;
            }
            finally
            {
                // Disposing a transaction that was not committed rolls it back; clearing the list
                // then drops the effects of the failed work.
                transaction?.Dispose();
                transaction = null;
                afterCommit.Clear();
            }
        }
    }

    public void Transact(Action work) =>
        Transact(() =>
        {
            work();
            return true;
        });

    /// <summary>Holds back an effect outside the database until the running transaction is stored.</summary>
    public void AfterCommit(Action effect) => afterCommit.Add(effect);

    /// <summary>Answers how many rows changed.</summary>
    public int Execute(FormattableString sql)
    {
        using SqliteCommand command = Command(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<Row, T> read)
    {
        using SqliteCommand command = Command(sql);
        using SqliteDataReader reader = command.ExecuteReader();
        // The rows are collected before the reader closes. A Row only wraps that reader, so the
        // callback must copy values out and not keep the Row.
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(new Row(reader)));
        return rows;
    }

    public T? Find<T>(FormattableString sql, Func<Row, T> read)
        where T : class => Query(sql, read).FirstOrDefault();

    /// <summary>
    /// True for a first column that is NULL too, because that arrives as DBNull; only a missing row
    /// gives null.
    /// </summary>
    public bool Any(FormattableString sql) => Scalar(sql) is not null;

    public string? Text(FormattableString sql) => Scalar(sql) as string;

    /// <summary>
    /// SQLite integers arrive as long, so they are unboxed as such before narrowing. No row, or a
    /// NULL, gives null.
    /// </summary>
    public int? Number(FormattableString sql) => (int?)(Scalar(sql) as long?);

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            connection.Dispose();
        }
    }

    object? Scalar(FormattableString sql)
    {
        using SqliteCommand command = Command(sql);
        return command.ExecuteScalar();
    }

    SqliteCommand Command(FormattableString sql)
    {
        if (!gate.IsHeldByCurrentThread)
            throw new InvalidOperationException("Statements run inside a transaction.");

        // Each hole is replaced by a parameter name and its value is bound separately: "id = {id}"
        // becomes "id = $p0", so quotes in the value cannot alter the statement.
        string[] names = [.. Enumerable.Range(0, sql.ArgumentCount).Select(index => $"$p{index}")];
        var command = new SqliteCommand(
            string.Format(CultureInfo.InvariantCulture, sql.Format, names),
            connection,
            transaction
        );
        foreach ((string name, object? value) in names.Zip(sql.GetArguments()))
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}

/// <summary>One row of a query, read by column name.</summary>
readonly struct Row(SqliteDataReader reader)
{
    public string Text(string column) => (string)reader[column];

    public string? OptionalText(string column) => reader[column] as string;

    /// <summary>
    /// Throws on NULL, so it suits only columns that always hold an integer.
    /// </summary>
    public int Number(string column) => (int)(long)reader[column];

    public long LongNumber(string column) => (long)reader[column];

    public bool Flag(string column) => Number(column) != 0;
}
