using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

/// <summary>The templates of the falling notes, one for each kind. They lie flat on the field and are measured in its units.</summary>
public static class ChartNoteTemplates
{
    /// <summary>The path of a <see cref="Note"/>.</summary>
    public static string Plain(NoteType kind) => $"prefab/Note/Chart{kind}";

    /// <summary>The path of a <see cref="Note_Word"/>.</summary>
    public static string Worded(NoteType kind) => $"prefab/Note/ChartWord{kind}";

    internal static void Register()
    {
        var look = NoteLook.Of(PlayField.PaperStyle);
        foreach (var kind in Enum.GetValues<NoteType>())
        {
            Templates.Register(Plain(kind), root => look.AddFallingNote(root, new Note(), kind));
            Templates.Register(Worded(kind), root => look.AddFallingNote(root, new Note_Word(), kind).WordText = Word(root));
        }
    }

    /// <summary>A note's word, with a halo that keeps it readable off the note.</summary>
    internal static Label Word(DisplayObject note)
    {
        var word = NoteLook.NoteWord(note, 16);
        word.Halo = new(Theme.Paper, 5, 9);
        return word;
    }
}
