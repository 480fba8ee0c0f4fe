/*
 * Checks the running of a song: the clock, the moment notes appear and are due, chord lines, word
 * and picture notes, guide points and the editor's preview. Most tests open a chart through
 * OwnChart, move to a song time with Until and look at the stage. Music.Position minus a note's
 * CheckTime gives the beat the note is really due on, and several checks rest on that. Until only
 * waits forwards, so times within a test must rise.
 */
using static Quorla.Game.Tests.Play.OwnChart;

namespace Quorla.Game.Tests.Play;

public class PlayLoopTests
{
    private const float OneFrame = 1f / Frame.PerSecond;

    /// <summary>
    /// The frame lasts 0.02 s and the clock stands at 10. With music at 11 it moves to the middle
    /// of 10.02 and 11, a step of 0.51. With music at 9 it does not turn back but goes at half
    /// pace, 0.01. A position of -1 and a drift of 0.3 leave the plain step, as does 0.6 at speed
    /// 2, where the step is 0.04.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 0.02f)]
    [InlineData(1, 10.3f, 0.02f)]
    [InlineData(1, 11, 0.51f)]
    [InlineData(1, 9, 0.01f)]
    [InlineData(2, 10.6f, 0.04f)]
    public void The_clock_goes_half_way_to_music_that_has_drifted(float speed, float music, float step) => Fresh.Run(player =>
    {
        MainGameSystem.EditPlaySpeed = speed;
        player.Host.Step(0.02);

        Assert.Equal(step, MainGameSystem.Instance.NoteDeltaTimeUpdate(10, music), 0.0001f);
    });

    [Fact]
    public void Notes_that_appear_late_after_a_stall_are_still_due_on_their_beat() => Fresh.Run(player =>
    {
        // A single frame of 0.25 s takes the clock from about 2.05 to 2.3, so notes due to appear
        // in between come late. Their beats must not move by that delay.
        player.OpenChart(Note(3), Note(3.1f, x: 30)).Until(2.05f).Host.Step(0.25);
        player.WaitFrames(2);

        Assert.Equal([3, 3.1], OnField.Select(note => Math.Round(Music.Position - note.CheckTime, 2)));
    });

    [Fact]
    public void The_timing_offset_moves_the_beat() => Fresh.Run(player =>
    {
        // The offset is stored before the chart opens. With -0.2 a tap at 3.2 meets the beat of
        // the note written at 3; without it the tap would be 0.2 s late and only Good.
        Preferences.SetFloat("BgDelay", -0.2f);
        player.OpenChart(Note(3)).Until(3.2f).TapAt(At());

        Assert.Equal([Grade.PerfectPlus], Grades);
    });

    [Fact]
    public void A_song_ends_even_with_notes_that_cannot_be_shown() => Fresh.Run(player =>
    {
        // The chart holds 132 notes, but the one of type 7 and the one in lane 81 are left out of
        // the total. If they were counted, the song would wait for judgements that cannot come.
        var crowd = Enumerable.Range(0, 130).Select(_ => Note(2));
        player.OpenChart([Note(1, type: 7), Note(1, lane: 81), .. crowd]).PlayNoNote();

        Assert.Equal((130, 130), (MGData.NoteTotal, MGData.Miss));
    });

    [Fact]
    public void A_line_joins_the_taps_of_a_chord_until_one_is_hit() => Fresh.Run(player =>
    {
        // Notes 0.01 s apart form a chord. The third, 0.05 s after the first, gets no line, or
        // Single below would fail.
        player.OpenChart(Note(2, x: -50), Note(2.01f, NoteCode.Double, x: 50), Note(2.05f, z: 40)).Until(2);
        var ends = Stage.FindAll<DoubleLine>().Single().SpriteObj.Object.ScreenBounds;
        Assert.Equal(At(x: -50).X, ends.Left, 1f);
        Assert.Equal(At(x: 50).X, ends.Right, 1f);

        // After 0.3 s the other tap can still be hit, so the line goes because of this hit and not
        // because the chord ran out.
        player.TapAt(At(x: 50)).Wait(0.3);
        Assert.Empty(Stage.FindAll<DoubleLine>());
    });

    [Fact]
    public void A_reused_note_takes_its_new_word_and_lead_time() => Fresh.Run(player =>
    {
        var note = Templates.Create<Note_Word2>(NoteTemplates.WordTap + PlayField.PaperStyle);
        note.Object.Show();
        // A blank word must also hide the template's own text, "Word".
        note.RestNote(0, " ");
        Assert.False(player.WaitFrames(1).Sees("Word"));

        // The speed changes between two uses of the same note, so RestNote has to read the lead
        // time again: level 7 gives 0.4 s.
        MGData.WordSpeedLv = 7;
        note.RestNote(0, "river");

        Assert.Equal(0.4f, note.NoteTime);
        Assert.True(note.WordText.Object.IsVisible);
    });

