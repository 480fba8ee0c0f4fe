/*
 * Measures frame times and pointer lookups on a synthetic editor canvas in a real window. Measure
 * times the window before the canvas exists, builds the field and the panel, scrolls the camera
 * along the song, then times three kinds of lookup at the same random points. It is an iterator,
 * so each stage runs only when the caller asks for the next figure, and the window stays open
 * until the enumeration ends. ScrollThrough is public and works on another canvas too, if its time
 * runs along z.
 */
using System.Diagnostics;
using System.Numerics;
using Quorla.Engine.Graphics;
using Quorla.Engine.Hosting;
using Quorla.Engine.Input;
using Quorla.Engine.Scenes;
using Quorla.Engine.Text;

namespace Quorla.Benchmarks;

/// <summary>
/// A desktop tool's frame in the real window: a lane field of pooled notes as many as the chart editor keeps, a grid line a beat
/// division, and a panel of controls, scrolled through the song from start to end. Then picks through the camera, on the field's plane
/// and against the notes' colliders, and lookups of the control under the pointer.
/// </summary>
internal sealed class CanvasBenchmark : IBenchmark
{
    /// <summary>The editor's pools: normal, double, drag, arrow, hold and the two show kinds.</summary>
    private static readonly int[] PoolSizes = [1000, 500, 500, 50, 50, 12, 12];

    /// <summary>
    /// Indexed by the same kind number as PoolSizes, so the two arrays must keep the same length
    /// and order.
    /// </summary>
    private static readonly Color[] KindColors =
        [new(0.95f, 0.95f, 1), new(1, 0.85f, 0.3f), new(0.4f, 0.8f, 1), new(1, 0.5f, 0.5f), new(0.6f, 1, 0.6f), new(0.8f, 0.6f, 1), new(0.8f, 0.6f, 1)];

    private const int GridLines = 2000;
    private const int Controls = 120;
    private const int Lanes = 16;
    private const float LaneWidth = 20;
    /// <summary>
    /// Centre of the first lane: the sixteen lanes lie at x = -100, -80 and so on up to 200, which
    /// puts the middle of the field at 50.
    /// </summary>
    private const float LeftLane = -100;
    private const float SongSeconds = 180;
    private const float UnitsPerSecond = 20;
    private const float CameraHeight = 100;
    private const float ViewHalfHeight = 110;
    private const int WarmUpFrames = 60;
    private const int ScrollFrames = 20 * Frame.PerSecond;
    private const int Lookups = 4000;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new WindowedGame();
        // Must come before the field is made, since it is the baseline that the canvas frames are
        // read against.
        yield return ("canvas_floor_frame_ms_p50", FloorBenchmark.MedianFrameMilliseconds(game));

        var random = new Random(7);
        var field = new DisplayObject("Field");
        var camera = AddCamera(field);
        FillNotes(field, random);
        FillGrid(field);
        var plane = new Plane(Vector3.UnitY, 0);
        // Catches the picks that fall between notes, so that a collider pick has something to hit
        // all over the view. It is four times the field in both directions: 1,280 by 14,400 units.
        field.AddChild("Floor").Add(new Collider { Size = new(Lanes * LaneWidth * 4, 0, SongSeconds * UnitsPerSecond * 4) });
        FillPanel();
        game.RunFrames(WarmUpFrames);

        // Leaves the camera near the end of the song, and the picks below are made from there.
        var costs = ScrollThrough(game, camera.Object, SongSeconds * UnitsPerSecond);

        // Counts the field's tree only; the panel is a root of its own and is left out.
        yield return ("canvas_objects", field.SelfAndDescendants().Count());
        yield return ("canvas_frame_ms_p50", costs.Select(cost => cost.Total.TotalMilliseconds).Percentile(50));
        yield return ("canvas_frame_ms_p99", costs.Select(cost => cost.Total.TotalMilliseconds).Percentile(99));
        yield return ("canvas_draw_ms_p50", costs.Select(cost => cost.Drawing.TotalMilliseconds).Percentile(50));

