/*
 * Plays the head draw and the hub's videos by taps, as a player would, and compares the gems and
 * heads on the phone with those on the server. A test brings a new player to a page, acts, and
 * then reads both sides. OwnAllBut narrows what can be drawn before the page opens, which makes
 * the result of a random draw predictable. The tests of failing requests arm the fault after the
 * page has opened, so that it falls on what the tap sets off.
 */
using Quorla.Desktop.Services;
using Quorla.Game.Tests.Online;
using Quorla.Game.Tests.Screens.Front;
using static Quorla.Game.Tests.Missions.ChallengeMoves;
using static Quorla.Game.Tests.Missions.MonthMoves;

namespace Quorla.Game.Tests.Missions;

public sealed class HeadDrawTests
{
    /// <summary>The head whose every copy earns a song.</summary>
    private const int SongHead = 43;

    [Fact]
    public void Single_and_fivefold_draws_complete_a_head_and_then_the_collection() => Fresh.Run(player =>
    {
        // Six copies are left to draw, three of each head, so five draws leave one copy and a
        // sixth completes the collection.
        const int Plain = 6;
        OwnAllBut(player.ArriveAsRegular().GiveGems(119), [SongHead, SongHead, SongHead, Plain, Plain, Plain]).OpenDraw();
        player.Tap("Odds").WaitFor(() => player.Texts.Any(text => text.Contains("2.08%"))).Escape().WaitFor(() => DrawWaits);

        var notices = player.Tap("Draw 5").TapThrough();
        // A draw costs 20 gems: 119 - 5 * 20 = 19, on the phone and on the server, and 6 - 5 = 1
        // head is left.
        Assert.Equal((19, 19, 1), (Parse_Tool.Gems, player.GemsOnServer(), Parse_Gacha.RemainHeads));
        Assert.Equal(5, GachaPage.Instance.FiveSlots.Count(slot => slot.Object.IsVisible && slot.Head.Picture is not null));
        player.Screenshot("draw-five").Tap("Next").WaitFor("Avatars left to draw: 1");
        Assert.False(player.Sees("Draw 5"));

        // One gem is short, and a video brings it.
        player.Tap("Draw 1").WaitFor(Texts.NotEnoughGems.Text).TapThrough();
        player.Tap("Video").TapThrough();
        // The notices of both draws are joined because the last copy of the song's head may fall
        // in either of them; the reward must be announced once in total.
        notices.AddRange(player.Tap("Draw 1").TapThrough());
        Assert.Single(notices, notice => notice.Contains(HeadData.GetRewardInfo(SongHead)));
        // The draw costs 20 and must leave 0, so the video here has added just the one missing gem
        // to the 19.
        Assert.Equal((0, 0), (player.GemsOnServer(), Parse_Gacha.RemainHeads));

        player.Escape().WaitFor("Every avatar collected!").Wait(2).Screenshot("draw-all-collected");
        Assert.False(player.Sees("Draw 1"));
        player.Tap("Back").WaitFor(() => HubWaits).Escape().WaitForHall().Tap("Songs").WaitFor("SelectSong").Wait(1);
        // Head ids start at 1 and the reward table at 0, hence the index 42 for head 43. The value
        // found there is the id of the song.
        Assert.True(SongLibData.SongDataLib[HeadData.RewardValue[SongHead - 1]].isUnlocked);
    });

    [Fact]
    public void The_free_gems_button_takes_a_tap_on_its_words_as_on_its_icon() => Fresh.Run(player =>
    {
        player.ArriveAsRegular().OpenDraw().Wait(1).Screenshot("draw-free-gems");
        Assert.Empty(new Sight(player.Host).UnreachableParts());
        // The tap goes to the words, not the icon, and must still open the video.
        player.Tap(Texts.FreeGems.Text).WaitFor("HouseAd");
    });

