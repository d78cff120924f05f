using Microsoft.Data.Sqlite;

namespace Skidlight.LocalServer;

/// <summary>One request's use of the database: parameterised statements on a connection opened on first use.</summary>
public sealed class DbSession(Database database) : IDisposable
{
    SqliteConnection? connection;
    SqliteTransaction? transaction;

    /// <summary>Runs a statement and returns the number of rows it changed; outside <see cref="InTransaction"/> it has committed on return.</summary>
    public int Execute(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, or null when there is no row.</summary>
    public object? Scalar(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    /// <summary>The first row read by <paramref name="read"/>, or the default when there is none.</summary>
    public T? Row<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        using var reader = command.ExecuteReader();
        return reader.Read() ? read(reader) : default;
    }

    /// <summary>Reads every row with <paramref name="read"/>, in the order the query gives.</summary>
    public void Each(string sql, Action<SqliteDataReader> read, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        using var reader = command.ExecuteReader();
        while (reader.Read())
            read(reader);
    }

    /// <summary>Runs several statements as one write that is committed whole, or not at all, before it returns.</summary>
    public void InTransaction(Action write)
    {
        using var tx = Connection().BeginTransaction();
        transaction = tx;
        try
        {
            write();
            tx.Commit();
        }
        finally
        {
            transaction = null;
        }
    }

    /// <inheritdoc/>
    public void Dispose() => connection?.Dispose();

    SqliteCommand Command(string sql, (string Name, object? Value)[] args)
    {
        var command = Connection().CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in args)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    SqliteConnection Connection() => connection ??= database.Open();
}
