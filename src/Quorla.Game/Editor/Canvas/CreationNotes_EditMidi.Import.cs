namespace Quorla.Game.Editor.Canvas;

// Putting a whole chart on the canvas, which the chart import does. An import replaces what was there.
public sealed partial class CreationNotes_EditMidi
{
    /// <summary>The ticks in a beat of the charts that do not say.</summary>
    public const int WordChartDivision = EditorChartReader.WordChartDivision;

    /// <summary>Puts the charts that the editor hands over on the canvas.</summary>
    public ChartImport Import => field ??= new(this);

    /// <param name="timeforBPM">Takes times from bar, beat and tick instead of the records' seconds.</param>
    public void InputMidiTrack(bool timeforBPM) => Import.Midi(timeforBPM);

    public void InputMidiTrack_ResetBPM(float formBPM, float toBPM) => Import.MidiAtTempo(formBPM, toBPM);

    public void InputBasisTrack() => Import.Basis();

    public void InputWordTrack() => Import.Word();

    public void InputWordTrack_forFreeWord() => Import.Word();

    public void InputFreeWordTrack() => Import.FreeWord();

    public void AddSPTrack(EditSPTrack Trackdata) => Import.SongTimes(Trackdata);

    /// <summary>Adds a MIDI record with its pitches; its id is its first pitch.</summary>
    public Note? AddMidiNote(MidiNoteData_Edit midiData, bool timeforBPM) =>
        Import.Put(EditorChartReader.Read(midiData, ChartImport.TimeOf(MidiTracks?[0], midiData, timeforBPM), withSounds: true));

    /// <summary>Adds a MIDI record as a word note without a word or pitches.</summary>
    public Note? AddWordNote_ForFreeWord(MidiNoteData_Edit midiData, bool timeforBPM) =>
        Import.Put(EditorChartReader.Read(midiData, ChartImport.TimeOf(MidiTracks?[0], midiData, timeforBPM), withSounds: false));

    public Note? AddWordNote(WordNoteData_Edit data) => Import.Put(EditorChartReader.Read(data));

    public Note? AddWordNote_ForFreeWord(WordNoteData_Edit data) => AddWordNote(data);

    /// <summary>Adds a word chart's record with all that it holds.</summary>
    public Note? AddFreeWordNote(FreeWordData_Edit noteData) => Import.Put(EditorChartReader.Read(noteData), asWordRecord: true);

    public Note? AddSPNote(BasisNoteData_Edit Bdata) => Import.Put(EditorChartReader.Read(Bdata));

    /// <summary>The seconds of a record from its bar, beat and tick, by the meters of the first track.</summary>
    public float MidiTime(MidiNoteData_Edit record) => EditorChartReader.MidiTime(MidiTracks![0], record);

    internal void TakeSong(ChartSong song) =>
        (SongName, Compose, BPM, beatMax, divisionMax, Meter) = (song.SongName, song.Compose, song.BPM, song.BeatMax, song.DivisionMax, song.Meter);

    internal void TakeMeter(int beats, BarMeter meter) => (beatMax, Meter) = (beats, meter);
}
