using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Model;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Panel;

/// <summary>
/// The small panel beside the selected note: its kind, its length or angle, a show note's SP value, and a word note's word and tips.
/// It changes the note itself only for the SP value and the word; every other change goes out as an event for the editor to apply,
/// after which the editor shows the note again.
/// </summary>
public sealed partial class Edit_SelectionBox : Component
{
    public const int Minus = 0, Plus = 1;

    /// <summary>The panel's template.</summary>
    public const string TemplatePath = Edit_SelectionBoxLayout.TemplatePath;

    /// <summary>The lane of the big-text notes, the only ones whose word is typed here.</summary>
    public const float BigTextLane = 40;

    /// <summary>Notes beyond this lane carry no word and no tips.</summary>
    private const float LastWordLane = 100;

    private const float ArrowStep = 45;
    private const float FullTurn = 360;
    private const float LengthStep = 0.1f;
    private const float ShortestLength = 0.1f;
    private const float LongestLength = 9999;

    private static readonly Color Lit = Color.White;
    private static readonly Color Unlit = new(0.4f, 0.4f, 0.4f);

    private static bool instanceChecked;
    private static Edit_SelectionBox? instance;

    private CreationNotes_EditMidi? canvas;
    private Scenes.ChartEditorScene? editor;
    private bool placeStale;

    public delegate void IndexEvent(int index);

    public delegate void ValueEvent(int index, float value);

    /// <summary>A tip start mode was chosen.</summary>
    public event IndexEvent? OnMouseDown_TipStartModeSet;

    /// <summary>A type button was pressed: 0 tap, 1 drag, 2 arrow, 3 hold.</summary>
    public event IndexEvent? OnMouseDown_NoteType;

    /// <summary>Minus or plus was pressed, with the value that it leads to.</summary>
    public event ValueEvent? OnMouseDown_AddVaule;

    /// <summary>Minus or plus repeated while held, with the value that it leads to.</summary>
    public event ValueEvent? OnMouseDrag_AddVaule;

    /// <summary>The scene's panel.</summary>
    public static Edit_SelectionBox? Instance
    {
        get
        {
            if (!instanceChecked || instance.OrNull() is null)
            {
                (instance, instanceChecked) = (Stage.Find<Edit_SelectionBox>(), true);
            }

            return instance.OrNull();
        }
    }

    /// <summary>The panel itself, which is placed beside the note.</summary>
    public required DisplayObject Box { get; init; }

    /// <summary>The group of the type buttons.</summary>
    public required DisplayObject NoteObj { get; init; }

    public NoteType NowNoteType { get; private set; }

    /// <summary>Tap (and double), drag, arrow and hold.</summary>
    public required UIButton[] NoteTypeBtn { get; init; }

    public Note? LockNote { get; private set; }

    /// <summary>A hold's length or an arrow's angle. Its parent is the row with minus and plus.</summary>
    public required Label SpVaule { get; init; }

    public required Label PitchText { get; init; }

    public required Toggle TextToggle { get; init; }

    public required InputField TextInput { get; init; }

    public required Toggle TipEndToggle { get; init; }

    public required DisplayObject TipStartBtn { get; init; }

    public required Label TipStartText { get; init; }

    /// <summary>The SP row of a show note: its title and its value.</summary>
    public required Label ShowNoteTitleText { get; init; }

    public required Label ShowNoteVauleText { get; init; }

    /// <summary>0 to 6 and 20 to 27; a step past either end of a run goes on to the other run, and past the last back to 0.</summary>
    public int TipStartMode
    {
        get;
        set => field = TipStartModeWrapped(value);
    }

    /// <summary>A tip start mode stepped past the end of its run, carried on into the other run, or round to 0 past the last.</summary>
    public static int TipStartModeWrapped(int value) => value switch
    {
        7 => 20,
        19 => 6,
        < 0 => 27,
        >= 28 => 0,
        _ => value,
    };

    public bool isFastAddVaule { get; private set; }

    public double AddVauleBtnReloadTime { get; private set; }

    public float FastAddRate { get; private set; } = LengthStep;

    public int FastAddCount { get; private set; }

    /// <summary>Opens the panel on a note, with or without its type buttons.</summary>
    public void ShowSelectionBox(Note? SelectionNote, bool ShowNoteTypeBtn)
    {
        if (SelectionNote is null)
        {
            return;
        }

        LockNote = SelectionNote;
        ShowPitches(SelectionNote);
        TipEndToggle.Object.Hide();
        TipStartBtn.Hide();
        Object.Show();
        if (ShowNoteTypeBtn)
        {
            ShowTypeAndValue(SelectionNote);
        }
        else
        {
            NoteObj.Hide();
        }

        Place();
    }

    /// <summary>Opens the panel on a note with its word and tip controls. The position tool marks the held note by itself.</summary>
    public void ShowSelectionBox_ShowTextToggle(Note? SelectionNote)
    {
        if (SelectionNote is null)
        {
            NoteObj.Hide();
            return;
        }

        LockNote = SelectionNote;
        ShowPitches(SelectionNote);
        Object.Show();
        UIInfoUpdate();
        ShowTypeAndValue(SelectionNote);
        Place();
    }

