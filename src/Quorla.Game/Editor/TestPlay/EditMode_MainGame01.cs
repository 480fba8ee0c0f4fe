namespace Quorla.Game.Editor.TestPlay;

/// <summary>The falling-note test play: the chart's notes fall in their lanes to the hit line, every due record in its frame.</summary>
public sealed class EditMode_MainGame01 : ChartTestPlay
{
    /// <summary>Where notes set out, from the test play's own place.</summary>
    private static readonly Vector3 SpawnOffset = new(0, 0, 150);

    private Pool<Note>? NotePool, DoubleNotePool, DragNotePool, ArrowNotePool, HoldNotePool;

    /// <summary>The templates of the five kinds; every kind but the normal one may be left out and takes the normal one's place.</summary>
    public required string NoteTemplate { get; init; }

    public string? DoubleNoteTemplate { get; init; }

    public string? DragNoteTemplate { get; init; }

    public string? ArrowNoteTemplate { get; init; }

    public string? HoldNoteTemplate { get; init; }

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

    private Pool<Note>? Make(string? template, int size) =>
        template is null ? null : Pools.Of<Note>(template, size, PoolHolder, note => note.StartPos = OriginPosition);
}
