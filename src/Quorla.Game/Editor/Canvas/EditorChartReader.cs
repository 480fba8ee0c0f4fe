using Quorla.Game.Editor.Model;

namespace Quorla.Game.Editor.Canvas;

/// <summary>The song of a chart as an import takes it: names, tempo, beats in a bar, ticks in a beat and the bars' meters.</summary>
public sealed record ChartSong(string SongName, string Compose, float BPM, int BeatMax, int DivisionMax, BarMeter Meter);

/// <summary>
/// Reads the charts that the editors load into notes of the chart model, one list for each track of the source, with null where a
/// record makes no note (a code that is no kind of note). It reads only: the canvas draws what it reads and puts it on its chart.
/// </summary>
public static class EditorChartReader
{
    /// <summary>The ticks in a beat of the charts that do not say.</summary>
    public const int WordChartDivision = 480;

    /// <summary>The song of a MIDI export or a saved MIDI-edit chart, by its first track, with the meters of its tempo track.</summary>
    public static ChartSong SongOf(List<MidiTrack> tracks)
    {
        var first = tracks[0];
        return new(first.SongName, first.Compose, first.BPM, first.beatMax, first.divisionMax, BarMeter.Of(first.beatMax, MetersOf(tracks)));
    }

    /// <summary>The song of a word chart, whose ticks are always <see cref="WordChartDivision"/>.</summary>
    public static ChartSong SongOf<TNote>(ChartSection<TNote> first, int beatMax)
        where TNote : ChartNote => new(first.SongName, first.Compose, first.BPM, beatMax, WordChartDivision, BarMeter.Of(beatMax));

    /// <summary>The bars of a MIDI export at its own meter: what a rescale to another tempo keeps.</summary>
    public static BarMeter MeterOf(List<MidiTrack> tracks) => BarMeter.Of(tracks[0].beatMax, MetersOf(tracks));

    /// <summary>Each track's records read in their order; null where a record made no note.</summary>
    public static List<List<EditorNote?>> Tracks<TNote>(IEnumerable<ChartSection<TNote>> tracks, Func<TNote, EditorNote?> read)
        where TNote : ChartNote => [.. tracks.Select(track => track.Notes.ConvertAll(new Converter<TNote, EditorNote?>(read)))];

    /// <summary>A MIDI record at a time; with <paramref name="withSounds"/> its id is its first pitch and it keeps its pitches.</summary>
    public static EditorNote? Read(MidiNoteData_Edit record, float time, bool withSounds)
    {
        if (Made(record, record.Pos, time, record.SPValue, plain: true) is not { } note)
        {
            return null;
        }

        if (withSounds)
        {
            note.Id = record.SEID.Count > 0 ? record.SEID[0] : 0;
            note.Sounds.AddRange(record.SEID);
            note.SoundTimes.AddRange(record.SETime);
        }

        return note;
    }

    /// <summary>A word chart's record, with its word.</summary>
    public static EditorNote? Read(WordNoteData_Edit record)
    {
        if (Made(record, record.Pos, record.time, spValue: 0, plain: false) is not WordEditorNote note)
        {
            return null;
        }

        note.TakeWord(record.word, record.word.Length > 0, Vector3.Zero, isEndTip: false, tipStartMode: 0);
        return note;
    }

    /// <summary>A word-mode chart's record, with all that it holds.</summary>
    public static EditorNote? Read(FreeWordData_Edit record) => IsKnownCode(record.Type) ? new WordEditorNote(record) : null;

    /// <summary>A tap of a song's time list.</summary>
    public static EditorNote? Read(BasisNoteData_Edit record) => Made(record, record.Pos, record.time, spValue: 0, plain: true);

    /// <summary>The seconds of a record from its bar, beat and tick, by the meters of the export's first track.</summary>
    public static float MidiTime(MidiTrack first, MidiNoteData_Edit record)
    {
        var (meters, beatsPerBar) = (first.MultipleBeat, (float)first.beatMax);
        var within = record.beat - 1 + ((float)record.division / first.divisionMax);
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

        return beats * 60 / first.BPM;
    }

    /// <summary>
    /// Puts a record at a tempo <paramref name="rate"/> times the one it was written at: its time, and a tempo marker's rate, shrink by
    /// the rate. The record itself changes, so rescales add up.
    /// </summary>
    public static void Rescale(MidiNoteData_Edit record, float rate)
    {
        record.time /= rate;
        if (record.Pos == Lanes.Tempo && record.Type == NoteCode.Hold)
        {
            record.NoteValue /= rate;
        }
    }

    public static bool IsKnownCode(int code) =>
        code is NoteCode.Drag or NoteCode.Tap or NoteCode.Double or NoteCode.Arrow or NoteCode.Hold or NoteCode.Show1 or NoteCode.Show2;

    // An export's changes of meter come with its tempo section, which need not be the first.
    private static List<Vector2>? MetersOf(List<MidiTrack> tracks) => tracks.Find(track => track.MultipleBeat.Count > 1)?.MultipleBeat;

    /// <summary>A note of a record's kind and value; only a show note keeps an SP value.</summary>
    private static EditorNote? Made(ChartNote record, float lane, float time, int spValue, bool plain)
    {
        if (!IsKnownCode(record.Type))
        {
            return null;
        }

        var kind = NoteCode.KindOf(record.Type);
        var value = NoteCode.IsShowNote(record.Type) || record.Type is NoteCode.Arrow or NoteCode.Hold ? record.NoteValue : 0;
        var note = plain ? new EditorNote(kind, lane, time, value) : new WordEditorNote(kind, lane, time, value);
        note.SPValue = NoteCode.IsShowNote(record.Type) ? spValue : 0;
        return note;
    }
}
