using Quorla.Game.Editor.Panel;
using Quorla.Game.Editor.PositionTool;

namespace Quorla.Game.Editor.Scenes;

// What only a word chart has: which notes show a lyric word and which word each gets, how its guide starts and whether it ends one,
// and its place on the play field; on the group and on the panel's note.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>The play field's reach: x within 100 of the centre, z within 50.</summary>
    public const float FieldHalfWidth = 100, FieldHalfHeight = 50;

    /// <summary>Bars of four beats per row of the bar pattern, and the rise of each bar.</summary>
    private const int PatternBars = 5;

    private const float PatternRise = 20;

    /// <summary>The label of the tip start mode chosen with the mode buttons.</summary>
    public Label? TipStartText { get; set; }

    /// <summary>The tip start mode last chosen: 0 to 6 or 20 to 27; a step past either run goes on to the other, past 27 to 0.</summary>
    public int TipStartMode
    {
        get;
        set => field = Edit_SelectionBox.TipStartModeWrapped(value);
    }

    private Note_FreeWordMainEdit? PanelWordNote => SelectionBox?.LockNote as Note_FreeWordMainEdit;

    private IEnumerable<Note_FreeWordMainEdit> GroupWordNotes => NoteGroups.OfType<Note_FreeWordMainEdit>();

    /// <summary>Deals the song's lyric words over the word notes in time order: the main line to lanes up to 60 but 40, the second to 80.</summary>
    public void NoteWordReset()
    {
        var main = SongLyricsLib.GetLyricsData(MGEditData.SongId);
        var second = SongLyricsLib.GetLyricsDataB(MGEditData.SongId);
        var (a, b) = (0, 0);
        foreach (var note in creationNotes_Edit.EditFreeNotePool.OfType<Note_FreeWordMainEdit>())
        {
            var x = MathF.Round(note.ScenePosition.X);
            if (x <= Lanes.BackgroundLyric && x != Lanes.BigWords)
            {
                Deal(note, main, ref a);
            }
            else if (x == Lanes.SecondLyric)
            {
                Deal(note, second, ref b);
            }
        }

        creationNotes_Edit.NotesEdited(creationNotes_Edit.EditFreeNotePool);

        static void Deal(Note_FreeWordMainEdit note, List<string> line, ref int next)
        {
            if (note.isWord && next < line.Count)
            {
                note.SetWord(line[next++]);
            }
            else
            {
                note.SetWord("");
            }
        }
    }

    /// <summary>The word key: turns every group note's word flag to the opposite of the first one's, then deals the words.</summary>
    public void GroupsTextOn()
    {
        if (!OnGroups || GroupWordNotes.FirstOrDefault() is not { } first)
        {
            return;
        }

        ComSEPlayer.Instance.Play_Click();
        var on = !first.isWord;
        foreach (var note in GroupWordNotes)
        {
            note.isWord = on;
        }

        NoteWordReset();
    }

    /// <summary>The word toggle: sets the group's word flags, or hands the state to the panel's toggle for its note.</summary>
    public void GroupsTextOn(Toggle toggle)
    {
        if (OnGroups)
        {
            foreach (var note in GroupWordNotes)
            {
                note.isWord = toggle.IsOn;
            }

            NoteWordReset();
        }
        else if (PanelWordNote is not null)
        {
            SelectionBox!.TextToggle.IsOn = toggle.IsOn;
        }
    }

    /// <summary>The panel's word toggle changed.</summary>
    public void OnBtnMouseDown_SelectionBox_TextToggle(bool On)
    {
        if (PanelWordNote is not { } note)
        {
            return;
        }

        LockNote = note;
        note.isWord = On;
        var x = MathF.Round(note.Object.Position.X);
        if (x <= Lanes.Last && x != Lanes.BigWords)
        {
            NoteWordReset();
        }
    }

    /// <summary>Steps the tip start mode up or down and gives it to the group, or else to the panel's note.</summary>
    public void GroupsTipStartModeSet(bool Add)
    {
        var next = TipStartMode + (Add ? 1 : -1);
        if (OnGroups)
        {
            TipStartMode = next;
            foreach (var note in GroupWordNotes)
            {
                note.TipStartMode = TipStartMode;
            }

            creationNotes_Edit.NotesEdited(GroupWordNotes);
        }
        else if (PanelWordNote is { } note)
        {
            TipStartMode = next;
            note.TipStartMode = TipStartMode;
            creationNotes_Edit.NoteEdited(note);
        }

        TipStartText?.Text = GameNoteData.GetTipStartModeName(TipStartMode);
    }

    /// <summary>The end-tip toggle: sets the group's flags, or hands the state to the panel's toggle for its note.</summary>
    public void GroupsTipEndToggle(Toggle toggle)
    {
        if (OnGroups)
        {
            foreach (var note in GroupWordNotes)
            {
                note.isEndTip = toggle.IsOn;
            }

            creationNotes_Edit.NotesEdited(GroupWordNotes);
        }
        else if (PanelWordNote is not null)
        {
            SelectionBox!.TipEndToggle.IsOn = toggle.IsOn;
        }
    }

    public void OnBtnMouseDown_SelectionBox_TipEndToggle(bool On)
    {
        if (PanelWordNote is { } note)
        {
            LockNote = note;
            note.isEndTip = On;
            creationNotes_Edit.NoteEdited(note);
        }
    }

    public void OnBtnMouseDown_SelectionBox_TipStartModeSet(int TipMode)
    {
        if (PanelWordNote is { } note)
        {
            LockNote = note;
            note.TipStartMode = TipMode;
            creationNotes_Edit.NoteEdited(note);
        }
    }

    /// <summary>Mirrors the group's places left to right; directions and arrows turn with them.</summary>
    public void MirrorGroupsNotePos_x()
    {
        foreach (var note in GroupWordNotes)
        {
            note.NotePos = note.NotePos with { X = -note.NotePos.X };
            note.TipStartMode = note.TipStartMode switch { >= 21 and <= 27 and not 24 => 48 - note.TipStartMode, var mode => mode };
            if (note.MyNoteType == BasisNoteData.NoteType.ArrowNote)
            {
                note.ArrowAngleSet(360 - note.ArrowNoteAngle);
            }
        }

        creationNotes_Edit.NotesEdited(GroupWordNotes);
    }

    /// <summary>Mirrors the group's places top to bottom; directions and arrows turn with them.</summary>
    public void MirrorGroupsNotePos_y()
    {
        foreach (var note in GroupWordNotes)
        {
            note.NotePos = note.NotePos with { Z = -note.NotePos.Z };
            note.TipStartMode = note.TipStartMode switch
            {
                20 => 24,
                24 => 20,
                21 => 23,
                23 => 21,
                25 => 27,
                27 => 25,
                var mode => mode,
            };
            if (note.MyNoteType == BasisNoteData.NoteType.ArrowNote)
            {
                var turned = note.ArrowNoteAngle + 180;
                if (turned >= 360)
                {
                    turned -= 360;
                }

                note.ArrowAngleSet(360 - turned);
            }
        }

        creationNotes_Edit.NotesEdited(GroupWordNotes);
    }

    public void MoveGroupsNotePos_x(float Add)
    {
        foreach (var note in GroupWordNotes)
        {
            note.NotePos = note.NotePos with { X = Math.Clamp(note.NotePos.X + Add, -FieldHalfWidth, FieldHalfWidth) };
        }

        creationNotes_Edit.NotesEdited(GroupWordNotes);
    }

    public void MoveGroupsNotePos_y(float Add)
    {
        foreach (var note in GroupWordNotes)
        {
            note.NotePos = note.NotePos with { Z = Math.Clamp(note.NotePos.Z + Add, -FieldHalfHeight, FieldHalfHeight) };
        }

        creationNotes_Edit.NotesEdited(GroupWordNotes);
    }

    /// <summary>
    /// Places notes on the bar pattern from the grid offset: across the field within each bar of four beats, and a row higher with
    /// every bar, starting again after five bars.
    /// </summary>
    public void AutoResetNotePos(IEnumerable<Note> Ns)
    {
        if (MGData.BPM > 0)
        {
            var bar = 240 / MGData.BPM;
            foreach (var note in Ns.OfType<Note_FreeWordMainEdit>())
            {
                var t = note.MusicTime - GridOffset;
                var across = (t % bar / bar * 2 * FieldHalfWidth) - FieldHalfWidth;
                var up = (t / bar % PatternBars * PatternRise) - FieldHalfHeight;
                note.NotePos = new(across, 0, up);
            }
        }

        creationNotes_Edit.NotesEdited(Ns);
    }

    public void Groups_SetNotePos_ForBeat() => AutoResetNotePos(NoteGroups);
}
