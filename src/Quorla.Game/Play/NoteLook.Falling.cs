using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

// The falling notes of the chart editor.
public sealed partial class NoteLook
{
    private const float HoldLineWidth = 7;

    /// <summary>The picture of a kind of note.</summary>
    public string Art(NoteType kind) => Art(PictureOf(kind));

    /// <summary>Makes <paramref name="root"/> a falling note of a kind. Show notes are plain, and have a line as holds do.</summary>
    public T AddFallingNote<T>(DisplayObject root, T note, NoteType kind)
        where T : Note
    {
        var isShowNote = NoteCode.IsShowNote(NoteCode.Of(kind));
        root.Angles = PlayField.Flat;
        root.Tag = BasisNote.Tag;
        root.Add(new Collider { Radius = 6, IsTrigger = true });
        note.MyNoteType = kind;
        if (kind == NoteType.HoldNote || isShowNote)
        {
            var color = kind switch
            {
                NoteType.ShowNote1 => Theme.Rose,
                NoteType.ShowNote2 => Theme.Amber,
                _ => Theme.Jade,
            };
            note.HoldLine = Kit.Plate(root, color.WithAlpha(0.7f), (HoldLineWidth, 1), radius: 0).Object.Named("HoldLine");
            note.HoldLine.Pivot = new(0.5f, 0);
            note.HoldFX = HoldSparks(root);
        }

        note.NoteSprite = Kit.Image(root, isShowNote ? Art("Plain") : Art(kind), (PictureSize, PictureSize));
        note.Arrow = kind == NoteType.ArrowNote ? Arrow(root) : null;
        return root.Add(note);
    }
}
