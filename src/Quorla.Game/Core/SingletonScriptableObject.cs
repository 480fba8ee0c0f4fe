using System.Text.Json;

namespace Quorla.Game.Core;

/// <summary>A settings asset: the JSON resource "SettingFile/" + the class name, read into the public fields on first use.</summary>
public abstract class SingletonScriptableObject<T>
    where T : SingletonScriptableObject<T>
{
    private static T? instance;

    /// <exception cref="InvalidOperationException">The asset is not among the resources.</exception>
    public static T Instance => instance ??= Load("SettingFile/" + typeof(T).Name);

    /// <summary>Does nothing: calling it on <see cref="Instance"/> loads the asset at a chosen moment.</summary>
    public virtual void Creation()
    {
    }

    private static T Load(string name) =>
        JsonSerializer.Deserialize<T>(Resources.Text(name) ?? "null", new JsonSerializerOptions { IncludeFields = true })
        ?? throw new InvalidOperationException($"The settings asset '{name}' is missing.");
}
