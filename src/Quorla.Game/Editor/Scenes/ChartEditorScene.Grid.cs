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
        for (var id = Gridlines.Count; id < count; id++)
        {
            MakeGridline().GridlinesSet(id, GridOffset, creationNotes_Edit.beatMax);
        }

        if (MGData.BPM < LowestShownTempo)
        {
            GridlineContainer.Hide();
            ShowGridline_Edit = false;
        }
    }

    /// <summary>Places the lines over a song's length at the working tempo, making the missing ones and hiding the rest.</summary>
    public void GridlinesReset(float songlength)
    {
        var wanted = MathF.Ceiling(songlength * MGData.BPM / 60) + 1;
        var count = wanted >= MostGridlines ? MostGridlines : Math.Max((int)wanted, 0);
        for (var id = 0; id < count; id++)
        {
            var line = id < Gridlines.Count ? Gridlines[id] : MakeGridline();
            line.GridlinesSet(id, GridOffset, creationNotes_Edit.beatMax);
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
        foreach (var line in Gridlines)
        {
            line.GridlinesSet(line.ID, GridOffset, creationNotes_Edit.beatMax);
        }
    }

    private UI_Gridlines MakeGridline()
    {
        var line = Templates.Create<UI_Gridlines>(UI_Gridlines.TemplatePath, GridlineContainer);
        Gridlines.Add(line);
        return line;
    }
}
