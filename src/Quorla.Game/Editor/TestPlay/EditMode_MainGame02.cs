namespace Quorla.Game.Editor.TestPlay;

/// <summary>
/// The circle test play: a hand turns round the ring at the rotation speed, and each note waits on the ring at the angle that the hand
/// reaches at its moment, at its distance from the centre.
/// </summary>
public sealed class EditMode_MainGame02 : ChartTestPlay
{
    /// <summary>The radial bounds of notes from the canvas's records.</summary>
    public const float MinRange = 40, MaxRange = 90;

    /// <summary>The hand points straight up at chart time 0.</summary>
    private const float RingStart = 90;

    private Pool<Note_Circle>? NotePool, DoubleNotePool, DragNotePool, ArrowNotePool;

    private Camera? gameCamera;

    /// <summary>The ring's centre, which the animator turns about the vertical.</summary>
    public required DisplayObject Origin { get; init; }

    public required Tool_transform OriginAnimator { get; init; }

    /// <summary>The camera of the field, through which the touch judge looks while the play runs.</summary>
    public Camera? FieldCamera { get; init; }

    /// <summary>The touch judge, which goes by this play's lead time.</summary>
    public CheckArea_Bnt2? Judge { get; init; }

    public required string NoteTemplate { get; init; }

    public string? DoubleNoteTemplate { get; init; }

    public string? DragNoteTemplate { get; init; }

    public string? ArrowNoteTemplate { get; init; }

    protected override BasisNote.MoveType LeadKind => BasisNote.MoveType.Circle;

    protected override bool LogsShortLists => true;

    protected override float PreRoll => 1;

    /// <summary>Spawns a note of the canvas's records, kept between the radial bounds, with its pitches.</summary>
    public void AddNote(int NoteType, float Pos, float NoteValue, MidiNoteData_Edit N)
    {
        if (Spawn(NoteType, Distance(Pos), NoteValue) is { } note)
        {
            EditMode_MainGame01.Sounds(note, N);
            MainGameSystem.Instance.ActiveNoteList.Add(note);
        }
    }

    /// <summary>Spawns a note of a kind without a record: its id stays.</summary>
    public void AddNote(int NoteType, float Pos, float NoteValue)
    {
        if (Spawn(NoteType, Distance(Pos), NoteValue) is { } note)
        {
            MainGameSystem.Instance.ActiveNoteList.Add(note);
        }
    }

    public Note_Circle? CreationNote(float Pos_x) => Placed(Take(NotePool, DoubleNotePool), Pos_x);

    public Note_Circle? CreationDoubleNote(float Pos_x) => Placed(Take(DoubleNotePool, NotePool), Pos_x);

    public Note_Circle? CreationDragNote(float Pos_x) => Placed(Take(DragNotePool, null), Pos_x);

    public Note_Circle? CreationArrowNote(float Pos_x, float ArrowAngle) => CreationArrowNote(Pos_x) is { } note ? Aimed(note, ArrowAngle) : null;

    public Note_Circle? CreationArrowNote(float Pos_x) => Placed(Take(ArrowNotePool, NotePool), Pos_x);

    /// <summary>Puts a taken note on the ring, at the angle that the hand reaches one lead time from now.</summary>
    public void NoteInitial(Note_Circle NewNote, float Pos_x, int Count)
    {
        NewNote.Object.WorldPosition = OriginPosition;
        var angle = Angle.Wrap(Origin.WorldAngles.Y) + (MGData.RotationSpeed * NoteDelayTime);
        NewNote.PlaceOnRing(angle > 360 ? angle - 360 : angle, Pos_x);
        NewNote.RestNote(Playtime);
    }

    /// <summary>Clears the combo display, while the play runs.</summary>
    public void ComboClear()
    {
        if (RunGame)
        {
            UI_Combo?.ComboClear();
        }
    }

    /// <summary>Ends the combo on the display, while the play runs.</summary>
    public void ComboEnd()
    {
        if (RunGame)
        {
            UI_Combo?.ComboEnd();
        }
    }

