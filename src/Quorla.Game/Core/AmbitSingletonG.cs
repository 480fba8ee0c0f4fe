namespace Quorla.Game.Core;

/// <summary>A service that lives for the whole run on a bare object, unless a scene brought one first.</summary>
public abstract class AmbitSingletonG<T> : PersistentSingleton<T>
    where T : AmbitSingletonG<T>
{
    public static T Instance => FindOrMake(static () => MakeBare("AmbitSingletonG"));
}
