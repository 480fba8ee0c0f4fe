using Quorla.Game.Editor;
using Quorla.Game.Editor.Canvas;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Tests.Editor;

public class EditorSceneTests
{
    /// <summary>How far a piano sample may start from its note's time on the mixer's output, in seconds.</summary>
    private const double SampleTolerance = 0.010;

    /// <summary>What the onset search compares: the first milliseconds of a sample, looked for this far either side of its time.</summary>
    private const double TemplateSeconds = 0.012, SearchSeconds = 0.035;

    [Fact]
    public void The_midi_editor_previews_song_3_with_every_note_sounding_on_time_and_counted_and_returns_to_the_start_mark() =>
        Fresh.Run(player =>
        {
            var editor = OpenMidiEditor(player);
            var canvas = editor.creationNotes_Edit;
            LoadExport(editor, 3);
            player.Screenshot("editor-midi-loaded");
            const float From = 2, Seconds = 9;
            editor.NowTime = From;
            var due = canvas.EditNotePool.Where(note => note.MusicTime >= From && note.MusicTime < From + Seconds - 0.5f).ToList();
            Assert.True(due.Count > 10);

            player.Tap("▶ 播放");
            Assert.Equal(Main_MusicGame01_EditMidi.Process.AutoPlay, editor.MyProcess);
            var heardFrom = editor.NowTime;
            var heard = player.Host.Listen(Seconds);
            player.Screenshot("editor-midi-playing");
            var counted = MGData.Combo;

            var offsets = due.Where(note => note.SEID.Count == 1)
                .Select(note => Onset(heard, MidiMGSESystem.Instance.MidiSEList[note.SEID[0]]!, note.MusicTime - heardFrom))
                .ToList();
            Assert.True(offsets.Count > 10);
            Assert.All(offsets, offset => Assert.InRange(offset, -SampleTolerance, SampleTolerance));
            Assert.True(counted >= due.Count, $"{counted} counted of {due.Count}");

            player.Tap("■ 停止").Wait(0.6);
            Assert.Equal((Main_MusicGame01_EditMidi.Process.Edit, From), (editor.MyProcess, editor.NowTime));
            Assert.InRange(editor.PlayEndTime, From + Seconds, From + Seconds + 0.5f);
            Assert.All(canvas.EditNotePool, note => Assert.True(note.Object.IsShown));
        });

    [Fact]
    public void Both_editors_open_in_the_edit_state() => Fresh.Run(player =>
    {
        player.Open(Main_MusicGame01_EditMidi.SceneName).Wait(0.5);
        var midi = Stage.Find<Main_MusicGame01_EditMidi>()!;
        Assert.Equal(Main_MusicGame01_EditMidi.Process.Edit, midi.MyProcess);
        player.CheckTexts().Screenshot("editor-midi");
        player.Open(Main_FreePosMusicGame_Edit.SceneName).Wait(0.5);
        var word = Stage.Find<Main_FreePosMusicGame_Edit>()!;
        Assert.Equal(Main_FreePosMusicGame_Edit.Process.Edit, word.MyProcess);
        player.Screenshot("editor-word").CheckTexts();
    });

    private static Main_MusicGame01_EditMidi OpenMidiEditor(Player player)
    {
        player.Open(Main_MusicGame01_EditMidi.SceneName).Wait(0.5);
        return Stage.Find<Main_MusicGame01_EditMidi>()!;
    }

    /// <summary>Puts a song's MIDI export on the canvas with every source track shown, as the Set page's load does.</summary>
    private static void LoadExport(Main_MusicGame01_EditMidi editor, int song)
    {
        var canvas = editor.creationNotes_Edit;
        canvas.MidiTracks = MidiTrack.LoadMidiTracks(song, toRealTime: true);
        canvas.InputMidiTrack(timeforBPM: false);
        Array.Fill(editor.OrgTrackOn, true);
        editor.MaxTime = canvas.MidiTracks![0].Length;
        editor.TimeSet();
    }

    /// <summary>
    /// Where a sample starts in what was heard, relative to <paramref name="expected"/> seconds: the shift at which the heard sound
    /// looks most like the sample's first milliseconds, over both channels.
    /// </summary>
    private static double Onset(float[] heard, Sound sample, double expected)
    {
        var length = (int)(TemplateSeconds * Mixer.SampleRate);
        var template = new float[length * sample.Channels];
        sample.ReadSamples(0, template);
        var mono = Enumerable.Range(0, length).Select(i => template[i * sample.Channels]).ToArray();
        var search = (int)(SearchSeconds * Mixer.SampleRate);
        var centre = (int)Math.Round(expected * Mixer.SampleRate);
        var (best, bestScore) = (0, double.MinValue);
        for (var shift = -search; shift <= search; shift++)
        {
            double dot = 0, energy = 0;
            for (var i = 0; i < length; i++)
            {
                var at = centre + shift + i;
                var value = at >= 0 && at * Mixer.Channels < heard.Length ? heard[at * Mixer.Channels] : 0;
                dot += value * mono[i];
                energy += value * value;
            }

            var score = energy > 0 ? dot / Math.Sqrt(energy) : 0;
            if (score > bestScore)
            {
                (best, bestScore) = (shift, score);
            }
        }

        return (double)best / Mixer.SampleRate;
    }
}
