using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Model;
using Quorla.Game.Editor.Panel;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.PositionTool;

/// <summary>
/// The word editor's view of the play field from above: a handle for each word note due soon after the editor's time, dragged to
/// move its note and dropped onto a grid or the nearest lock point, with the held note marked, the reach from the note before it,
/// and a preview of a big word or picture. It follows what it shows: the editor's clock (the handles of the notes due), the editor's
/// selection (which note is marked), the chart (the held note's place and value) and, through the canvas, the notes that come, go
/// or change among the played ones.
/// </summary>
public sealed partial class EditMode_FreeNoteEditTool : Component, IMainNoteWatcher
{
    /// <summary>Handles made when the tool starts; more are made as they are needed.</summary>
    public const int FirstHandles = 40;

    /// <summary>The handles number their notes round this many.</summary>
    private const int HandleNumbers = 20;

    private const float LongestReachSeconds = 3;

    private static EditMode_FreeNoteEditTool? instance;

    /// <summary>The live tool, or the one in the scene; null without one.</summary>
    public static EditMode_FreeNoteEditTool? Instance => instance.OrNull() ?? (instance = Stage.Find<EditMode_FreeNoteEditTool>());

    /// <summary>The camera of the tool's view, through which the pointer picks.</summary>
    public required Camera ToolCamera { get; init; }

    /// <summary>All that the tool shows.</summary>
    public required DisplayObject MainScene { get; init; }

    public bool isShow { get; private set; } = true;

    public required DisplayObject OriginPos { get; init; }

    public Vector3 OriginPosition { get; private set; } = new(1060, 0, 0);

    /// <summary>The parent of every handle; it lies flat at the origin.</summary>
    public required DisplayObject Pool { get; init; }

    public List<Note_FreeWordPosEdit> NotePool { get; } = [];

    public List<Note_FreeWordPosEdit> EditNotePool { get; } = [];

    /// <summary>Whether the handles follow the editor's clock by themselves, while the tool is shown and no handle is held.</summary>
    public bool AutoUpdate { get; } = true;

    /// <summary>
    /// Real seconds that the handles wait between two refreshes that follow the clock: none, since they follow each of its moves as
    /// it is told.
    /// </summary>
    public float UpdateInterval { get; }

    /// <summary>The real time of the last refresh.</summary>
    public double UpdateTimer { get; private set; }

    /// <summary>The editor's time at the last refresh.</summary>
    public float LastTime { get; private set; } = float.NaN;

    /// <summary>How far ahead of the editor's time notes get handles, in seconds.</summary>
    public float NoteShowTime { get; private set; } = 1;

    public required Label NoteShowTimeText { get; init; }

    /// <summary>The mark on the selected note's handle.</summary>
    public required DisplayObject SelectionBox { get; init; }

    public required Label SelectionBox_Pos { get; init; }

    /// <summary>The reach from the note before: a ring of radius 1 scaled by the gap times <see cref="NoteRange"/>.</summary>
    public required DisplayObject NoteRangeObj { get; init; }

    public required Label NoteRangeText { get; init; }

    /// <summary>The reach, in units a second.</summary>
    public Vector3 NoteRange { get; private set; } = new(50, 50, 1);

    /// <summary>0 is off; 1 to 5 reach 30 to 110 units a second.</summary>
    public int NoteRangeLv { get; private set; } = 1;

    public bool UseLockPoint { get; private set; }

    public required Label UseLockText { get; init; }

    public int LockPointMode { get; private set; }

    public required Label LockPointText { get; init; }

    public bool ShowGridLines { get; private set; } = true;

    public required Label ShowGridLinesText { get; init; }

    /// <summary>One picture for each lock mode; the first one's parent holds them all.</summary>
    public required DisplayObject[] GridLinesObj { get; init; }

    public required List<Vector2> LockType2Pos { get; init; }

    public required List<Vector2> LockType5Pos { get; init; }

    public required List<Vector2> LockType6Pos { get; init; }

    public required List<Vector2> LockType7Pos { get; init; }

