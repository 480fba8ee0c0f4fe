using System.Text.Json;
using Quorla.Engine.Hosting;
using Quorla.Engine.Storage;

namespace Quorla.Desktop.Services;

/// <summary>
/// A stand-in's state in a file that only the user can read, with its last good copy beside it. The file system's errors reach the
/// caller.
/// </summary>
internal sealed class JsonFile<T>(string path)
    where T : class, new()
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, RespectNullableAnnotations = true };

    private static Task? preparing;

    /// <summary>
    /// A missing file reads as its last good copy, or as a new state. So does a damaged one, which is set aside. The log never quotes
    /// the damage: it may hold a secret.
    /// </summary>
    public T Read() => Read(out _);

    /// <summary>
    /// Writes and reads a new state once on another thread, and only the first time it is asked. The serializer's first use of a type
    /// has the runtime compile its readers and writers, tens of milliseconds that a frame would otherwise wait for.
    /// </summary>
    public static void PrepareAhead() => preparing ??= Task.Run(() => Log.Guard(() => Parse(JsonSerializer.SerializeToUtf8Bytes(new T(), Options))));

    /// <summary>Lets <paramref name="work"/> at the state, and writes the file if that changed it.</summary>
    public TResult Use<TResult>(Func<T, TResult> work)
    {
        var state = Read(out var readWhole);
        var before = JsonSerializer.SerializeToUtf8Bytes(state, Options);
        var result = work(state);
        var after = JsonSerializer.SerializeToUtf8Bytes(state, Options);
        if (!after.AsSpan().SequenceEqual(before))
        {
            KeptFile.Write(path, after, keepCurrent: readWhole, isPrivate: true);
        }

        return result;
    }

    // The serializer lets a null through as a value of a dictionary of texts, which the stand-ins never write.
    private static T Parse(byte[] bytes) => JsonSerializer.Deserialize<T>(bytes, Options) switch
    {
        null => throw new JsonException("The state is null."),
        Dictionary<string, string> texts when texts.ContainsValue(null!) => throw new JsonException("A text is null."),
        var state => state,
    };

    private T Read(out bool readWhole) => KeptFile.Read(path, Parse, quotesErrors: false, out readWhole) ?? new T();
}
