/*
 * Checks the chart model by value: EditorChartReader turns records into notes and bar positions
 * into seconds, EditorChartWriter filters an EditorChart into text and track data, and GridSnap
 * rounds times to a grid. The writer's text goes back through MidiTrack.NoteTextToMidiTracks, so
 * those checks cover a round trip. Lanes lie 20 apart with index 0 at -100, which puts 140 at
 * index 12.
 */
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Model;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

/// <summary>The chart reader and writer alone, over small charts: no scene and no canvas.</summary>
public class ChartReadWriteTests
{
    [Fact]
    public void A_MIDI_record_reads_with_its_first_pitch_as_id_its_value_by_kind_and_an_SP_value_only_on_a_show_note()
    {
        var record = new MidiNoteData_Edit { Type = NoteCode.Arrow, Pos = 20, time = 3, NoteValue = 45, SPValue = 2 };
        record.SEID.AddRange([40, 44]);
        record.SETime.AddRange([3f, 3.5f]);

        // The note's time is the argument, 7, not the record's 3. The record's SPValue of 2 is
        // dropped, as an arrow is no show note.
        var arrow = EditorChartReader.Read(record, 7, withSounds: true)!;
        Assert.Equal((NoteType.ArrowNote, 20f, 7f, 45f, 40, 0), (arrow.Kind, arrow.Lane, arrow.Time, arrow.Value, arrow.Id, arrow.SPValue));
        Assert.Equal([40, 44], arrow.Sounds);
        Assert.Equal([3f, 3.5f], arrow.SoundTimes);

        var bare = EditorChartReader.Read(record, 7, withSounds: false)!;
        Assert.Equal((0, 0), (bare.Id, bare.Sounds.Count));

        record.Type = NoteCode.Show2;
        Assert.Equal((45f, 2), (EditorChartReader.Read(record, 7, true)!.Value, EditorChartReader.Read(record, 7, true)!.SPValue));
        record.Type = NoteCode.Double;
        Assert.Equal((NoteType.Double, 0f), (EditorChartReader.Read(record, 7, true)!.Kind, EditorChartReader.Read(record, 7, true)!.Value));
        record.Type = 9;
        Assert.Null(EditorChartReader.Read(record, 7, true));
    }

    [Fact]
    public void Each_track_reads_in_its_order_with_a_gap_where_a_record_makes_no_note_and_word_records_keep_their_words()
    {
        var words = new WordTrack();
        words.NoteDatas.AddRange([
            new WordNoteData_Edit { Type = NoteCode.Tap, Pos = 40, time = 1, word = "風" },
            new WordNoteData_Edit { Type = 7, Pos = 40, time = 2 },
            new WordNoteData_Edit { Type = NoteCode.Show1, Pos = 0, time = 3, NoteValue = 2, word = "" },
        ]);

        var read = EditorChartReader.Tracks([words, new WordTrack()], EditorChartReader.Read);

        Assert.Equal([3, 0], read.Select(track => track.Count));
        // The record of type 7 leaves a null, so a note's index still matches its record's: the
        // show note stays at 2.
        Assert.Null(read[0][1]);
        var (first, show) = ((WordEditorNote)read[0][0]!, (WordEditorNote)read[0][2]!);
        Assert.Equal(("風", true, 1f), (first.Word, first.IsWord, first.Time));
        Assert.Equal((NoteType.ShowNote1, 2f, 0, false), (show.Kind, show.Value, show.SPValue, show.IsWord));
    }

