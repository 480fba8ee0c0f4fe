using Quorla.Engine.Scenes;
using Quorla.Engine.Widgets;
using Quorla.Game.UI;
using Xy = (float X, float Y);

namespace Quorla.Desktop.Services;

/// <summary>A scrolling list of rows on a card, which says so when it is empty.</summary>
internal sealed class PhoneList(DisplayObject card, Xy size, Xy at, float rowHeight = 84)
{
    private const float Gap = 10;

    private readonly ScrollView scroll = Kit.Scroll(card, size, at);

    /// <summary>Replaces the rows with one for each item.</summary>
    public void Fill<T>(IReadOnlyList<T> items, Action<DisplayObject, T> layOut)
    {
        var content = scroll.Content;
        content.DestroyChildren();
        content.Size = new(size.X, Math.Max(size.Y, (items.Count * (rowHeight + Gap)) - Gap));
        foreach (var (index, item) in items.Index())
        {
            var place = (0, -(index * (rowHeight + Gap)) - (rowHeight / 2));
            layOut(Kit.Plate(content, Theme.Sand, (size.X, rowHeight), place, radius: 14).Object.Named("Row"), item);
        }

        if (items.Count == 0)
        {
            Kit.Label(content, Theme.Body, (0, -size.Y / 2), Captions.NothingHere, color: Theme.SoftInk);
        }

        scroll.ScrollToStart();
    }
}
