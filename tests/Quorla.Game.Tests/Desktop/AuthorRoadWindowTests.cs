using Quorla.Game.Editor.Editing;
using System.Globalization;
using System.Text.RegularExpressions;
using Quorla.Desktop.Services;
using Quorla.Game.Editor.Scenes;
using Quorla.Testing.Processes;

namespace Quorla.Game.Tests.Desktop;

public partial class AuthorRoadWindowTests
{
    /// <summary>The song that both editors open on, by its number.</summary>
    private const int Song = 0;

    /// <summary>A tempo that the song's export does not have, typed in as the correction.</summary>
    private const int CorrectedTempo = 93;

    /// <summary>
    /// In real time, on one data folder, as an author goes: a MIDI chart generated, test-played in both chapters, edited by hand and
    /// saved; a word chart dealt the lyric, placed in 2D, given its tempo, previewed and saved, with the statistics table; then that
    /// word chart copied into the content of a copy of the program, and played there from the song list to the result.
    /// </summary>
    [LinuxFact]
    public void A_chart_made_in_the_editors_is_played_in_the_game_from_the_song_list_in_the_real_window()
    {
        using var installation = new Installation();
        using var display = new VirtualDisplay();
        var data = installation.DataFolder;

        using (var midi = new WindowPlayer(display, data, "--tool", "midi-editor"))
        {
            midi.TakeWindow().LoadExport().GenerateAndTestPlayBothChapters("road-midi").ClickUntil("設定", "載入MIDI").SaveChart(data, "TrackData*.txt");

            // A box over the canvas by pointer; the group a lane to the right, copied and pasted at a later clock by keys; the copies
            // deleted and brought back.
            midi.BackToCanvasForThePointer()
                .DragOver("EditNoteArea", new(-120, 110), new(120, -110))
                .Screenshot("road-midi-box")
                .Press("Right")
                .Press("c", heldOver: "ctrl")
                .Press("Up").Press("Up").Press("Up")
                .Press("v", heldOver: "x")
                .Screenshot("road-midi-edited")
                .Press("Delete")
                .Click("復原")
                .Watch(TimeSpan.FromSeconds(0.5))
                .Screenshot("road-midi-undone")
                .ClickUntil("設定", "載入MIDI")
                .SaveChart(data, "TrackData*.txt")
                .Screenshot("road-midi-saved");
            Assert.Equal(0, midi.Terminate());
        }

        var midiChart = WindowMoves.NewestChart(data, "TrackData*.txt")!;
        var (generated, edited) = (MidiNotes(Path.Combine(Path.GetDirectoryName(midiChart)!, "Temp.txt")), MidiNotes(midiChart));
        Assert.True(edited > generated, $"the hand edits saved {edited} notes over the generator's {generated}");

        using (var word = new WindowPlayer(display, data, "--tool", "word-editor"))
        {
            word.TakeWindow()
                .LoadExport()
                .Screenshot("road-word-export")

                // Saved as loaded first, so that the last save keeps this chart beside it as the one that it replaced.
                .ClickUntil("設定", "BPMField")
                .SaveChart(data, "FreeWordTrack*.txt")
                .Click("BPMField")
                .Press("a", heldOver: "ctrl")
                .Type(CorrectedTempo.ToString(CultureInfo.InvariantCulture))
                .Click("SetBPM")
                .Screenshot("road-word-tempo")
                .BackToCanvasForThePointer()

                // A box over the first lane's first notes; the group dealt the lyric, then placed 10 to the right and mirrored top to
                // bottom, while the position tool shows the notes of the next two seconds.
                .DragAt(new(300, 50), new(190, 200))
                .Screenshot("road-word-group")
                .Click("群組歌詞")
                .Screenshot("road-word-lyric")
                .ClickUntil("2D 位置工具", "UseLock")
                .Click("ShowTime")
                .Click("X +10")
                .Click("上下鏡像")
                .Screenshot("road-word-placed")
                .PlayAWhile("road-word-preview")
                .ClickUntil("設定", "載入MIDI")
                .SaveChart(data, "FreeWordTrack*.txt");
            var stats = Path.Combine(data, "StreamingAssets", "SongStat.csv");
            word.ClickUntil("匯出統計", () => File.Exists(stats), "the statistics table")
                .Screenshot("road-word-stats");
            Assert.Equal(0, word.Terminate());
        }

        // As the adding guide says: the saved file, under its own name, into the content's word charts.
        var wordChart = WindowMoves.NewestChart(data, "FreeWordTrack*.txt")!;
        var name = Path.GetFileName(wordChart);
        var text = File.ReadAllText(wordChart);
        Assert.StartsWith($"{CorrectedTempo}|", text);
        var notes = FreeWordTrack.NoteTextToWordTrack(text)[0].NoteDatas;
        var loaded = FreeWordTrack.NoteTextToWordTrack(File.ReadAllText(Path.Combine(Path.GetDirectoryName(wordChart)!, "Temp.txt")))[0].NoteDatas;
        var lyric = new List<string>();
        installation.Run(() =>
        {
            SongLyricsLib.LoadDatas();
            lyric.AddRange(SongLyricsLib.GetLyricsData(Song));
        });
        AssertDealtAndPlaced(loaded, notes, lyric);
        using var copy = new ProgramCopy();
        var shipped = Path.Combine(copy.Content, "Resources", "FreeWordTrack", name);
        Assert.NotEqual(notes.Count, FreeWordTrack.NoteTextToWordTrack(File.ReadAllText(shipped))[0].NoteDatas.Count);
        File.Copy(wordChart, shipped, overwrite: true);

        var difficulty = int.Parse(Slot().Match(name).Groups[1].Value, CultureInfo.InvariantCulture);
        installation.Run(() =>
        {
            Preferences.SetInt(MGData.LastSongKey, Song);
            Preferences.SetInt(MGData.DifficultyKey, difficulty);

            // The real calendar applies, on which the event's question comes only on some days.
            File.WriteAllText(DataFolder.PathOf(SimulatedRemoteConfig.OverrideFileName), """{"RemoteEvent": ""}""");
        });

        // Played untouched, every note of the author's chart is a miss.
        using (var game = new WindowPlayer(copy.Program, display, data))
        {
            game.TakeWindow()
                .StartFirstSong()
                .Watch(TimeSpan.FromSeconds(8))
                .Screenshot("road-game-playing")
                .WaitFor("Result")
                .WaitFor(notes.Count.ToString(CultureInfo.InvariantCulture))
                .Screenshot("road-game-result");
            Assert.Equal(0, game.Terminate());
        }

        Assert.DoesNotContain("error:", File.ReadAllText(Path.Combine(data, "game.log")));
    }

