/*
 * Checks what the mission hub's cards show and where they stand. The first test wins a two-phase
 * weekly event through the hub and follows the card from phase to phase until it is complete; the
 * second opens the hub with missions left out and reads the cards' positions.
 */
using Quorla.Game.Tests.Screens.Front;
using static Quorla.Game.Tests.Missions.ChallengeMoves;
using static Quorla.Game.Tests.Missions.WeeklyMoves;

namespace Quorla.Game.Tests.Missions;

public sealed class MissionHubTests
{
    [Fact]
    public void The_weekly_card_turns_after_its_first_phase_and_is_sealed_after_its_last() => Fresh.Run(player =>
    {
        player.Publish(Event(Phase("Foothills"), Level(), Phase("Summit"), Level())).ArriveAsRegular();
        player.OpenWeekly().StartChallenge().SkipPlay(wins: true).TapThrough();
        // One level makes up a phase, so a single win already turns the card to the second.
        Assert.Equal((false, true, false), (player.Sees("Foothills"), player.Sees("Summit"), player.Sees("Complete")));

        player.OpenWeekly().StartChallenge().SkipPlay(wins: true).TapThrough();
        player.Tap("WeeklyAdvanced").Wait(2).Screenshot("mission-hub-weekly-finished").CheckTexts();
        Assert.True(HubWaits && player.Sees("Complete"));
        Assert.Matches(@"^2027/03/\d\d  \d\d:\d\d:\d\d$", MissionPage.Instance.WeeklyFaces[1].Detail.Text);

        // A time that belongs to another event is not this one's.
        PlayerPrefsEncrypt.Save(Parse_Tool.WeeklyClearKey, "11*3/1/2027 9:05:00 AM");
        // Returning to the hall and reopening the hub makes the card show its progress again
        // instead of Complete.
        Assert.True(player.Escape().WaitForHall().OpenHub().Wait(1).Sees("1/1"));
    });

    [Theory]
    [InlineData(true, new[] { -384f, 0, 384 })]
    [InlineData(false, new[] { 0f })]
    public void The_cards_close_up_when_missions_are_missing(bool hasMonthMissions, float[] places) => Fresh.Run(player =>
    {
        // The setting has to be in place before the hub opens. Cards stand 384 apart around the
        // centre, so a lone card is at 0.
        BaseSetting.Instance.useMonthMission = hasMonthMissions;
        player.Publish().ArriveAsRegular().OpenHub().Wait(1);
        var cards = MissionPage.Instance.CardList.Content.Children.Where(card => card.IsVisible);
        Assert.Equal(places, cards.Select(card => card.WorldPosition.X));
    });
}