        // ToArray fixes the points once, so the three lookups are timed on identical input.
        var points = Enumerable.Range(0, Lookups).Select(_ => new Vector2(random.Next(Screen.Width), random.Next(Screen.Height))).ToArray();
        var missed = 0;
        yield return ("canvas_pick_us_p99", Time(points, point => missed += camera.PickOn(plane, point) is null ? 1 : 0).Percentile(99));
        yield return ("canvas_collider_pick_us_p99", Time(points, point => missed += camera.Pick(point) is null ? 1 : 0).Percentile(99));
        // Misses are not counted here, because a point beside the panel has no button under it.
        yield return ("pointer_lookup_us_p99", Time(points, point => HitArea.At(point)).Percentile(99));
        // Both kinds of pick add to the same count, and a single miss fails the run, as its time
        // would not be that of a successful pick. The figures have been handed out by then.
        if (missed > 0)
        {
            throw new InvalidOperationException($"{missed} picks on the field missed it.");
        }
    }

    /// <summary>
    /// Moves a field's camera along z from 0 to <paramref name="length"/> over twenty seconds of frames, as a tool scrolls through a
    /// song, and answers what each frame cost. For any canvas whose time runs along z.
    /// </summary>
    public static List<FrameCost> ScrollThrough(WindowedGame game, DisplayObject eye, float length)
    {
        List<FrameCost> costs = new(ScrollFrames);
        for (var frame = 0; frame < ScrollFrames; frame++)
        {
            // The multiplication comes first and is in float; frame / ScrollFrames alone would be
            // an integer division and give 0. Halfway through a length of 3,600 the camera is at
            // 1,800, and the last frame stops one step short of the end.
            eye.Position = eye.Position with { Z = length * frame / ScrollFrames };
            costs.Add(game.Host.RunFrame());
        }

        return costs;
    }

    private static Camera AddCamera(DisplayObject field)
    {
        var eye = field.AddChild("Camera");
        // Works out to x = -100 + 160 - 10 = 50, the middle of the lanes, at a height of 100 above
        // the notes.
        eye.Position = new((LeftLane + (Lanes * LaneWidth / 2)) - (LaneWidth / 2), CameraHeight, 0);
        eye.Angles = new(90, 0, 0);
        return field.Camera = eye.Add(new Camera { HalfHeight = ViewHalfHeight });
    }

    private static void FillNotes(DisplayObject field, Random random)
    {
        var pool = field.AddChild("Pool");
        // Lanes are drawn from 0 to 15, so the last four of the twenty tracks stay empty.
        var tracks = Enumerable.Range(0, 20).Select(index => pool.AddChild($"Track{index}")).ToArray();
        var notes = PoolSizes.Sum();
        var placed = 0;
        // placed runs on across the kinds, so each kind fills a stretch of the song of its own.
        // The 1,000 notes of the first kind out of 2,124 reach to about z = 1,695, where the
        // second kind begins.
        foreach (var (kind, count) in PoolSizes.Index())
        {
            for (var i = 0; i < count; i++, placed++)
            {
                var lane = random.Next(Lanes);
                var note = tracks[lane].AddChild("Note");
                note.Position = new(LeftLane + (lane * LaneWidth), 0, SongSeconds * UnitsPerSecond * placed / notes);
                note.Angles = new(90, 0, 0);
                note.Size = new(14, 6);
                note.Add(new Shape { Color = KindColors[kind], CornerRadius = 3 });
                note.Add(new Collider { Size = new(14, 1, 6) });
                // Gives a text label to 250 of the 1,000 notes of the first kind.
                if (kind == 0 && i % 4 == 0)
                {
                    var word = note.AddChild("Word");
                    (word.Position, word.Size) = (new(0, 6, 0), new(40, 8));
                    word.Add(new Label { Text = "夜空", FontSize = 6 });
                }
            }
        }
    }

    private static void FillGrid(DisplayObject field)
    {
        var grid = field.AddChild("Grid");
        for (var line = 0; line < GridLines; line++)
        {
            var item = grid.AddChild("Line");
            // Lines are 3,600 / 2,000 = 1.8 units apart and lie 0.1 below the notes, so the two do
            // not share a plane.
            item.Position = new(LeftLane + (Lanes * LaneWidth / 2) - (LaneWidth / 2), -0.1f, SongSeconds * UnitsPerSecond * line / GridLines);
            item.Angles = new(90, 0, 0);
            item.Size = new(Lanes * LaneWidth, line % 8 == 0 ? 0.6f : 0.25f);
            item.Add(new Shape { Color = new(1, 1, 1, line % 8 == 0 ? 0.5f : 0.2f) });
        }
    }

    /// <summary>A column of small buttons, as a tool's side panel has, each catching the pointer.</summary>
    private static void FillPanel()
    {
        var panel = new DisplayObject("Panel") { Position = new(-Screen.Area.X / 2 + 110, 0, 0), Size = new(200, Screen.Area.Y) };
        panel.Add(new Shape { Color = new(0.1f, 0.1f, 0.15f, 0.9f) });
        for (var i = 0; i < Controls; i++)
        {
            // Two columns, at x = -48 and 48, with a row every 14 units. i / 2 is an integer
            // division, so controls 2 and 3 both sit 14 below the first row.
            var button = panel.AddChild($"Control{i}");
            (button.Position, button.Size) = (new(((i % 2) * 96) - 48, (Screen.Area.Y / 2) - 20 - (i / 2 * 14), 0), new(90, 12));
            button.Add(new Shape { Color = new(0.3f, 0.3f, 0.4f, 1), CornerRadius = 3 });
            button.Add<HitArea>();
        }
    }

    /// <summary>
    /// Times each lookup by itself, so that a percentile shows single slow calls, which an average
    /// over the batch would hide.
    /// </summary>
    private static List<double> Time(Vector2[] points, Action<Vector2> lookup)
    {
        List<double> samples = new(points.Length);
        foreach (var point in points)
        {
            var start = Stopwatch.GetTimestamp();
            lookup(point);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }

        return samples;
    }
}
