namespace Quorla.Game.Core;

/// <summary>A plain object of which there is one, made on first use.</summary>
public abstract class BasisSingleton<T>
    where T : BasisSingleton<T>, new()
{
    private static T? s_Instance;

    public static T Instance => s_Instance ??= new T();

    /// <summary>Does nothing: calling it on <see cref="Instance"/> makes the object exist at a chosen moment.</summary>
    public virtual void Creation()
    {
    }
}
