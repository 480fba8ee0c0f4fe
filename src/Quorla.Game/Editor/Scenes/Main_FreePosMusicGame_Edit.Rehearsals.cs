using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Scenes;

// What the word editor has drawn once out of sight before it shows. A software driver compiles the code for each kind of drawing in
// the frame that first draws it, for a few frames' time: all of them in the editor's first frame, which holds the screen up already,
// cost no frame of their own, where they would stall the frames that load a chart or those in which the preview's first notes fly.
public sealed partial class Main_FreePosMusicGame_Edit
{
    private const float SliverWidth = 1 / 8f, SliverSeconds = 1, FadingAlpha = 0.5f, TurnedDegrees = 20;
    private const int HaloDrawsToPicture = 4;

    // In the editor's first frame, the pictures that it shows, whose pixels are made there; what a chart's load shows first: a note's
    // haloed word, as it comes and once it stands, when its halo is drawn from a picture of itself; the time slider's fill, a sliver
    // thinner than a pixel once the chart's music is loaded, drawn with code of its own; the position tool, which shows from the end of
    // the first preview; and what the preview shows first: its top bar as it comes in and once it has, with the pause icon; its guides,
    // whose trails first draw as its first notes fly, square and turned as they face their notes; and the combo with the grade of a
    // first perfect hit, which until then is empty. A free note's word is written anew whenever the note is taken from its pool, and
    // the grade by the first hit.
    private void RehearseOpening()
    {
        List<(Visual, float)> visuals = [.. PicturesShown()];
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

        var game = WordModeGame;
        visuals.AddRange(Fading(game.UI_Top.Object.FindAllBelow<Visual>()));
        visuals.AddRange(TurnedGuides(game.GuidePool));
        game.UI_Combo.ReadyFirstGrade();
        foreach (var visual in Fading(game.UI_Combo.Object.FindAllBelow<Visual>()))
        {
            visuals.AddRange(Enumerable.Repeat(visual, visual is (Label { Halo: not null }, 1) ? HaloDrawsToPicture : 1));
        }

        Painter.RehearseTogether(visuals);
    }

    private static IEnumerable<(Visual, float)> Fading(IEnumerable<Visual> visuals) =>
        visuals.SelectMany(visual => (IEnumerable<(Visual, float)>)[(visual, FadingAlpha), (visual, 1)]);

    // The guides are copies of a few, and one of each place in a guide's tree is enough, as it fades and at rest, and a second copy of
    // it turned: a turned picture is drawn with other code than a square one. It faces its note before it next shows.
    private static IEnumerable<(Visual, float)> TurnedGuides(DisplayObject guides)
    {
        List<(Visual, float)> visuals = [];
        foreach (var copies in guides.FindAllBelow<Visual>().GroupBy(visual => PlaceIn(guides, visual.Object)))
        {
            visuals.AddRange(Fading(copies.Take(1)));
            if (copies.Skip(1).FirstOrDefault() is { } turned && GuideOf(guides, turned.Object) is { } guide)
            {
                guide.Angles = guide.Angles with { Y = TurnedDegrees };
                visuals.Add((turned, 1));
            }
        }

        return visuals;
    }

    // The copy directly under the guides' branch that holds an object.
    private static DisplayObject? GuideOf(DisplayObject guides, DisplayObject item)
    {
        var at = item;
        while (at.Parent is { } parent && parent != guides)
        {
            at = parent;
        }

        return at.Parent == guides ? at : null;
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
