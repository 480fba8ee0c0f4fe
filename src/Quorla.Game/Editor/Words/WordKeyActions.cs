using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Words;

/// <summary>What the word editor's keys do that no button does: each takes the editor that the key map runs on.</summary>
public static class WordKeyActions
{
    /// <summary>The beats that a held key moves the note or the group by at each repeat: finer at first, up to a beat.</summary>
    public static float BeatsOfHeldKey(float repeats) => repeats switch
    {
        <= 3 => 1 / 32f,
        <= 5 => 1 / 16f,
        <= 10 => 1 / 8f,
        <= 15 => 1 / 4f,
        <= 20 => 1 / 2f,
        _ => 1,
    };

    /// <summary>While the word game previews, a click shows the editor's panels again, and one in the middle or at the bottom hides them.</summary>
    public static void PanelsClick(Main_FreePosMusicGame_Edit e)
    {
        var pointer = Mouse.Position;
        var (width, height) = ((int)Screen.Size.X, (int)Screen.Size.Y);
        var inBottom = pointer.Y < height / 10;
        var inMiddle = pointer.X > width / 6 && pointer.X < width * 5 / 6;
        if (e.UI_Area.IsShown && !inBottom && !inMiddle)
        {
            return;
        }

        e.UI_Area.SetShown(!e.UI_Area.IsShown);
    }

    /// <summary>Snaps the group, else the panel's note, to the grid.</summary>
    public static void Align(Main_FreePosMusicGame_Edit e)
    {
        if (e.OnGroups)
        {
            e.SEPlayOneShot(e.SE_Click);
            e.GroupsFastAlignBeat();
        }
        else if (e.KeyNote is { } note)
        {
            e.SEPlayOneShot(e.SE_Click);
            e.creationNotes_Edit.Note_BPMCheck(note, e.GridOffset, e.BPMCheckBeat);
        }
    }

    /// <summary>C, G, F and H act only with a panel note, after the shared click.</summary>
    public static Action<Main_FreePosMusicGame_Edit> WithKeyNote(Action<Main_FreePosMusicGame_Edit> select) => e =>
    {
        if (e.KeyNote is not null)
        {
            ComSEPlayer.Instance.Play_Click();
            select(e);
        }
    };

    /// <summary>Keypad + and - step the value of a held arrow, hold or show note: a press once, a hold over and over.</summary>
    public static Action<Main_FreePosMusicGame_Edit> StepValue(int direction, bool press) => e =>
    {
        if (e.LockNote?.MyNoteType is not (NoteType.ArrowNote or NoteType.HoldNote or NoteType.ShowNote1 or NoteType.ShowNote2)
            || e.SelectionBox is not { } box)
        {
            return;
        }

        if (press)
        {
            box.OnNoteAddVaule_Down(direction);
        }
        else
        {
            box.OnNoteAddVaule(direction);
        }
    };

    /// <summary>The group keys act only on a group; some of them click first.</summary>
    public static Action<Main_FreePosMusicGame_Edit> OnGroup(Action<Main_FreePosMusicGame_Edit> edit, bool click) => e =>
    {
        if (!e.OnGroups)
        {
            return;
        }

        if (click)
        {
            ComSEPlayer.Instance.Play_Click();
        }

        edit(e);
    };

    /// <summary>The digit keys change the kind of the group or the panel's note.</summary>
    public static Action<Main_FreePosMusicGame_Edit> Kind(int kind) => e =>
    {
        e.SEPlayOneShot(e.SE_Click);
        e.NoteTypeSet(kind);
    };
}