    [Theory]
    [InlineData("again", "again")]
    [InlineData("a7", "7")]
    [InlineData("a2", null)]
    public void A_big_word_is_a_text_unless_it_names_a_picture(string word, string? text) => Fresh.Run(player =>
    {
        player.OpenChart(Note(1, NoteCode.Hold, 2, lane: Lanes.BigWords, word: word), Note(9)).Until(2);
        var big = PlayLoop.BigWordObj;
        // Single also proves that text and picture are not shown together. For "a7" the letter is
        // dropped and only "7" is written.
        Assert.Equal(text is null ? big.BgTypeObj[1].Object.Get<Visual>() : big.BigWordText, Shown().Single());
        Assert.Equal(text ?? "", big.BigWordText.Text);

        // The note starts at 1 and lasts 2 s, so the word must be gone shortly after 3. The note
        // at 9 keeps the song running meanwhile.
        player.Until(3.4f);
        Assert.Empty(Shown());

        IEnumerable<Visual> Shown() =>
            player.Host.ShownVisuals().Select(item => item.Visual).Where(item => item.Object.IsWithin(big.Object));
    });

    [Fact]
    public void A_show_note_shows_its_picture_for_its_length_and_nothing_without_one() => Fresh.Run(player =>
    {
        var (role, missing) = (Note(1, NoteCode.Show1, 2, x: 70, lane: 80), Note(1, NoteCode.Show2, 2, lane: 80));
        (role.SPValue, missing.SPValue) = (3, 77);
        player.OpenChart(role, missing, Note(9)).Until(2.5f);
        // Only one picture may show although two notes are running, because there is no picture
        // for 77. The scale of -1 mirrors the picture of the note at x 70.
        Assert.Equal(("HalfRole03", -1), Shown().Select(image => (image.Picture?.Name, image.Object.Scale.X)).Single());

        player.Until(3.7f);
        Assert.Empty(Shown());

        IEnumerable<Image> Shown() => PlayLoop.ShowObj.Object.FindAllBelow<Image>().Where(image => image.IsActive);
    });

    [Fact]
    public void A_guide_point_reaches_every_note_on_its_beat() => Fresh.Run(player =>
    {
        // After its first note the side track starts to fade, and is called back by the main note 0.2 s later.
        GameNoteData[] notes =
        [
            Note(2, x: -60, lane: SideLane), Note(2.2f, z: 30), Note(4.1f, x: 60, z: -30, lane: SideLane), Note(5, x: -40),
            Note(5.5f, x: 40, z: 20, lane: Lanes.FreeGuide), Note(6, x: -80, z: -20), Note(7, z: 40, lane: SideLane),
        ];
        (notes[5].TipStartMode, notes[6].TipStartMode) = (GameNoteData.FirstTipDirection, GuideStart.FromMainTrack);
        player.OpenChart(notes);

        // The notes must stay in order of time, as the loop cannot go back. A point counts when it
        // is within 4 units of the note and nearly full size, so one that is still growing or
        // already fading does not.
        foreach (var note in notes)
        {
            player.Until(note.time);
            Assert.Contains(
                Stage.FindAll<GuidePoint>(), point => Vector3.Distance(point.Object.Position, note.Pos) < 4 && point.Object.Scale.X > 0.9f);
        }

        Assert.Empty(player.Wait(0.5).Host.ShownVisuals().Select(item => item.Visual).OfType<Trail>());
    });

    [Fact]
    public void The_editors_preview_starts_where_the_music_stands_and_can_be_called_off() => Fresh.Run(player =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        var game = DisplayObject.Build("Editor", null, root => WordMainGameLayout.Build(root)).FindAllBelow<WordModeMainGame>().Single();
        game.BGMPlayer = Music;
        // The position is set in the callback because the music has to be loaded first. The
        // preview must then start from 30 and not from the beginning.
        ComBGMPlayer.Instance.LoadBGM(() => Music.Position = 30);
        MGData.GameNoteDatas.AddRange([Note(29.9f), Note(30), Note(31)]);
        player.WaitFor(() => Music.Position == 30);

        game.Run(game.EditStart_RunGame());
        player.Wait(0.5);
        Assert.Single(OnField);
        game.EditStopGame();
        // Two seconds leave time for anything still running after the stop to start the music or
        // show a note.
        player.Wait(2);
        Assert.Equal((false, 0), (Music.IsPlaying, OnField.Count));

        game.Run(game.EditStart_RunGame());
        player.Until(30.8f);
        Assert.Equal(31, Music.Position - OnField.Single().CheckTime, OneFrame);
    });
}
