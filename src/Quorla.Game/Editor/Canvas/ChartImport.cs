using Quorla.Game.Editor.Model;

namespace Quorla.Game.Editor.Canvas;

/// <summary>
/// Puts whole charts on the canvas, as the chart reader reads the tracks that the editor handed over: each import takes the chart's
/// song and replaces what the canvas held; a song's time list adds to it. The canvas draws each note that is read.
/// </summary>
public sealed class ChartImport(CreationNotes_EditMidi canvas)
{
    /// <summary>A MIDI export or a saved MIDI-edit chart; on the word canvas as word notes without pitches.</summary>
    /// <param name="byBars">Takes times from bar, beat and tick instead of the records' seconds.</param>
    public void Midi(bool byBars)
    {
        if (canvas.MidiTracks is [var first, ..] tracks)
        {
            canvas.TakeSong(EditorChartReader.SongOf(tracks));
            var withSounds = MGEditData.editNoteType != MGEditData.EditNoteType.FreeWord;
            Replace(EditorChartReader.Tracks(tracks, record => EditorChartReader.Read(record, TimeOf(first, record, byBars), withSounds)));
        }
    }

    /// <summary>
    /// The MIDI tracks at another tempo. The records themselves are rescaled, so rescales add up; a tempo of 0 or less on either side
    /// would crush every time to 0 or beyond, and changes nothing.
    /// </summary>
    public void MidiAtTempo(float fromBpm, float toBpm)
    {
        var rate = toBpm / fromBpm;
        if (canvas.MidiTracks is not [_, ..] tracks || !float.IsFinite(rate) || rate <= 0)
        {
            return;
        }

        // The chart keeps its own tempo and names, but its bars are those of its own meter.
        canvas.TakeMeter(tracks[0].beatMax, EditorChartReader.MeterOf(tracks));
        Replace(EditorChartReader.Tracks(tracks, record =>
        {
            EditorChartReader.Rescale(record, rate);
            return EditorChartReader.Read(record, record.time, withSounds: true);
        }));
    }

    /// <summary>A saved MIDI-edit or basic chart, at the records' seconds.</summary>
    public void Basis()
    {
        if (canvas.MidiTracks is [_, ..] tracks)
        {
            canvas.TakeSong(EditorChartReader.SongOf(tracks));
            Replace(EditorChartReader.Tracks(tracks, record => EditorChartReader.Read(record, record.time, withSounds: true)));
        }
    }

    public void Word()
    {
        if (canvas.WordTracks is [var first, ..] tracks)
        {
            canvas.TakeSong(EditorChartReader.SongOf(first, first.beatMax));
            Replace(EditorChartReader.Tracks(tracks, EditorChartReader.Read));
        }
    }

    public void FreeWord()
    {
        if (canvas.FreeWordTracks is [var first, ..] tracks)
        {
            canvas.TakeSong(EditorChartReader.SongOf(first, first.beatMax));
            Replace(EditorChartReader.Tracks(tracks, EditorChartReader.Read), asWordRecords: true);
        }
    }

    /// <summary>Adds the taps of a song's time list to the chart on the canvas, in the first group of the source's notes.</summary>
    public void SongTimes(EditSPTrack times)
    {
        if (canvas.MidiNotePools.Count == 0)
        {
            canvas.MidiNotePools.Add([]);
        }

        using var batch = canvas.Chart.Change(EditorEditKind.Load);
        foreach (var record in times.TrackData)
        {
            canvas.MidiNotePools[0].Add(Put(EditorChartReader.Read(record)));
        }

        ShowAll();
    }

    /// <summary>
    /// Draws a note that the reader read and puts it on the chart: a word-mode record with all that it holds, any other with its kind,
    /// lane, time, value, id, sounds and word. Null, with a warning, for a record that made no note or when no object could be had.
    /// </summary>
    public Note? Put(EditorNote? read, bool asWordRecord = false)
    {
        if (read is null)
        {
            Log.Warning("NOTE不足");
            return null;
        }

        canvas.GrowIfEmpty(read.Kind);
        if (asWordRecord && read is WordEditorNote record)
        {
            return canvas.PutOnChart(canvas.Create(read.Kind, record.ToRecord()));
        }

        var note = canvas.Create(read.Kind, read.Lane, read.Time, read.Value, read.SPValue);
        if (note is not null)
        {
            note.ID = read.Id;
            note.SEID.AddRange(read.Sounds);
            note.SETime.AddRange(read.SoundTimes);
            switch (note, read)
            {
                case (Note_FreeWordMainEdit wordNote, WordEditorNote word):
                    wordNote.RestNote(wordNote.MusicTime, word.Word);
                    break;
                case (Note_Word wordNote, WordEditorNote word):
                    wordNote.RestNote(wordNote.MusicTime, word.Word);
                    break;
            }
        }

        return canvas.PutOnChart(note);
    }

    /// <summary>The seconds of a record, from its bar, beat and tick by the meters of the export's first track, or as it says.</summary>
    public static float TimeOf(MidiTrack? first, MidiNoteData_Edit record, bool byBars) =>
        byBars ? EditorChartReader.MidiTime(first!, record) : record.time;

    private void Replace(List<List<EditorNote?>> tracks, bool asWordRecords = false)
    {
        using var batch = canvas.Chart.Change(EditorEditKind.Load);
        canvas.Chart.Clear(EditorEditKind.Load);
        canvas.MidiNotePools.Clear();
        foreach (var (index, track) in tracks.Index())
        {
            var group = track.ConvertAll(read => Put(read, asWordRecords));
            canvas.MidiNotePools.Add(group);
            Log.Warning($"Track{index}:{group.Count}");
        }

        ShowAll();
    }

    private void ShowAll()
    {
        foreach (var note in canvas.EditNotePool)
        {
            note.Object.Show();
        }

        Log.Warning($"AllNote:{canvas.EditNotePool.Count}");
    }
}