    [Fact]
    public void Bars_beats_and_ticks_give_seconds_across_meter_changes_and_a_rescale_shrinks_times_and_tempo_rates_only()
    {
        var track = new MidiTrack { BPM = 120, beatMax = 4, divisionMax = 480, MultipleBeat = [new(1, 4), new(10, 3), new(20, 4)] };
        // A beat lasts 0.5 s at 120 BPM, and bars and beats count from 1. Bar 12 follows nine bars
        // of 4 and two of 3: 42 beats, 21 s. Bar 25, beat 2 and 240 of 480 ticks make 36 + 30 + 20
        // + 1 + 0.5 = 87.5 beats, 43.75 s.
        Assert.Equal(21f, EditorChartReader.MidiTime(track, new() { bar = 12, beat = 1 }));
        Assert.Equal(43.75f, EditorChartReader.MidiTime(track, new() { bar = 25, beat = 2, division = 240 }));
        Assert.Equal(9f, EditorChartReader.MidiTime(track, new() { bar = 5, beat = 3 }));

        var marker = new MidiNoteData_Edit { Pos = Lanes.Tempo, Type = NoteCode.Hold, NoteValue = 1.5f, time = 3 };
        var hold = new MidiNoteData_Edit { Pos = 0, Type = NoteCode.Hold, NoteValue = 0.5f, time = 4 };
        foreach (var record in new[] { marker, hold })
        {
            // Each call divides by the factor, so two calls with 0.5 turn the times 3 and 4 into
            // 12 and 16. Both records are holds; only the one on the tempo lane has its NoteValue
            // rescaled, from 1.5 to 6.
            EditorChartReader.Rescale(record, 0.5f);
            EditorChartReader.Rescale(record, 0.5f);
        }

        Assert.Equal((12f, 6f), (marker.time, marker.NoteValue));
        Assert.Equal((16f, 0.5f), (hold.time, hold.NoteValue));
    }

    [Fact]
    public void A_chart_saves_only_its_counted_notes_of_the_saved_lanes_and_says_why_it_will_not_save_with_too_few()
    {
        var chart = new EditorChart();
        var hidden = new HashSet<EditorNote>();
        var song = new ChartHeader("Lantern Road", "", 120, 4, 480);
        var writer = new EditorChartWriter(chart, note => !hidden.Contains(note));
        var (played, background, never, tucked) = (Tap(-100, 1), Tap(140, 2), Tap(220, 3), Tap(-80, 4));
        foreach (var note in new[] { played, background, never, tucked })
        {
            chart.Add(note);
        }

        hidden.Add(tucked);

        // Only the tap at -100 counts as played: 140 and 220 lie in lanes 12 and 16, and the one
        // at -80 is reported as hidden although its lane is played.
        Assert.False(writer.SaveMidi(song, "", 7, 0, 0));
        Assert.Equal("可遊玩的軌道 0 到 10 只有 1 個音符，至少要 2 個；2 個在此樂譜不遊玩的軌道 12、16；1 個被隱藏。", writer.SaveFailure);

        var counted = MidiTrack.NoteTextToMidiTracks(writer.MidiText(song));
        Assert.Equal([[-100f], [140f]], counted.Take(2).Select(track => track.MidiDatas.Select(note => note.Pos)));
        Assert.Equal(("Lantern Road", 120f), (counted[0].SongName, counted[0].BPM));
        var whole = MidiTrack.NoteTextToMidiTracks(writer.MidiText(song, countedOnly: false));
        Assert.Equal([-100f, -80f], whole[0].MidiDatas.Select(note => note.Pos));
        Assert.Equal([[-100f], [140f], []], writer.TrackData().Select(list => list.Select(note => note.Pos)));
    }

    /// <summary>
    /// Four divisions at 120 BPM give a step of 0.125 s, and the offset shifts the grid. With
    /// offset 0, 1.30 is below the midpoint 1.3125 and goes to 1.25. With offset -0.03, the point
    /// nearest to 0.02 is -0.03, before 0, so the time stays.
    /// </summary>
    [Theory]
    [InlineData(1.30f, 0, 1.25f)]
    [InlineData(1.32f, 0, 1.375f)]
    [InlineData(1.25f, 0, 1.25f)]
    [InlineData(0.04f, 0.1f, 0.1f)]
    [InlineData(0.05f, 0.2f, 0.075f)]
    [InlineData(0.02f, -0.03f, 0.02f)]
    public void A_time_snaps_to_the_nearer_grid_point_never_before_0(float time, float offset, float snapped) =>
        Assert.Equal(snapped, GridSnap.Snapped(time, offset, GridSnap.Step(4, 120)!.Value), 0.0001f);

    /// <summary>
    /// The point nearest to 1.32 is 1.375, past the latest time of 1.35; the snap does not fall
    /// back to 1.25.
    /// </summary>
    [Fact]
    public void A_snap_that_would_pass_the_end_keeps_the_time_and_no_tempo_or_division_gives_no_grid()
    {
        Assert.Equal(1.32f, GridSnap.Snapped(1.32f, 0, 0.125f, latest: 1.35f));
        Assert.Equal((float?)null, GridSnap.Step(0, 120));
        Assert.Equal((float?)null, GridSnap.Step(4, 0));
    }

    private static EditorNote Tap(float lane, float time) => new(NoteType.Normal, lane, time);
}
