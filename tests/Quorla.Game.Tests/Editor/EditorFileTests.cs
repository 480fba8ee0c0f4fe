/*
 * Checks how the chart editors load, count, convert and save charts, and how the statistics table
 * is built and read back. Most tests open an editor scene inside Fresh.Run, work its Set page by
 * label or object name, and compare the canvas, the static MGData values or the written file with
 * what is expected. OpenWordEditor leaves the player on the Set page, LoadChart needs that page
 * and returns to it, and Described turns the canvas into text so that two states can be compared.
 * The tempo marker and table format tests call their functions directly, without a player.
 */
using Quorla.Game.Editor.Editing;
using System.Globalization;
using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Dialogs;
using Quorla.Game.Editor.Scenes;
using Quorla.Game.Editor.Stats;
using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Tests.Editor;

public class EditorFileTests
{
    /// <summary>How far a note's time may move in a conversion to MIDI time and back, in seconds.</summary>
    private const float RoundTrip = 0.001f;

    [Fact]
    public void The_set_pages_carry_the_song_slot_file_and_track_controls() => Fresh.Run(player =>
    {
        OpenWordEditor(player);
        player.Screenshot("editor-word-set").CheckTexts();
        player.Open(Main_MusicGame01_EditMidi.SceneName).Wait(0.5).Tap("設定").Wait(0.6);
        player.Screenshot("editor-midi-set").CheckTexts();

        // Song 3's export fills the source-track buttons, as many as it has tracks.
        player.Tap("SongUp").Tap("SongUp").Tap("SongUp").Tap("載入MIDI").Wait(0.2);
        var midi = Stage.Find<Main_MusicGame01_EditMidi>()!;
        Assert.True(player.Sees("原曲:3"));
        var sources = midi.creationNotes_Edit.MidiNotePools.Count;
        // The row of buttons is limited, so a song with more tracks than SourceTrackButtons shows
        // just that many; the smaller of the two numbers is expected.
        Assert.Equal(Math.Min(sources, Main_MusicGame01_EditMidi.SourceTrackButtons), midi.OrgTrackBtns.Count(button => button.Object.IsShown));
        Assert.NotEmpty(midi.creationNotes_Edit.EditNotePool);
        player.Screenshot("editor-midi-loaded").CheckTexts();

        // The circle chapter has no holds: the panel loses its hold button and the canvas shows where the ring's notes stand.
        foreach (var chapter in (int[])[2, 1, 2])
        {
            // The button toggles, so the order 2, 1, 2 tests both directions and leaves chapter 2
            // on for the last screenshot.
            player.Tap("chapter");
            Assert.Equal(chapter, MGData.chapter);
            Assert.Equal((chapter == 2, chapter == 1), (midi.Chapter2Border!.IsShown, midi.HoldTypeButton!.IsShown));
        }

        player.Tap("編輯").Wait(0.6).Screenshot("editor-midi-chapter2");
    });

    /// <summary>The last lane that each editor plays, and the lane after it, which is not played.</summary>
    [Theory]
    [InlineData(false, 100, 120)]
    [InlineData(true, 20, 40)]
    public void The_set_page_counts_every_container_and_the_played_lanes_alone_as_it_opens(bool isWordEditor, float lastPlayed, float unplayed) =>
        Fresh.Run(player =>
        {
            ChartEditorScene editor = isWordEditor ? EditorKit.Word(player) : EditorKit.Midi(player);
            // The three notes stand on the first played lane, the last played one and the one
            // after it, so a limit that is off by one lane changes the total of 2.
            EditorKit.Note(editor, -100, 1);
            EditorKit.Note(editor, lastPlayed, 2);
            EditorKit.Note(editor, unplayed, 3);

            // The Set page counts afresh as it opens, the whole chart per container and the played lanes in the label.
            player.Tap("設定").Wait(0.6);
            Assert.StartsWith("總數:2_", editor.CalNoteCount.Text);
            // A container's number is (lane + 100) / 20. For the MIDI editor lanes 100 and 120
            // give 10 and 11, for the word editor 20 and 40 give 6 and 7; the unplayed lane is
            // listed here although the label leaves it out.
            Assert.Equal("容器音符數  0:1  " + $"{(lastPlayed + 100) / 20}:1  {(unplayed + 100) / 20}:1", editor.TrackCountText!.Text);
        });

