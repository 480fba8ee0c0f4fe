namespace Quorla.Game.Editor.TestPlay;

/// <summary>The falling-note test play: the chart's notes fall in their lanes to the hit line, every due record in its frame.</summary>
public sealed class EditMode_MainGame01 : ChartTestPlay
{
    /// <summary>Where notes set out, from the test play's own place.</summary>
    private static readonly Vector3 SpawnOffset = new(0, 0, 150);

    /// <summary>The lane position at the screen's edge when the lanes fit without crowding it.</summary>
    private const float FullRange = 120;

    /// <summary>Room beyond the outer lanes, in field units: half a note and a margin.</summary>
    private const float LaneMargin = 12;

    /// <summary>The share of the field that the editor's panels may leave on either side, at the least.</summary>
    private const float LeastOpenShare = 0.2f;

    /// <summary>How far the camera looks above the hit line, in its half heights, so that the line lies near the screen's foot.</summary>
    private const float LineRise = 0.77f;

    private Pool<Note>? NotePool, DoubleNotePool, DragNotePool, ArrowNotePool, HoldNotePool;

    /// <summary>The window size that the lanes were last fitted to.</summary>
    private Vector2 fittedTo;

    /// <summary>The templates of the five kinds; every kind but the normal one may be left out and takes the normal one's place.</summary>
    public required string NoteTemplate { get; init; }

    public string? DoubleNoteTemplate { get; init; }

    public string? DragNoteTemplate { get; init; }

    public string? ArrowNoteTemplate { get; init; }

    public string? HoldNoteTemplate { get; init; }

    /// <summary>The field's camera, which shows the lanes across the screen as the judge reads them.</summary>
    public Camera? FieldCamera { get; init; }

    public CheckArea_Bnt_Edit? Judge { get; init; }

    /// <summary>How far from either side of the screen the editor's panels reach while the play runs, in interface units.</summary>
    public float SideCover { get; init; }

    protected override BasisNote.MoveType LeadKind => BasisNote.MoveType.Down;

    /// <summary>Spawns a note of the canvas's records, with its pitches.</summary>
    public void AddNote(MidiNoteData_Edit record)
    {
        if (Spawn(record.Type, record.Pos, record.NoteValue) is { } note)
        {
            Sounds(note, record);
            MainGameSystem.Instance.ActiveNoteList.Add(note);
        }
    }

    protected override void AddNote(GameNoteData N)
    {
        if (Spawn(N.Type, N.trackPos, N.NoteValue) is { } note)
        {
            MainGameSystem.Instance.ActiveNoteList.Add(note);
        }
    }

    /// <summary>Gives a note from a record the record's pitches, and the first of them as its id.</summary>
    internal static void Sounds(Note note, MidiNoteData_Edit record)
    {
        if (record.SEID.Count > 0)
        {
            note.CopySEID(record);
            note.ID = record.SEID[0];
        }
        else
        {
            note.ID = 0;
        }
    }

    protected override void OnCreate() => OriginPosition = SpawnOffset + Object.WorldPosition;

    protected override void BeforeStart()
    {
        fittedTo = default;
        FitField();
    }

    // The window may change its shape while the play runs.
    protected override void LateUpdate()
    {
        if (RunGame && Screen.Size != fittedTo)
        {
            FitField();
        }

        base.LateUpdate();
    }

    protected override void BuildPools()
    {
        NotePool = Make(NoteTemplate, 40);
        DoubleNotePool = Make(DoubleNoteTemplate, 40);
        DragNotePool = Make(DragNoteTemplate, 50);
        ArrowNotePool = Make(ArrowNoteTemplate, 20);
        HoldNotePool = Make(HoldNoteTemplate, 20);
    }

    protected override void SpawnPass()
    {
        while (GameMidiId < GameMidiDatas.Count && GameMidiDatas[GameMidiId].time <= Playtime)
        {
            AddNote(GameMidiDatas[GameMidiId++]);
        }
    }

    private Note? Spawn(int code, float x, float value)
    {
        var note = code switch
        {
            NoteCode.Drag => DragNotePool is null ? Normal() : Take(DragNotePool, null),
            NoteCode.Tap => Normal(),
            NoteCode.Double => DoubleNotePool is null ? Normal() : Take(DoubleNotePool, NotePool),
            NoteCode.Arrow => ArrowNotePool is null ? Normal() : Take(ArrowNotePool, null) ?? Normal(),
            NoteCode.Hold => HoldNotePool is null ? null : Take(HoldNotePool, null),
            _ => null,
        };
        if (note is null)
        {
            Log.Warning("NOTE不足");
            return null;
        }

        note.Object.Show();
        note.Object.WorldPosition = OriginPosition + new Vector3(x, 0, 0);
        if (code == NoteCode.Hold)
        {
            note.HoldLengthSet(value);
        }

        note.RestNote(Playtime);
        if (code == NoteCode.Arrow)
        {
            note.ArrowAngleSet(value);
        }

        return note;
    }

    private Note? Normal() => Take(NotePool, DoubleNotePool);

    /// <summary>
    /// Narrows the lanes until the outer ones stand clear of the editor's panels, and tells the judge where the screen's edge lies. The
    /// camera looks over the hit line, but never so high that notes appear inside the screen.
    /// </summary>
    private void FitField()
    {
        if (FieldCamera is null || Judge is null)
        {
            return;
        }

        fittedTo = Screen.Size;
        var open = Math.Max(1 - (2 * SideCover / Screen.Area.X), LeastOpenShare);
        var range = Math.Max(FullRange, (Lanes.Last + LaneMargin) / open);
        Judge.LineRange = range;
        var half = FieldCamera.HalfHeight = range * Screen.Height / Screen.Width;
        var eye = FieldCamera.Object;
        eye.Position = eye.Position with { Z = Math.Min(Note.JudgePlane + (LineRise * half), SpawnOffset.Z - half) };
    }

    private Pool<Note>? Make(string? template, int size) =>
        template is null ? null : Pools.Of<Note>(template, size, PoolHolder, note => note.StartPos = OriginPosition);
}
