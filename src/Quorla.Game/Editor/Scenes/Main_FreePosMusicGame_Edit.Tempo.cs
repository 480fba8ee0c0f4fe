namespace Quorla.Game.Editor.Scenes;

// Tempo correction: the chart in real time or in MIDI time, and the conversions of the whole canvas between the two.
public sealed partial class Main_FreePosMusicGame_Edit
{
    /// <summary>The (time, rate) of each tempo marker, in time order.</summary>
    public List<Vector2> BPMTrackData { get; private set; } = [];

    /// <summary>The real time of each marker, when the markers' times are MIDI times.</summary>
    public List<float> BPMTrackRealTime { get; private set; } = [];

    /// <summary>The MIDI time of each marker, when the markers' times are real times.</summary>
    public List<float> BPMTrackMidiTime { get; private set; } = [];

    /// <summary>Whether the notes' times are MIDI times.</summary>
    public bool MidiTimeMode { get; private set; }

    /// <summary>Whether a raw export keeps its MIDI times when it is first loaded.</summary>
    public bool DefMidiTimeMode { get; private set; }

    /// <summary>The mode to return to after a preview in the word game.</summary>
    public bool TempMidiTimeMode { get; private set; }

    public Label? MidiTimeModeText { get; set; }

    public Label? DefMidiTimeModeText { get; set; }

    /// <summary>The editor's time: MIDI time in tempo correction.</summary>
    public float GetNowTime => NowTime;

    public void MidiTimeModeSet(bool isMidiTimeMode)
    {
        MidiTimeMode = isMidiTimeMode;
        MidiTimeModeText?.Text = isMidiTimeMode ? "變速校正" : "";
    }

    public void DefMidiTimeModeSet()
    {
        DefMidiTimeMode = !DefMidiTimeMode;
        ShowDefMidiTimeMode();
    }

    public void getBPMTracks() => BPMTrackData = TempoMarkers.Collect(creationNotes_Edit.EditNotePool);

    public void getBPMTrackRealTime() => BPMTrackRealTime = TempoMarkers.RealTimes(BPMTrackData);

    public void getBPMTrackMidiTime() => BPMTrackMidiTime = TempoMarkers.MidiTimes(BPMTrackData);

    /// <summary>The music's time as MIDI time, in tempo correction.</summary>
    public float ConvertToMidiTime(float playertime) => TempoMarkers.PlaybackToMidi(BPMTrackData, BPMTrackRealTime, playertime);

    public float MidiToRealTime(float Miditime) => TempoMarkers.MidiToReal(BPMTrackData, BPMTrackRealTime, Miditime);

    public float RealToMidiTime(float RealTime) => TempoMarkers.RealToMidi(BPMTrackData, BPMTrackMidiTime, RealTime);

    /// <summary>The author's switch between real time and MIDI time.</summary>
    public void ConvertRealMidiMode()
    {
        PlaySE(EditorSound.OK);
        _ConvertRealMidiMode();
        Toast(MidiTimeMode ? "轉換模式!\n變速校正模式" : "轉換模式!\n正常模式", 1.5f);
    }

    /// <summary>Moves every note, the markers among them, into the other time base.</summary>
    public void _ConvertRealMidiMode()
    {
        RebuildTempoTables();
        using (creationNotes_Edit.Chart.Change())
        {
            foreach (var note in creationNotes_Edit.EditNotePool.ToList())
            {
                note.MusicTime = MidiTimeMode ? MidiToRealTime(note.MusicTime) : RealToMidiTime(note.MusicTime);
                Note_PosReset(note);
                creationNotes_Edit.NoteEdited(note);
            }
        }

        MidiTimeModeSet(!MidiTimeMode);
        RebuildTempoTables();
    }

    /// <summary>Puts a note where its time says, keeping its lane and height.</summary>
    public void Note_PosReset(Note N) =>
        N.Object.WorldPosition = N.ScenePosition with { Z = creationNotes_Edit.OriginPosition.Z + (N.MusicTime * MGData.DownSpeed) };

    /// <summary>Before a preview in the word game, which plays real times: leaves tempo correction quietly, to come back after.</summary>
    public void TempConvertRealMidiMode()
    {
        TempMidiTimeMode = MidiTimeMode;
        if (MidiTimeMode)
        {
            Log.Warning("轉換模式成正常模式");
            _ConvertRealMidiMode();
        }
    }

    /// <summary>Collects the markers and builds the table that the current mode converts by.</summary>
    public void RebuildTempoTables()
    {
        getBPMTracks();
        if (MidiTimeMode)
        {
            getBPMTrackRealTime();
        }
        else
        {
            getBPMTrackMidiTime();
        }
    }

    /// <summary>Shows both switches as they stand.</summary>
    public void ShowTempoModes()
    {
        MidiTimeModeSet(MidiTimeMode);
        ShowDefMidiTimeMode();
    }

    private void ShowDefMidiTimeMode() =>
        DefMidiTimeModeText?.Text = DefMidiTimeMode ? "原曲載入:\n預設變速校正" : "原曲載入:\n預設正常模式";
}
