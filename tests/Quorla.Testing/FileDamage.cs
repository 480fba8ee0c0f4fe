using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorla.Testing;

/// <summary>What can befall a stored file between two runs: a disk that fails, a kill in another program, a player's edit.</summary>
public static class FileDamage
{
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

    /// <summary>Every damage that a JSON file can suffer: twenty.</summary>
    public static IReadOnlyList<(string Name, Action<string> Apply)> OfJsonFile { get; } = [.. OfBytes, .. OfJson];

    private static void Keep(string path, Func<byte[], byte[]> change) => File.WriteAllBytes(path, change(File.ReadAllBytes(path)));

    private static byte[] Noise(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static byte[] Flip(byte[] bytes, int index)
    {
        if (bytes.Length > 0)
        {
            bytes[index] ^= 0xFF;
        }

        return bytes;
    }

    /// <summary>Replaces the first value of a kind, depth first; a file without one becomes the replacement alone.</summary>
    private static void ChangeFirst(string path, JsonValueKind kind, Func<JsonNode, JsonNode?> change)
    {
        var root = JsonNode.Parse(File.ReadAllText(path));
        if (root is null || !Replace(root))
        {
            root = change(JsonValue.Create(1)) ?? JsonValue.Create(0);
        }

        File.WriteAllText(path, root.ToJsonString());

        bool Replace(JsonNode node)
        {
            switch (node)
            {
                case JsonObject members:
                    foreach (var (name, value) in members.ToList())
                    {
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
                default:
                    return false;
            }
        }

        static bool Set(Action set)
        {
            set();
            return true;
        }
    }
}
