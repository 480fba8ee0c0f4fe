/*
 * Tests the account card by storing the player's values first, then building the card and calling
 * SetAccountHead. The order matters: Card initialises HeadData and builds the layout, so
 * preferences are saved before it is called.
 */
namespace Quorla.Game.Tests.UI;

public class AccountHeadTests
{
    [Fact]
    public void The_card_shows_a_rise_of_the_rating_once_and_a_stand_in_for_an_empty_nickname() => Fresh.Run(player =>
    {
        Preferences.SetString("Nickname", "");
        // The card shows a rating of 0.000, which against -0.25 is a rise of 0.250. The second
        // call finds no rise left to show.
        PlayerData.NowRating = -0.25f;
        AccountHeadObj.ResultShowing = true;
        var card = Card();

        card.SetAccountHead();
        player.WaitFor("+0.250");
        Assert.Equal([Texts.DefaultNickname.Text, $"{Texts.Rating.Text}: 0.000", "+0.250"], player.Texts);

        card.SetAccountHead();
        Assert.False(player.Sees("+0.250") || card.RatingChangeText.Object.IsShown);
    });

    /// <summary>
    /// An id of 1 gives way to the position (5 or 0), 7 and 1000 win over it, and the unknown 5000
    /// ends at picture 0.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "PlayerIcon5")]
    [InlineData(7, 5, "PlayerIcon7")]
    [InlineData(1000, 5, "PlayerIcon1000")]
    [InlineData(1, 0, "PlayerIcon0")]
    [InlineData(5000, 5, "PlayerIcon0")]
    public void A_stored_head_id_overrules_the_stored_position(int id, int position, string picture) => Fresh.Run(player =>
    {
        PlayerPrefsEncrypt.Save("CurrentHead", position);
        PlayerPrefsEncrypt.Save("CurrentHeadId", id);
        var card = Card();

        card.SetAccountHead();
        player.WaitFor(() => card.CurrentHead.Picture is not null);

        Assert.Equal(picture, Path.GetFileNameWithoutExtension(card.CurrentHead.Picture!.Name));
    });

    private static AccountHeadObj Card()
    {
        HeadData.DataInitialize();
        return DisplayObject.Build("Screen", null, root => AccountHeadObjLayout.Build(root, default)).Children[0].Get<AccountHeadObj>();
    }
}
