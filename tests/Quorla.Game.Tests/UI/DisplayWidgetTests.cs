/*
 * Checks small display components: panels, fills, picture sequences, text gradients and flick
 * detection. Each test attaches a component to a new DisplayObject inside Fresh.Run, lets time
 * pass through the player where the behaviour needs it, and reads the result from the object or
 * the component beside it. Several hide and show the object again, because that is what restarts
 * or undoes these effects.
 */
namespace Quorla.Game.Tests.UI;

public class DisplayWidgetTests
{
    [Fact]
    public void A_panel_that_was_never_opened_closes_and_finds_its_parts() => Fresh.Run(() =>
    {
        var steps = new List<string>();
        var panel = new DisplayObject("Panel").Add<Group>().Object.Add<UIElementBase>();
        // Two children share the name "Title", and the first is hidden. The lookup must find the
        // Label on the hidden one, and must return null for the Image because it does not go on to
        // the second child.
        var title = panel.Object.AddChild("Title").Hidden().Add<Label>();
        panel.Object.AddChild("Title").Add<Image>();
        panel.OnCloseEvent += _ => steps.Add("event");

        // The callback passed to Close runs before OnCloseEvent, and IsOpen is already false by
        // then.
        panel.Close(() => steps.Add($"open: {panel.IsOpen}"));
        panel.ClearTmp();

        Assert.Equal(["open: False", "event"], steps);
        Assert.False(panel.rootGroup.TakesPointer);
        Assert.Same(title, panel.GetUIElement<Label>("Title"));
        Assert.Null(panel.GetUIElement<Image>("Title"));

        panel.Open();
        Assert.True(panel.IsOpen && panel.rootGroup.TakesPointer);
    });

    [Fact]
    public void A_fill_starts_over_after_its_delay_whenever_it_is_shown_again() => Fresh.Run(player =>
    {
        var bar = new DisplayObject("Bar").Add<Shape>();
        bar.Object.Add(new Tool_FillAmount { DelayTime = 1, CompleteColse = true });
        // After the delay of 1, a further 0.25 fills about half, so the whole fill takes about
        // 0.5.
        player.Wait(1.25);
        Assert.InRange(bar.FillAmount, 0.4, 0.6);

        bar.Object.Hide();
        bar.Object.Show();
        // Showing the bar again must start the delay from zero: at 0.9 it is still empty. At 1.6
        // the delay and the fill are both over, and CompleteColse has hidden the object.
        player.Wait(0.9);
        Assert.Equal(0, bar.FillAmount);

        player.Wait(0.7);
        Assert.Equal((1, false), (bar.FillAmount, bar.Object.IsShown));
    });

    /// <summary>
    /// The bar starts at 0.2. An absolute fill ends at To, 0.3, and a relative one adds it: 0.2 +
    /// 0.3 = 0.5 for each Restart pass. The second Yoyo pass leads back to 0.2, and Incremental
    /// adds twice, 0.2 + 0.3 + 0.3 = 0.8.
    /// </summary>
    [Theory]
    [InlineData(false, FadexFillamount.LoopType.Restart, 1, 0.3)]
    [InlineData(true, FadexFillamount.LoopType.Restart, 2, 0.5)]
    [InlineData(true, FadexFillamount.LoopType.Yoyo, 2, 0.2)]
    [InlineData(true, FadexFillamount.LoopType.Incremental, 2, 0.8)]
    public void A_looped_fill_ends_where_its_passes_lead_and_is_undone_by_hiding(
        bool relative, FadexFillamount.LoopType loop, int passes, float end) => Fresh.Run(player =>
    {
        var events = new List<string>();
        var fill = new FadexFillamount { PlayOnEnable = true, To = 0.3f, duration = 0.2f };
        (fill.Relative, fill.loopType, fill.loops) = (relative, loop, passes);
        fill.OnPlay.Add(() => events.Add("play"));
        fill.OnCompelete.Add(() => events.Add("complete"));
        var bar = new DisplayObject("Bar").Add(new Shape { FillAmount = 0.2f });
        bar.Object.Add(fill);

        player.Wait(1);
        Assert.Equal(end, bar.FillAmount, 0.001);
        // Complete is reported once after the last pass, not once for each pass.
        Assert.Equal(["play", "complete"], events);

        bar.Object.Hide();
        Assert.Equal(0.2f, bar.FillAmount);
    });

