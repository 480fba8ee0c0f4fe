using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Scenes;

// What the word editor has drawn once out of sight before it shows. A software driver compiles the code for each kind of drawing in
// the frame that first draws it, for a few frames' time: all of them in the editor's first frame, which holds the screen up already,
// cost no frame of their own, where they would stall the frames that load a chart or those in which the preview's first notes fly.
public sealed partial class Main_FreePosMusicGame_Edit
{
    private const float SliverWidth = 1 / 8f, SliverSeconds = 1, FadingAlpha = 0.5f;
    private const int HaloDrawsToPicture = 4;

    // In the editor's first frame, what a chart's load shows first: a note's haloed word, as it comes and once it stands, when its halo
    // is drawn from a picture of itself; the time slider's fill, a sliver thinner than a pixel once the chart's music is loaded, drawn
    // with code of its own; the position tool, which shows from the end of the first preview; and the preview's guides, whose trails
    // first draw as its first notes fly. A free note's word is written anew whenever the note is taken from its pool.
    private void RehearseOpening()
    {
        List<(Visual, float)> visuals = [];
        if (creationNotes_Edit.PoolOf(NoteType.Normal) is [Note_FreeWordMainEdit note, ..])
        {
            note.WordText.Text = "あ";
            visuals.AddRange(Enumerable.Repeat(((Visual)note.WordText, 1f), HaloDrawsToPicture));
        }

        if (TimeSlider.Fill.Find<Shape>() is { } fill)
        {
            var sliver = TimeSlider.Object.AddChild("Sliver");
            (sliver.Size, sliver.Position) = (new Vector2(SliverWidth, TimeSlider.Object.Size.Y), TimeSlider.Fill.Position);
            visuals.Add((sliver.Add(new Shape { Color = fill.Color, CornerRadius = fill.CornerRadius }), 1));
            sliver.Hide();
            After(SliverSeconds, sliver.Destroy);
        }

        if (FreeNoteEditTool is { } tool)
        {
            visuals.AddRange(tool.Object.FindAllBelow<Visual>().Select(visual => (visual, 1f)));
        }

        // The guides are copies of a few, and one of each place in a guide's tree is enough, as it fades and at rest.
        var guides = WordModeGame.GuidePool;
        foreach (var visual in guides.FindAllBelow<Visual>().DistinctBy(visual => PlaceIn(guides, visual.Object)))
        {
            visuals.AddRange([(visual, FadingAlpha), (visual, 1)]);
        }

        Painter.RehearseTogether(visuals);
    }

    // The names from an object up to a branch above it.
    private static string PlaceIn(DisplayObject branch, DisplayObject item)
    {
        List<string> names = [];
        for (var at = item; at is not null && at != branch; at = at.Parent)
        {
            names.Add(at.Name);
        }

        return string.Join('/', names);
    }
}