    /// <summary>Shows the selected note's word and tips.</summary>
    public void UIInfoUpdate()
    {
        if (LockNote is not { } note)
        {
            return;
        }

        var x = note.ScenePosition.X;
        if (MGEditData.editNoteType != MGEditData.EditNoteType.FreeWord || x > LastWordLane)
        {
            TextToggle.Object.Hide();
            TextInput.Object.Hide();
            return;
        }

        if (note is Note_FreeWordMainEdit word)
        {
            TextToggle.SetQuietly(word.isWord);
            TextInput.Object.SetShown(x == BigTextLane);
            if (x == BigTextLane)
            {
                TextInput.Text = word.Word;
            }

            TipEndToggle.SetQuietly(word.isEndTip);
            TipStartMode = word.TipStartMode;
            TipStartModeSet();
        }

        var tipsShown = x is >= CreationNotes_EditMidi.LeftmostLane and <= BigTextLane;
        TipEndToggle.Object.SetShown(tipsShown);
        TipStartBtn.SetShown(tipsShown);
        TextToggle.Object.SetShown(note.MyNoteType is not (NoteType.ShowNote1 or NoteType.ShowNote2));
    }

    public void SelectionBoxClose()
    {
        Object.Hide();
        LockNote = null;
    }

    /// <summary>
    /// Follows the chart on a canvas and an editor's clock and view: the panel is placed again beside its note when the note is edited,
    /// when the notes are placed again, when the clock moves and when the camera moves or takes another size. The scene's panel follows
    /// the scene's canvas and editor by itself.
    /// </summary>
    public void Follow(CreationNotes_EditMidi canvas, Scenes.ChartEditorScene? editor)
    {
        Unfollow();
        (this.canvas, this.editor) = (canvas, editor);
        canvas.Chart.Changed += OnNoteChanged;
        canvas.Shifts.Placed += PlaceAgain;
        editor?.ChartClock.Moved += OnClockMoved;
        editor?.ViewMoved += PlaceAgain;
    }

    /// <summary>Follows an editor's selection from now on, or none: the panel closes once its note has left the chart.</summary>
    public void Follow(EditorSelection<Note>? selection)
    {
        followed?.Changed -= SelectionChanged;
        followed = selection;
        followed?.Changed += SelectionChanged;
    }

    private EditorSelection<Note>? followed;

    /// <summary>
    /// The selection changed: the panel is placed beside the selected note once the frame's moves are done, and closes if its note has
    /// left the chart.
    /// </summary>
    public void SelectionChanged()
    {
        placeStale = true;
        if (Object.IsShown && LockNote is { } note && CreationNotes_EditMidi.Instance?.RecordOf(note) is null)
        {
            SelectionBoxClose();
        }
    }

    protected override void OnCreate()
    {
        (instance, instanceChecked) = (this, true);
        for (var index = 0; index < NoteTypeBtn.Length; index++)
        {
            var pressed = index;
            NoteTypeBtn[index].MouseDownEvent.Add(() => OnBntMouseDown_NoteType(pressed));
        }

        TextInput.Submitted += _ => WordTextSet();
        foreach (var part in new[] { TextToggle.Object, TextInput.Object, TipEndToggle.Object, TipStartBtn, PitchText.Object, ShowNoteTitleText.Object.Parent! })
        {
            part.Hide();
        }

        Object.Hide();
    }

    protected override void OnStart()
    {
        if (canvas is null && CreationNotes_EditMidi.Instance is { } found)
        {
            Follow(found, Stage.Find<Scenes.ChartEditorScene>());
        }
    }

    protected override void OnDestroy() => Unfollow();

    /// <summary>Places the panel once a frame's moves are done, and only when something it follows moved.</summary>
    protected override void LateUpdate()
    {
        if (placeStale && LockNote.OrNull() is not null)
        {
            Place();
        }
    }

    private void OnNoteChanged(EditorNote note)
    {
        if (LockNote is { } locked && canvas?.ViewOf(note) == locked)
        {
            placeStale = true;
        }
    }

    private void OnClockMoved(float time) => placeStale = true;

    private void PlaceAgain() => placeStale = true;

    private void Unfollow()
    {
        canvas?.Chart.Changed -= OnNoteChanged;
        canvas?.Shifts.Placed -= PlaceAgain;
        editor?.ChartClock.Moved -= OnClockMoved;
        editor?.ViewMoved -= PlaceAgain;
        (canvas, editor) = (null, null);
    }

    private void ShowPitches(Note note)
    {
        PitchText.Object.SetShown(MGData.MidiMode);
        if (MGData.MidiMode)
        {
            PitchText.Text = note.SEID.Count < 2
                ? MidiTrack.SEIdToString(note.ID)
                : string.Concat(note.SEID.Select(id => MidiTrack.SEIdToString(id) + "_"));
        }
    }

    private void ShowTypeAndValue(Note note)
    {
        NoteObj.Show();
        NowNoteType = note.MyNoteType;
        NoteTypePicSet();
        var valueRow = SpVaule.Object.Parent!;
        valueRow.SetShown(HasValue(note.MyNoteType));
        if (note.MyNoteType == NoteType.ArrowNote)
        {
            ShowAngle(note.ArrowNoteAngle);
        }
        else if (HasValue(note.MyNoteType))
        {
            ShowLength(note.HoldLength, "0.000");
        }
    }

    /// <summary>Puts the panel beside its note on the screen.</summary>
    private void Place()
    {
        placeStale = false;
        if (LockNote?.Object is not { } note)
        {
            return;
        }

        var pixel = note.ToScreen(Vector2.Zero);
        var place = Screen.ToUnits(pixel);
        Box.Parent!.Position = new(place, 0);
    }
}