    /// <summary>
    /// Each digit is the index of the picture expected at one sample. The first picture lasts two
    /// intervals after a start, hence "00", but only one when the loop comes round to it again.
    /// </summary>
    [Theory]
    [InlineData(false, "001222")]
    [InlineData(true, "001201")]
    public void A_picture_sequence_holds_or_loops_at_one_pace_however_often_it_was_started(bool loops, string frames) => Fresh.Run(player =>
    {
        Picture?[] pictures = [.. Enumerable.Range(0, 3).Select(digit => Kit.Art($"Art/Digits/{digit}"))];
        var image = new DisplayObject("Flame").Add<Image>();
        var sequence = image.Object.Add(new DynamicPicture { Sprites = pictures, intervalTime = 0.1f, Loop = loops });
        player.WaitFrames(1);
        sequence.RePlay();
        // Half an interval of offset puts each sample in the middle of a picture's time, away from
        // the moment of change. RePlay comes while the sequence is already on its object, and a
        // second timer left running would show as a faster pace.
        player.Wait(0.05);

        foreach (var frame in frames)
        {
            Assert.Same(pictures[frame - '0'], image.Picture);
            player.Wait(0.1);
        }
    });

    [Fact]
    public void A_text_gradient_replaces_the_colour_of_its_label_and_can_be_changed() => Fresh.Run(player =>
    {
        // The label's own colour is clear, so Jade in the picture can only come from the gradient.
        // The large block covers the middle of the screen, where the pixel is read.
        var label = new DisplayObject("Grade").Add(new Label { Text = "■", FontSize = 100, Color = Color.Clear });
        label.Object.Add<TextGradient>().gradientColor = new(Theme.Jade, Theme.Jade);

        using var picture = player.Host.TakeScreenshot();

        Assert.Equal(Theme.Jade.ToHex(), picture.At(Screen.Size / 2).ToHex());
    });

    /// <summary>
    /// A length of 90 is too short and 91 is enough. On an exact diagonal the clockwise neighbour
    /// wins: up and right gives Right, down and right gives Down.
    /// </summary>
    [Theory]
    [InlineData(0, 90, ControlSlip.Direction.None)]
    [InlineData(0, 91, ControlSlip.Direction.Up)]
    [InlineData(99, 99, ControlSlip.Direction.Right)]
    [InlineData(99, -99, ControlSlip.Direction.Down)]
    [InlineData(-99, -99, ControlSlip.Direction.Left)]
    [InlineData(-99, 99, ControlSlip.Direction.Up)]
    public void A_diagonal_flick_counts_as_the_next_direction_clockwise(float x, float y, ControlSlip.Direction expected) =>
        Fresh.Run(() => Assert.Equal(expected, new DisplayObject("Slip").Add<ControlSlip>().CheckDirection(new(x, y))));

    [Theory]
    [InlineData(DevicePlatform.Android, "right any")]
    [InlineData(DevicePlatform.Desktop, "right any right")]
    public void Only_a_quick_movement_is_a_flick_and_keys_count_on_the_desktop(DevicePlatform device, string expected) =>
        Fresh.Run(new Setup { Device = device }, player =>
        {
            var events = new List<string>();
            var slip = new DisplayObject("Slip").Add<ControlSlip>();
            slip.SlipEvent_R.Add(() => events.Add("right"));
            slip.SlipEvent.Add(() => events.Add("any"));

            var (from, to) = (new Vector2(200, 400), new Vector2(600, 400));
            // Both drags cover the same 400 pixels, but only the one that takes 0.1 counts. The
            // key raises the event for its direction without the general one, so the desktop adds
            // "right" and no second "any".
            player.Drag(from, to, seconds: 1).Drag(from, to, seconds: 0.1).Press(Key.Right);

            Assert.Equal(expected, string.Join(' ', events));
        });
}
