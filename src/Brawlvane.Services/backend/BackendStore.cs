/*
 * Runs the SQL behind BackendService over one open SQLite connection. The constructor opens the
 * file, sets the connection up and makes the tables when they are not there yet; after that
 * BackendService.Handle wraps each call in InTransaction, and the methods used inside it build
 * their statements through Command, which ties them to the transaction in progress. That
 * transaction is shared state with no lock here, so callers must take turns, as BackendService
 * does with its own lock. Times are stored as UTC ticks, and tokens and device ids arrive already
 * hashed.
 */
using Microsoft.Data.Sqlite;

namespace Brawlvane.Services.Backend;

/// <summary>
/// The backend's accounts, tokens, user data and statistics in one SQLite file. Every commit reaches the disk
/// before it returns, so whatever the backend has acknowledged survives a killed process or a lost machine.
/// </summary>
internal sealed class BackendStore : IDisposable
{
    /// <summary>
    /// Raising this number alone makes CreateSchema run on existing files, where CREATE TABLE fails
    /// because the tables are already there; a new version needs its own upgrade step.
    /// </summary>
    private const int SchemaVersion = 1;

    private readonly SqliteConnection connection;
    /// <summary>
    /// Set only while InTransaction runs its work. It is null for reads outside one, such as
    /// HasAccounts and the token lookup of AccountOf.
    /// </summary>
    private SqliteTransaction? transaction;

    public BackendStore(string file)
    {
        // Without pooling, disposing really closes the file, so a folder can be deleted or reopened at once.
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute("PRAGMA journal_mode = WAL");
            Execute("PRAGMA synchronous = FULL");
            // SQLite keeps this setting per connection and ignores changes to it inside a
            // transaction, so it is set at each opening, before the schema's transaction begins.
            Execute("PRAGMA foreign_keys = ON");
            using var version = Command("PRAGMA user_version");
            // A new or empty database reports version 0, and 0 < 1 makes the tables; once they are
            // made it reports 1 and this step is skipped.
            if (Convert.ToInt32(version.ExecuteScalar()) < SchemaVersion)
                CreateSchema();
        }
        catch
        {
            // A damaged file must not stay open, so that it can be moved aside.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Decides whether BackendService may make a new key: with accounts present, hashes made under
    /// another key would match none of the stored ones.
    /// </summary>
    public bool HasAccounts
    {
        get
        {
            using var command = Command("SELECT EXISTS (SELECT 1 FROM accounts)");
            return Convert.ToInt64(command.ExecuteScalar()) != 0;
        }
    }

    /// <summary>Runs <paramref name="work"/> as one transaction: all of it is kept, or none of it.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        // An exception from the work, a BackendRefusal included, skips Commit, and disposing the
        // uncommitted transaction rolls it back. Calls can't be nested, since SQLite connections
        // refuse a second BeginTransaction.
        using var current = transaction = connection.BeginTransaction();
        try
        {
            var result = work();
            current.Commit();
            return result;
        }
        finally
        {
            transaction = null;
        }
    }

    public string? AccountOfDevice(string deviceHash) =>
        Scalar<string>("SELECT id FROM accounts WHERE device = $device", ("$device", deviceHash));

    /// <summary>
    /// The comparison is case-sensitive, so it relies on the address being trimmed and lower-cased
    /// first, as PrepareRegistration does.
    /// </summary>
    public bool EmailTaken(string email) =>
        Scalar<string>("SELECT id FROM accounts WHERE email = $email", ("$email", email)) is not null;

    /// <summary>
    /// A device login passes only the device hash, a registration only the e-mail, password hash
    /// and name. The UNIQUE columns accept many nulls, but a repeated device or e-mail throws
    /// SqliteException.
    /// </summary>
    public void AddAccount(string id, string? deviceHash, string? email, string? passwordHash, string? displayName, DateTime now) =>
        Execute(
            "INSERT INTO accounts (id, device, email, password, display_name, created) " +
            "VALUES ($id, $device, $email, $password, $name, $now)",
            ("$id", id), ("$device", deviceHash), ("$email", email), ("$password", passwordHash),
            ("$name", displayName), ("$now", now.Ticks));

    /// <summary>Stamps a login and gives the one before it, if there was one.</summary>
    public DateTime? StampLogin(string account, DateTime now)
    {
        // Read before the update overwrites it; a first login finds NULL and gives null.
        var previous = Scalar<long?>("SELECT last_login FROM accounts WHERE id = $id", ("$id", account));
        Execute("UPDATE accounts SET last_login = $now WHERE id = $id", ("$id", account), ("$now", now.Ticks));
        return previous is { } ticks ? new DateTime(ticks, DateTimeKind.Utc) : null;
    }

    /// <summary>
    /// StampLogin has already run by the time a token can be used, so this gives the latest login,
    /// not the one before it.
    /// </summary>
    public DateTime? LastLogin(string account) =>
        Scalar<long?>("SELECT last_login FROM accounts WHERE id = $id", ("$id", account)) is { } ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : null;

    public void AddToken(string tokenHash, string account, DateTime now) =>
        Execute("INSERT INTO tokens (hash, account, last_used) VALUES ($hash, $account, $now)",
            ("$hash", tokenHash), ("$account", account), ("$now", now.Ticks));

