using System.Text.RegularExpressions;
using Quorla.Engine.Text;
using Quorla.Engine.Widgets;
using Quorla.Game.UI;

namespace Quorla.Testing;

/// <summary>What is on screen in one frame, and where each thing can be tapped.</summary>
public sealed partial class Sight
{
    /// <summary>Anything fainter counts as not there yet.</summary>
    /// <summary>The least text size, with room for rounding.</summary>
    public static float LeastTextSize => Theme.Small.Size - 0.5f;

    private const float LeastOpacity = 0.25f;

    /// <summary>What the text table holds in its unused rows.</summary>
    private const string Filler = "-";

    /// <summary>The places tried on a thing, as shares of its rectangle: its middle may be covered, or cut off by a list's edge.</summary>
    private static readonly Vector2[] Spots = [new(0.5f, 0.5f), new(0.5f, 0.8f), new(0.5f, 0.2f), new(0.15f, 0.5f), new(0.85f, 0.5f)];

    private readonly List<(DisplayObject Object, string Text)> texts = [];
    private readonly List<(Label Label, float Opacity)> labels = [];
    private readonly HashSet<DisplayObject> drawn = [];
    private readonly HashSet<Visual> shown = [];

    public Sight(HeadlessHost host)
        : this(host.ShownVisuals())
    {
    }

    public Sight(IEnumerable<(Visual Visual, float Opacity)> visuals)
    {
        foreach (var (visual, opacity) in visuals.Where(shown => shown.Opacity >= LeastOpacity))
        {
            if (visual is Label label)
            {
                labels.Add((label, opacity));
                if (Plain(label.Text) is { Length: > 0 } text)
                {
                    texts.Add((label.Object, text));
                }
            }

            shown.Add(visual);
            var item = visual.Object;
            while (item is not null && drawn.Add(item))
            {
                item = item.Parent;
            }
        }
    }

    public IEnumerable<string> Texts => texts.Select(entry => entry.Text);

    /// <summary>The things that would take a tap now, each with its place.</summary>
    public IEnumerable<(DisplayObject Object, Vector2 Place)> Targets =>
        from area in Stage.FindAll<HitArea>()
        where IsControl(area.Object)
        let place = PlaceToTap(area.Object)
        where place is not null
        select (area.Object, place.Value);

    /// <summary>The names of the things that would take a tap now.</summary>
    public IEnumerable<string> Controls => Targets.Select(target => target.Object.Name);

    /// <summary>The texts that run out of their box, lack a glyph or are a filler. What is typed may be longer than its field.</summary>
    public IEnumerable<string> FlawedTexts =>
        from entry in texts
        let label = entry.Object.Get<Label>()
        where label.HasMissingGlyphs || ((label.Overflows || entry.Text == Filler) && entry.Object.FindAbove<InputField>() is null)
        select $"{entry.Object}: {entry.Text}";

    /// <summary>The words and numbers that are set smaller than a size. Mere marks, such as a pager's dots, do not count.</summary>
    public IEnumerable<string> WordsBelow(float size) =>
        from entry in texts
        where entry.Text.Any(char.IsLetterOrDigit) && entry.Object.Get<Label>().DrawnFontSize < size
        select $"{entry.Object}: {entry.Text}";

    /// <summary>Whether a text on screen holds these words, or something on screen has this name.</summary>
    public bool Shows(string what) => Texts.Any(text => text.Contains(Plain(what), StringComparison.Ordinal)) || Named(what).Any();

    /// <summary>Where a tap reaches the thing with this whole text or this name; null while none is in reach.</summary>
    public Vector2? PlaceToTap(string what)
    {
        var plain = Plain(what);
        var candidates = texts.Where(entry => entry.Text == plain).Select(entry => entry.Object).Concat(Named(what)).ToList();

        // A page's title often repeats the button that leads there.
        return (candidates.Exists(IsControl) ? candidates.Where(IsControl) : candidates)
            .Select(PlaceToTap)
            .FirstOrDefault(place => place is not null);
    }

    /// <summary>Where a tap reaches an object, with nothing in between.</summary>
    public Vector2? PlaceToTap(DisplayObject target)
    {
        var area = AreaOf(target);
        var outline = area is not null && area.Object.IsWithin(target) ? area.Object : target;
        if (!IsPresent(target))
        {
            return null;
        }

        var (bounds, screen) = (outline.Bounds, new Rect(0, 0, Screen.Width, Screen.Height));
        return Spots
            .Select(spot => (Vector2?)outline.ToScreen(new Vector2(bounds.Left, bounds.Bottom) + (spot * bounds.Size)))
            .FirstOrDefault(place => screen.Contains(place!.Value) && Reaches(HitArea.At(place.Value), area, target));
    }

    private static HitArea? AreaOf(DisplayObject target) =>
        target.FindAllBelow<HitArea>().FirstOrDefault(area => area.IsActive) ?? target.FindAbove<HitArea>();

    private static DisplayObject? HandlerOf(HitArea? area) => (area?.Object.FindAbove<IPointerHandler>() as Component)?.Object;

    private static bool IsControl(DisplayObject target) => HandlerOf(AreaOf(target)) is not null;

    private static bool Reaches(HitArea? hit, HitArea? own, DisplayObject target)
    {
        if (hit is null || hit == own)
        {
            return hit == own;
        }

        // Another area will do if it is a part of the same control, or if the thing is a caption lying on it. What a camera shows of
        // the world is reached through a bare area laid over it, as an editor's canvas is through its edit area.
        return (own is null || hit.Object.IsWithin(own.Object))
            && ((HandlerOf(own) is { } handler && handler == HandlerOf(hit)) || IsBeneath(hit.Object, target)
                || (own is null && IsInWorld(target) && IsBare(hit.Object)));
    }

    private static bool IsInWorld(DisplayObject? item) => item is not null && (item.Camera is not null || IsInWorld(item.Parent));

    private static bool IsBare(DisplayObject area) => !area.FindAllBelow<Visual>().Any(visual => visual is { IsActive: true, Alpha: > 0 });

    private static bool IsBeneath(DisplayObject lower, DisplayObject upper) => OrderOf(lower) == OrderOf(upper)
        ? Stage.VisibleObjects().First(item => item == lower || item == upper) == lower
        : OrderOf(lower) < OrderOf(upper);

    private static int OrderOf(DisplayObject? item) => item is null ? 0 : item.Order ?? OrderOf(item.Parent);

    private static string Plain(string text) => Spaces().Replace(Tags().Replace(text, ""), " ").Trim();

    [GeneratedRegex("</?(color|size|b|i)(=[^>]*)?>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    private IEnumerable<DisplayObject> Named(string name) => Stage.VisibleObjects().Where(item => item.Name == name && IsPresent(item));

    /// <summary>Drawn, or a bare hit area, which has nothing to draw.</summary>
    private bool IsPresent(DisplayObject target) => drawn.Contains(target)
        || (target.Find<HitArea>() is { IsActive: true } && IsBare(target));
}
