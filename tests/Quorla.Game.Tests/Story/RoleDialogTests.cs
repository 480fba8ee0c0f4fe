/*
 * Plays short dialogues written by the tests and checks speakers, timing, end actions and effects
 * of the dialogue box. Line builds one row of dialogue data from the few values a test cares
 * about, and Play puts such rows in the place of the first story part and starts it. From there
 * the tests tap the buttons or call RoleDialog directly and compare its text, sides and status
 * after set waits.
 */
using Quorla.Game.Story;

namespace Quorla.Game.Tests.Story;

public sealed class RoleDialogTests
{
    private static RoleDialog Dialog => RoleDialog.Instance;

    [Fact]
    public void A_speaker_stays_for_the_next_line_and_makes_way_for_another() => Fresh.Run(player =>
    {
        Play(null, Line("one", role: 1, focus: 1), Line("two", role: 2, focus: 2),
            Line("three", role: 1, focus: 1), Line("four", role: 3, focus: 1));
        player.WaitFor("one").Wait(0.6).Tap("NextLine").WaitFor("two").Wait(0.6).Tap("NextLine");
        // No wait is needed here: speaker 1 is still standing on the left, so the third line
        // appears at once.
        Assert.Equal("three", Dialog.DialogText.Text);
        Assert.Equal((true, false), (player.Sees("Wren"), player.Sees("Saffi")));

        // Role 3 has to take the place of role 1 first. The old text is therefore still there
        // after 0.9 seconds and the new one after 1.1.
        player.Wait(0.6).Tap("NextLine").Wait(0.9);
        Assert.Equal("three", Dialog.DialogText.Text);
        player.Wait(0.2);
        Assert.Equal(("four", 3, 2), (Dialog.DialogText.Text, Dialog.Left.RoleId, Dialog.Right.RoleId));
        Assert.Equal((Color.White, DialogSide.NonFocusColor[0]), (Dialog.Left.RoleImage.Color, Dialog.Right.RoleImage.Color));
    });

    /// <summary>
    /// The 25 letters take 2 seconds in en-US and 2.5 in zh-TW. A hold of 3 gives 4 seconds, not 5,
    /// so it is not simply added, and without a box a hold of 1 is the whole time.
    /// </summary>
    [Theory]
    [InlineData("en-US", 0, 0, 2)]
    [InlineData("zh-TW", 0, 0, 2.5)]
    [InlineData("en-US", 0, 3, 4)]
    [InlineData("en-US", DialogBoxes.None, 1, 1)]
    public void Auto_play_holds_a_line_for_its_length_and_its_hold(string language, int box, int hold, double seconds) =>
        Fresh.Run(new Setup { Language = language }, player =>
        {
            // The measured line stands between two others, so that both its start and its end are
            // changes of DialogId.
            Play(null, Line("first", box: box, hold: 1), Line(new string('a', 25), box: box, hold: hold), Line("last", box: box));
            player.Tap("AutoButton").WaitFor(() => Dialog.DialogId == 1);
            var began = Clock.RealSeconds;
            player.WaitFor(() => Dialog.DialogId != 1);
            Assert.Equal(seconds, Clock.RealSeconds - began, 0.1);
        });

    [Fact]
    public void An_end_action_runs_once_and_leaves_nothing_behind_for_the_tutorial() => Fresh.Run(player =>
    {
        var ends = 0;
        Play(() => ends++, Line("one", role: 1, focus: 1, effect: 6), Line("two"));
        player.WaitFor("one").Tap("AutoButton").Tap("Skip").Wait(1);
        Assert.Equal(1, ends);
        Assert.False(player.Sees("Scene"));

        // There is no part 99: the call returns false but still runs the end action, which is why
        // the count becomes 2.
        Assert.False(Dialog.ShowComboDialog(0, 99, () => ends++, 0));
        Assert.Equal(2, ends);

        Dialog.ShowDialog(0, "A lesson", DialogFocuses.Left, DialogBoxes.Speech);
        // Auto play was on in the story before. Had it stayed on, this line would not last ten
        // seconds.
        Assert.True(player.Wait(10).Sees("A lesson"));
        Dialog.DialogOut(0.5f);
        // A new text during the half-second fade must cancel it, or the box would be gone two
        // seconds later.
        Dialog.SwitchDialog("The end");
        Assert.True(player.Wait(2).Sees("The end"));
        Dialog.Close();
        player.Wait(1);
        Assert.Equal((2, BasisDialog.status.Close), (ends, Dialog.MyStatus));
    });

    [Fact]
    public void Every_hit_throws_sparks_and_leaves_the_stage_as_it_was() => Fresh.Run(player =>
    {
        Play(null, Line("one", role: 1, focus: 1), Line("two", role: 0, focus: 2));
        player.WaitFor("one").Wait(0.6).Tap("NextLine").WaitFor("two").Wait(1);
        DisplayObject[] moved =
            [Dialog.MainObj, .. Dialog.Left.Role.Object.SelfAndDescendants(), .. Dialog.Right.Role.Object.SelfAndDescendants()];
        // ToList fixes the positions now, before any effect shakes the stage, so they can be
        // compared after each one.
        var places = moved.Select(item => item.Position).ToList();
        // Goes through fifteen pairs, effects 3 to 5 with ids 0 to 4. Effect 3 with id 2 is the
        // one pair that must throw no sparks.
        foreach (var (effect, id) in from effect in Enumerable.Range(3, 3) from id in Enumerable.Range(0, 5) select (effect, id))
        {
            Dialog.PlayDialogFX(Line("", effect: effect, id: id, value: 3));
            player.Wait(0.4);
            var isShotAtNobody = (effect, id) == (3, 2);
            Assert.Equal(!isShotAtNobody, Dialog.StoryFX.Any(sparks => sparks.Count > 0));

            player.Wait(2.5);
            Assert.All(moved.Zip(places), pair => Assert.Equal(0, Vector3.Distance(pair.First.Position, pair.Second), 0.1f));
            Assert.Equal(0, Dialog.MainObj.Angles.Z, 0.01f);
            Assert.DoesNotContain(Dialog.StoryFX, sparks => sparks.Object.IsShown);
        }
    });

    private static void Play(Action? ended, params DialogData[] lines)
    {
        GameBasicProcess.Instance.InitialDataLoad();
        // Comes after the data load, since it overwrites the first part of what was loaded.
        StoryDialogData.StoryDialogC1[0][0] = [.. lines];
        Assert.True(Dialog.ShowComboDialog(0, 0, ended, 0));
    }

    /// <summary>
    /// Fourteen columns are split at the commas and the text is added afterwards, so a comma in it
    /// shifts nothing. It fills four columns, which makes it read the same in the languages tested.
    /// A role of -1 means that nobody speaks.
    /// </summary>
    private static DialogData Line(
        string text, int role = -1, int focus = 0, int box = 0, int effect = 0, int id = 0, int value = 0, int hold = 0) =>
        new([.. $"1,,{role},{role},{focus},0,,{box},,,{effect},{id},{value},{hold}".Split(','), text, text, text, text]);
}