    /// <summary>
    /// Gives null for an unknown hash. Age isn't checked here; callers compare LastUsed with the
    /// token lifetime.
    /// </summary>
    public (string Account, DateTime LastUsed)? Token(string tokenHash)
    {
        using var command = Command("SELECT account, last_used FROM tokens WHERE hash = $hash", ("$hash", tokenHash));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), new DateTime(reader.GetInt64(1), DateTimeKind.Utc)) : null;
    }

    public void TouchToken(string tokenHash, DateTime now) =>
        Execute("UPDATE tokens SET last_used = $now WHERE hash = $hash", ("$hash", tokenHash), ("$now", now.Ticks));

    /// <summary>
    /// Covers the tokens of all accounts. The cutoff itself is kept: with a lifetime of 14 days, at
    /// noon on day 20 a token last used at noon on day 6 stays, which agrees with the callers' own
    /// check.
    /// </summary>
    public void DropTokensUsedBefore(DateTime cutoff) =>
        Execute("DELETE FROM tokens WHERE last_used < $cutoff", ("$cutoff", cutoff.Ticks));

    public Dictionary<string, UserDataRecord> UserData(string account, IReadOnlyList<string>? keys)
    {
        var data = new Dictionary<string, UserDataRecord>();
        using var command = Command("SELECT key, value, updated FROM user_data WHERE account = $account ORDER BY key",
            ("$account", account));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            // Null keys select everything, an empty list nothing, and names without a row are
            // simply absent from the result.
            if (keys is null || keys.Contains(key))
                data[key] = new UserDataRecord(reader.GetString(1), new DateTime(reader.GetInt64(2), DateTimeKind.Utc));
        }
        return data;
    }

    public long DataVersion(string account) =>
        Scalar<long>("SELECT data_version FROM accounts WHERE id = $id", ("$id", account));

    /// <summary>Sets or, for a null value, removes each key, and gives the account's new data version.</summary>
    public long UpdateUserData(string account, IReadOnlyDictionary<string, string?> data, DateTime now)
    {
        foreach (var (key, value) in data)
        {
            if (value is null)
                Execute("DELETE FROM user_data WHERE account = $account AND key = $key", ("$account", account), ("$key", key));
            else
                Execute(
                    "INSERT INTO user_data (account, key, value, updated) VALUES ($account, $key, $value, $now) " +
                    "ON CONFLICT (account, key) DO UPDATE SET value = excluded.value, updated = excluded.updated",
                    ("$account", account), ("$key", key), ("$value", value), ("$now", now.Ticks));
        }
        // Counts calls, not keys: an update of three keys takes version 4 to 5, and so does
        // removing a key that doesn't exist.
        Execute("UPDATE accounts SET data_version = data_version + 1 WHERE id = $id", ("$id", account));
        return DataVersion(account);
    }

    public List<Statistic> Statistics(string account)
    {
        var statistics = new List<Statistic>();
        using var command = Command("SELECT name, value FROM statistics WHERE account = $account ORDER BY name",
            ("$account", account));
        using var reader = command.ExecuteReader();
        while (reader.Read())
            statistics.Add(new Statistic(reader.GetString(0), reader.GetInt32(1)));
        return statistics;
    }

    /// <summary>
    /// Statistics that aren't named keep their values. When a name comes twice the later one wins:
    /// wins 3, then wins 5, leaves 5.
    /// </summary>
    public void SetStatistics(string account, IEnumerable<Statistic> statistics)
    {
        foreach (var statistic in statistics)
            Execute(
                "INSERT INTO statistics (account, name, value) VALUES ($account, $name, $value) " +
                "ON CONFLICT (account, name) DO UPDATE SET value = excluded.value",
                ("$account", account), ("$name", statistic.Name), ("$value", statistic.Value));
    }

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// The version is written in the same transaction as the tables, so an interrupted start leaves
    /// neither and the next opening begins again. The returned true only satisfies InTransaction,
    /// which needs a result.
    /// </summary>
    private void CreateSchema() => InTransaction(() =>
    {
        Execute("""
            CREATE TABLE accounts (
                id TEXT PRIMARY KEY,
                device TEXT UNIQUE,
                email TEXT UNIQUE,
                password TEXT,
                display_name TEXT,
                created INTEGER NOT NULL,
                last_login INTEGER,
                data_version INTEGER NOT NULL DEFAULT 0)
            """);
        // The reference has no cascade, so an account must exist before its token is added and
        // can't be deleted while tokens still point to it.
        Execute("""
            CREATE TABLE tokens (
                hash TEXT PRIMARY KEY,
                account TEXT NOT NULL REFERENCES accounts (id),
                last_used INTEGER NOT NULL)
            """);
        // The upsert in UpdateUserData names this primary key as its conflict target, so the two
        // must change together; statistics follows the same pattern.
        Execute("""
            CREATE TABLE user_data (
                account TEXT NOT NULL REFERENCES accounts (id),
                key TEXT NOT NULL,
                value TEXT NOT NULL,
                updated INTEGER NOT NULL,
                PRIMARY KEY (account, key))
            """);
        Execute("""
            CREATE TABLE statistics (
                account TEXT NOT NULL REFERENCES accounts (id),
                name TEXT NOT NULL,
                value INTEGER NOT NULL,
                PRIMARY KEY (account, name))
            """);
        Execute($"PRAGMA user_version = {SchemaVersion}");
        return true;
    });

    private SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // Microsoft.Data.Sqlite refuses to execute a command whose transaction differs from the
        // connection's open one.
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    private void Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        command.ExecuteNonQuery();
    }

    private T? Scalar<T>(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        // No row gives null and a NULL column gives DBNull; both become default, which is null for
        // string and long? but 0 for long. Convert.ChangeType can't convert to a nullable type, so
        // long? is unwrapped to long first.
        return command.ExecuteScalar() is { } value and not DBNull
            ? (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T))
            : default;
    }
}
