using System.Globalization;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Panel;
using Quorla.Game.Editor.Scenes;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Words;

/// <summary>
/// What only a word chart has, edited on the word editor's group or on the panel's note: which notes show a lyric word and which word
/// each gets, how its guide starts and whether it ends one, and its place on the play field. Every edit goes through the canvas, so
/// that the chart, the counts and the position tool hear of it.
/// </summary>
public sealed class WordNoteEdits(Main_FreePosMusicGame_Edit editor)
{
    /// <summary>The play field's reach: x within 100 of the centre, z within 50.</summary>
    public const float FieldHalfWidth = 100, FieldHalfHeight = 50;

    /// <summary>What the merge reports before its count.</summary>
    public const string MergedMessage = "合併游標數:";

    /// <summary>Bars of four beats per row of the bar pattern, and the rise of each bar.</summary>
    private const int PatternBars = 5;

    private const float PatternRise = 20, BeatsPerBar = 4, SecondsPerMinute = 60;

    /// <summary>The tip start mode last chosen: 0 to 6 or 20 to 27; a step past either run goes on to the other, past 27 to 0.</summary>
    public int TipStartMode
    {
        get;
        set => field = Edit_SelectionBox.TipStartModeWrapped(value);
    }

    private CreationNotes_EditMidi Canvas => editor.creationNotes_Edit;

    private Note_FreeWordMainEdit? PanelNote => editor.SelectionBox?.LockNote as Note_FreeWordMainEdit;

    private IEnumerable<Note_FreeWordMainEdit> Group => editor.NoteGroups.OfType<Note_FreeWordMainEdit>();

