using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Words;

/// <summary>
/// The word chart's two time bases and the way between them. In real time a note's time is seconds of the music; in MIDI time it is
/// the time it would have if the whole song ran at its base tempo, so that every bar is one length on the beat grid. The tempo
/// markers of the chart link the two: each holds the tempo from its time on as a rate of the base tempo.
/// </summary>
public sealed class TempoCorrection
{
    /// <summary>Whether the chart's times are MIDI times.</summary>
    public Value<bool> InMidiTime { get; } = new(false);

    /// <summary>Whether a raw export keeps its MIDI times when it is first loaded.</summary>
    public Value<bool> MidiTimeByDefault { get; } = new(false);

    /// <summary>The time base to go back to after a preview in the word game, which plays real times.</summary>
    public bool MidiTimeBeforePreview { get; private set; }

    /// <summary>The (time, rate) of each marker, in time order.</summary>
    public List<Vector2> Markers { get; private set; } = [];

    /// <summary>The real time of each marker, when the markers' times are MIDI times.</summary>
    public List<float> RealTimes { get; private set; } = [];

    /// <summary>The MIDI time of each marker, when the markers' times are real times.</summary>
    public List<float> MidiTimes { get; private set; } = [];

    /// <summary>Shows the time base, and the default for raw exports, in their labels from now on.</summary>
    public void ShowIn(Label? mode, Label? byDefault)
    {
        if (mode is not null)
        {
            InMidiTime.ShowIn(mode, on => on ? "變速校正" : "");
        }

        if (byDefault is not null)
        {
            MidiTimeByDefault.ShowIn(byDefault, on => on ? "原曲載入:\n預設變速校正" : "原曲載入:\n預設正常模式");
        }
    }

    /// <summary>Collects the markers among the notes.</summary>
    public void Collect(IEnumerable<Note> notes) => Markers = TempoMarkers.Collect(notes);

    public void BuildRealTimes() => RealTimes = TempoMarkers.RealTimes(Markers);

    public void BuildMidiTimes() => MidiTimes = TempoMarkers.MidiTimes(Markers);

    /// <summary>Collects the markers among the notes and builds the table that the time base converts by.</summary>
    public void Rebuild(IEnumerable<Note> notes) => Use(TempoMarkers.Collect(notes));

    /// <summary>Takes these markers, in time order, and builds the table that the time base converts by.</summary>
    public void Use(List<Vector2> markers)
    {
        Markers = markers;
        if (InMidiTime)
        {
            BuildRealTimes();
        }
        else
        {
            BuildMidiTimes();
        }
    }

    /// <summary>The music's playback time as MIDI time.</summary>
    public float PlaybackToMidi(float playbackTime) => TempoMarkers.PlaybackToMidi(Markers, RealTimes, playbackTime);

    public float MidiToReal(float time) => TempoMarkers.MidiToReal(Markers, RealTimes, time);

    public float RealToMidi(float time) => TempoMarkers.RealToMidi(Markers, MidiTimes, time);

    /// <summary>The chart time at a time of the music: the same in real time, mapped by the markers in MIDI time.</summary>
    public float ChartTime(float musicTime) => InMidiTime ? PlaybackToMidi(musicTime) : musicTime;

    /// <summary>A note's time in the other time base, by the table built for this one.</summary>
    public float InOtherBase(float time) => InMidiTime ? MidiToReal(time) : RealToMidi(time);

    /// <summary>Gives every note, the markers among them, its time in the other time base, by the markers as they stand.</summary>
    public void Retime(IReadOnlyList<Note> notes, Action<Note, float> retime)
    {
        Rebuild(notes);
        foreach (var note in notes.ToList())
        {
            retime(note, InOtherBase(note.MusicTime));
        }
    }

    /// <summary>Takes the other time base once the notes are in it, with the markers collected again at their new times.</summary>
    public void Flip(IEnumerable<Note> notes)
    {
        InMidiTime.Current = !InMidiTime.Current;
        Rebuild(notes);
    }

    /// <summary>Remembers the time base before a preview, and says whether the chart must leave MIDI time for it.</summary>
    public bool LeaveForPreview()
    {
        MidiTimeBeforePreview = InMidiTime;
        return InMidiTime;
    }
}
