/*
 * Registers, under one path for the handle and one for each note kind, the builders that fill a
 * given root with the word editor's notes, all drawn with the paper style's look.
 */
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor;

/// <summary>The templates of the word editor's notes and of their handles, in field units.</summary>
public static class FreeWordNoteTemplates
{
    /// <summary>The path of a <see cref="Note_FreeWordPosEdit"/>.</summary>
    public const string Handle = "prefab/MusicGameEditor/Note_FreeWordPosEdit";

    private static NoteLook Look => NoteLook.Of(PlayField.PaperStyle);

    /// <summary>The path of a <see cref="Note_FreeWordMainEdit"/>.</summary>
    public static string Main(NoteType kind) => $"prefab/MusicGameEditor/FreeWord{kind}";

    internal static void Register()
    {
        Templates.Register(Handle, BuildHandle);
        foreach (var kind in Enum.GetValues<NoteType>())
        {
            // The left side runs first, so Word gets a root that already holds the falling note's
            // parts.
            Templates.Register(
                Main(kind), root => Look.AddFallingNote(root, new Note_FreeWordMainEdit(), kind).WordText = ChartNoteTemplates.Word(root));
        }
    }

    private static void BuildHandle(DisplayObject root)
    {
        var picture = Kit.Image(root, Look.Art(NoteType.Normal), (NoteLook.PictureSize, NoteLook.PictureSize));
        var arrow = Look.Arrow(root);
        var number = Kit.Label(root, Theme.Heading, (10, -10), color: Theme.Amber);
        // Brings the label, laid out in pixels, to field units.
        number.Object.Scale = new(PlayField.UnitsPerPixel);
        // Range takes a start and a count, so NoteSprite gets Hold + 1 pictures, entry i showing
        // the kind of code Drag + i.
        root.Add(new Note_FreeWordPosEdit
        {
            NoteObj = picture,
            NoteSprite = [.. Enumerable.Range(NoteCode.Drag, NoteCode.Hold + 1).Select(code => Kit.Art(Look.Art(NoteCode.KindOf(code))))],
            Arrow = arrow,
            IdText = number,
            WordText = ChartNoteTemplates.Word(root),
        });
    }
}
