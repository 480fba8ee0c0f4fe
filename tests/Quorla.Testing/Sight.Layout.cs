using Quorla.Engine.Text;
using Quorla.Engine.Widgets;
using Quorla.Game.UI;

namespace Quorla.Testing;

/// <summary>Where the texts on a settled screen lie, and whether they can be read there.</summary>
public sealed partial class Sight
{
    /// <summary>Rounding and the soft edges of letters, in interface units.</summary>
    private const float Slack = 1.5f;

    /// <summary>The share of the ground behind a text that may be too like it: a few bright spots of a picture do not make it unreadable.</summary>
    private const float PoorGround = 0.2f;

    /// <summary>A text is tried at about this many places along its length and across its height.</summary>
    private const int SamplesAlong = 48, SamplesAcross = 8;

    /// <summary>
    /// The texts that cross the screen's edge, that come nearer to it than a margin, or that run out of the plate they lie on, whose
    /// colour they were given. A list's frame cuts its rows, so only what shows through it counts.
    /// </summary>
    public IEnumerable<string> StrayTexts(float margin)
    {
        var screen = new Rect(0, 0, Screen.Area.X, Screen.Area.Y);
        foreach (var (item, text) in texts.Where(entry => entry.Object.FindAbove<InputField>() is null))
        {
            var window = WindowOf(item);
            var label = item.Get<Label>();
            if (Cut(InUnits(item, Ink(label)), window) is not { } shown)
            {
                continue;
            }

            var ground = GroundOf(item);
            var plate = ground is null ? null : Cut(InUnits(ground, ground.Bounds), window);

            // A card that the screen's edge cuts is one of a row that scrolls sideways, and its words come into view with it.
            if (plate is { } peeking && !Holds(screen, peeking))
            {
                continue;
            }

            if (!Holds(screen, shown))
            {
                yield return $"{item}: {text} crosses the screen's edge";
            }
            else if (text.Any(char.IsLetterOrDigit) && !Holds(screen.Grown(-margin), shown))
            {
                yield return $"{item}: {text} is within {margin} of the screen's edge";
            }

            if (plate is { } card && !Holds(card, shown))
            {
                yield return $"{item}: {text} runs out of its {ground!.Name}";
            }
        }
    }

    /// <summary>The labels that a layout gave words to, which have none in the display language.</summary>
    public IEnumerable<string> BlankCaptions =>
        from entry in labels
        where Plain(entry.Label.Text).Length == 0
        let binding = entry.Label.Object.Find<CaptionBinding>()
        where binding is not null && Plain(binding.Caption.Text).Length == 0
        select $"{entry.Label.Object} has no words";

    /// <summary>
    /// The texts of at least <paramref name="size"/> that stand out from the ground behind them by less than a contrast ratio. The
    /// ground is drawn with every text left out. Texts under a veil are not meant to be read; a text with a gradient, a halo or colour
    /// tags has no one colour to measure, and is left to the eye.
    /// </summary>
    public IEnumerable<string> FaintTexts(float size, float least)
    {
        var veils = labels.Count == 0 ? [] : Stage.VisibleObjects().Where(item => item.Name == "Veil" && drawn.Contains(item)).ToList();
        var measured = labels
            .Where(entry => entry.Label is { Gradient: null, Halo: null } && entry.Label.DrawnFontSize >= size)
            .Where(entry => Plain(entry.Label.Text).Any(char.IsLetterOrDigit) && !entry.Label.Text.Contains("<color", StringComparison.Ordinal))
            .Where(entry => !veils.Exists(veil => IsBeneath(entry.Label.Object, veil)))
            .ToList();
        var colours = measured.Select(entry => entry.Label.Color).ToList();
        measured.ForEach(entry => entry.Label.Alpha = 0);
        Screenshot ground;
        try
        {
            ground = Screenshot.OfStage();
        }
        finally
        {
            foreach (var (entry, colour) in measured.Zip(colours))
            {
                entry.Label.Color = colour;
            }
        }

        using (ground)
        {
            foreach (var (entry, colour) in measured.Zip(colours))
            {
                var ratio = Standing(ground, entry.Label, colour.WithAlpha(entry.Opacity));
                if (ratio < least)
                {
                    yield return $"{entry.Label.Object}: {Plain(entry.Label.Text)} stands out {ratio:0.0}:1";
                }
            }
        }
    }