    /// <summary>How far a handle may go from the origin on each axis.</summary>
    public Vector2 EditPosRange { get; } = new(100, 50);

    public Vector2 TouchOffsetPos { get; private set; }

    public bool isMoving { get; private set; }

    public Note_FreeWordPosEdit? LockNote { get; private set; }

    public required Label BigWordText { get; init; }

    public required DisplayObject[] BgTypeObj { get; init; }

    public float BigTextTime_Start { get; private set; }

    public float BigTextTime_End { get; private set; }

    public Note_FreeWordMainEdit? LockBigTextNote { get; private set; }

    /// <summary>The editor that shows the tool: the handles follow its clock, the marker its selection, and a press selects there.</summary>
    public IPositionToolHost? Editor
    {
        get;
        set
        {
            if (field is { } old)
            {
                old.ChartClock.Moved -= ClockMoved;
                old.Selection.Changed -= MarkHeld;
            }

            field = value;
            if (value is not null)
            {
                value.ChartClock.Moved += ClockMoved;
                value.Selection.Changed += MarkHeld;
                behind = true;
                MarkHeld();
            }
        }
    }

    /// <summary>The clock moved while the handles could not follow it: the tool was hidden or a handle was held.</summary>
    private bool behind;

    /// <summary>The held note's place on the chart, and whether the chart changed it in the batch that is open.</summary>
    private EditorNote? heldRecord;
    private bool heldChanged;

    /// <summary>The selected note's place as its marker shows it, and whether it is shown spaced, as after a drop.</summary>
    private readonly Value<(Vector3 Place, bool Spaced)> markedPlace = new((Vector3.Zero, false));

    private CreationNotes_EditMidi? canvas;

    /// <summary>Refreshes the handles after an edit.</summary>
    public static void OnNoteUpdate() => Instance?.NoteUpdate();

    public static void OnSelectionBoxUpdate(Note? MainNote, Note? BeforeNote) => Instance?.MarkSelection(MainNote, BeforeNote);

    public static void OnMainNoteRemove(Note N) => Instance?.ReleaseHandleOf(N);

    /// <summary>A note replaced by one of another kind hands it its place and its word.</summary>
    public static void OnMainNoteTypeSet(Note NowNote, Note newNote)
    {
        if (Instance is null || NowNote is not Note_FreeWordMainEdit old || newNote is not Note_FreeWordMainEdit replacement)
        {
            return;
        }

        replacement.NotePos = old.NotePos;
        if (old.isWord && NoteWords.IsShown(old.Word))
        {
            replacement.SetWord(old.Word);
        }
        else
        {
            replacement.isWord = false;
            replacement.WordText.Text = "";
        }
    }

    /// <summary>Turns an arrow's handle to its note's angle, after the panel changed it. The tool does so by itself for the held note.</summary>
    public static void ChildNoteUpdate(Note MainNote)
    {
        if (Instance is not null)
        {
            HandleFollows(MainNote);
        }
    }

    // A note's handle takes its value: an arrow's angle; a hold's handle shows no length.
    private static void HandleFollows(Note MainNote)
    {
        if (MainNote is not Note_FreeWordMainEdit { ChildNote: { } handle } note)
        {
            return;
        }

        if (note.MyNoteType == NoteType.ArrowNote)
        {
            handle.ArrowAngleSet(note.ArrowNoteAngle);
        }
        else if (note.MyNoteType == NoteType.HoldNote)
        {
            handle.SetHodeNoteTime();
        }
    }

    void IMainNoteWatcher.OnMainNoteRemove(Note note) => ReleaseHandleOf(note);

    void IMainNoteWatcher.OnNoteUpdate() => NoteUpdate();

    void IMainNoteWatcher.OnMainNoteTypeSet(Note old, Note replacement) => OnMainNoteTypeSet(old, replacement);

    public void ShowTool() => ShowTool(!isShow);

