namespace Quorla.Game.Editor.Canvas;

/// <summary>
/// The canvas and a beat of its grid, in field units: dark lanes on the game's night blue, the played lanes set off from the
/// background lanes and the tempo lane. The word canvas narrows the played band to the lanes that a word chart plays.
/// </summary>
internal static class CreationNotes_EditMidiLayout
{
    /// <summary>How far the field reaches along time, in units: past the end of a long song at the highest speed.</summary>
    internal const float FieldLength = 200_000;

    private const float LaneLine = 0.6f;
    private const float BeatLine = 0.8f;
    private const float TempoLaneAlpha = 0.5f;

    /// <summary>
    /// How far the ground of the field reaches under the played band at either of its edges, in units. Each pixel that a band covers
    /// costs the frame, so the ground lies beside the played band rather than under all of it; it reaches only as far under as the
    /// played band's soft edges, which so blend with the ground as they would over the whole field, not with the black behind it.
    /// </summary>
    private const float UnderEdge = 2;

    // The lanes are drawn from the first lane's left edge to the last's right edge.
    private const float FieldLeft = CreationNotes_EditMidi.LeftmostLane - (Lanes.Spacing / 2);
    private const float FieldRight = CreationNotes_EditMidi.RightmostLane + (Lanes.Spacing / 2);
    private const float PlayedRight = Lanes.Last + (Lanes.Spacing / 2);

    [Template(CreationNotes_EditMidi.TemplatePath)]
    private static void BuildCanvas(DisplayObject root)
    {
        var field = PlayField.Sheet(root, "Lanes");
        field.Scale = Vector3.One;
        Band(field, FieldLeft, FieldLeft + UnderEdge, Theme.Night).Object.Named("LeftEdge");
        var unplayed = Band(field, PlayedRight - UnderEdge, FieldRight, Theme.Night);
        var played = Band(field, FieldLeft, PlayedRight, Theme.Ink);
        var lanes = new List<Shape>();
        for (var lane = CreationNotes_EditMidi.LeftmostLane; lane <= CreationNotes_EditMidi.RightmostLane; lane += Lanes.Spacing)
        {
            var color = lane == Lanes.Tempo ? Theme.Amber.WithAlpha(TempoLaneAlpha) : LaneColor(lane <= Lanes.Last);
            var line = Kit.Plate(field, color, (LaneLine, FieldLength), (lane, FieldLength / 2), radius: 0);
            line.Object.Named("Lane");
            lanes.Add(line);
        }

        var grid = PlayField.Sheet(root, "Grid");
        grid.Scale = Vector3.One;
        var pool = root.AddChild("Pool");
        root.Add(new CreationNotes_EditMidi { Pool = pool, PlayedBand = played, UnplayedBand = unplayed, LaneLines = lanes });
    }

    /// <summary>A lane's line: strong where the chart plays the lane's notes, faint where it keeps them only in the background.</summary>
    internal static Color LaneColor(bool isPlayed) => Theme.Plum.WithAlpha(isPlayed ? 0.9f : 0.5f);

    /// <summary>Sets the played band, the band beside it and the lane lines off at the last lane that the chart plays.</summary>
    internal static void MarkPlayed(Shape band, Shape? unplayed, IReadOnlyList<Shape> lanes, float lastPlayedLane)
    {
        var right = lastPlayedLane + (Lanes.Spacing / 2);
        Span(band, FieldLeft, right);
        if (unplayed is not null)
        {
            Span(unplayed, right - UnderEdge, FieldRight);
        }

        foreach (var lane in lanes)
        {
            if (lane.Object.X != Lanes.Tempo)
            {
                lane.Color = LaneColor(lane.Object.X <= lastPlayedLane);
            }
        }
    }

    [Template(UI_Gridlines.TemplatePath)]
    private static void BuildGridLine(DisplayObject root)
    {
        var band = Kit.Plate(root, default, (FieldRight - FieldLeft, 1), ((FieldLeft + FieldRight) / 2, 0), radius: 0);
        band.Object.Named("Gridlines");
        var edge = Kit.Plate(root, default, (FieldRight - FieldLeft, BeatLine), ((FieldLeft + FieldRight) / 2, 0), radius: 0);
        var beat = Kit.Label(root, Theme.Small, (FieldLeft - 4, 0), align: TextAlign.Right);
        beat.Object.Scale = new(PlayField.UnitsPerPixel * 2);
        root.Add(new UI_Gridlines
        {
            Gridlines = band.Object,
            GridMaterial = [Theme.Night.WithAlpha(0), Theme.Plum.WithAlpha(0.12f)],
            Edge = edge,
            EdgeColors = [Theme.Amber.WithAlpha(0.85f), Theme.Mist.WithAlpha(0.35f)],
            Beat = beat,
        });
    }

    private static void Span(Shape band, float left, float right)
    {
        band.Object.Size = band.Object.Size with { X = right - left };
        band.Object.X = (left + right) / 2;
    }

    private static Shape Band(DisplayObject field, float left, float right, Color color) =>
        Kit.Plate(field, color, (right - left, FieldLength), ((left + right) / 2, FieldLength / 2), radius: 0);
}