    /// <summary>The contrast that most of the ground behind a label allows its colour, drawn at that colour's alpha.</summary>
    private static double Standing(Screenshot ground, Label label, Color colour)
    {
        var (bounds, window) = (label.TextBounds, WindowOf(label.Object));
        var ratios = new List<double>(SamplesAlong * SamplesAcross);
        for (var x = 0; x < SamplesAlong; x++)
        {
            for (var y = 0; y < SamplesAcross; y++)
            {
                var spot = new Vector2(bounds.Left + ((x + 0.5f) / SamplesAlong * bounds.Width), bounds.Bottom + ((y + 0.5f) / SamplesAcross * bounds.Height));
                var place = label.Object.ToScreen(spot);
                if (window is { } frame && !frame.Contains(place / Screen.PixelsPerUnit))
                {
                    continue;
                }

                var behind = ground.At(place);
                var seen = Color.Lerp(behind, colour with { A = 1 }, colour.A);
                var (lighter, darker) = (Math.Max(Luminance(seen), Luminance(behind)), Math.Min(Luminance(seen), Luminance(behind)));
                ratios.Add((lighter + 0.05) / (darker + 0.05));
            }
        }

        ratios.Sort();
        return ratios.Count == 0 ? double.PositiveInfinity : ratios[(int)(PoorGround * ratios.Count)];
    }

    /// <summary>The band of a label's lines that letters fill, without the air above capitals and below the baseline.</summary>
    private static Rect Ink(Label label)
    {
        const float AirAbove = 0.16f, AirBelow = 0.18f;
        var (bounds, size) = (label.TextBounds, label.DrawnFontSize);
        return bounds with { Top = bounds.Top - (AirAbove * size), Bottom = bounds.Bottom + (AirBelow * size) };
    }

    private static double Luminance(Color colour) =>
        (0.2126 * Linear(colour.R)) + (0.7152 * Linear(colour.G)) + (0.0722 * Linear(colour.B));

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    private static bool Holds(Rect outer, Rect inner) => outer.Grown(Slack) is var room
        && inner.Left >= room.Left && inner.Right <= room.Right && inner.Bottom >= room.Bottom && inner.Top <= room.Top;

    /// <summary>Where an object and all that it holds are drawn, on the screen in interface units counted from its bottom left.</summary>
    public static Rect Outline(DisplayObject item) => item.FindAllBelow<Visual>()
        .Select(visual => InUnits(visual.Object, visual.Object.Bounds))
        .Aggregate((all, one) => new(Math.Min(all.Left, one.Left), Math.Min(all.Bottom, one.Bottom), Math.Max(all.Right, one.Right), Math.Max(all.Top, one.Top)));

    /// <summary>A rectangle of an object, on the screen in interface units counted from its bottom left.</summary>
    private static Rect InUnits(DisplayObject item, Rect own)
    {
        var corners = new[] { new Vector2(own.Left, own.Bottom), new(own.Right, own.Bottom), new(own.Left, own.Top), new(own.Right, own.Top) }
            .Select(corner => item.ToScreen(corner) / Screen.PixelsPerUnit)
            .ToList();
        return new(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    /// <summary>What the frames of the lists around an object leave in view of it, in interface units; null for no frame.</summary>
    private static Rect? WindowOf(DisplayObject item)
    {
        Rect? window = null;
        for (var frame = item.FindAbove<Mask>(); frame is not null; frame = frame.Object.Parent?.FindAbove<Mask>())
        {
            if (frame.IsActive)
            {
                var bounds = InUnits(frame.Object, frame.Object.Bounds);
                window = window is { } inner ? Cut(inner, bounds) ?? default : bounds;
            }
        }

        return window;
    }

    private static Rect? Cut(Rect rect, Rect? window)
    {
        if (window is not { } frame)
        {
            return rect;
        }

        var cut = new Rect(Math.Max(rect.Left, frame.Left), Math.Max(rect.Bottom, frame.Bottom), Math.Min(rect.Right, frame.Right), Math.Min(rect.Top, frame.Top));
        return cut.Width > 0 && cut.Height > 0 ? cut : null;
    }

    /// <summary>The nearest plate above a text that is solid enough to have chosen the text's colour.</summary>
    private static DisplayObject? GroundOf(DisplayObject item)
    {
        for (var ground = item.Parent; ground is not null; ground = ground.Parent)
        {
            if (ground.Find<Shape>() is { IsActive: true, Thickness: 0, Alpha: > 0.5f } && ground.Size is { X: > 0, Y: > 0 })
            {
                return ground;
            }
        }

        return null;
    }
}
