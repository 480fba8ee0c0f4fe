using Quorla.Game.Editor.Canvas;

namespace Quorla.Game.Editor.Scenes;

// The beat grid behind the canvas: one line a beat from the grid's offset on.
public abstract partial class ChartEditorScene
{
    /// <summary>
    /// The most grid lines the editors make: a beat a line over 30 minutes at 480 beats a minute. A typed tempo beyond what any song
    /// has would otherwise make a line object for each of hundreds of thousands of beats.
    /// </summary>
    public const int MostGridlines = 14_401;

    /// <summary>The tempo below which the grid is not drawn while editing.</summary>
    private const float LowestShownTempo = 30;

    /// <summary>Makes the grid for a song's first seconds, once, when the scene opens.</summary>
    public void GridlinesInit(float songlength)
    {
        var count = Math.Min((int)MathF.Ceiling(songlength / UI_Gridlines.Period) + 1, MostGridlines);
        var meter = creationNotes_Edit.Meter;
        for (var id = Gridlines.Count; id < count; id++)
        {
            MakeGridline().GridlinesSet(id, GridOffset, meter);
        }

        if (MGData.BPM < LowestShownTempo)
        {
            GridlineContainer.Hide();
            ShowGridline_Edit = false;
        }
    }

    /// <summary>
    /// Places the lines over a song's length at the working tempo, making the missing ones and hiding the rest, and counts them in
    /// bars by the meters of the chart on the canvas.
    /// </summary>
    public void GridlinesReset(float songlength)
    {
        var wanted = MathF.Ceiling(songlength * MGData.BPM / 60) + 1;
        var count = wanted >= MostGridlines ? MostGridlines : Math.Max((int)wanted, 0);
        var meter = creationNotes_Edit.Meter;
        for (var id = 0; id < count; id++)
        {
            var line = id < Gridlines.Count ? Gridlines[id] : MakeGridline();
            line.GridlinesSet(id, GridOffset, meter);
            line.Object.Show();
        }

        for (var id = count; id < Gridlines.Count; id++)
        {
            Gridlines[id].Object.Hide();
        }
    }

    /// <summary>Shifts the grid by a number of seconds.</summary>
    public void GridlinesOffset(float Add)
    {
        GridOffset += Add;
        var meter = creationNotes_Edit.Meter;
        foreach (var line in Gridlines)
        {
            line.GridlinesSet(line.ID, GridOffset, meter);
        }
    }

    /// <summary>Lines drawn beyond the screen's edge, in pixels, so that a beat's number never pops in as it scrolls into view.</summary>
    private const float CullMargin = 64;

    /// <summary>What lies off screen is left undrawn once the frame's clock and camera have moved.</summary>
    protected override void LateUpdate()
    {
        if (MainCamera.Find<Camera>() is { } camera)
        {
            CullGridlines(camera);
            creationNotes_Edit.CullNotes(camera);
        }
    }

    /// <summary>Spares the drawing the lines off screen: a long song has a thousand beats or more, of which a screen shows a few dozen.</summary>
    private void CullGridlines(Camera camera)
    {
        // A line's band, its edge and its number lie within a beat of its place.
        var line = ScreenLine.Of(camera, GridlineContainer.ToWorld(Vector3.Zero), GridlineContainer.ToWorld(Vector3.UnitY));
        BeatGrid.Cull(Gridlines, line, MGData.DownSpeed * UI_Gridlines.Period, CullMargin);
    }

    private UI_Gridlines MakeGridline()
    {
        var line = Templates.Create<UI_Gridlines>(UI_Gridlines.TemplatePath, GridlineContainer);
        Gridlines.Add(line);
        return line;
    }
}
