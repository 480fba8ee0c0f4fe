/*
 * Gives the play field's notes, lines and guides a builder in the template store, once for paper
 * and once for glass. Register fetches one NoteLook per style and keys each builder by path plus
 * style number, so the word tap of style 1 is found under "prefab/Note/WordNoteA1". A bare
 * constant matches nothing registered here: a caller has to append the style, and Register has to
 * run before the first lookup.
 */
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

/// <summary>The templates of what the play loop puts on the field. Each path is followed by the number of a note style.</summary>
public static class NoteTemplates
{
    public const string WordTap = "prefab/Note/WordNoteA";
    public const string PlainTap = "prefab/Note/WordNoteB";
    public const string Double = "prefab/Note/WordDoubleNote";
    public const string Drag = "prefab/Note/WordDragNote";
    public const string Arrow = "prefab/Note/WordArrowNote";
    public const string Hold = "prefab/Note/WordHoldNote";
    public const string BackgroundWord = "prefab/Note/WordBgNote";
    public const string DoubleLine = "prefab/Note/DoubleLine";
    public const string TrackGuide = "prefab/TipPiont/MainTipPiont";
    public const string FreeGuide = "prefab/TipPiont/TipPiontObj";

    internal static void Register()
    {
        foreach (var style in (int[])[PlayField.PaperStyle, PlayField.GlassStyle])
        {
            // Declared inside the loop, so each lambda below captures the look of its own style,
            // whenever it runs.
            var look = NoteLook.Of(style);
            Templates.Register(WordTap + style, root => look.AddNote(root, new Note_Word2(), NoteType.Normal));
            // Same component and note type as WordTap; only isPlain sets the two apart.
            Templates.Register(PlainTap + style, root => look.AddNote(root, new Note_Word2(), NoteType.Normal, isPlain: true));
            Templates.Register(Double + style, root => look.AddNote(root, new Note_Word2(), NoteType.Double));
            Templates.Register(Drag + style, root => look.AddNote(root, new Note_Word2(), NoteType.DragNote));
            Templates.Register(Arrow + style, root => look.AddNote(root, new Note_Word2(), NoteType.ArrowNote));
            Templates.Register(Hold + style, root => look.AddNote(root, new Note_Word2(), NoteType.HoldNote));
            Templates.Register(BackgroundWord + style, look.AddBackgroundWord);
            Templates.Register(DoubleLine + style, look.AddDoubleLine);
            Templates.Register(TrackGuide + style, root => look.DressGuide(root).Add<MainTipPiontObj>());
            Templates.Register(FreeGuide + style, root => look.DressGuide(root, size: 0.75f).Add<TipPiontObj>());
        }
    }
}
