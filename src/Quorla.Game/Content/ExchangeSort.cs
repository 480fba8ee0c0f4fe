namespace Quorla.Game.Content;

/// <summary>
/// The sort of the content lists. It is not stable, and saved positions and word lists rely on exactly the order in which it
/// leaves equal entries, so no library sort can take its place.
/// </summary>
public static class ExchangeSort
{
    /// <param name="goesBefore">Whether its first argument must come before its second.</param>
    public static void Sort<T>(List<T> items, Func<T, T, bool> goesBefore)
    {
        for (var i = 0; i < items.Count; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                if (goesBefore(items[j], items[i]))
                {
                    (items[i], items[j]) = (items[j], items[i]);
                }
            }
        }
    }
}
