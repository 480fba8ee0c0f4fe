/*
 * Lists named ways to spoil a stored file, each an action that takes the file's path and changes
 * the disk at once. Most byte and page damages go through Keep, which rewrites the whole file;
 * JSON values go through ChangeFirst and database rows through Execute. The journal entry leaves
 * the file itself alone and writes beside it, at the path with "-wal" added. OfJsonFile and
 * OfDatabaseFile put the general damages before those of their format. Noise is seeded, so a
 * damage does the same to the same file at every run.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Quorla.Testing;

/// <summary>What can befall a stored file between two runs: a disk that fails, a kill in another program, a player's edit.</summary>
public static class FileDamage
{
    /// <summary>
    /// SQLite's default page size. The database damages reckon their offsets with it, so they meet
    /// page borders only in a database that uses this size.
    /// </summary>
    private const int PageSize = 4096;

    /// <summary>Damage that any file can suffer.</summary>
    public static IReadOnlyList<(string Name, Action<string> Apply)> OfBytes { get; } =
    [
        ("empty", path => File.WriteAllBytes(path, [])),
        ("truncated to half", path => Keep(path, bytes => bytes[..(bytes.Length / 2)])),
        ("truncated to its first bytes", path => Keep(path, bytes => bytes[..Math.Min(bytes.Length, 16)])),
        ("one byte short", path => Keep(path, bytes => bytes[..^1])),
        ("random bytes", path => Keep(path, bytes => Noise(bytes.Length, seed: 1))),
        ("a page of random bytes", path => File.WriteAllBytes(path, Noise(PageSize, seed: 2))),
        ("zeroed", path => Keep(path, bytes => new byte[bytes.Length])),
        ("its start overwritten", path => Keep(path, bytes => [.. Noise(Math.Min(bytes.Length, 100), seed: 3), .. bytes[Math.Min(bytes.Length, 100)..]])),
        ("a byte flipped in the middle", path => Keep(path, bytes => Flip(bytes, bytes.Length / 2))),
        ("garbage after its end", path => Keep(path, bytes => [.. bytes, .. Noise(100, seed: 4)])),
        ("a folder in its place", path =>
        {
            // The file has to go first, because a folder cannot be created where a file has the
            // name. The inner folder keeps the outer one from being empty, so a plain,
            // non-recursive delete fails on it as well.
            File.Delete(path);
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }),
    ];

    /// <summary>Damage to a JSON file's values, that leaves it JSON.</summary>
    public static IReadOnlyList<(string Name, Action<string> Apply)> OfJson { get; } =
    [
        ("a number too large for its type", path => ChangeFirst(path, JsonValueKind.Number, _ => JsonNode.Parse("1000000000000000000000000000000"))),
        ("a number just past an int", path => ChangeFirst(path, JsonValueKind.Number, _ => JsonValue.Create(2_147_483_648L))),
        ("a fraction for a number", path => ChangeFirst(path, JsonValueKind.Number, _ => JsonValue.Create(0.5))),
        ("a text for a number", path => ChangeFirst(path, JsonValueKind.Number, value => JsonValue.Create(value.ToJsonString()))),
        ("a number for a text", path => ChangeFirst(path, JsonValueKind.String, _ => JsonValue.Create(12345))),
        ("null for a text", path => ChangeFirst(path, JsonValueKind.String, _ => null)),
        ("a list for a text", path => ChangeFirst(path, JsonValueKind.String, _ => new JsonArray())),
        ("a list for the whole", path => File.WriteAllText(path, "[]")),
        ("a text for the whole", path => File.WriteAllText(path, "\"text\"")),
    ];

    /// <summary>Damage to an SQLite database's pages and rows, that leaves it the size it was.</summary>
    public static IReadOnlyList<(string Name, Action<string> Apply)> OfDatabase { get; } =
    [
        ("a page size that cannot be", path => Keep(path, bytes => Overwrite(bytes, 16, [0x03, 0x00]))),
        ("its first page zeroed", path => Keep(path, bytes => Overwrite(bytes, 0, new byte[PageSize]))),
        ("its schema overwritten", path => Keep(path, bytes => Overwrite(bytes, 100, Noise(PageSize - 100, seed: 5)))),
        ("a page in the middle zeroed", path => Keep(path, bytes => Overwrite(bytes, bytes.Length / PageSize / 2 * PageSize, new byte[PageSize]))),
        ("its last page zeroed", path => Keep(path, bytes => Overwrite(bytes, (bytes.Length / PageSize - 1) * PageSize, new byte[PageSize]))),
        ("random bytes as its journal", path => File.WriteAllBytes(path + "-wal", Noise(PageSize * 3, seed: 6))),
        ("a row that is a list", path => Execute(path, "UPDATE \"Property\" SET data = '[1]'")),
        ("a row of the wrong type", path => Execute(path, "UPDATE \"Property\" SET data = '5'")),
        ("a count too large for its type", path => Execute(path, "UPDATE \"Property\" SET data = json_set(data, '$.specialCoin', 1e30)")),
    ];

    /// <summary>Every damage that a JSON file can suffer: twenty.</summary>
    public static IReadOnlyList<(string Name, Action<string> Apply)> OfJsonFile { get; } = [.. OfBytes, .. OfJson];

    /// <summary>Every damage that a database can suffer: twenty.</summary>
    public static IReadOnlyList<(string Name, Action<string> Apply)> OfDatabaseFile { get; } = [.. OfBytes, .. OfDatabase];

    /// <summary>
    /// Writes into the given array and returns it, so the length stays as it was. For the middle
    /// page of a 12288-byte file the caller passes 12288 / 4096 / 2 * 4096 = 4096, the start of the
    /// second of three pages.
    /// </summary>
    private static byte[] Overwrite(byte[] bytes, int at, byte[] with)
    {
        // A file shorter than one page makes the last-page offset (0 - 1) * 4096 = -4096; raised
        // to 0, the damage falls on the file's start.
        at = Math.Max(at, 0);
        // Cuts the new bytes to the room left: a 4096-byte page laid over a 100-byte file at 0
        // writes 100 bytes.
        with.AsSpan(0, Math.Clamp(bytes.Length - at, 0, with.Length)).CopyTo(bytes.AsSpan(at));
        return bytes;
    }

    /// <summary>
    /// The statements passed in have no WHERE, so they change every row of the table, which must
    /// exist already.
    /// </summary>
    private static void Execute(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file; a pooled one would
        // keep it open after the damage is done.
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The file is read to its end before it is written, so the change may edit the array in place
    /// or return one of another length.
    /// </summary>
    private static void Keep(string path, Func<byte[], byte[]> change) => File.WriteAllBytes(path, change(File.ReadAllBytes(path)));

    /// <summary>
    /// The same seed and length give the same bytes; the entries use different seeds so that their
    /// noise differs.
    /// </summary>
    private static byte[] Noise(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static byte[] Flip(byte[] bytes, int index)
    {
        // An empty file has no byte at index 0 and is written back empty.
        if (bytes.Length > 0)
        {
            // Inverts all eight bits, so the byte is sure to differ: 0x00 becomes 0xFF.
            bytes[index] ^= 0xFF;
        }

        return bytes;
    }

    /// <summary>Replaces the first value of a kind, depth first; a file without one becomes the replacement alone.</summary>
    private static void ChangeFirst(string path, JsonValueKind kind, Func<JsonNode, JsonNode?> change)
    {
        var root = JsonNode.Parse(File.ReadAllText(path));
        // Parse returns null for a file that says just null. Replace looks only at values inside
        // an object or array, so a lone number or text as the whole file also ends up here.
        if (root is null || !Replace(root))
        {
            // The change gets a 1 to work on, which "a text for a number" turns into "1". A change
            // that returns null leaves 0, as there must be a node to write.
            root = change(JsonValue.Create(1)) ?? JsonValue.Create(0);
        }

        File.WriteAllText(path, root.ToJsonString());

        // Returns true as soon as one value is replaced, which ends the search at every level.
        // Looking for a number in {"a":[true,{"b":3}],"c":4}, it passes true, replaces 3 and never
        // reaches 4.
        bool Replace(JsonNode node)
        {
            switch (node)
            {
                case JsonObject members:
                    foreach (var (name, value) in members.ToList())
                    {
                        // A JSON null arrives as a null reference, which has no kind to ask for,
                        // and is passed over. The kind is tested before going deeper, so a match
                        // is replaced whole.
                        if (value is not null && (value.GetValueKind() == kind ? Set(() => members[name] = change(value)) : Replace(value)))
                        {
                            return true;
                        }
                    }

                    return false;
                case JsonArray items:
                    for (var index = 0; index < items.Count; index++)
                    {
                        var item = items[index];
                        if (item is not null && (item.GetValueKind() == kind ? Set(() => items[index] = change(item)) : Replace(item)))
                        {
                            return true;
                        }
                    }

                    return false;
                // A plain value has nothing inside it, and the caller has already compared its
                // kind.
                default:
                    return false;
            }
        }

        // Makes an assignment count as a successful replacement, so that it can stand in the same
        // condition as the recursive call.
        static bool Set(Action set)
        {
            set();
            return true;
        }
    }
}
