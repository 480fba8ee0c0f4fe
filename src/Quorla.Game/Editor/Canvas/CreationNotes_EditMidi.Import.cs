using Quorla.Game.Editor.Model;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Canvas;

// Putting a whole chart on the canvas, from the tracks that the editor handed over. An import replaces what was there.
public sealed partial class CreationNotes_EditMidi
{
    /// <summary>The ticks in a beat of the charts that do not say.</summary>
    public const int WordChartDivision = 480;

    /// <summary>Puts a MIDI track list on the canvas, as word notes on the word canvas.</summary>
    /// <param name="timeforBPM">Takes times from bar, beat and tick instead of the records' seconds.</param>
    public void InputMidiTrack(bool timeforBPM)
    {
        if (MidiTracks is not [var first, ..])
        {
            return;
        }

        TakeSong(first, first.beatMax, first.divisionMax, MetersOf(MidiTracks));
        var asWords = MGEditData.editNoteType == MGEditData.EditNoteType.FreeWord;
        Import(MidiTracks, record => asWords ? AddWordNote_ForFreeWord(record, timeforBPM) : AddMidiNote(record, timeforBPM));
    }

    /// <summary>
    /// Puts the MIDI tracks on the canvas at another tempo. The records themselves are rescaled, so rescales add up; a tempo of 0 or
    /// less on either side would crush every time to 0 or beyond, and changes nothing.
    /// </summary>
    public void InputMidiTrack_ResetBPM(float formBPM, float toBPM)
    {
        var rate = toBPM / formBPM;
        if (MidiTracks is not [var first, ..] || !float.IsFinite(rate) || rate <= 0)
        {
            return;
        }

        // The chart keeps its own tempo and names, but its bars are those of its own meter.
        (beatMax, Meter) = (first.beatMax, BarMeter.Of(first.beatMax, MetersOf(MidiTracks)));

        Import(MidiTracks, record =>
        {
            record.time /= rate;
            if (record.Pos == Lanes.Tempo && record.Type == NoteCode.Hold)
            {
                record.NoteValue /= rate;
            }

            return AddMidiNote(record, timeforBPM: false);
        });
    }

    /// <summary>Puts a saved MIDI-edit or basic chart on the canvas.</summary>
    public void InputBasisTrack()
    {
        if (MidiTracks is [var first, ..])
        {
            TakeSong(first, first.beatMax, first.divisionMax, MetersOf(MidiTracks));
            Import(MidiTracks, record => AddMidiNote(record, timeforBPM: false));
        }
    }

    public void InputWordTrack()
    {
        if (WordTracks is [var first, ..])
        {
            TakeSong(first, first.beatMax, WordChartDivision);
            Import(WordTracks, AddWordNote);
        }
    }

    public void InputWordTrack_forFreeWord()
    {
        if (WordTracks is [var first, ..])
        {
            TakeSong(first, first.beatMax, WordChartDivision);
            Import(WordTracks, AddWordNote_ForFreeWord);
        }
    }

    public void InputFreeWordTrack()
    {
        if (FreeWordTracks is [var first, ..])
        {
            TakeSong(first, first.beatMax, WordChartDivision);
            Import(FreeWordTracks, AddFreeWordNote);
        }
    }

    /// <summary>Adds a MIDI record with its pitches; its id is its first pitch.</summary>
    public Note? AddMidiNote(MidiNoteData_Edit midiData, bool timeforBPM)
    {
        return AddRecord(midiData, midiData.Pos, TimeOf(midiData, timeforBPM), midiData.SPValue, note =>
        {
            note.ID = midiData.SEID.Count > 0 ? midiData.SEID[0] : 0;
            note.CopySEID(midiData);
        });
    }

    /// <summary>Adds a MIDI record as a word note without a word or pitches.</summary>
    public Note? AddWordNote_ForFreeWord(MidiNoteData_Edit midiData, bool timeforBPM) =>
        AddRecord(midiData, midiData.Pos, TimeOf(midiData, timeforBPM), midiData.SPValue);

    public Note? AddWordNote(WordNoteData_Edit data) => AddRecord(data, data.Pos, data.time, spValue: 0, note => WithWord(note, data.word));

    public Note? AddWordNote_ForFreeWord(WordNoteData_Edit data) => AddWordNote(data);

