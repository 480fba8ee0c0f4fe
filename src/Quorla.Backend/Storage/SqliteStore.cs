using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Quorla.Backend.Embedded;
using Quorla.Backend.Schema;
using Quorla.ParseClient;

namespace Quorla.Backend.Storage;

/// <summary>
/// The embedded server's objects, in one SQLite file that other processes may have open too. One thread uses it at a time, inside
/// <see cref="TransactAsync"/>. A row's secret (the hash of a password or of a session token) is kept apart from its fields.
/// </summary>
internal sealed class SqliteStore : IRecordStore, IDisposable
{
    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int IdLength = 10;
    private const int BusySeconds = 10;

    private static readonly string Users = SqliteSyntax.Table(ParseNames.UserClass);
    private static readonly string Sessions = SqliteSyntax.Table(ParseNames.SessionClass);

    /// <summary>The wrong passwords given for each account since its last log-in, and until when that locks it.</summary>
    private const string LogIns = "\"log-ins\"";

    private readonly SqliteConnection database;
    private readonly TimeProvider clock;
    private readonly int passwordIterations;
    private long checkpointedChanges;

    public SqliteStore(string path, TimeProvider clock, int passwordIterations)
    {
        this.clock = clock;
        this.passwordIterations = passwordIterations;
        if (path != EmbeddedServerOptions.InMemory)
        {
            DatabaseFile.Prepare(path);
        }

        database = Connect(path);
        try
        {
            database.Open();
            CreateTables();
            CheckWhole();
        }
        catch (SqliteException failure) when (DatabaseFile.MeansDamage(failure))
        {
            database.Dispose();
            throw new DamagedDatabaseException("The database is damaged.", failure);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>The time on the server's clock.</summary>
    public DateTime UtcNow => clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Does the work with the write lock held from its first read on. If it throws, nothing has changed, unless what it throws is a
    /// <see cref="KeptRefusal"/>.
    /// </summary>
    /// <exception cref="DamagedDatabaseException">The file turned out to be damaged.</exception>
    public async Task<T> TransactAsync<T>(Func<SqliteStore, Task<T>> work)
    {
        try
        {
            using var transaction = database.BeginTransaction(deferred: false);
            try
            {
                var result = await work(this);
                transaction.Commit();
                return result;
            }
            catch (KeptRefusal refusal)
            {
                transaction.Commit();
                throw refusal.Refusal;
            }
        }
        catch (SqliteException failure) when (DatabaseFile.MeansDamage(failure))
        {
            throw new DamagedDatabaseException("The database is damaged.", failure);
        }
    }

    /// <summary>Copies the whole database to a file of its own, consistently, through SQLite's backup; a kill never leaves half a copy.</summary>
    public void BackUpTo(string path)
    {
        var copy = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            DatabaseFile.Prepare(copy);
            using (var target = Connect(copy))
            {
                target.Open();
                database.BackupDatabase(target);
            }

            File.Move(copy, path, overwrite: true);
        }
        finally
        {
            File.Delete(copy);
        }
    }

    public Task<List<ParseDocument>> FindAsync(ParseCriteria criteria) => Task.FromResult(Find(criteria, reader: null));

    public Task<int> CountAsync(ParseCriteria criteria) => Task.FromResult(Count(criteria, reader: null));

    /// <param name="criteria">The search.</param>
    /// <param name="reader">Whom the access lists must admit; none for the server itself.</param>
    public List<ParseDocument> Find(ParseCriteria criteria, Caller? reader)
    {
        var values = new List<object?>();
        var source = Source(criteria, reader, values);
        var order = SqliteSyntax.OrderBy(criteria);
        return Rows($"SELECT data {source} ORDER BY {order} LIMIT {criteria.Limit} OFFSET {criteria.Skip}", values);
    }

    /// <inheritdoc cref="Find"/>
    public int Count(ParseCriteria criteria, Caller? reader)
    {
        var values = new List<object?>();
        return (int)(long)Run($"SELECT count(*) {Source(criteria, reader, values)}", values)!;
    }

    public Task<string> CreateAsync(string className, IReadOnlyDictionary<string, object?> fields)
    {
        var id = RandomNumberGenerator.GetString(IdAlphabet, IdLength);
        var blank = new ParseDocument([new(ParseNames.ObjectId, id), new(ParseNames.CreatedAt, clock.GetUtcNow().UtcDateTime)]);
        Run($"INSERT INTO {SqliteSyntax.Table(className)} (objectId, data) VALUES (@v0, @v1)", [id, Serialize(blank, fields)]);
        StorePassword(className, id, fields);
        return Task.FromResult(id);
    }

    /// <summary>A new password ends every session of its account and frees it of a lockout.</summary>
    public async Task UpdateAsync(string className, string objectId, IReadOnlyDictionary<string, object?> fields)
    {
        var row = await this.GetAsync(className, objectId) ?? throw new ParseException(ParseErrorCode.ObjectNotFound, "Object not found.");
        Run($"UPDATE {SqliteSyntax.Table(className)} SET data = @v1 WHERE objectId = @v0", [objectId, Serialize(row, fields)]);
        if (StorePassword(className, objectId, fields) && className == ParseNames.UserClass)
        {
            var sessions = new ParseCriteria(ParseNames.SessionClass).Where(ParseNames.SessionUser, ParsePointer.ToUser(objectId));
            await this.DeleteAllAsync(sessions);
            SetWrongPasswords(objectId, 0, lockedUntil: null);
        }
    }

    /// <summary>In one step already, as everything inside a transaction is.</summary>
    public Task IncrementAsync(string className, string objectId, string field, int amount)
    {
        var row = Find(new ParseCriteria(className) { Limit = 1 }.Where(ParseNames.ObjectId, objectId), reader: null).FirstOrDefault()
            ?? throw new ParseException(ParseErrorCode.ObjectNotFound, "No object has such an id.");
        return UpdateAsync(className, objectId, new Dictionary<string, object?> { [field] = row.GetOrDefault(field, 0) + amount });
    }

    public Task DeleteAsync(string className, string objectId)
    {
        Run($"DELETE FROM {SqliteSyntax.Table(className)} WHERE objectId = @v0", [objectId]);
        return Task.CompletedTask;
    }

    /// <summary>The wrong passwords given in a row since the account's last log-in, and the end of the lockout that they caused.</summary>
    public (int Count, DateTime? LockedUntil) WrongPasswords(string userId)
    {
        using var command = Command($"SELECT failures, lockedUntil FROM {LogIns} WHERE objectId = @v0", [userId]);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), reader.IsDBNull(1) ? null : new DateTime(reader.GetInt64(1), DateTimeKind.Utc)) : (0, null);
    }

    public void SetWrongPasswords(string userId, int count, DateTime? lockedUntil) => Run(
        $"INSERT INTO {LogIns} (objectId, failures, lockedUntil) VALUES (@v0, @v1, @v2) "
        + "ON CONFLICT (objectId) DO UPDATE SET failures = excluded.failures, lockedUntil = excluded.lockedUntil",
        [userId, count, lockedUntil?.Ticks]);

    public Task<int> DeleteEachAsync(string className, IReadOnlyCollection<string> objectIds) => Task.FromResult(objectIds.Count(id =>
        Run($"DELETE FROM {SqliteSyntax.Table(className)} WHERE objectId = @v0 RETURNING objectId", [id]) != null));

    public bool HasPassword(string userId, string password) =>
        Run($"SELECT secret FROM {Users} WHERE objectId = @v0", [userId]) is string hash
        && PasswordHash.Verify(password, hash);

    /// <summary>Whether another user than this one has the name or address, in capitals or not.</summary>
    public bool IsTaken(string field, string value, string? userId)
    {
        var sameValue = $"lower({SqliteSyntax.Column(GameSchema.User, field)}) = lower(@v0)";
        return Run($"SELECT 1 FROM {Users} WHERE {sameValue} AND objectId IS NOT @v1", [value, userId]) != null;
    }

    public void SetSessionToken(string sessionId, string token) => StoreSecret(ParseNames.SessionClass, sessionId, HashToken(token));

    public ParseDocument? FindSession(string token) =>
        Rows($"SELECT data FROM {Sessions} WHERE secret = @v0", [HashToken(token)]).FirstOrDefault();

    /// <summary>Whether writes have come since the last <see cref="Checkpoint"/>.</summary>
    public bool HasWritesSinceCheckpoint => TotalChanges() != checkpointedChanges;

    /// <summary>
    /// Copies what SQLite's write-ahead log holds into the database file, without waiting for any reader. Damage to the log that SQLite
    /// passes over silently can then cost only the writes that came after.
    /// </summary>
    public void Checkpoint()
    {
        Run("PRAGMA wal_checkpoint(PASSIVE)", []);
        checkpointedChanges = TotalChanges();
    }

    public void Dispose() => database.Dispose();

    private long TotalChanges() => (long)Run("SELECT total_changes()", [])!;

    private static string HashToken(string token) => Convert.ToBase64String(Secrets.Digest(token));

    private static string Source(ParseCriteria criteria, Caller? reader, List<object?> values)
    {
        var source = $"FROM {SqliteSyntax.Table(criteria.ClassName)} WHERE {SqliteSyntax.Where(criteria, values)}";
        return reader is { IsMaster: false } ? $"{source} AND {SqliteSyntax.ReadableBy(reader.UserId, values)}" : source;
    }

    private void CreateTables()
    {
        Run("PRAGMA journal_mode = WAL", []);
        using var transaction = database.BeginTransaction(deferred: false);
        foreach (var definition in GameSchema.All.SelectMany(SqliteSyntax.Definitions))
        {
            Run(definition, []);
        }

        Run($"CREATE TABLE IF NOT EXISTS {LogIns} (objectId TEXT PRIMARY KEY, failures INTEGER NOT NULL, lockedUntil INTEGER)", []);
        transaction.Commit();
    }

    private static SqliteConnection Connect(string path) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = BusySeconds }.ToString());

    // SQLite's own check of its pages, and then of every row as the server reads it.
    private void CheckWhole()
    {
        if (Run("PRAGMA quick_check", []) is not "ok" and var verdict)
        {
            throw new DamagedDatabaseException($"The database's check found: {verdict}");
        }

        foreach (var schema in GameSchema.All)
        {
            try
            {
                foreach (var field in Rows($"SELECT data FROM {SqliteSyntax.Table(schema.Name)}", []).SelectMany(row => row))
                {
                    CheckField(schema, field.Key, field.Value);
                }
            }
            catch (Exception failure) when (failure is ParseException or InvalidCastException or InvalidOperationException)
            {
                throw new DamagedDatabaseException($"A row of {schema.Name} cannot be read.", failure);
            }
        }
    }

    // A value that the server could not have written, such as a count too large for its type. Fields that the schema does not
    // know are left to the code that wrote them.
    private static void CheckField(ClassSchema schema, string field, object? value)
    {
        var isKnown = field is ParseNames.ObjectId or ParseNames.CreatedAt or ParseNames.UpdatedAt
            || schema.Fields.ContainsKey(field) || schema.CounterFields?.IsMatch(field) == true;
        if (value is not null && isKnown)
        {
            schema.CheckValue(field, value);
        }
    }

    private string Serialize(ParseDocument row, IReadOnlyDictionary<string, object?> changes) => ParseJson.Write(row
        .With(changes)
        .With([new(ParseNames.Password, null), new(ParseNames.UpdatedAt, clock.GetUtcNow().UtcDateTime)]));

    private bool StorePassword(string className, string objectId, IReadOnlyDictionary<string, object?> fields)
    {
        if (fields.GetValueOrDefault(ParseNames.Password) is not string password)
        {
            return false;
        }

        StoreSecret(className, objectId, PasswordHash.Create(password, passwordIterations));
        return true;
    }

    private void StoreSecret(string className, string objectId, string hash) =>
        Run($"UPDATE {SqliteSyntax.Table(className)} SET secret = @v1 WHERE objectId = @v0", [objectId, hash]);

    private object? Run(string sql, List<object?> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    private List<ParseDocument> Rows(string sql, List<object?> values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<ParseDocument>();
        while (reader.Read())
        {
            rows.Add(ParseJson.Read(reader.GetString(0)));
        }

        return rows;
    }

    private SqliteCommand Command(string sql, List<object?> values)
    {
        var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
        {
            command.Parameters.AddWithValue(SqliteSyntax.ParameterName(index), value ?? DBNull.Value);
        }

        return command;
    }
}
