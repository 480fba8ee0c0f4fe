namespace Quorla.Game.Editor;

/// <summary>
/// A dialog or toast of the chart editor that lives for the whole run, made from the template "prefab/MusicGameEditor/" + its class
/// name. Without a template it gets a bare object.
/// </summary>
public abstract class AmbitSingletonEditor<T> : PersistentSingleton<T>
    where T : AmbitSingletonEditor<T>
{
    public static T Instance => FindOrMake(Make);

    private static T Make()
    {
        var path = "prefab/MusicGameEditor/" + typeof(T).Name;
        if (Templates.Exists(path))
        {
            return Templates.Create<T>(path);
        }

        Debug.LogWarning($"The template '{path}' is missing.");
        return MakeBare("AmbitSingletonT");
    }
}
