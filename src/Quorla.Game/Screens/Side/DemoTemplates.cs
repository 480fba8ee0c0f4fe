/*
 * Builds the notes and tip points that demonstrate themselves on a page's plane, in the paper and
 * the glass style. Register files a builder under a path for each style and kind, and Notes,
 * TipPoints and TeachingNote compose their paths from the same pieces, so a changed prefix or
 * suffix must stay the same on both sides. The private Build methods dress the root that they are
 * given.
 */
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Screens.Side;

/// <summary>The play screen's notes and guide points, as templates for the plane of a <see cref="DemoField"/>.</summary>
internal static class DemoTemplates
{
    private const string CorrectionNotePath = "prefab/Note/CorrectionNote";
    private const string TipPointPath = "prefab/TipPiont/CorrectionTipPiont";

    public static string TeachingNote(NoteType kind, int style)
    {
        var path = kind switch
        {
            NoteType.DragNote => NoteTemplates.Drag,
            NoteType.ArrowNote => NoteTemplates.Arrow,
            NoteType.HoldNote => NoteTemplates.Hold,
            NoteType.Double => NoteTemplates.Double,
            _ => NoteTemplates.WordTap,
        };
        // Paper takes the suffix T and any other style T2, so a glass drag note is
        // NoteTemplates.Drag followed by T2.
        return path + (style == PlayField.PaperStyle ? "T" : "T2");
    }

    public static Pool<CorrectionNote> Notes(int style, int size, DisplayObject parent, bool fxMode) =>
        Pools.Of<CorrectionNote>(CorrectionNotePath + style, size, parent, note => note.FXMode = fxMode);

    public static Pool<CorrectionTipPiontObj> TipPoints(int style, int size, DisplayObject parent) =>
        Pools.Of<CorrectionTipPiontObj>(TipPointPath + style, size, parent);

    public static void Register()
    {
        foreach (var style in (int[])[PlayField.PaperStyle, PlayField.GlassStyle])
        {
            var look = NoteLook.Of(style);
            Templates.Register(CorrectionNotePath + style, root => BuildCorrectionNote(root, look));
            Templates.Register(TipPointPath + style, root => BuildTipPoint(root, look));
            foreach (var kind in (NoteType[])[NoteType.Normal, NoteType.Double, NoteType.DragNote, NoteType.ArrowNote, NoteType.HoldNote])
            {
                Templates.Register(TeachingNote(kind, style), root => BuildTeachingNote(root, look, kind));
            }
        }
    }

    private static void BuildTeachingNote(DisplayObject root, NoteLook look, NoteType kind)
    {
        look.AddNote(root, new Note_Word_Teaching(), kind, isPlain: kind == NoteType.Normal);
        // Set after AddNote, so that no turn is left on the root: the plane under it lies flat
        // already.
        root.Angles = Vector3.Zero;
    }

    private static void BuildCorrectionNote(DisplayObject root, NoteLook look)
    {
        var ring = look.TipCircle(root, 19.5f, 0.95f);
        ring.ScaleFlag = true;
        // Shrinks evenly from three times its size to its own, so halfway through it stands at 2.
        // No time is set here.
        ring.ScaleSetMode = new() { Form = new(3), To = Vector3.One, EaseType = TweenEaseType.linear };
        var picture = Kit.Image(root, look.Art("Plain"), (NoteLook.PictureSize, NoteLook.PictureSize));
        root.FadesIn(seconds: 0.25f).Add(new CorrectionNote { TipCircle = ring, NoteSprite = picture });
    }

    // Unturned, a tip point heads down the plane.
    private static void BuildTipPoint(DisplayObject root, NoteLook look)
    {
        // Single throws unless the dressed guide has exactly one Image below it, so a second
        // picture in the guide would break this template.
        look.DressGuide(root).FindAllBelow<Image>().Single().Object.Angles = new(0, 0, 180);
        root.Add<CorrectionTipPiontObj>();
    }
}
