namespace Quorla.Game.Play;

/// <summary>Pools of display components, of which one is free while its object is switched off.</summary>
public static class Pools
{
    /// <summary>Makes a pool from a template. Every object has been created and is switched off, even if the parent is hidden.</summary>
    public static Pool<T> Of<T>(string template, int size, DisplayObject parent, Action<T>? prepare = null)
        where T : Component => new(size, () =>
        {
            var item = Templates.Create<T>(template);
            item.Object.Hide();
            item.Object.SetParent(parent);
            prepare?.Invoke(item);
            return item;
        });

    /// <summary>The one whose turn it is, if it is free. Otherwise null, and it keeps its turn.</summary>
    public static T? TakeIfFree<T>(this Pool<T> pool)
        where T : Component => pool.Current.Object.IsShown ? null : pool.Take();

    /// <summary>The next one that is free, or null when all are busy.</summary>
    public static T? TakeAnyFree<T>(this Pool<T> pool)
        where T : Component
    {
        for (var tries = 0; tries < pool.Items.Length; tries++)
        {
            if (pool.Take() is { Object.IsShown: false } item)
            {
                return item;
            }
        }

        return null;
    }
}