    /// <summary>Adds a word chart's record with all that it holds.</summary>
    public Note? AddFreeWordNote(FreeWordData_Edit noteData)
    {
        if (!IsKnownCode(noteData.Type))
        {
            Log.Warning("NOTE不足");
            return null;
        }

        var kind = NoteCode.KindOf(noteData.Type);
        GrowIfEmpty(kind);
        return Added(Create(kind, noteData));
    }

    public Note? AddSPNote(BasisNoteData_Edit Bdata) => AddRecord(Bdata, Bdata.Pos, Bdata.time, spValue: 0);

    /// <summary>Adds the taps of a song's time list to the chart on the canvas.</summary>
    public void AddSPTrack(EditSPTrack Trackdata)
    {
        if (MidiNotePools.Count == 0)
        {
            MidiNotePools.Add([]);
        }

        using var batch = Chart.Change(EditorEditKind.Load);
        foreach (var record in Trackdata.TrackData)
        {
            MidiNotePools[0].Add(AddSPNote(record));
        }

        Finish();
    }

    /// <summary>The seconds of a record from its bar, beat and tick, by the meters of the first track.</summary>
    public float MidiTime(MidiNoteData_Edit record)
    {
        var track = MidiTracks![0];
        var (meters, beatsPerBar) = (track.MultipleBeat, (float)track.beatMax);
        var within = record.beat - 1 + ((float)record.division / track.divisionMax);
        float beats;
        if (meters.Count < 2 || record.bar <= meters[1].X)
        {
            beats = ((record.bar - 1) * beatsPerBar) + within;
        }
        else
        {
            beats = ((meters[1].X - 1) * beatsPerBar) + within;
            for (var k = 1; k < meters.Count && meters[k].X < record.bar; k++)
            {
                var end = k + 1 < meters.Count && meters[k + 1].X < record.bar ? meters[k + 1].X : record.bar;
                beats += (end - meters[k].X) * meters[k].Y;
            }
        }

        return beats * 60 / track.BPM;
    }

    private static bool IsKnownCode(int code) =>
        code is NoteCode.Drag or NoteCode.Tap or NoteCode.Double or NoteCode.Arrow or NoteCode.Hold or NoteCode.Show1 or NoteCode.Show2;

    private static void WithWord(Note note, string word)
    {
        switch (note)
        {
            case Note_FreeWordMainEdit wordNote:
                wordNote.RestNote(wordNote.MusicTime, word);
                break;
            case Note_Word wordNote:
                wordNote.RestNote(wordNote.MusicTime, word);
                break;
        }
    }

    private float TimeOf(MidiNoteData_Edit record, bool timeforBPM) => timeforBPM ? MidiTime(record) : record.time;

    /// <summary>Adds a note of a chart's record, dressed with what else the record holds before the chart takes it.</summary>
    private Note? AddRecord(ChartNote record, float x, float time, int spValue, Action<Note>? dress = null)
    {
        if (!IsKnownCode(record.Type))
        {
            Log.Warning("NOTE不足");
            return null;
        }

        var showSp = NoteCode.IsShowNote(record.Type) ? spValue : 0;
        var note = CreateGrowing(NoteCode.KindOf(record.Type), x, time, record.NoteValue, showSp);
        if (note is not null)
        {
            dress?.Invoke(note);
        }

        return Added(note);
    }

    private void TakeSong<TNote>(ChartSection<TNote> first, int beats, int division, List<Vector2>? meters = null)
        where TNote : ChartNote
    {
        (SongName, Compose, BPM, beatMax, divisionMax) = (first.SongName, first.Compose, first.BPM, beats, division);
        Meter = BarMeter.Of(beats, meters);
    }

    // An export's changes of meter come with its tempo section, which need not be the first.
    private static List<Vector2>? MetersOf(List<MidiTrack> tracks) => tracks.Find(track => track.MultipleBeat.Count > 1)?.MultipleBeat;

    private void Import<TNote>(IEnumerable<ChartSection<TNote>> tracks, Func<TNote, Note?> add)
        where TNote : ChartNote
    {
        using var batch = Chart.Change(EditorEditKind.Load);
        Chart.Clear(EditorEditKind.Load);
        MidiNotePools.Clear();
        foreach (var (index, track) in tracks.Index())
        {
            var group = track.Notes.ConvertAll(new Converter<TNote, Note?>(add));
            MidiNotePools.Add(group);
            Log.Warning($"Track{index}:{group.Count}");
        }

        Finish();
    }

    private void Finish()
    {
        foreach (var note in EditNotePool)
        {
            note.Object.Show();
        }

        Log.Warning($"AllNote:{EditNotePool.Count}");
    }
}