    /// <summary>The first and the last lane that the MIDI editor plays.</summary>
    [Theory]
    [InlineData(-100)]
    [InlineData(100)]
    public void The_midi_editor_saves_no_chart_with_two_notes_at_one_time_on_a_played_lane(float lane) => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        // The pair shares lane and time and so blocks the save, while the note at 3 is valid by
        // itself. Using both outermost lanes shows that the check reaches each end of the range.
        EditorKit.Note(editor, lane, 2);
        EditorKit.Note(editor, lane, 2);
        EditorKit.Note(editor, 0, 3);
        editor.ExportTrack();
        Assert.False(File.Exists(editor.CurrentChart.StreamingPath));
    });

    [Fact]
    public void The_rescaled_load_takes_a_saved_chart_from_the_tempo_typed_to_the_other_and_refuses_a_tempo_of_0() => Fresh.Run(player =>
    {
        var editor = EditorKit.Midi(player);
        EditorKit.Note(editor, 0, 2);
        EditorKit.Note(editor, 20, 4);
        editor.ExportTrack();
        player.Tap("設定").Wait(0.6);
        // A tempo of 0 refuses the whole pair: 120 is valid, yet both values stay at 140. The
        // second pair is then taken and is the one the load below uses.
        foreach (var (from, to, taken) in (ValueTuple<string, string, (float, float)>[])[("120", "0", (140, 140)), ("100", "150", (100, 150))])
        {
            (editor.AdjBPMFormField!.Text, editor.AdjBPMToField!.Text) = (from, to);
            player.Tap("SetAdjBPM");
            Assert.Equal(taken, (editor.AdjBPM_Form, editor.AdjBPM_To));
        }

        player.Tap("換速載入");
        // Times scale by from / to, here 100 / 150: 2 s becomes 4/3 s and 4 s becomes 8/3 s. The
        // tolerance allows for rounding in the saved file.
        Assert.Equal([4 / 3f, 8 / 3f], editor.creationNotes_Edit.EditNotePool.Select(note => note.MusicTime), (a, b) => Math.Abs(a - b) < 0.002f);
    });

    [Fact]
    public void A_midi_export_loaded_into_the_word_editor_lays_its_words_out_on_the_bars() => Fresh.Run(player =>
    {
        var editor = OpenWordEditor(player);
        MGEditData.SongId = 3;
        // The load ends in the Edit process, so waiting for that state keeps the canvas from being
        // read too early.
        player.Tap("載入MIDI").WaitFor(() => editor.MyProcess == Main_FreePosMusicGame_Edit.Process.Edit).Wait(0.1);
        var words = editor.creationNotes_Edit.EditFreeNotePool.OfType<Note_FreeWordMainEdit>().ToList();
        Assert.True(words.Count > 10);

        // Across the field within each bar of four beats, a row higher each bar.
        var bar = 240 / MGData.BPM;
        Assert.All(words, word => Assert.Equal((word.MusicTime - editor.GridOffset) % bar / bar * 200 - 100, word.NotePos.X, 2));
        Assert.All(words, word => Assert.InRange(word.NotePos.Z, -50, 50));
        // Guards against a layout that piles words on the same few places, which the range checks
        // alone would accept.
        Assert.True(words.Select(word => word.NotePos).Distinct().Count() > words.Count / 2);
        player.Screenshot("editor-word-midi");

        // The export's song name stays on the column when the Set page opens again and shows the song fields afresh.
        var name = editor.UI_SongName.Text;
        Assert.NotEmpty(name);
        player.Tap("設定").Wait(0.6);
        Assert.Equal(name, editor.UI_SongName.Text);
    });

    [Theory]
    [InlineData(14, 12)]
    [InlineData(25, 25)]
    [InlineData(8, 8)]
    [InlineData(10, 10)]
    [InlineData(20, 15)]
    public void Midi_times_become_real_times_by_the_markers_and_come_back(float midi, float real)
    {
        // X is where a marker stands and Y the rate from there on, with rate 1 before the first.
        // MIDI time 20 is 10 + 10 / 2 = 15 in real time; 14 gives 10 + 4 / 2 = 12, and 25 gives 15
        // + 5 / 0.5 = 25.
        List<Vector2> markers = [new(10, 2), new(20, 0.5f)];
        var realTimes = TempoMarkers.RealTimes(markers);
        Assert.Equal([10f, 15f], realTimes);
        Assert.Equal(real, TempoMarkers.MidiToReal(markers, realTimes, midi), 4);
        Assert.Equal(midi, TempoMarkers.PlaybackToMidi(markers, realTimes, real), 4);

        // The same markers placed by real time, so the second stands at 15 instead of 20;
        // converting back from them must give the same MIDI times.
        List<Vector2> asReal = [new(10, 2), new(15, 0.5f)];
        Assert.Equal(midi, TempoMarkers.RealToMidi(asReal, TempoMarkers.MidiTimes(asReal), real), 4);
    }

    /// <summary>
    /// Real time is found by dividing by the rate, so a rate of 0 would give no finite time. Values
    /// below 0.1 are raised to 0.1, NaN becomes 1, and 2 passes unchanged.
    /// </summary>
    [Fact]
    public void A_marker_rate_of_zero_or_less_from_a_file_is_taken_as_the_least_rate() =>
        Assert.Equal([0.1f, 0.1f, 0.1f, 1f, 2f], new[] { 0f, -3f, 0.05f, float.NaN, 2f }.Select(TempoMarkers.RateOf));

    [Fact]
    public void The_word_editor_converts_a_chart_to_midi_time_and_back_and_saves_what_the_game_reads() => Fresh.Run(player =>
    {
        var editor = OpenWordEditor(player);
        LoadChart(player, editor);
        var canvas = editor.creationNotes_Edit;
        Assert.True(editor.HasMusic);
        // Taken before the markers are added; the later lists leave the markers out, so both hold
        // the same notes in the same order for the pairwise comparison.
        var before = canvas.EditNotePool.Select(note => note.MusicTime).ToList();
        var markers = new[] { canvas.AddNote(NoteType.HoldNote, Lanes.Tempo, 1.25f, 20, true)!, canvas.AddNote(NoteType.HoldNote, Lanes.Tempo, 0.8f, 60, true)! };

        player.Tap("ConvertTime").Wait(0.1).Screenshot("editor-word-midi-time");
        Assert.True(editor.MidiTimeMode);
        Assert.True(player.Sees("變速校正"));
        var shifted = canvas.EditNotePool.Where(note => !markers.Contains(note)).Count(note => note.MusicTime > 21);
        Assert.True(shifted > 10);
        // The first marker stays at 20 because the rate before it is 1. The second lies 40 s later
        // at rate 1.25, so it moves from 60 to 20 + 50 = 70.
        Assert.Equal(20 + (40 * 1.25f), markers[1].MusicTime, 3);
        // The scene position must follow the converted time, or the note would be drawn where it
        // stood before the conversion.
        Assert.Equal(editor.creationNotes_Edit.OriginPosition.Z + (markers[1].MusicTime * MGData.DownSpeed), markers[1].ScenePosition.Z, 2);

        player.Tap("ConvertTime").Wait(0.1);
        Assert.False(editor.MidiTimeMode);
        var after = canvas.EditNotePool.Where(note => !markers.Contains(note)).Select(note => note.MusicTime).ToList();
        Assert.All(before.Zip(after), pair => Assert.InRange(pair.Second - pair.First, -RoundTrip, RoundTrip));
        Assert.Equal([20f, 60f], markers.Select(note => MathF.Round(note.MusicTime, 3)));
        // The markers were added by this test and are not in the shipped chart, so they have to go
        // before the save is compared with it.
        foreach (var marker in markers)
        {
            canvas.SubNote(marker);
        }

        // Saved, the chart is the shipped one again to the millisecond, and reads back onto the same canvas.
        var shown = Described(canvas);
        player.Tap("儲存樂譜").Wait(0.1);
        Assert.True(player.Sees("樂譜儲存完成。"));
        // Both calls name the same slot; the streaming one reads the file just saved, the
        // resources one the chart that ships with the game.
        var saved = FreeWordTrack.LoadStreamingWordTracks("", 0, 1, 1)!;
        var shipped = FreeWordTrack.LoadResourcesWordTracks("", 0, 1, 1)!;
        Assert.Equal(shipped.Count, saved.Count);
        foreach (var (was, now) in shipped.SelectMany(track => track.NoteDatas).Zip(saved.SelectMany(track => track.NoteDatas), (a, b) => (a, b)))
        {
            Assert.InRange(now.time - was.time, -RoundTrip, RoundTrip);
            Assert.Equal((was.Type, was.Pos, was.word, was.NoteValue), (now.Type, now.Pos, now.word, now.NoteValue));
        }

        LoadChart(player, editor);
        Assert.Equal(shown, Described(canvas));
    });

    [Fact]
    public void The_older_lyric_and_basic_kinds_save_from_their_buttons_and_the_lyric_one_loads_back() => Fresh.Run(player =>
    {
        var editor = OpenWordEditor(player);
        LoadChart(player, editor);
        var canvas = editor.creationNotes_Edit;
        var path = WordTrack.NameOf("", 0, 1, 1).StreamingPath;
        player.Tap("儲存歌詞譜").Wait(0.1);
        Assert.True(player.Sees("樂譜儲存完成。"));

        // The older kind has no show notes, and keeps the words of the playable lanes only.
        var lyric = WordTrack.NoteTextToWordTrack(File.ReadAllText(path));
        Assert.Equal(canvas.EditNotePool.Count(note => note.MyNoteType is not (NoteType.ShowNote1 or NoteType.ShowNote2)), lyric.Sum(section => section.NoteDatas.Count));
        Assert.Contains(lyric[0].NoteDatas, note => note.word == "Little");

        // What it holds comes back onto the canvas whole: saved again, it is the same text.
        var saved = File.ReadAllText(path);
        // Emptied first, so that the wait for a count above 0 can be met by the load alone and not
        // by notes left from before.
        canvas.RemoveALLNote();
        player.Tap("載入歌詞譜").WaitFor(() => canvas.EditNotePool.Count > 0 && editor.HasMusic).Wait(0.1).Tap("設定").Wait(0.6);
        player.Tap("儲存歌詞譜").Wait(0.1);
        Assert.Equal(saved, File.ReadAllText(path));

        player.Open(Main_MusicGame01_EditMidi.SceneName).Wait(0.5).Tap("設定").Wait(0.6).Tap("載入MIDI").Wait(0.2);
        var midi = Stage.Find<Main_MusicGame01_EditMidi>()!;
        player.Tap("儲存基本譜").Wait(0.1);
        Assert.True(player.Sees("樂譜儲存完成。"));
        var slot = midi.CurrentChart;
        var basic = BasisTrack.LoadStreamingTracks(slot.GameName, slot.Id, slot.Chapter, slot.Difficulty)!;
        // The count is asked for with a limit one past LastMainTrack, and the first section of the
        // basic chart must hold exactly that many notes.
        Assert.Equal(midi.creationNotes_Edit.CalNoteCount(CreationNotes_EditMidi.LastMainTrack + 1)[0], basic[0].MidiDatas.Count);
    });

    [Fact]
    public void The_midi_editor_counts_and_checks_its_last_playable_lane_too() => Fresh.Run(player =>
    {
        player.Open(Main_MusicGame01_EditMidi.SceneName).Wait(0.5).Tap("設定").Wait(0.6);
        var midi = Stage.Find<Main_MusicGame01_EditMidi>()!;
        // One note on the first lane and two at the same time on the last. A total of 3 shows that
        // the last lane is counted, and the refused save that it is checked for duplicates.
        EditorKit.Note(midi, -100, 1);
        EditorKit.Note(midi, Lanes.Last, 2);
        EditorKit.Note(midi, Lanes.Last, 2);
        midi.OnCalNoteCount();
        Assert.StartsWith("總數:3", midi.CalNoteCount.Text);

        player.Tap("儲存樂譜").Wait(0.1);
        Assert.True(player.Sees("儲存失敗"));
        Assert.False(File.Exists(midi.CurrentChart.StreamingPath));
    });

    [Fact]
    public void A_chart_that_went_to_midi_time_and_back_saves_as_one_that_the_game_plays_to_the_top_score() => Fresh.Run(player =>
    {
        var editor = OpenWordEditor(player);
        LoadChart(player, editor);
        var marker = editor.creationNotes_Edit.AddNote(NoteType.HoldNote, Lanes.Tempo, 1.5f, 12, true)!;
        // The first tap goes to MIDI time and the second back. The marker must be there for both,
        // since its rate is what moves the notes, and is removed only afterwards.
        player.Tap("ConvertTime").Tap("ConvertTime");
        editor.creationNotes_Edit.SubNote(marker);
        player.Tap("儲存樂譜").Wait(0.1);
        var saved = FreeWordTrack.NameOf("", 0, 1, Difficulties.Easy);
        // The trip leaves the saved text different from the shipped one, so the check after the
        // content switch can tell which of the two the game reads.
        Assert.NotEqual(File.ReadAllText(saved.PathUnder(ContentFolder.Resources)), File.ReadAllText(saved.StreamingPath));

        // The game reads its charts from the content: give it the shipped content with the saved chart in place of its own.
        ContentFolder.Root = ContentWith(saved.Resource + ".txt", saved.StreamingPath);
        Assert.Equal(File.ReadAllText(saved.StreamingPath), Resources.Text(saved.Resource));
        player.OpenSong(0, Difficulties.Easy).PlayEveryNote().WaitFor("Result").WaitFor(() => MGData.Rank != RankCode.None);
        // Every note has to be judged perfect for the full score. The count below keeps a chart
        // that lost its notes from passing.
        Assert.Equal((MGData.NoteTotal, 1_000_000f), (MGData.Perfect_P, MGData.Score));
        Assert.True(MGData.NoteTotal > 50);
    });

    [Fact]
    public void A_chart_saved_in_midi_time_reopens_in_it() => Fresh.Run(player =>
    {
        var editor = OpenWordEditor(player);
        LoadChart(player, editor);
        editor.creationNotes_Edit.AddNote(NoteType.HoldNote, Lanes.Tempo, 2, 30, true);
        // Saved while in MIDI time, then switched back on screen, so the mode seen after the load
        // can come only from the file.
        player.Tap("ConvertTime").Tap("儲存樂譜").Tap("ConvertTime");
        Assert.False(editor.MidiTimeMode);
        LoadChart(player, editor);
        Assert.True(editor.MidiTimeMode);
        Assert.True(player.Sees("樂譜載入完成。\n變速校正模式"));
    });

    [Fact]
    public void The_fields_refuse_what_would_leave_the_chart_folder_or_break_the_header_and_keep_the_last_value() => Fresh.Run(player =>
    {
        var editor = OpenWordEditor(player);
        (string Field, string Typed, Func<string> Value)[] cases =
        [
            ("遊戲ID", "../x", () => editor.ExportGameName),
            ("遊戲ID", "a/b", () => editor.ExportGameName),
            ("遊戲ID", "a:b", () => editor.ExportGameName),
            ("歌名", "A,B", () => MGData.SongName),
            ("歌名", "A|B", () => MGData.SongName),
            ("BPM", "0", () => MGData.BPM.ToString(CultureInfo.InvariantCulture)),
            ("BPM", "-120", () => MGData.BPM.ToString(CultureInfo.InvariantCulture)),
        ];
        // Each case notes the value held before typing and expects it unchanged after Set. The
        // game ID becomes part of a folder name, and a '|' or ',' in the song name would be read
        // as a separator in a chart header.
        foreach (var (field, typed, value) in cases)
        {
            var kept = value();
            Clear(player, field).Tap(field + "Field").Type(typed).Press(Key.Enter).Tap("Set" + field).Wait(0.1);
            Assert.Equal(kept, value());
            Assert.True(player.Sees(Refusal(field, typed)), typed);
            // The notice is closed and given time to fade, so it neither covers the next field nor
            // satisfies the next case's search for its text.
            UIMessage_MusicEditor.Instance.OffMessage();
            player.Wait(0.5);
        }

        // Valid input through the same steps must be taken; otherwise fields that ignore all
        // typing would pass the cases above.
        Clear(player, "遊戲ID").Tap("遊戲IDField").Type("Event_1").Press(Key.Enter).Tap("Set遊戲ID");
        Assert.Equal("Event_1", editor.ExportGameName);
        Clear(player, "BPM").Tap("BPMField").Type("180").Press(Key.Enter).Tap("SetBPM");
        Assert.Equal(180, MGData.BPM);
    });

    [Fact]
    public void A_tempo_typed_over_a_loaded_chart_is_the_tempo_that_its_save_writes() => Fresh.Run(player =>
    {
        var editor = OpenWordEditor(player);
        LoadChart(player, editor);
        // The loaded chart must have another tempo than 93, or the header check would pass without
        // the typed value being used.
        Assert.NotEqual(93, editor.creationNotes_Edit.BPM);
        Clear(player, "BPM").Tap("BPMField").Type("93").Press(Key.Enter).Tap("SetBPM");
        player.Tap("儲存樂譜").Wait(0.1);
        Assert.StartsWith("93|", File.ReadAllText(editor.CurrentChart.StreamingPath));
    });

    [Fact]
    public void A_missing_or_malformed_chart_says_so_and_leaves_the_canvas_and_a_failed_save_says_so() => Fresh.Run(player =>
    {
        var editor = OpenWordEditor(player);
        LoadChart(player, editor);
        var shown = Described(editor.creationNotes_Edit);
        // Puts an unreadable note line in the slot of song 0, pattern 2. Song 99 stands for the
        // missing chart, and both must give the same message.
        AtomicFile.WriteText(FreeWordTrack.NameOf("", 0, 1, 2).StreamingPath, "90,480,4,Song,Me,0,0,0\nnot,a,note");
        foreach (var (song, pattern) in new[] { (99, 1), (0, 2) })
        {
            MGEditData.SongId = song;
            // The pattern is reached by stepping, one call at a time, so the loop runs until the
            // wanted number comes up.
            while (editor.Files.PatternId != pattern)
            {
                editor.patternIdSet();
            }

            player.Tap("載入樂譜").Wait(0.1);
            Assert.True(player.Sees(ChartFileCommands.NoChartMessage), $"song {song} pattern {pattern}");
            Assert.Equal(shown, Described(editor.creationNotes_Edit));
            // Lets the notice run out, so that the second case cannot find the message of the
            // first.
            player.Wait(2.5);
        }

        // A file where the game's chart folder would be: nothing can be written there.
        editor.GameIdField!.Text = "Blocked";
        editor.OnGameIdSet();
        AtomicFile.WriteText(Path.Combine(DataFolder.StreamingAssets, "FreeWordTrack_Blocked"), "");
        player.Tap("儲存樂譜").Wait(0.1);
        Assert.True(player.Sees(ChartFileCommands.SaveFailedMessage));
    });

    [Fact]
    public void The_hit_sound_and_the_preview_role_step_round_and_are_kept() => Fresh.Run(player =>
    {
        OpenWordEditor(player);
        // Starts on the last sound, so one tap has to wrap to 0 rather than go past the end; the
        // preference must hold the same number.
        MGSESystem.SEClip1_ID = MGSESystem.MaxSECount - 1;
        player.Tap("切換音效");
        Assert.Equal((0, 0), (MGSESystem.SEClip1_ID, Preferences.GetInt(Main_FreePosMusicGame_Edit.SEClipKey, -1)));
        Assert.True(player.Sees("音效0"));

        // 5 wraps to 0, and 0 steps to 1. The stored number is changed while the scene is open, so
        // the button has to step from the preference and not from a number read when the scene
        // opened.
        foreach (var (stored, next, cursors) in new[] { (5, 0, "現代游標"), (0, 1, "古風游標") })
        {
            Preferences.SetInt(Main_FreePosMusicGame_Edit.EditRoleIndexKey, stored);
            player.Tap("角色背景").Wait(0.3);
            Assert.Equal(next, Preferences.GetInt(Main_FreePosMusicGame_Edit.EditRoleIndexKey, -1));
            Assert.Contains(player.Texts, text => text.StartsWith("角色背景:", StringComparison.Ordinal) && text.Contains(cursors, StringComparison.Ordinal));
            UIMessage_MusicEditor.Instance.OffMessage();
            player.Wait(0.5);
        }
    });

    [Fact]
    public void The_statistics_table_lists_every_saved_word_chart_with_the_games_figures_and_reads_back() => Fresh.Run(() =>
    {
        // With no saved charts yet the tool still succeeds and writes a table of titles without
        // rows.
        Assert.True(Tool_SongStat.StatCharts_FreeWordTrack());
        Assert.Equal(Tool_SongStat.StatTitle(), StatTableBasicData.InputDataOnStreamingAssets(Tool_SongStat.FileName)!.TitleRow);
        Assert.Empty(StatTableBasicData.InputDataOnStreamingAssets(Tool_SongStat.FileName)!.ContentRow);
        // A name that climbs out of the folder is refused both ways: reading gives null and
        // writing gives false.
        Assert.Null(StatTableBasicData.InputDataOnStreamingAssets("../" + Tool_SongStat.FileName));
        Assert.False(new StatTableBasicData([], []).ExportToStreamingAssets("../Out"));

        // From here the folder holds charts, and the second run has to replace the empty table.
        EditorStreamingAssets.Fill();
        Assert.True(Tool_SongStat.StatCharts_FreeWordTrack());
        var table = StatTableBasicData.InputDataOnStreamingAssets(Tool_SongStat.FileName)!;
        // The table knows difficulties 1 to 4; the few charts of the fifth are not in it.
        var charts = Directory.GetFiles(Path.Combine(ContentFolder.Resources, "FreeWordTrack"), "FreeWordTrack*_Ch1_D*.txt")
            .Count(path => path[^5] is >= '1' and <= '4');
        Assert.Equal(charts, table.ContentRow.Count);
        // The song is compared as a number, so 10 comes after 9; the difficulty is a single digit,
        // for which text order is the same.
        Assert.Equal(table.ContentRow.OrderBy(row => int.Parse(row[1], CultureInfo.InvariantCulture)).ThenBy(row => row[2]), table.ContentRow);
        foreach (var row in table.ContentRow)
        {
            var (song, diff) = (int.Parse(row[1], CultureInfo.InvariantCulture), int.Parse(row[2], CultureInfo.InvariantCulture));
            var track = FreeWordTrack.LoadResourcesWordTracks("", song, 1, diff)![0];
            var stat = track.TrackStat();
            Assert.Equal(track.SongName, row[0]);
            // The first six figures do not fill neighbouring columns: the first goes to column 3
            // and the other five to 6 through 10, as 4 and 5 hold values derived from the density.
            Assert.Equal([.. stat[..6].Select(value => Whole(value))], new[] { row[3], row[6], row[7], row[8], row[9], row[10] });
            Assert.Equal(stat[FreeWordTrack.DensityStat].ToString("0.0", CultureInfo.InvariantCulture), row[4]);
            // Twice the density as a whole number, with halves going to the even side: 4.5 gives 4
            // and 5.5 gives 6. Another rounding mode would differ only on such halves.
            Assert.Equal(Whole(Math.Round(stat[FreeWordTrack.DensityStat] * 2, MidpointRounding.ToEven)), row[5]);
            Assert.Equal(stat[FreeWordTrack.SpanStat].ToString("0.0", CultureInfo.InvariantCulture), row[11]);
        }

        static string Whole(double value) => value.ToString(CultureInfo.InvariantCulture);
    });

    [Fact]
    public void A_table_reads_back_as_written_whatever_its_cells_hold()
    {
        // The cells hold what the format itself uses: a comma, quotes and a line break. The last
        // row has no cells and is not expected back.
        var table = new StatTableBasicData(["名", "說明"], [["A, B", "say \"hi\""], ["two\nlines", ""], []]);
        table.TipRow.Add("first, tip");
        table.EtcRow.Add("end");
        var text = table.ToString();
        // Tips come first with the mark #i_, then the titles with #T_. The mark lies inside the
        // quotes when the text needs quoting, and a quote within a cell is doubled.
        Assert.StartsWith("\"#i_first, tip\"\n#T_名,說明\n\"A, B\",\"say \"\"hi\"\"\"\n", text);

        var read = new StatTableBasicData(text);
        Assert.Equal(table.TitleRow, read.TitleRow);
        Assert.Equal([["A, B", "say \"hi\""], ["two\nlines", ""]], read.ContentRow);
        Assert.Equal(table.EtcRow, read.EtcRow);
        Assert.Equal(table.TipRow, read.TipRow);
        // A lone '#', a blank line and a tip mark with no text after it must not turn into empty
        // tips.
        Assert.Empty(new StatTableBasicData("#\n\n#i_\n").TipRow);
    }

    /// <summary>A content folder of links to the shipped one, but for one file of its resources, which is a copy of another.</summary>
    private static string ContentWith(string resource, string file)
    {
        // Read before the caller points ContentFolder.Root at the new folder; the links would
        // otherwise lead into the folder being built.
        var shipped = ContentFolder.Root;
        var root = DataFolder.PathOf("linked-content");
        var replaced = Path.Combine(root, "Resources", resource);
        // Climbs from the replaced file's folder up to root. Each level becomes a real folder
        // whose entries link to the shipped ones, so only the folders on the way to the file are
        // rebuilt and whole branches beside them are single links.
        for (var folder = Path.GetDirectoryName(replaced)!; folder.Length >= root.Length; folder = Path.GetDirectoryName(folder)!)
        {
            Directory.CreateDirectory(folder);
            foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(shipped, Path.GetRelativePath(root, folder))))
            {
                var link = Path.Combine(folder, Path.GetFileName(entry));
                // Leaves out the entry that leads to the replaced file: the next folder down,
                // which already exists as a real one, or at the lowest level the file itself.
                if (!replaced.StartsWith(link, StringComparison.Ordinal))
                {
                    File.CreateSymbolicLink(link, entry);
                }
            }
        }

        // With no link at this path, the copy makes a file of its own; File.Copy without overwrite
        // would throw if one were there.
        File.Copy(file, replaced);
        return root;
    }

    /// <summary>
    /// Gets the expected notice from ChartInputs, so the test does not repeat its wording. Any
    /// field but the ID and the song name is treated as the tempo, and a null, meaning that the
    /// value is acceptable, throws because the case itself would be wrong.
    /// </summary>
    private static string Refusal(string field, string typed) => field switch
    {
        "遊戲ID" => ChartInputs.GameIdRefusal(typed),
        "歌名" => ChartInputs.SongNameRefusal(typed),
        _ => ChartInputs.TempoRefusal(int.Parse(typed, CultureInfo.InvariantCulture)),
    } ?? throw new ArgumentException($"'{typed}' would be taken.", nameof(typed));

    /// <summary>
    /// Empties the field directly, so that typed text does not join what it showed, and returns the
    /// player to let the calls chain.
    /// </summary>
    private static Player Clear(Player player, string field)
    {
        Stage.FindAll<InputField>().First(input => input.Object.Name == field + "Field").Text = "";
        return player;
    }

    private static Main_FreePosMusicGame_Edit OpenWordEditor(Player player)
    {
        player.Open(Main_FreePosMusicGame_Edit.SceneName).Wait(0.5).Tap("設定").Wait(0.6);
        return Stage.Find<Main_FreePosMusicGame_Edit>()!;
    }

    /// <summary>Loads the chart of the slot shown, and waits for its music.</summary>
    private static void LoadChart(Player player, Main_FreePosMusicGame_Edit editor)
    {
        player.Tap("載入樂譜").WaitFor(() => editor.MyProcess == Main_FreePosMusicGame_Edit.Process.Edit && editor.HasMusic).Wait(0.1);
        Assert.NotEmpty(editor.creationNotes_Edit.EditNotePool);
        // Loading leaves the Set page for the Edit process, so the page is opened again for the
        // save and convert buttons that callers tap next.
        player.Tap("設定").Wait(0.6);
    }

    /// <summary>
    /// Times are rounded to a thousandth and positions to a tenth, so tiny float differences after
    /// a save and load do not count. Order does count, as the lists are compared entry by entry.
    /// </summary>
    private static List<string> Described(CreationNotes_EditMidi canvas) =>
        [.. canvas.EditNotePool.Select(note => FormattableString.Invariant($"{note.MusicTime:0.000} {note.ScenePosition.X:0.0} {note.ScenePosition.Z:0.0} {note.MyNoteType} {note.HoldLength:0.000}"))];
}
