using System.Text.Json;
using Quorla.Engine.Hosting;
using Quorla.Engine.Storage;

namespace Quorla.Desktop.Services;

/// <summary>A stand-in's state in a file that only the user can read. The file system's errors reach the caller.</summary>
internal sealed class JsonFile<T>(string path)
    where T : class, new()
{
    private const string DamagedSuffix = ".damaged";

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, RespectNullableAnnotations = true };

    /// <summary>A missing file reads as a new state. So does a damaged one, which is set aside.</summary>
    public T Read()
    {
        try
        {
            return (File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Options) : null) ?? new T();
        }
        catch (JsonException)
        {
            // The exception stays out of the log: it may quote a secret.
            Log.Warning($"'{path}' is damaged and is set aside.");
            File.Move(path, path + DamagedSuffix, overwrite: true);
            return new T();
        }
    }

    /// <summary>Lets <paramref name="work"/> at the state, and writes the file if that changed it.</summary>
    public TResult Use<TResult>(Func<T, TResult> work)
    {
        var state = Read();
        var before = JsonSerializer.SerializeToUtf8Bytes(state, Options);
        var result = work(state);
        var after = JsonSerializer.SerializeToUtf8Bytes(state, Options);
        if (!after.AsSpan().SequenceEqual(before))
        {
            AtomicFile.WritePrivateBytes(path, after);
        }

        return result;
    }
}
