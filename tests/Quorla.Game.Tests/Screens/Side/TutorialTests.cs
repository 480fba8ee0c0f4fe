/*
 * Runs the tutorial page as a player would meet it: left alone, stepped through by its buttons,
 * closed by the back key, or reached from the song panel and its own scene. Most tests open it
 * through Open, which loads the data and passes a callback, then wait for a lesson by its phase
 * and look at the page some seconds into it. Notes and the count of callbacks show whether the
 * lessons play, clear away and end only once.
 */
using Quorla.Game.Screens.Front;
using Quorla.Game.Screens.Side;
using Quorla.Game.Story;

namespace Quorla.Game.Tests.Screens.Side;

public class TutorialTests
{
    private static TeachingPage Page => TeachingPage.Instance;

    /// <summary>
    /// Includes pooled notes that are not in play, so the tests filter by IsLive or IsShown where
    /// that matters.
    /// </summary>
    private static IEnumerable<Note_Word_Teaching> Notes => Page.Pool.FindAllBelow<Note_Word_Teaching>();

    [Theory]
    [InlineData("en-US")]
    [InlineData("ja-JP")]
    public void Left_alone_it_plays_every_lesson_and_ends_once(string language) => Fresh.Run(new Setup { Language = language }, player =>
    {
        var ends = 0;
        Open(player, () => ends++);
        var began = Clock.Seconds;
        var hits = new int[TeachingPage.EndPhase];
        foreach (var note in Notes)
        {
            // Counts each hit under the lesson running at that moment. Should Phase already stand
            // at EndPhase, which is 6, Math.Min books the hit under index 5 instead of running off
            // the array.
            note.OnHitEvent += _ => hits[Math.Min(Page.Phase, hits.Length - 1)]++;
        }

        player.Wait(1.5f).Screenshot($"tutorial-{language}-intro");
        for (var phase = 0; phase < TeachingPage.EndPhase; phase++)
        {
            // At 3.2 seconds the explanation must still be up and no note hit; the picture 1.2
            // seconds later shows the lesson being played.
            player.WaitForLesson(phase).Wait(3.2f).Screenshot($"tutorial-{language}-{phase}");
            Assert.True(player.Sees(Texts.LessonExplanation((int)Page.Tid).Text));
            Assert.Equal(0, hits[phase]);
            player.Wait(1.2f).Screenshot($"tutorial-{language}-{phase}-played");
        }

        player.WaitFor(() => ends > 0, "the end");
        Assert.InRange(Clock.Seconds - began, 50.5, 52);
        Assert.Equal([4, 9, 2, 2, 2, 6], hits);
        // The demonstration hits notes, but none of that may remain in the player's own combo and
        // score counters.
        Assert.Equal((0, 0), (MGData.Combo, MGData.Perfect_P));
        Assert.True(TeachingPage.HasBeenSeen);
        // Three more seconds give a wrongly repeated end the time to show itself.
        player.Wait(3);
        Assert.Equal(1, ends);
    });

    [Theory]
    [InlineData("zh-TW", 1200)]
    [InlineData("zh-CN", 1980)]
    public void In_the_paper_style_it_fits_other_shapes_of_screen(string language, int width) =>
        Fresh.Run(new Setup { Language = language, Screen = (width, 900) }, player =>
        {
            // Set before the page opens, because this role is what makes it choose the paper
            // style.
            Preferences.SetInt("RoleId", 0);
            Open(player, () => { });
            player.WaitForLesson(0).Wait(3.2f).Screenshot($"tutorial-{language}");
            Assert.Equal(PlayField.PaperStyle, Page.NoteStyle);
            player.CheckTexts().SkipTutorial();
        });

    [Fact]
    public void Lessons_can_be_stepped_through_even_while_one_is_explained() => Fresh.Run(player =>
    {
        Open(player, () => { });
        // At this point lesson 0 is still being explained, so the step forward interrupts an
        // explanation.
        player.WaitForLesson(0).Wait(1.6f);
        Assert.False(player.CanTap("Previous"));

        player.Tap("NextLesson").WaitForLesson(1).Wait(1.3f);
        Assert.False(RoleDialog.Instance.DialogObj.Object.IsShown);
        // Notes of the lesson that was left must be gone: only drag notes may be live in lesson 1.
        Assert.DoesNotContain(Notes, note => note.IsLive && note.MyNoteType != BasisNoteData.NoteType.DragNote);

        player.Tap("Previous").WaitForLesson(0).Wait(1.2f);
        Assert.False(player.CanTap("Previous"));
        // Going back must bring exactly one moving note, not a second one beside a leftover.
        Assert.Single(Notes, note => note is { IsLive: true, isPause: false });

        for (var phase = 1; phase < TeachingPage.EndPhase; phase++)
        {
            player.Tap("NextLesson").WaitForLesson(phase);
        }

        player.Tap("NextLesson").WaitFor(() => TeachingPage.HasBeenSeen, "the end");
        // Stepping past the last lesson ends the tutorial and leaves Phase at the last lesson.
        Assert.Equal(TeachingPage.EndPhase - 1, Page.Phase);
    });

    /// <summary>
    /// Left alone the tutorial lasts about 51 seconds, so these moments fall right at its opening,
    /// early on and near its middle.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(5.0f)]
    [InlineData(27.0f)]
    public void The_back_key_closes_it_at_any_time_and_it_opens_again_intact(float seconds) => Fresh.Run(player =>
    {
        var ends = 0;
        Open(player, () => ends++);
        // The second press comes while the page is already closing and must not report another
        // end.
        player.Wait(seconds).Escape().Escape().Wait(2);
        Assert.Equal((1, true, false), (ends, TeachingPage.HasBeenSeen, Page.Object.IsShown));

        // Shown without a callback this time, so the final count of 1 proves that the earlier
        // callback was not kept.
        Page.Show();
        player.WaitForLesson(0).Wait(3.2f).Screenshot("tutorial-again");
        // Closing may cut an animation short; scale and opacity must be back at their full values
        // on the next opening.
        Assert.Equal(Vector3.One, Page.GamePage.Object.Scale);
        Assert.Equal((Vector3.One, 1f), (Page.HandTipsObj.Object.Scale, Page.HandSprite.GetColorValue().A));
        Assert.Single(Notes, note => note.Object.IsShown);
        player.SkipTutorial();
        Assert.Equal(1, ends);
    });

    [Fact]
    public void It_stands_before_the_first_play_and_can_be_called_again_from_the_song_panel() => Fresh.Run(player =>
    {
        player.EnterWheel().ChooseSong().Tap("Help").WaitForLesson(0).Wait(3.2f).Screenshot("tutorial-over-the-wheel");
        player.SkipTutorial().WaitFor(Main_SelectSong.Process.SetSong);

        // Without this key the game treats the tutorial as unseen and puts it before the play.
        Preferences.Delete(TeachingPage.SeenKey);
        player.Tap("StartButton").SkipTutorial().WaitFor(Main_WordGame.SceneName);
    });

    [Fact]
    public void Its_own_scene_shows_it_even_if_it_was_seen_and_leads_to_the_play() => Fresh.Run(player =>
    {
        Preferences.SetInt(TeachingPage.SeenKey, 1);
        player.Open(Main_Teaching.SceneName).SkipTutorial().WaitFor(Main_WordGame.SceneName);
    });

    private static void Open(Player player, Action ended)
    {
        // The page is opened here without the scenes that normally come before it, so the basic
        // data is loaded first and two frames pass before it is shown.
        GameBasicProcess.Instance.InitialDataLoad();
        player.WaitFrames(2);
        Page.Show(ended);
    }
}
