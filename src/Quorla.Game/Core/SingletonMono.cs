namespace Quorla.Game.Core;

/// <summary>A component of which each scene has one: the one placed in it, or else a new one on a bare object.</summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>
{
    private static T? instance;

    public static T Instance
    {
        get => instance = instance.OrNull() ?? Stage.Find<T>() ?? new DisplayObject(typeof(T).FullName!).Add(Activator.CreateInstance<T>());
        set => instance = value;
    }
}
