using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Editing;

/// <summary>
/// The beat grid behind the canvas: one line a beat from the grid's offset on, counted in bars by the chart's meters. A line's objects
/// are made when the screen first comes near its beat: a song loaded at a quick tempo has a thousand beats or more, of which a screen
/// shows a few dozen, and making them all held up the frame that loads it.
/// </summary>
public sealed class BeatGrid(ChartEditorScene editor)
{
    /// <summary>
    /// The most grid lines the editors make: a beat a line over 30 minutes at 480 beats a minute. A typed tempo beyond what any song
    /// has would otherwise make a line object for each of hundreds of thousands of beats.
    /// </summary>
    public const int MostGridlines = 14_401;

    /// <summary>The tempo below which the grid is not drawn while editing.</summary>
    private const float LowestShownTempo = 30;

    /// <summary>Lines drawn beyond the screen's edge, in pixels, so that a beat's number never pops in as it scrolls into view.</summary>
    private const float CullMargin = 64;

    /// <summary>Each beat's line, once made; the list holds as many as the grid has ever had.</summary>
    private readonly List<UI_Gridlines?> slots = [];

    /// <summary>The lines made, in the order they were made.</summary>
    private readonly List<UI_Gridlines> made = [];

    private readonly List<UI_Gridlines> lines = [];
    private bool linesAreWhole = true;

    /// <summary>The beats shown: the lines of the first this many, the others hidden.</summary>
    private int shown;

    /// <summary>Where the lines stand, as they were last placed: the first beat's place on the canvas, a beat's length, the bars.</summary>
    private (float Start, float Beat, BarMeter? Meter) placing;

    /// <summary>The grid lines, each made, in the order of their beats: the shown ones first.</summary>
    public List<UI_Gridlines> Lines
    {
        get
        {
            if (!linesAreWhole)
            {
                lines.Clear();
                for (var id = 0; id < slots.Count; id++)
                {
                    lines.Add(LineOf(id));
                }

                linesAreWhole = true;
            }

            return lines;
        }
    }

    /// <summary>The beats that have lines, made or not yet.</summary>
    public int Count => slots.Count;

    /// <summary>The lines made so far.</summary>
    public int Made => made.Count;

    /// <summary>The time of the first grid line, in seconds.</summary>
    public float Offset { get; private set; }

    /// <summary>The grid of a loaded chart starts where that chart says; the lines follow at their next placing.</summary>
    public void StartAt(float offset) => Offset = offset;

    private CreationNotes_EditMidi Canvas => editor.creationNotes_Edit;

    /// <summary>Makes the grid for a song's first seconds, once, when the scene opens.</summary>
    public void Init(float songLength)
    {
        var count = Math.Min((int)MathF.Ceiling(songLength / UI_Gridlines.Period) + 1, MostGridlines);
        if (count > slots.Count)
        {
            Place();
            shown = Math.Max(shown, count);
            Grow(count);
        }

        if (MGData.BPM < LowestShownTempo)
        {
            editor.GridlineContainer.Hide();
            editor.ShowGridline_Edit = false;
        }
    }

    /// <summary>
    /// Places the lines over a song's length at the working tempo, making the missing ones and hiding the rest, and counts them in
    /// bars by the meters of the chart on the canvas.
    /// </summary>
    public void Reset(float songLength)
    {
        var wanted = MathF.Ceiling(songLength * MGData.BPM / 60) + 1;
        shown = wanted >= MostGridlines ? MostGridlines : Math.Max((int)wanted, 0);
        Grow(shown);
        Place();
        foreach (var line in made)
        {
            if (line.ID < shown)
            {
                line.Object.Show();
            }
            else
            {
                line.Object.Hide();
            }
        }
    }

    /// <summary>Shifts the grid by a number of seconds.</summary>
    public void Shift(float seconds)
    {
        Offset += seconds;
        Place();
    }

    /// <summary>
    /// Makes the lines that the screen comes near and spares the drawing the others: a long song has a thousand beats or more, of which
    /// a screen shows a few dozen.
    /// </summary>
    public void Cull(Camera camera)
    {
        var container = editor.GridlineContainer;
        var line = ScreenLine.Of(camera, container.ToWorld(Vector3.Zero), container.ToWorld(Vector3.UnitY));
        var (first, last) = GridCulling.Seen(line, placing.Start, placing.Beat, shown, CullMargin);
        for (var id = first; id < last; id++)
        {
            LineOf(id);
        }

        foreach (var gridline in made)
        {
            var culled = gridline.ID < first || gridline.ID >= last;
            if (gridline.Object.IsCulled != culled)
            {
                gridline.Object.IsCulled = culled;
            }
        }
    }

    /// <summary>Takes the working tempo, offset and meters as the lines' places, and puts each line made there.</summary>
    private void Place()
    {
        placing = (MGData.DownSpeed * Offset, MGData.DownSpeed * UI_Gridlines.Period, Canvas.Meter);
        foreach (var line in made)
        {
            line.Place(line.ID, placing.Start, placing.Beat, placing.Meter!);
        }
    }

    private void Grow(int count)
    {
        while (slots.Count < count)
        {
            slots.Add(null);
            linesAreWhole = false;
        }
    }

    private UI_Gridlines LineOf(int id)
    {
        if (slots[id] is { } line)
        {
            return line;
        }

        line = Templates.Create<UI_Gridlines>(UI_Gridlines.TemplatePath, editor.GridlineContainer);
        line.Place(id, placing.Start, placing.Beat, placing.Meter ?? Canvas.Meter);
        if (id >= shown)
        {
            line.Object.Hide();
        }

        slots[id] = line;
        made.Add(line);
        return line;
    }
}
