/*
 * Checks the loading overlay: how long a tip stays, how a new show copes with an earlier fade-out,
 * and the colour of a fade to black. The tests call the shared LoadPage and move time on to chosen
 * points of its fades.
 */
namespace Quorla.Game.Tests.Core;

public class LoadPageTests
{
    private static LoadPage Overlay => LoadPage.Instance;

    [Theory]
    [InlineData(1, 1.5)]
    [InlineData(4, 0)]
    public void A_tip_stays_up_for_its_least_time(double shownFor, double delay) => Fresh.Run(player =>
    {
        Overlay._ShowLoadInfo("One\nTwo\nThree");
        player.Wait(shownFor);
        // FadeOut returns the seconds that the tip still has to stay. It is up after exactly that
        // wait, and 0.6 s more outlast the fade of 0.5 s. Of the three lines given, only two are
        // shown.
        Assert.Equal(delay, Overlay.FadeOut(0.5f, 3.5f), 0.02);
        player.Wait(delay);
        Assert.Equal((true, true, false), (player.Sees("One"), player.Sees("Two"), player.Sees("Three")));
        player.Wait(0.6);
        Assert.Empty(player.Texts);
    });

    [Theory]
    [InlineData(3.5f, 0.2)]
    [InlineData(0f, 0.2)]
    [InlineData(0f, 1.0)]
    public void A_show_is_whole_and_lasting_whatever_became_of_the_last_fade_out(float leastSeconds, double after) => Fresh.Run(player =>
    {
        Kit.Button(new DisplayObject("Page"), "Beneath", default, null);
        Overlay._ShowLoadInfo("Old tip");
        player.Wait(0.5);
        // The cases catch this fade-out still waiting, partly done and finished. The five seconds
        // after the new show outlast any step left over from it.
        Overlay.FadeOut(0.5f, leastSeconds);
        player.Wait(after);
        Overlay.ShowLoadInfo("Waiting");
        player.Wait(5);
        Assert.Equal((true, false, false), (player.Sees("Waiting"), player.Sees("Old tip"), player.CanTap("Beneath")));
        Assert.Equal((1, 1), (Overlay.PageObj.GetColorValue().A, Overlay.LoadObj.Object.Scale.X));

        var calls = 0;
        Overlay.FadeOut(0.2f, () => calls++);
        player.Wait(0.3);
        // Starts after the first fade-out has ended, 0.3 s against 0.2 s, and the two together may
        // call back only once.
        Overlay.FadeOut(0.2f, () => calls++);
        player.Wait(0.3);
        Assert.Equal((1, true), (calls, player.CanTap("Beneath")));
    });

    [Fact]
    public void A_fade_to_black_does_not_start_from_the_white_of_an_earlier_cover() => Fresh.Run(player =>
    {
        Overlay.ShowBg(Color.White);
        Overlay.FadeOut(0.1f);
        player.Wait(0.2);
        Overlay.BgFadeTo(Color.Black, 1);
        player.Wait(0.5);
        // Halfway through, the alpha is 0.5 but red is already 0: the colour must be black from
        // the start, or the earlier white would show as grey.
        Assert.Equal(0, Overlay.PageBg.GetColorValue().R);
        Assert.Equal(0.5, Overlay.PageBg.GetColorValue().A, 0.02);
    });
}
