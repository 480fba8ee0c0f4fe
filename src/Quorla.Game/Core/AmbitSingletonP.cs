using System.Reflection;

namespace Quorla.Game.Core;

/// <summary>
/// A service or page that lives for the whole run, made from the template "prefab/Com/" + its class name, or from the one that
/// its <see cref="MadeFromAttribute"/> names. Without a template it gets a bare object.
/// </summary>
public abstract class AmbitSingletonP<T> : PersistentSingleton<T>
    where T : AmbitSingletonP<T>
{
    public static T Instance => FindOrMake(Make);

    private static T Make()
    {
        var path = typeof(T).GetCustomAttribute<MadeFromAttribute>()?.TemplatePath ?? "prefab/Com/" + typeof(T).Name;
        return Templates.Exists(path) ? Templates.Create<T>(path) : MakeBare("AmbitSingletonT");
    }
}
