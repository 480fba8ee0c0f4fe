using System.Buffers.Binary;
using System.Data;
using System.Security.Cryptography;
using System.Text;
using Npgsql;
using Quorla.Backend.Functions;

namespace Quorla.Webhooks;

/// <summary>
/// Write locks that every webhook host on one database shares: PostgreSQL's advisory locks, each call's on a connection of its own
/// for as long as it runs. A host that dies drops its connections, and the database lets go of all that they held.
/// </summary>
/// <remarks>
/// Every writing call holds the room: shared, beside the others, or alone when it may touch anything. A waiting lone call keeps the
/// calls that come after it out, as the database queues a lock behind the waiting one that it conflicts with. A subject is a key of
/// 64 bits drawn from its name; two names that drew the same key would only wait for each other.
/// </remarks>
/// <param name="database">A pool of as many connections as the host's calls that may hold locks at once; the others wait for one.</param>
public sealed class DatabaseLocks(NpgsqlDataSource database) : IWriteLocks
{
    /// <summary>The room's key is one of two parts, which none of the subjects' keys of one part can equal.</summary>
    private const int RoomSpace = 0x51756F72;
    private const int Room = 0;

    public async Task<IHeldLocks> HoldAsync(IReadOnlyCollection<string>? keys)
    {
        var connection = await database.OpenConnectionAsync();
        var room = keys == null ? "SELECT pg_advisory_lock($1, $2)" : "SELECT pg_advisory_lock_shared($1, $2)";
        await TakeAsync(connection, [Command(room, RoomSpace, Room), .. LocksOf(keys ?? [], "pg_advisory_lock")]);
        return new Held(connection);
    }

    private static IEnumerable<NpgsqlBatchCommand> LocksOf(IReadOnlyCollection<string> keys, string function) =>
        keys.Select(Key).Distinct().Order().Select(key => Command($"SELECT {function}($1)", key));

    /// <summary>The first 64 bits of the name's hash, the same in every host.</summary>
    private static long Key(string subject) => BinaryPrimitives.ReadInt64BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes(subject)));

    private static NpgsqlBatchCommand Command(string text, params object[] values)
    {
        var command = new NpgsqlBatchCommand(text);
        foreach (var value in values)
        {
            command.Parameters.Add(new NpgsqlParameter { Value = value });
        }

        return command;
    }

    /// <summary>Sends the commands in one round; they run in their order.</summary>
    private static async Task RunAsync(NpgsqlConnection connection, IEnumerable<NpgsqlBatchCommand> commands)
    {
        await using var batch = new NpgsqlBatch(connection);
        foreach (var command in commands)
        {
            batch.BatchCommands.Add(command);
        }

        await batch.ExecuteNonQueryAsync();
    }

    /// <summary>Runs the locks in their order, in one round; if any fails, the connection keeps none of them.</summary>
    private static async Task TakeAsync(NpgsqlConnection connection, IEnumerable<NpgsqlBatchCommand> locks)
    {
        try
        {
            await RunAsync(connection, locks);
        }
        catch when (connection.FullState != ConnectionState.Open)
        {
            // Broken, it holds nothing.
            await connection.DisposeAsync();
            throw;
        }
        catch
        {
            await LeaveAsync(connection);
            throw;
        }
    }

    /// <summary>
    /// Lets go of all that the connection holds and gives it back to the pool. A connection that has broken holds nothing any more, but
    /// its call may have lost its locks on the way, which is an error of that call.
    /// </summary>
    private static async Task LeaveAsync(NpgsqlConnection connection)
    {
        try
        {
            if (connection.FullState != ConnectionState.Open)
            {
                throw new NpgsqlException("The connection that held the call's locks broke.");
            }

            await using var release = new NpgsqlCommand("SELECT pg_advisory_unlock_all()", connection);
            await release.ExecuteNonQueryAsync();
        }
        catch
        {
            // The pool must not lend out a connection that may still hold locks: it closes it rather than take it back.
            NpgsqlConnection.ClearPool(connection);
            throw;
        }
        finally
        {
            await connection.DisposeAsync();
        }
    }

    private sealed class Held(NpgsqlConnection connection) : IHeldLocks
    {
        public async Task<IAsyncDisposable> HoldAlsoAsync(IReadOnlyCollection<string> keys)
        {
            await RunAsync(connection, LocksOf(keys, "pg_advisory_lock"));
            return new Step(connection, keys);
        }

        public async ValueTask DisposeAsync() => await LeaveAsync(connection);
    }

    /// <summary>A step's subjects, let go of one by one: the call may hold the same key for itself, which stays held.</summary>
    private sealed class Step(NpgsqlConnection connection, IReadOnlyCollection<string> keys) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync() => await RunAsync(connection, LocksOf(keys, "pg_advisory_unlock"));
    }
}
