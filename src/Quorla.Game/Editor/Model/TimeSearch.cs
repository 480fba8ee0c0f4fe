namespace Quorla.Game.Editor.Model;

/// <summary>The search of a list that is kept in time order: the chart's notes, and the canvas's note objects.</summary>
public static class TimeSearch
{
    /// <summary>
    /// The place of the first item whose time is later than <paramref name="time"/>, with <paramref name="later"/>, or not earlier than
    /// it, without: where an item of that time goes after those of its time, or where those of its time start.
    /// </summary>
    public static int First<T>(IReadOnlyList<T> items, Func<T, float> timeOf, float time, bool later)
    {
        var (low, high) = (0, items.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            var at = timeOf(items[middle]);
            if (later ? at <= time : at < time)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }
}