    /// <summary>Shows or hides the tool; shown again, it catches up with the clock.</summary>
    public void ShowTool(bool isshow)
    {
        isShow = isshow;
        MainScene.SetShown(isshow);
        if (isshow && behind && !isMoving)
        {
            Refresh(rebindAll: false);
        }
    }

    /// <summary>Refreshes the handles: one for each note due from the editor's time to the show time after it, in time order.</summary>
    public void NoteUpdate() => Refresh(rebindAll: true);

    /// <summary>
    /// Refreshes the handles for the editor's time. After an edit every handle takes its note again; after a move of the clock a handle
    /// that already shows its note keeps it as it is.
    /// </summary>
    private void Refresh(bool rebindAll)
    {
        behind = false;
        UpdateTimer = Clock.RealSeconds;
        var now = Editor?.ChartClock.Now ?? 0;
        LastTime = now;
        var previewSet = false;
        var (bound, rebound) = (0, rebindAll);
        var notes = canvas?.EditFreeNotePool ?? [];
        for (var i = TimeSearch.First(notes, static note => note.MusicTime, now, later: false); i < notes.Count; i++)
        {
            if (notes[i] is not Note_FreeWordMainEdit note || note.MusicTime < now)
            {
                continue;
            }

            if (note.MusicTime > now + NoteShowTime)
            {
                break;
            }

            if (note.ScenePosition.X == Edit_SelectionBox.BigTextLane && !previewSet)
            {
                previewSet = (!rebindAll && note == LockBigTextNote) || BigTextSet(note);
                continue;
            }

            if (bound < EditNotePool.Count)
            {
                if (rebindAll || EditNotePool[bound].MainNote != note)
                {
                    EditNotePool[bound].RestNote(note, i % HandleNumbers);
                    rebound = true;
                }
            }
            else
            {
                AddNote(note, false, i % HandleNumbers);
                rebound = true;
            }

            bound++;
        }

        rebound |= EditNotePool.Count > bound;
        while (EditNotePool.Count > bound)
        {
            SubNote(EditNotePool[^1]);
        }

        // The marker moves only with the handles: a move of the clock that kept them leaves it as it is.
        if (rebound)
        {
            MarkHeld();
        }

        if (LockBigTextNote is { } preview && (preview.ScenePosition.X != Edit_SelectionBox.BigTextLane
            || preview.MyNoteType != NoteType.HoldNote || now > BigTextTime_End || now < BigTextTime_Start))
        {
            CloseBigText();
        }
    }

    /// <summary>Gives a note a handle, making one more when none is free.</summary>
    public Note_FreeWordPosEdit? AddNote(Note_FreeWordMainEdit MainNote, bool ReSequence, int Id)
    {
        var handle = NotePool.Count > 0 ? NotePool[^1] : MakeHandle();
        if (handle is null)
        {
            Log.Warning("NOTE不足");
            return null;
        }

        NotePool.Remove(handle);
        handle.Object.WorldPosition = OriginPosition + MainNote.NotePos;
        handle.Object.Show();
        handle.RestNote(MainNote, Id);
        EditNotePool.Add(handle);
        if (ReSequence)
        {
            EditNotePool.Sort(static (a, b) => a.MusicTime.CompareTo(b.MusicTime));
        }

        return handle;
    }

    /// <summary>Frees a handle that is in use.</summary>
    public void SubNote(Note_FreeWordPosEdit DelNote)
    {
        if (!EditNotePool.Remove(DelNote))
        {
            return;
        }

        NotePool.Add(DelNote);
        DelNote.Release();
        if (SelectionBox.Parent == DelNote.Object)
        {
            SelectionBox.Hide();
            SelectionBox.SetParent(Pool);
        }

        DelNote.Object.Hide();
    }