    /// <summary>Deals the song's lyric words over the word notes in time order: the main line to lanes up to 60 but 40, the second to 80.</summary>
    public void DealWords()
    {
        var main = SongLyricsLib.GetLyricsData(MGEditData.SongId);
        var second = SongLyricsLib.GetLyricsDataB(MGEditData.SongId);
        var (a, b) = (0, 0);
        foreach (var note in Canvas.EditFreeNotePool.OfType<Note_FreeWordMainEdit>())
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

        Canvas.NotesEdited(Canvas.EditFreeNotePool);

        // A note whose flag is off takes no word and uses none; one past the end of its line keeps its flag and shows none.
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
    public void FlipGroupWords()
    {
        if (!editor.OnGroups || Group.FirstOrDefault() is not { } first)
        {
            return;
        }

        ComSEPlayer.Instance.Play_Click();
        SetGroupWords(!first.isWord);
    }

    /// <summary>The word toggle: sets the group's word flags, or hands the state to the panel's toggle for its note.</summary>
    public void WordToggle(Toggle toggle)
    {
        if (editor.OnGroups)
        {
            SetGroupWords(toggle.IsOn);
        }
        else if (PanelNote is not null)
        {
            editor.SelectionBox!.TextToggle.IsOn = toggle.IsOn;
        }
    }

    /// <summary>The panel's word toggle changed: a note in a lyric lane takes its word, or gives it up, at once.</summary>
    public void PanelWordChanged(bool on)
    {
        if (PanelNote is not { } note)
        {
            return;
        }

        editor.LockNote = note;
        note.isWord = on;
        var x = MathF.Round(note.Object.Position.X);
        if (x <= Lanes.Last && x != Lanes.BigWords)
        {
            DealWords();
        }
    }

    /// <summary>Steps the tip start mode up or down and gives it to the group, or else to the panel's note.</summary>
    public void StepTipStartMode(bool up)
    {
        var next = TipStartMode + (up ? 1 : -1);
        if (editor.OnGroups)
        {
            TipStartMode = next;
            foreach (var note in Group)
            {
                note.TipStartMode = TipStartMode;
            }

            Canvas.NotesEdited(Group);
        }
        else if (PanelNote is { } note)
        {
            TipStartMode = next;
            note.TipStartMode = TipStartMode;
            Canvas.NoteEdited(note);
        }

        editor.TipStartText?.Text = GameNoteData.GetTipStartModeName(TipStartMode);
    }

    /// <summary>The end-tip toggle: sets the group's flags, or hands the state to the panel's toggle for its note.</summary>
    public void EndTipToggle(Toggle toggle)
    {
        if (editor.OnGroups)
        {
            Edit(Group, note => note.isEndTip = toggle.IsOn);
        }
        else if (PanelNote is not null)
        {
            editor.SelectionBox!.TipEndToggle.IsOn = toggle.IsOn;
        }
    }

    /// <summary>The panel's end-tip toggle changed.</summary>
    public void PanelEndTipChanged(bool on) => EditPanelNote(note => note.isEndTip = on);

    /// <summary>The panel's tip start mode changed; the panel has kept it within the modes already.</summary>
    public void PanelTipStartModeChanged(int mode) => EditPanelNote(note => note.TipStartMode = mode);

    /// <summary>Mirrors the group's places left to right; directions and arrows turn with them.</summary>
    public void MirrorGroupLeftRight() => Edit(Group, note =>
    {
        note.NotePos = note.NotePos with { X = -note.NotePos.X };
        note.TipStartMode = MirroredLeftRight(note.TipStartMode);
        if (note.MyNoteType == NoteType.ArrowNote)
        {
            note.ArrowAngleSet(360 - note.ArrowNoteAngle);
        }
    });

    /// <summary>Mirrors the group's places top to bottom; directions and arrows turn with them.</summary>
    public void MirrorGroupUpDown() => Edit(Group, note =>
    {
        note.NotePos = note.NotePos with { Z = -note.NotePos.Z };
        note.TipStartMode = MirroredUpDown(note.TipStartMode);
        if (note.MyNoteType == NoteType.ArrowNote)
        {
            note.ArrowAngleSet(ArrowMirroredUpDown(note.ArrowNoteAngle));
        }
    });

    /// <summary>Moves the group's places across the field, never beyond its edges.</summary>
    public void MoveGroupAcross(float add) =>
        Edit(Group, note => note.NotePos = note.NotePos with { X = Math.Clamp(note.NotePos.X + add, -FieldHalfWidth, FieldHalfWidth) });

    /// <summary>Moves the group's places up the field, never beyond its edges.</summary>
    public void MoveGroupUp(float add) =>
        Edit(Group, note => note.NotePos = note.NotePos with { Z = Math.Clamp(note.NotePos.Z + add, -FieldHalfHeight, FieldHalfHeight) });

    /// <summary>Places notes on the bar pattern from the grid offset, at the working tempo.</summary>
    public void PlaceOnBars(IEnumerable<Note> notes)
    {
        if (MGData.BPM > 0)
        {
            foreach (var note in notes.OfType<Note_FreeWordMainEdit>())
            {
                note.NotePos = BarPlace(note.MusicTime - editor.GridOffset, MGData.BPM);
            }
        }

        Canvas.NotesEdited(notes);
    }

    /// <summary>
    /// The place on the bar pattern of a time after the grid's start: across the field within each bar of four beats, and a row
    /// higher with every bar, starting again after five bars. A time before the grid's start lies before the field's corner.
    /// </summary>
    public static Vector3 BarPlace(float time, float bpm)
    {
        var bar = BeatsPerBar * SecondsPerMinute / bpm;
        var across = (time % bar / bar * 2 * FieldHalfWidth) - FieldHalfWidth;
        var up = (time / bar % PatternBars * PatternRise) - FieldHalfHeight;
        return new(across, 0, up);
    }

    /// <summary>A tip start mode seen in a mirror standing up: the slanting and side directions swap left for right.</summary>
    public static int MirroredLeftRight(int mode) => mode is >= 21 and <= 27 and not 24 ? 48 - mode : mode;

    /// <summary>A tip start mode seen in a mirror lying down: up swaps with down, and the slanting directions with theirs.</summary>
    public static int MirroredUpDown(int mode) => mode switch
    {
        20 => 24,
        24 => 20,
        21 => 23,
        23 => 21,
        25 => 27,
        27 => 25,
        _ => mode,
    };

    /// <summary>An arrow's angle, in degrees, seen in a mirror lying down.</summary>
    public static float ArrowMirroredUpDown(float angle)
    {
        var turned = angle + 180;
        return 360 - (turned >= 360 ? turned - 360 : turned);
    }

    /// <summary>Merges the notes of equal time inside the group, reports how many went, and deals the words again.</summary>
    public void MergeGroup(Func<int> mergeEqualTimes)
    {
        var count = mergeEqualTimes();
        ComSEPlayer.Instance.Play_Click();
        UIMessage_MusicEditor.Instance.ShowMessage(MergedMessage + count.ToString(CultureInfo.InvariantCulture), true);
        if (count > 0)
        {
            DealWords();
        }
    }

    /// <summary>A copy of a note one lane to its right, with every word-chart field; null when the canvas cannot make one.</summary>
    public Note? CopyOneLaneRight(Note? original)
    {
        if (original is null || Canvas.AddFreeWordNote(Record(original)) is not { } copy)
        {
            return null;
        }

        editor.NoteMove_x(copy, Lanes.Spacing);
        Canvas.TracksSet2(copy);
        return copy;
    }

    /// <summary>A word-chart record of a canvas note; a note without a word part is recorded by its lane and time.</summary>
    public static FreeWordData_Edit Record(Note note) => note is Note_FreeWordMainEdit word
        ? new FreeWordData_Edit(word)
        : new FreeWordData_Edit { time = note.MusicTime, trackPos = (int)note.ScenePosition.X, Type = NoteCode.Of(note.MyNoteType), NoteValue = NoteCode.ValueOf(note) };

    /// <summary>Starts or stops hearing the panel's word toggle, end-tip toggle and tip start mode.</summary>
    public void Listen(Edit_SelectionBox? box, bool on)
    {
        if (box is null)
        {
            return;
        }

        if (on)
        {
            box.TextToggle.Changed += PanelWordChanged;
            box.TipEndToggle.Changed += PanelEndTipChanged;
            box.OnMouseDown_TipStartModeSet += PanelTipStartModeChanged;
        }
        else
        {
            box.TextToggle.Changed -= PanelWordChanged;
            box.TipEndToggle.Changed -= PanelEndTipChanged;
            box.OnMouseDown_TipStartModeSet -= PanelTipStartModeChanged;
        }
    }

    private void Edit(IEnumerable<Note_FreeWordMainEdit> notes, Action<Note_FreeWordMainEdit> edit)
    {
        foreach (var note in notes)
        {
            edit(note);
        }

        Canvas.NotesEdited(notes);
    }

    private void EditPanelNote(Action<Note_FreeWordMainEdit> edit)
    {
        if (PanelNote is { } note)
        {
            editor.LockNote = note;
            edit(note);
            Canvas.NoteEdited(note);
        }
    }

    private void SetGroupWords(bool on)
    {
        foreach (var note in Group)
        {
            note.isWord = on;
        }

        DealWords();
    }
}