    public override void StopGame()
    {
        base.StopGame();
        Origin.Hide();
        OriginAnimator.Enabled = false;
        if (gameCamera is not null)
        {
            Camera.Main = gameCamera;
            gameCamera = null;
        }
    }

    protected override void AddNote(GameNoteData N)
    {
        if (Spawn(N.Type, N.trackPos, N.NoteValue) is { } note)
        {
            MainGameSystem.Instance.ActiveNoteList.Add(note);
        }
    }

    protected override void OnCreate()
    {
        OriginPosition = Object.WorldPosition;
        MGData.SpinDoubleLine = true;
        NoteDelayTime = MGData.NoteDelayTime(LeadKind);
        OriginAnimator.RotationValue = new(0, MGData.RotationSpeed, 0);
        if (MGData.chapter != 2)
        {
            Object.Hide();
        }
    }

    protected override void BuildPools()
    {
        NotePool = Make(NoteTemplate, 40);
        DoubleNotePool = Make(DoubleNoteTemplate, 40);
        DragNotePool = Make(DragNoteTemplate, 50);
        ArrowNotePool = Make(ArrowNoteTemplate, 20);
    }

    protected override void BeforeStart()
    {
        OriginAnimator.RotationValue = RingTurn;
        Judge?.NoteDelayTime = NoteDelayTime;
        if (FieldCamera is not null && Camera.Main != FieldCamera)
        {
            gameCamera = Camera.Main;
            Camera.Main = FieldCamera;
        }
    }

    // The notes come at the play speed, so the ring turns at it too and stands at each note when its moment comes.
    protected override void LateUpdate()
    {
        if (RunGame)
        {
            OriginAnimator.RotationValue = RingTurn;
        }

        base.LateUpdate();
    }

    private static Vector3 RingTurn => new(0, MGData.RotationSpeed * MGData.PlaySpeed, 0);

    protected override void SetRing(float time)
    {
        Origin.Angles = new(0, ((time * MGData.RotationSpeed) + RingStart) % 360, 0);
        Origin.Show();
        OriginAnimator.Enabled = true;
    }

    /// <summary>A run of doubles and the first other due record spawn in one frame; the rest wait for the next.</summary>
    protected override void SpawnPass()
    {
        while (GameMidiId < GameMidiDatas.Count && GameMidiDatas[GameMidiId].time <= Playtime)
        {
            var record = GameMidiDatas[GameMidiId++];
            AddNote(record.Type, record.Pos, record.NoteValue, record);
            if (record.Type != NoteCode.Double)
            {
                break;
            }
        }
    }

    private static float Distance(float Pos) =>
        Pos >= 0 ? Math.Clamp(Pos == 0 ? MinRange : Pos, MinRange, MaxRange) : Math.Clamp(Pos, -MaxRange, -MinRange);

    private Note_Circle? Spawn(int code, float distance, float value)
    {
        var note = code switch
        {
            NoteCode.Drag => DragNotePool is null ? CreationNote(distance) : CreationDragNote(distance),
            NoteCode.Tap or NoteCode.Hold => CreationNote(distance),
            NoteCode.Double => DoubleNotePool is null ? CreationNote(distance) : CreationDoubleNote(distance),
            NoteCode.Arrow => ArrowNotePool is null ? CreationNote(distance) : CreationArrowNote(distance, value),
            _ => null,
        };
        if (note is null)
        {
            Log.Warning("NOTE不足");
        }

        return note;
    }

    private Note_Circle? Placed(Note_Circle? note, float distance)
    {
        if (note is not null)
        {
            note.Object.Show();
            NoteInitial(note, distance, 0);
        }

        return note;
    }

    private static Note_Circle Aimed(Note_Circle note, float angle)
    {
        note.ArrowAngleSet(angle);
        return note;
    }

    private Pool<Note_Circle>? Make(string? template, int size) =>
        template is null ? null : Pools.Of<Note_Circle>(template, size, PoolHolder, note => note.StartPos = OriginPosition);
}
