using System.Text.Json;

namespace Quorla.Game.Core;

/// <summary>A settings asset: the JSON resource "SettingFile/" + the class name, read into the public fields on first use.</summary>
public abstract class SingletonScriptableObject<T>
    where T : SingletonScriptableObject<T>
{
    private static readonly string Name = "SettingFile/" + typeof(T).Name;

    private static T? instance;
    private static Task<T>? loading;

    /// <exception cref="InvalidOperationException">The asset is not among the resources.</exception>
    public static T Instance => instance ??= Interlocked.Exchange(ref loading, null)?.GetAwaiter().GetResult() ?? Load(Name);

    /// <summary>
    /// Starts reading the asset on another thread, for a program that has other work before its first use: the first use of the
    /// JSON reader takes long enough to hold back the first picture. <see cref="Instance"/> then waits for it, and a missing asset
    /// fails there as it would without.
    /// </summary>
    public static void BeginLoading()
    {
        if (instance is null)
        {
            loading ??= Task.Run(() => Load(Name));
        }
    }

    /// <summary>Does nothing: calling it on <see cref="Instance"/> loads the asset at a chosen moment.</summary>
    public virtual void Creation()
    {
    }

    private static T Load(string name) =>
        JsonSerializer.Deserialize<T>(Resources.Text(name) ?? "null", new JsonSerializerOptions { IncludeFields = true })
        ?? throw new InvalidOperationException($"The settings asset '{name}' is missing.");
}