    public void RemoveALLNote()
    {
        while (EditNotePool.Count > 0)
        {
            SubNote(EditNotePool[^1]);
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        OriginPosition = OriginPos.WorldPosition;
        canvas = CreationNotes_EditMidi.Instance;
        if (canvas is not null)
        {
            canvas.Watcher = this;
            canvas.Chart.Changed += NoteChanged;
            canvas.Chart.Edited += ChartEdited;
        }

        for (var i = 0; i < FirstHandles; i++)
        {
            NotePool.Add(MakeHandle());
        }

        NoteShowTimeText.Text = ToolCaptions.ShowTime(NoteShowTime);
        ApplyRangeLevel();
        ShowGrid();
        UseLockText.Text = ToolCaptions.LockOn(UseLockPoint);
        LockPointText.Text = ToolCaptions.LockMode(LockPointMode);
        ShowGridLinesText.Text = ToolCaptions.GridLines(ShowGridLines);
        SelectionBox.Hide();
        NoteRangeObj.Hide();
        CloseBigText();
        markedPlace.Changed += marked => SelectionBox_Pos.Text = ToolCaptions.Place(marked.Place, marked.Spaced);
        Refresh(rebindAll: true);
    }

    protected override void OnDestroy()
    {
        Editor = null;
        if (canvas is not null)
        {
            canvas.Chart.Changed -= NoteChanged;
            canvas.Chart.Edited -= ChartEdited;
            if (canvas.Watcher == this)
            {
                canvas.Watcher = null;
            }
        }
    }

    // The clock moved: the handles follow it at once, unless the tool is hidden or a handle is held, when they catch up later.
    private void ClockMoved(float now)
    {
        if (AutoUpdate && isShow && !isMoving && canvas is not null)
        {
            Refresh(rebindAll: false);
        }
        else
        {
            behind = true;
        }
    }

    /// <summary>A handle was let go: the handles catch up with a clock that moved meanwhile.</summary>
    private void CatchUp()
    {
        if (behind && AutoUpdate && isShow)
        {
            Refresh(rebindAll: false);
        }
    }

    // A note of the chart changed; the held note's marker and handle follow it once the batch is over.
    private void NoteChanged(EditorNote note) => heldChanged |= note == heldRecord && heldRecord is not null;

    private void ChartEdited(EditorChartEdit edit)
    {
        if (heldChanged)
        {
            heldChanged = false;
            if (Editor?.Selection.Held is { } held)
            {
                HandleFollows(held);
            }

            MarkHeld();
        }
    }

    /// <summary>Marks the editor's held note, with the reach from the note before it in its lane; nothing when none is held.</summary>
    private void MarkHeld()
    {
        var held = Editor?.Selection.Held;
        heldRecord = held is null ? null : canvas?.RecordOf(held);
        MarkSelection(held, held is null ? null : canvas?.GetBeforeNote(held));
    }

    private Note_FreeWordPosEdit MakeHandle()
    {
        var handle = Templates.Create<Note_FreeWordPosEdit>(FreeWordNoteTemplates.Handle, Pool);
        handle.StartPos = OriginPosition;
        return handle;
    }

    private void ReleaseHandleOf(Note note)
    {
        if (note is Note_FreeWordMainEdit { ChildNote: { } handle })
        {
            SubNote(handle);
        }
    }

    private void MarkSelection(Note? note, Note? before)
    {
        if (note is not Note_FreeWordMainEdit { ChildNote: { } handle } selected || !EditNotePool.Contains(handle))
        {
            SelectionBox.Hide();
            NoteRangeObj.Hide();
            return;
        }

        if (SelectionBox.Parent != handle.Object)
        {
            SelectionBox.SetParent(handle.Object);
        }

        SelectionBox.Position = Vector3.Zero;
        SelectionBox.Show();
        markedPlace.Current = (selected.NotePos, false);
        var gap = before is null ? float.PositiveInfinity : selected.MusicTime - before.MusicTime;
        if (before is Note_FreeWordMainEdit previous && NoteRangeLv > 0 && gap < LongestReachSeconds)
        {
            NoteRangeObj.Position = new(previous.NotePos.X, previous.NotePos.Z, 0);
            NoteRangeObj.Scale = gap * NoteRange;
            NoteRangeObj.Show();
        }
        else
        {
            NoteRangeObj.Hide();
        }
    }
}
