using Quorla.Game.Editor.Words;

namespace Quorla.Game.Editor.Scenes;

// Tempo correction, which the tempo object holds: the chart in real time or in MIDI time, and the switch of the whole canvas between.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>The chart's time bases and the markers that link them.</summary>
    public TempoCorrection Tempo { get; } = new();

    public List<Vector2> BPMTrackData => Tempo.Markers;
    public List<float> BPMTrackRealTime => Tempo.RealTimes;
    public List<float> BPMTrackMidiTime => Tempo.MidiTimes;
    public bool MidiTimeMode => Tempo.InMidiTime;
    public bool DefMidiTimeMode => Tempo.MidiTimeByDefault;
    public bool TempMidiTimeMode => Tempo.MidiTimeBeforePreview;

    /// <summary>The labels of the time base and of the default for raw exports.</summary>
    public Label? MidiTimeModeText => FileControls.MidiTimeModeText;

    public Label? DefMidiTimeModeText => FileControls.DefMidiTimeModeText;

    /// <summary>The editor's time: MIDI time in tempo correction.</summary>
    public float GetNowTime => NowTime;

    public void MidiTimeModeSet(bool isMidiTimeMode) => Tempo.InMidiTime.Current = isMidiTimeMode;
    public void DefMidiTimeModeSet() => Tempo.MidiTimeByDefault.Current = !DefMidiTimeMode;
    public void getBPMTracks() => Tempo.Collect(creationNotes_Edit.EditNotePool);
    public void getBPMTrackRealTime() => Tempo.BuildRealTimes();
    public void getBPMTrackMidiTime() => Tempo.BuildMidiTimes();
    public float ConvertToMidiTime(float playertime) => Tempo.PlaybackToMidi(playertime);
    public float MidiToRealTime(float Miditime) => Tempo.MidiToReal(Miditime);
    public float RealToMidiTime(float RealTime) => Tempo.RealToMidi(RealTime);
    public void RebuildTempoTables() => Tempo.Rebuild(creationNotes_Edit.EditNotePool);

    /// <summary>The switch of the whole chart between the time bases.</summary>
    public TimeBaseSwitch TimeBase { get; }

    public void ConvertRealMidiMode() => TimeBase.Switch();
    public void _ConvertRealMidiMode() => TimeBase.Convert();
    public void Note_PosReset(Note N) => TimeBase.Place(N);
    public void TempConvertRealMidiMode() => TimeBase.LeaveForPreview();

    /// <summary>Binds both switches' labels, which from then on follow them.</summary>
    public void ShowTempoModes() => Tempo.ShowIn(MidiTimeModeText, DefMidiTimeModeText);
}
