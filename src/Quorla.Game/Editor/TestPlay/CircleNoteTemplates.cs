using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.TestPlay;

/// <summary>The templates of the circle test play's notes: the falling notes' pictures, which swell from small as their moment nears.</summary>
public static class CircleNoteTemplates
{
    private const float ApproachFrom = 0.45f;

    /// <summary>The path of a <see cref="Note_Circle"/> of a kind.</summary>
    public static string Of(NoteType kind) => $"prefab/Note/Circle{kind}";

    internal static void Register()
    {
        var look = NoteLook.Of(PlayField.PaperStyle);
        foreach (var kind in (NoteType[])[NoteType.Normal, NoteType.Double, NoteType.DragNote, NoteType.ArrowNote])
        {
            Templates.Register(Of(kind), root =>
            {
                var note = look.AddFallingNote(root, new Note_Circle(), kind);
                var picture = note.NoteSprite.Object;
                var approach = picture.Add(new Animator());
                approach.Add(new Animation(Note_Circle.Approach, 1))
                    .Track(scale => picture.Scale = new(scale), Eases.OutCubic, (0, ApproachFrom), (1, 1));
            });
        }
    }
}
