namespace Quorla.Game.Play;

// The switches, the note speeds and the lead times: the seconds from a note's appearance to its moment.
public static partial class MGData
{
    public const int SpeedMaxLv = 20;

    /// <summary>The lowest word speed level, and the step between levels.</summary>
    public const float WordSpeedScale = 0.5f;

    public const float WordMaxSpeed = 7;

    private const float FallDistance = 250;
    private const float CircleDegrees = 135;
    private const float ShortestCircleSeconds = 0.4f;

    private static float _RotationSpeed = 140;
    private static float _RotationSpeed2 = 140;

    /// <summary>Every note judges itself at its moment.</summary>
    public static bool AutoPlay { get; set; }

    public static int AutoPlayType { get; set; }

    /// <summary>The player's timing offset in seconds.</summary>
    public static float BgDelay { get; set; }

    public static bool HitSEShow { get; set; } = true;

    public static bool HitFXShow { get; set; } = true;

    public static bool HitParticleFXShow { get; set; } = true;

    public static float HitSEVolume { get; set; } = 0.4f;

    /// <summary>Whether guide points are shown.</summary>
    public static bool UseTipBall { get; set; } = true;

    /// <summary>The editor's test play in which each note sounds its own pitches.</summary>
    public static bool MidiMode { get; set; }

    /// <summary>Selects the second speed and lead time of circle notes.</summary>
    public static bool SpinDoubleLine { get; set; } = true;

    public static float WordDown_Speed { get; private set; } = 60;

    public static float DownSpeed { get; private set; } = 60;

    public static float RotationSpeed => SpinDoubleLine ? _RotationSpeed2 : _RotationSpeed;

    public static float DownNoteTime { get; set; } = 2;

    public static float WordDownNoteTime { get; set; } = 4;

    public static float CircleNoteTime { get; set; } = 1;

    public static float CircleNoteTime2 { get; set; }

    public static float WordNoteTime { get; set; } = 1.5f;

    /// <summary>The speed of falling and circling notes. Stepping past either end wraps round.</summary>
    public static int SpeedLv
    {
        get;
        set
        {
            field = Wrap(value, 1, SpeedMaxLv);
            WordDown_Speed = DownSpeed = (20 * field) + 40;
            _RotationSpeed = (10 * field) + 130;
            _RotationSpeed2 = (10 * field) + 100;
            NoteDelayTimeReset();
        }
    } = 1;

    /// <summary>The speed of word notes. Stepping past either end wraps round.</summary>
    public static float WordSpeedLv
    {
        get;
        set
        {
            field = Wrap(value, WordSpeedScale, WordMaxSpeed);
            WordNoteTime = WordLeadSeconds(field);
        }
    } = 3;

    public static float NoteDelayTime(BasisNote.MoveType type) => type switch
    {
        BasisNote.MoveType.Down => DownNoteTime,
        BasisNote.MoveType.Circle => SpinDoubleLine ? CircleNoteTime2 : CircleNoteTime,
        BasisNote.MoveType.WordDown => WordDownNoteTime,
        BasisNote.MoveType.WordNote => WordNoteTime,
        _ => 1,
    };

    /// <summary>Works the lead times out from the speeds.</summary>
    public static void NoteDelayTimeReset()
    {
        DownNoteTime = FallDistance / DownSpeed;
        WordDownNoteTime = FallDistance / WordDown_Speed;
        CircleNoteTime = 1;
        CircleNoteTime2 = Math.Clamp(CircleDegrees / _RotationSpeed2, ShortestCircleSeconds, 1);
    }

    private static T Wrap<T>(T level, T lowest, T highest)
        where T : INumber<T> =>
        level > highest ? lowest : level < lowest ? highest : level;

    private static float WordLeadSeconds(float level) => level switch
    {
        0.5f => 1.5f,
        1.5f => 1.15f,
        2 => 1.05f,
        2.5f => 0.975f,
        3 => 0.9f,
        3.5f => 0.825f,
        4 => 0.75f,
        4.5f => 0.675f,
        5 => 0.6f,
        5.5f => 0.55f,
        6 => 0.5f,
        6.5f => 0.45f,
        7 => 0.4f,
        _ => 1.25f,
    };
}
