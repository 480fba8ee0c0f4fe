namespace Quorla.Game.Core;

/// <summary>
/// What the two persistent singleton bases share: the first instance outlives every scene, and a later copy destroys itself.
/// </summary>
public abstract class PersistentSingleton<T> : Component
    where T : PersistentSingleton<T>
{
    private static T? instance;

    /// <summary>The instance if there is one. Unlike asking for Instance, this makes none.</summary>
    public static T? Existing => instance.OrNull();

    /// <summary>Does nothing: calling it on Instance makes the service exist at a chosen moment.</summary>
    public virtual void Creation()
    {
    }

    /// <summary>The set-up, run once by the surviving instance when its object is first visible.</summary>
    protected virtual void Initialize()
    {
    }

    protected sealed override void OnCreate()
    {
        instance = Existing ?? (T)this;
        if (instance == this)
        {
            Object.KeepAcrossScenes();
            Initialize();
        }
        else
        {
            Object.Destroy();
        }
    }

    private protected static T FindOrMake(Func<T> make)
    {
        if (Existing is { } live)
        {
            return live;
        }

        if (Stage.Find<T>() is { } placed)
        {
            return instance = placed;
        }

        // A template that starts hidden has not run its creation hook yet, and must still outlive the scene.
        instance = make();
        instance.Object.KeepAcrossScenes();
        return instance;
    }

    private protected static T MakeBare(string objectName) => new DisplayObject(objectName).Add(Activator.CreateInstance<T>());
}
