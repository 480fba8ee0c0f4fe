namespace Quorla.Game.Tests.UI;

public class AccountHeadTests
{
    [Fact]
    public void The_card_shows_a_rise_of_the_rating_once_and_a_stand_in_for_an_empty_nickname() => Fresh.Run(player =>
    {
        Preferences.SetString("Nickname", "");
        PlayerData.NowRating = -0.25f;
        AccountHeadObj.ResultShowing = true;
        var card = DisplayObject.Build("Screen", null, root => AccountHeadObjLayout.Build(root, default)).Children[0].Get<AccountHeadObj>();

        card.SetAccountHead();
        player.WaitFor("+0.250").WaitFor(() => card.CurrentHead.Picture is not null);
        Assert.Equal([Texts.DefaultNickname.Text, $"{Texts.Rating.Text}: 0.000", "+0.250"], player.Texts);

        card.SetAccountHead();
        Assert.False(player.Sees("+0.250") || card.RatingChangeText.Object.IsShown);
    });

    // PENDING(HeadData): add a case in which id 1000 is head number HeadData.NormalHeadCount + 2.
    [Theory]
    [InlineData(1, 5)]
    [InlineData(7, 7)]
    public void A_stored_head_id_overrules_the_stored_position(int id, int number) => Fresh.Run(() =>
    {
        PlayerPrefsEncrypt.Save("CurrentHead", 5);
        PlayerPrefsEncrypt.Save("CurrentHeadId", id);

        Assert.Equal(number, AccountHeadObj.CurrentHeadNumber);
    });
}
