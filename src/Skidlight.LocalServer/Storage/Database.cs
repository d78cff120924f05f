/*
 * Prepares the SQLite file once at construction and then hands out a fresh connection for each
 * call to Open. Only the connection string is kept, so callers share no connection; DbSession
 * opens one on first use and disposes it.
 */
using Microsoft.Data.Sqlite;

namespace Skidlight.LocalServer;

/// <summary>The server's SQLite file: its schema, and connections to it.</summary>
public sealed class Database
{
    /// <summary>
    /// Stored in the file's user_version. A new file reads 0 and is brought to 2, while a file
    /// marked 3 is refused.
    /// </summary>
    const int SchemaVersion = 2;

    /// <summary>
    /// Runs at every start, so each statement must be harmless when repeated. IF NOT EXISTS leaves
    /// an existing table as it is: a column added here reaches only files that lack the table. The
    /// keys carry rules that the commands rely on, such as one like per account and level through
    /// ON CONFLICT. SQLite lets a UNIQUE column hold many NULLs, so any number of published levels
    /// can have no seed and no city_index.
    /// </summary>
    const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            open_id     TEXT PRIMARY KEY,
            login_kind  TEXT NOT NULL,
            platform_id TEXT NOT NULL,
            nickname    TEXT NOT NULL DEFAULT '',
            avatar      TEXT NOT NULL DEFAULT '',
            template_id TEXT,
            UNIQUE (login_kind, platform_id)
        );
        CREATE TABLE IF NOT EXISTS saves (
            open_id  TEXT PRIMARY KEY REFERENCES accounts (open_id),
            stage_id INTEGER NOT NULL,
            data     TEXT NOT NULL,
            power    INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS redemptions (
            open_id     TEXT NOT NULL REFERENCES accounts (open_id),
            code        TEXT NOT NULL,
            redeemed_at INTEGER NOT NULL,
            PRIMARY KEY (open_id, code)
        );
        CREATE TABLE IF NOT EXISTS events (
            id      INTEGER PRIMARY KEY,
            open_id TEXT NOT NULL REFERENCES accounts (open_id),
            event   TEXT NOT NULL,
            params  TEXT NOT NULL,
            sent_at INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS events_by_account ON events (open_id, id);
        CREATE TABLE IF NOT EXISTS endless_scores (
            open_id    TEXT PRIMARY KEY REFERENCES accounts (open_id),
            best_score INTEGER NOT NULL,
            level      INTEGER NOT NULL,
            reached_at INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS maps (
            id                      INTEGER PRIMARY KEY,
            seed                    TEXT UNIQUE,
            type                    INTEGER NOT NULL,
            city_index              INTEGER UNIQUE,
            author_open_id          TEXT REFERENCES accounts (open_id),
            author_nickname         TEXT NOT NULL,
            data                    TEXT NOT NULL,
            picture                 BLOB NOT NULL,
            picture_type            TEXT NOT NULL,
            copy_id                 INTEGER NOT NULL,
            status                  INTEGER NOT NULL,
            digg_count              INTEGER NOT NULL DEFAULT 0,
            flower_count            INTEGER NOT NULL DEFAULT 0,
            challenge_count         INTEGER NOT NULL DEFAULT 0,
            challenge_success_count INTEGER NOT NULL DEFAULT 0,
            learning_count          INTEGER NOT NULL DEFAULT 0,
            created_at              INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS maps_by_author ON maps (author_open_id, id);
        CREATE TABLE IF NOT EXISTS likes (
            open_id TEXT NOT NULL REFERENCES accounts (open_id),
            map_id  INTEGER NOT NULL REFERENCES maps (id) ON DELETE CASCADE,
            PRIMARY KEY (open_id, map_id)
        );
        CREATE TABLE IF NOT EXISTS provinces (
            name  TEXT PRIMARY KEY,
            score INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS city_runs (
            open_id    TEXT PRIMARY KEY REFERENCES accounts (open_id),
            city_index INTEGER NOT NULL
        );
        """;

    readonly string connectionString;

    /// <summary>Opens or creates the file and brings its schema up to date.</summary>
    public Database(string path)
    {
        var full = Path.GetFullPath(path);
        // SQLite creates a missing file but not a missing folder.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // SQLite enforces foreign keys per connection, so the setting belongs in the string that
        // every connection uses; deleting a level removes its likes only while it is on. The
        // timeout is in seconds and lets a statement wait for another connection's write lock.
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = full,
            Mode = SqliteOpenMode.ReadWriteCreate,
            ForeignKeys = true,
            // Unpooled: a request's connection closes with it, so a stopped server holds no handle
            // on the file and a new one can open it at once.
            Pooling = false,
            DefaultTimeout = 30,
        }.ToString();

        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        var version = Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        // Checked before the schema runs, so a newer file is refused without its tables or version
        // being changed.
        if (version > SchemaVersion)
            throw new InvalidOperationException($"{full} was written by a newer server (schema {version})");
        // The statements run in order with the version last, so a failure before it leaves the old
        // number and the next start runs them all again. WAL lets reads go on during a write.
        command.CommandText = $"PRAGMA journal_mode = WAL; {Schema} PRAGMA user_version = {SchemaVersion};";
        command.ExecuteNonQuery();
    }

    /// <summary>A new open connection; a commit on it is on disk before the call returns.</summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        // This setting is not stored in the file, so each connection must set it. In WAL mode,
        // FULL syncs the log at every commit, which NORMAL does not.
        command.CommandText = "PRAGMA synchronous = FULL";
        command.ExecuteNonQuery();
        return connection;
    }
}
