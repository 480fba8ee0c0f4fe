using Quorla.Engine.Text;
using Quorla.Engine.Widgets;

namespace Quorla.Testing;

// Whether each control says what it is.
public sealed partial class Sight
{
    /// <summary>How far from a control its caption may lie, above it or at its left, in interface units.</summary>
    private const float CaptionReach = 36;

    /// <summary>A hit area at least this large on both sides is a working surface, such as a canvas, and needs no label.</summary>
    private static readonly Vector2 Surface = new(400, 240);

    /// <summary>
    /// The controls that show no words or picture of their own and have no text just above or at the left of them. What is typed in a
    /// field, and the option and the mark that a dropdown shows, say what the control holds, not what it is for.
    /// </summary>
    public IEnumerable<string> Unlabelled(IEnumerable<DisplayObject> controls)
    {
        var captions = texts.Select(entry => InUnits(entry.Object, Ink(entry.Object.Get<Label>()))).ToList();
        foreach (var control in controls.Distinct())
        {
            if (control.Name == "Veil" || (control.Size.X >= Surface.X && control.Size.Y >= Surface.Y) || Speaks(control))
            {
                continue;
            }

            var box = InUnits(control, control.Bounds);
            if (!captions.Exists(caption => IsCaptionOf(caption, box)))
            {
                yield return $"{control}";
            }
        }
    }

    private bool Speaks(DisplayObject control)
    {
        if (control.Find<Dropdown>() is not null || control.FindAbove<InputField>() is not null)
        {
            return false;
        }

        return control.FindAllBelow<Label>().Any(label => shown.Contains(label) && Plain(label.Text).Length > 0)
            || control.FindAllBelow<Image>().Any(shown.Contains);
    }

    private static bool IsCaptionOf(Rect caption, Rect box)
    {
        var above = caption.Bottom >= box.Top - Slack && caption.Bottom <= box.Top + CaptionReach
            && caption.Right > box.Left && caption.Left < box.Right;
        var beside = caption.Right <= box.Left + Slack && caption.Right >= box.Left - CaptionReach
            && caption.Top > box.Bottom && caption.Bottom < box.Top;
        return above || beside;
    }
}
