using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Editing;

/// <summary>The beat grid behind the canvas: one line a beat from the grid's offset on, counted in bars by the chart's meters.</summary>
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

    /// <summary>The grid lines made so far.</summary>
    public List<UI_Gridlines> Lines { get; } = [];

    /// <summary>The time of the first grid line, in seconds.</summary>
    public float Offset { get; private set; }

    /// <summary>The grid of a loaded chart starts where that chart says; the lines follow at their next placing.</summary>
    public void StartAt(float offset) => Offset = offset;

    private CreationNotes_EditMidi Canvas => editor.creationNotes_Edit;

    /// <summary>Makes the grid for a song's first seconds, once, when the scene opens.</summary>
    public void Init(float songLength)
    {
        var count = Math.Min((int)MathF.Ceiling(songLength / UI_Gridlines.Period) + 1, MostGridlines);
        var meter = Canvas.Meter;
        for (var id = Lines.Count; id < count; id++)
        {
            MakeLine().GridlinesSet(id, Offset, meter);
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
        var count = wanted >= MostGridlines ? MostGridlines : Math.Max((int)wanted, 0);
        var meter = Canvas.Meter;
        for (var id = 0; id < count; id++)
        {
            var line = id < Lines.Count ? Lines[id] : MakeLine();
            line.GridlinesSet(id, Offset, meter);
            line.Object.Show();
        }

        for (var id = count; id < Lines.Count; id++)
        {
            Lines[id].Object.Hide();
        }
    }

    /// <summary>Shifts the grid by a number of seconds.</summary>
    public void Shift(float seconds)
    {
        Offset += seconds;
        var meter = Canvas.Meter;
        foreach (var line in Lines)
        {
            line.GridlinesSet(line.ID, Offset, meter);
        }
    }

    /// <summary>Spares the drawing the lines off screen: a long song has a thousand beats or more, of which a screen shows a few dozen.</summary>
    public void Cull(Camera camera)
    {
        // A line's band, its edge and its number lie within a beat of its place.
        var container = editor.GridlineContainer;
        var line = ScreenLine.Of(camera, container.ToWorld(Vector3.Zero), container.ToWorld(Vector3.UnitY));
        GridCulling.Cull(Lines, line, MGData.DownSpeed * UI_Gridlines.Period, CullMargin);
    }

    private UI_Gridlines MakeLine()
    {
        var line = Templates.Create<UI_Gridlines>(UI_Gridlines.TemplatePath, editor.GridlineContainer);
        Lines.Add(line);
        return line;
    }
}