    [Theory]
    [InlineData(LinkFault.Fail)]
    [InlineData(LinkFault.LoseReply)]
    public void A_draw_is_paid_and_shown_together_or_not_at_all_whichever_request_fails(LinkFault fault) => EachRequest.Run((player, nth) =>
    {
        player.ArriveAsRegular().GiveGems(100).OpenDraw().Wait(1).Link().Break(fault, nth);
        player.Tap("Draw 5").TapThrough();
        // The Next button shows whether the heads were revealed, and this one observation sets
        // what gems and heads are expected below.
        var drawn = player.Wait(1).Sees("Next") ? 5 : 0;
        // The phone's gems stand on both sides, so this checks two things at once: the phone has 0
        // or 100 gems, and the server has the same.
        Assert.Equal((100 - (20 * drawn), Parse_Tool.Gems), (Parse_Tool.Gems, player.GemsOnServer()));
        Assert.Equal(drawn, player.PropertyOnServer()!.GetList<int>(PropertyFields.Heads).Count);
        Assert.Equal(drawn + HeadData.BasicHeadAmount, PlayerData.UnlockedHead.Sum());
        // If the fault never struck, the draw has no excuse to have failed.
        Assert.True(player.Link().HasStruck || drawn > 0);
    });

    [Fact]
    public void A_first_copy_is_marked_as_new_and_the_music_comes_back_up() => Fresh.Run(player =>
    {
        // With five copies of one head missing and nothing else, both draws must give that head,
        // and 40 gems pay for just two.
        OwnAllBut(player.ArriveAsRegular().GiveGems(40), [.. Enumerable.Repeat(SongHead, 5)]).OpenDraw();
        var volume = ComBGMPlayer.Instance.BGMPlayer.Volume;
        foreach (var copy in new[] { 1, 2 })
        {
            player.Tap("Draw 1").TapThrough();
            // The first copy shows New and 1/5, the second 2/5 without New.
            Assert.Equal((copy == 1, true), (player.Sees("New"), player.Sees($"{copy}/5")));
            player.Tap("Next").Wait(1);
        }

        Assert.Equal((1, volume), (Preferences.GetInt($"NewHead{SongHead}"), ComBGMPlayer.Instance.BGMPlayer.Volume));
    });

    [Fact]
    public void The_hub_pays_for_three_videos_a_day_and_keeps_the_draw_shut_while_offline() => Fresh.Run(player =>
    {
        player.ArriveAsRegular().Tap("Missions").WaitFor("Left today: 3").Wait(1).Screenshot("mission-hub");
        // The fourth press is one more than the day allows and must add nothing: 3 * 10 = 30 gems.
        for (var press = 0; press < 4; press++)
        {
            player.Choose("Video").TapThrough();
        }

        Assert.Equal((30, 0), (player.GemsOnServer(), player.Account()[UserFields.GemAds]));
        SimulatedPhone.Handset.IsOnline = false;
        player.Choose("HeadDraw").WaitFor(Texts.NoNetwork.Text).TapThrough();
        Assert.True(HubWaits);
    });

    [Theory]
    [InlineData(LinkFault.Fail)]
    [InlineData(LinkFault.LoseReply)]
    public void A_videos_gems_are_announced_only_when_stored_whichever_request_fails(LinkFault fault) => EachRequest.Run((player, nth) =>
    {
        player.ArriveAsRegular().GiveGems(5).OpenHub().WaitFor("Left today: 3").Wait(2).Link().Break(fault, nth);
        // The notice decides the expected sum: 15 gems when +10 was announced, otherwise the 5
        // from the start.
        var paid = player.Tap("Video").TapThrough().Contains("+10") ? 10 : 0;
        Assert.Equal((5 + paid, 5 + paid), (Parse_Tool.Gems, player.GemsOnServer()));
        Assert.True(player.Link().HasStruck || paid > 0);
    });

    /// <summary>Gives the account every copy that can be drawn, except those listed.</summary>
    private static Player OwnAllBut(Player player, List<int> missing)
    {
        // The copies to grant are the maximum less those owned and those to be left out: of 5
        // copies with none owned and three listed as missing, 2 are granted. A head may not be
        // listed more often than the account lacks it, since Repeat throws on a negative count.
        var heads = Enumerable.Range(1, HeadData.NormalHeadCount2)
            .SelectMany(id =>
                Enumerable.Repeat(id, HeadData.Max[id - 1] - PlayerData.UnlockedHead[id - 1] - missing.Count(head => head == id)))
            .ToList();
        Assert.True(player.Ask<bool>(done => Parse_Tool.Instance.GrantProperty(record => record.UnlockedHeads = heads, done)));
        // The grant is stored first and then copied to the phone's own tables, from which the
        // pages and the assertions read.
        Parse_Tool.ParsePlayerProperty!.SyncToLocal();
        return player;
    }
}