    /// <summary>
    /// The group got the lyric's first words in singing order, and it alone was moved from where the export's load put it: 10 to the
    /// right within the field, and mirrored top to bottom.
    /// </summary>
    private static void AssertDealtAndPlaced(List<FreeWordData_Edit> loaded, List<FreeWordData_Edit> saved, List<string> lyric)
    {
        var group = saved.Where(note => note.word.Length > 0).OrderBy(note => note.time).ToList();
        Assert.InRange(group.Count, 2, lyric.Count);
        Assert.Equal(lyric[..group.Count], group.Select(note => note.word));
        Assert.Equal(loaded.Select(note => (note.time, note.trackPos)), saved.Select(note => (note.time, note.trackPos)));
        foreach (var (before, after) in loaded.Zip(saved))
        {
            var moved = new Vector3(Math.Min(before.Pos.X + 10, Quorla.Game.Editor.Words.WordNoteEdits.FieldHalfWidth), 0, -before.Pos.Z);
            Assert.Equal(group.Contains(after) ? moved : before.Pos, after.Pos);
        }

        Assert.Contains(group, note => note.Pos.Z != 0);
    }

    /// <summary>
    /// In real time: the word editor says why a load and a save failed, on the notice's second line, and the MIDI editor, closed with
    /// unsaved changes, asks first: going back keeps it open with its chart, saving writes the chart and ends it.
    /// </summary>
    [LinuxFact]
    public void The_editors_say_why_a_load_or_a_save_failed_and_ask_before_closing_with_unsaved_changes_in_the_real_window()
    {
        using var installation = new Installation();
        using var display = new VirtualDisplay();
        var data = installation.DataFolder;
        var slot = Path.Combine(data, "StreamingAssets", "FreeWordTrack", "FreeWordTrack00_Ch1_D1.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(slot)!);
        File.WriteAllText(slot, "hello|world");

        using (var word = new WindowPlayer(display, data, "--tool", "word-editor"))
        {
            word.TakeWindow()
                .ClickUntil("設定", "載入樂譜")
                .Click("載入樂譜")
                .WaitUntilShown("FreeWordTrack00_Ch1_D1.txt 第 1 行（標頭）：「hello」應該是數字。")
                .Screenshot("road-word-load-failed")
                .Watch(TimeSpan.FromSeconds(0.6))
                .LoadExport()
                .ClickUntil("設定", "刪除全部")
                .ClickUntil("刪除全部", "請確認是否刪除全部游標資料?")
                .ClickUntil("確定", "儲存樂譜")
                .Click("儲存樂譜")
                .WaitUntilShown("可遊玩的軌道 0 到 6 只有 0 個音符，至少要 2 個。")
                .Screenshot("road-word-save-failed");
            Assert.Equal("hello|world", File.ReadAllText(slot));
            Assert.Equal(0, word.Terminate());
        }

        using var midi = new WindowPlayer(display, data, "--tool", "midi-editor");
        var since = DateTime.UtcNow;
        midi.TakeWindow().LoadExport().BackToCanvas().Click("全部 +0.01s").AskToClose()
            .WaitUntilShown(UnsavedWork.CloseQuestion.Split('\n')[0])
            .Screenshot("road-midi-close-question")
            .ClickUntil(UnsavedWork.BackAnswer, "全部 +0.01s")
            .AskToClose()
            .ClickUntil(UnsavedWork.SaveAnswer, () => WindowMoves.NewestChart(data, "TrackData*.txt", since) is not null, "the chart saved on closing");
        Assert.Equal(0, midi.WaitForExit());
        Assert.DoesNotContain("error:", File.ReadAllText(Path.Combine(data, "game.log")));
    }

    private static int MidiNotes(string path) => MidiTrack.NoteTextToMidiTracks(File.ReadAllText(path)).Sum(section => section.MidiDatas.Count);

    [GeneratedRegex(@"_D(\d+)\.txt$")]
    private static partial Regex Slot();
}
