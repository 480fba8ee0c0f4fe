/*
 * Checks how a three-place UINumber lays out digits, draws characters and counts to a target. Each
 * test builds its number inside Fresh.Run, and the layout tests read it back through Shown, so one
 * expected string covers both picture and position.
 */
namespace Quorla.Game.Tests.UI;

public class UINumberTests
{
    [Theory]
    [InlineData(0, UINumber.Alignment.Center, "0@0")]
    [InlineData(42, UINumber.Alignment.Center, "4@-0.5 2@0.5")]
    [InlineData(100, UINumber.Alignment.Center, "1@-1 0@0 0@1")]
    [InlineData(12345, UINumber.Alignment.Center, "3@-1 4@0 5@1")]
    [InlineData(42, UINumber.Alignment.Left, "4@0 2@1")]
    [InlineData(42, UINumber.Alignment.Right, "4@-1 2@0")]
    public void A_number_uses_the_places_it_needs(int value, UINumber.Alignment alignment, string expected) => Fresh.Run(() =>
    {
        var number = ThreePlaces();
        number.alignment = alignment;
        // Fills all three places first, so that a shorter value must also switch off the places it
        // leaves over.
        number.SetNumber(999);
        number.SetNumber(value);

        Assert.Equal(expected, Shown(number));
    });

    [Fact]
    public void Signs_have_pictures_and_other_characters_leave_their_place_empty() => Fresh.Run(() =>
    {
        var number = ThreePlaces();
        number.SetNumber("x?2");

        Assert.Equal("Times@-1 @0 2@1", Shown(number));
    });

    [Fact]
    public void A_count_starts_at_once_gives_way_to_the_next_and_ends_on_its_target() => Fresh.Run(player =>
    {
        var number = ThreePlaces();
        number.SetNumber(1f, 100);
        Assert.Equal(2, number.intValue);

        player.Wait(0.5);
        // Starts while the one-second count to 100 is half done; the wait outlasts both, so an old
        // count still running would not leave 7.
        number.NumberTo(0.2f, 7);
        player.Wait(2);
        Assert.Equal(7, number.intValue);

        number.SetNumber(1f, 30, 30);
        number.UIFadeOut(0.2f);
        Assert.Equal(30, number.intValue);
        player.Wait(0.3);
        Assert.All(number.DigitImage, place => Assert.Equal(0, place.Alpha));
    });

    private static UINumber ThreePlaces()
    {
        var number = UINumberLayout.Build(new DisplayObject("Root"), places: 3, height: 96);
        number.UISpacing = 1;
        return number;
    }

    private static string Shown(UINumber number) => string.Join(' ', Enumerable.Reverse(number.DigitImage)
        .Where(place => place.Enabled)
        .Select(place => $"{Path.GetFileNameWithoutExtension(place.Picture?.Name)}@{NumberText.Format(place.Object.X)}"));
}
