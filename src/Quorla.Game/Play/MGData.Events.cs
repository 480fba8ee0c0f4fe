namespace Quorla.Game.Play;

// What a play announces. Listeners join when they are enabled and leave when they are disabled.
public static partial class MGData
{
    /// <summary>The argument of <see cref="GameEndEvent"/> after at least one miss.</summary>
    public const int EndedWithMisses = 1;

    /// <summary>The argument of <see cref="GameEndEvent"/> when every note was hit.</summary>
    public const int EndedWithFullCombo = 2;

    public delegate void MUGEvent2(Grade HitGrade, HitTiming Timing);

    public delegate void SEEvent();

    public delegate void MidiSEEvent(Note N);

    public delegate void FXEvent(int FXID, BasisNote HitObj);

    public delegate void StageEvent();

    public delegate void StageEndEvent(int results);

    public delegate void AudioEvent(int Power);

    /// <summary>Raised when a running combo breaks, while <see cref="Combo"/> still holds it.</summary>
    public static event StageEvent? ComboClear;

    /// <summary>Raised after each judgement.</summary>
    public static event MUGEvent2? _ComboSet;

    public static event StageEvent? PauseEvent;

    public static event StageEvent? ResumeEvent;

    public static event StageEvent? RetryEvent;

    /// <summary>Raised when every playable note is judged, and again by any judgement after that.</summary>
    public static event StageEndEvent? GameEndEvent;

    public static event AudioEvent? NoteEvent;

    public static event Action<float>? BPMRateSetEvent;

    // The judges and the notes raise these themselves.
    public static SEEvent? HitNoteSE { get; set; }

    public static SEEvent? HitNoteSE_Drag { get; set; }

    public static MidiSEEvent? HitMidiSE { get; set; }

    public static MidiSEEvent? HitMidiSE_Drag { get; set; }

    public static FXEvent? HitNoteFX { get; set; }

    public static FXEvent? HitNoteFX_Drag { get; set; }

    public static FXEvent? EditHitNoteFX { get; set; }

    public static FXEvent? EditHitNoteFX_Drag { get; set; }

    public static void ComboSet(Grade HitGrade, HitTiming Timing) => _ComboSet?.Invoke(HitGrade, Timing);

    public static void OnPauseEvent() => PauseEvent?.Invoke();

    public static void OnResumeEvent() => ResumeEvent?.Invoke();

    public static void OnRetryEvent() => RetryEvent?.Invoke();

    public static void OnGameEndEvent(int results) => GameEndEvent?.Invoke(results);

    public static void OnNoteEvent(int Power) => NoteEvent?.Invoke(Power);
}
