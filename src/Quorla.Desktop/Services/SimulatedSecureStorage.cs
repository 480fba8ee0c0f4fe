using Quorla.Engine.Storage;
using Quorla.Game.Platform;

namespace Quorla.Desktop.Services;

/// <summary>Secure storage as a file that only the user can read.</summary>
public sealed class SimulatedSecureStorage : ISecureStorage
{
    public const string FileName = "secure-storage.json";

    private static JsonFile<Dictionary<string, string>> Secrets => new(DataFolder.PathOf(FileName));

    public string Get(string key) => Secrets.Read().GetValueOrDefault(key) ?? "";

    public void Set(string key, string value) => Secrets.Use(secrets => secrets[key] = value);

    public void Delete(string key) => Secrets.Use(secrets => secrets.Remove(key));

    public void Clear() => File.Delete(DataFolder.PathOf(FileName));
}
