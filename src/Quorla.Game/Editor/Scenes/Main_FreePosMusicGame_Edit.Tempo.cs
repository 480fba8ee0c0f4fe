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

    /// <summary>The labels of the time base and of the default for raw exports, set by the layout before it shows them.</summary>
    public Label? MidiTimeModeText { get; set; }

    public Label? DefMidiTimeModeText { get; set; }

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

    /// <summary>The author's switch between real time and MIDI time.</summary>
    public void ConvertRealMidiMode()
    {
        PlaySE(EditorSound.OK);
        _ConvertRealMidiMode();
        Toast(MidiTimeMode ? "轉換模式!\n變速校正模式" : "轉換模式!\n正常模式", 1.5f);
    }

    /// <summary>Moves every note, the markers among them, into the other time base, as one change of the chart.</summary>
    public void _ConvertRealMidiMode()
    {
        using (creationNotes_Edit.Chart.Change())
        {
            Tempo.Retime(creationNotes_Edit.EditNotePool, (note, time) =>
            {
                note.MusicTime = time;
                Note_PosReset(note);
                creationNotes_Edit.NoteEdited(note);
            });
        }

        Tempo.Flip(creationNotes_Edit.EditNotePool);
    }

    /// <summary>Puts a note where its time says, keeping its lane and height.</summary>
    public void Note_PosReset(Note N) =>
        N.Object.WorldPosition = N.ScenePosition with { Z = creationNotes_Edit.OriginPosition.Z + (N.MusicTime * MGData.DownSpeed) };

    /// <summary>Before a preview in the word game, which plays real times: leaves tempo correction quietly, to come back after.</summary>
    public void TempConvertRealMidiMode()
    {
        if (Tempo.LeaveForPreview())
        {
            Log.Warning("轉換模式成正常模式");
            _ConvertRealMidiMode();
        }
    }

    /// <summary>Binds both switches' labels, which from then on follow them.</summary>
    public void ShowTempoModes()
    {
        if (MidiTimeModeText is { } mode)
        {
            Tempo.InMidiTime.ShowIn(mode, on => on ? "變速校正" : "");
        }

        if (DefMidiTimeModeText is { } byDefault)
        {
            Tempo.MidiTimeByDefault.ShowIn(byDefault, on => on ? "原曲載入:\n預設變速校正" : "原曲載入:\n預設正常模式");
        }
    }
}
