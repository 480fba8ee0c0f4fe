/*
 * Checks how a weekly event is read from its text definition, how the running event is picked, and
 * what the shipped events contain. Some tests build a WeeklyStageLib straight from a string; the
 * others boot a simulated phone and read the static WeeklyMissionData. Definitions written with
 * Publish must be in place before the boot load that fetches them. The shipped-events test leaves
 * Publish out, so the built-in definitions are the ones that run.
 */
using System.Globalization;
using Quorla.Desktop.Services;
using Quorla.Game.Story;
using Quorla.Game.Tests.Online;
using static Quorla.Game.Tests.Missions.WeeklyMoves;

namespace Quorla.Game.Tests.Missions;

public class WeeklyEventTests
{
    /// <summary>
    /// A fixed wait after signing in, because several cases expect that no event appears, which
    /// leaves no condition to wait for.
    /// </summary>
    private const double AnswerSeconds = 1;

    [Fact]
    public void A_definition_is_read_whatever_its_wrapping_quotes_and_stray_records() => Fresh.Run(() =>
    {
        // The header is the fourth record, as the date of the third has only two parts. Its quotes
        // and line break drop out, and seven days counted from 3/8 itself end on 3/14. The stage
        // with reward 1 stands before the first T record, so it belongs to no phase and is lost.
        string[] records =
        [
            "# a comment", "no header", "9\t1\t7\t2027/3", "\"12\"\t2.5\t7\t2027/\n3/8/ignored", Level(reward: 1),
            "T\t繁\t简\tx\tSecond becomes English", "M\tlost\tlost", "#c", Level(reward: 2),
            "M\t\t简\tx\t日本", "0\t1\t2\t3\t4\t5", " 3\t 4 \t5\t2\t-4\t3\t20\textra ", Level(reward: 3), "T", "T2",
        ];
        var definition = new WeeklyStageLib(string.Join("|\n", records), keepsQuotes: false);

        Assert.Equal((12, 2.5f, new DateTime(2027, 3, 14)), (definition.EventId, definition.MinVer, definition.LastDate));
        // An "x" means no title here: in a T record it is dropped and the next title moves up to
        // third place. T and T2 at the end add one phase between them, with two empty titles.
        Assert.Equal([["繁", "简", "Second becomes English"], ["", ""]], definition.Titles);
        Assert.Equal([2, 20, 3], definition.DataLibs[0].Select(stage => stage.RewardValue));
        // An M record titles the stage after it. The comment behind "lost" breaks that link, while
        // the six-field record, one field short of a stage, is skipped and lets the title through
        // to the stage with reward 20.
        Assert.Equal([0, 2, 0], definition.DataLibs[0].Select(stage => stage.Title.Count(title => title is not null)));

        var titled = definition.DataLibs[0][1];
        Assert.Equal([null, "简", null, "日本", null], titled.Title);
        Assert.Equal((3, 5, 4), (titled.Mode, titled.CharllengeData.SongId, titled.CharllengeData.GetDiff));
        // The stage stores a target of -4 with target kind 2, and the getter turns that into
        // 900,000.
        Assert.Equal((900_000, 20), (titled.CharllengeData.GetTarget, titled.CharllengeData.GetRewardValue()));
    });

    /// <summary>
    /// A title can be present and still be passed over: 日本 has no kana, so a Japanese player gets
    /// the English title, and the two-letter "En" gives way to the Chinese one.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "T\t繁\t简\tEnglish\tにほんご", "にほんご")]
    [InlineData("ja-JP", "T\t繁\t简\tEnglish\t日本", "English")]
    [InlineData("ja-JP", "T\t繁\t简", "繁")]
    [InlineData("en-US", "T\t繁\t简\tEn", "繁")]
    [InlineData("zh-CN", "T\t繁\t简\tEnglish", "简")]
    public void A_phase_title_falls_back_to_English_and_then_to_Chinese(string language, string phase, string expected) =>
        Fresh.Run(new Setup { Language = language }, _ =>
        {
            GameData.LanguageInit();
            Assert.Equal(expected, new WeeklyStageLib(Event(phase, Level()), keepsQuotes: false).MissionTitle(1));
        });

    /// <summary>
    /// Both ends of the week count as whole days: 3/8 runs from midnight and 3/14 until its last
    /// minute. In the last case 99,999 days from 2000 would cover the date, yet a length like that
    /// keeps the event from running.
    /// </summary>
    [Theory]
    [InlineData("2027-03-07 23:59:00", Header, false)]
    [InlineData("2027-03-08 00:00:00", Header, true)]
    [InlineData("2027-03-14 23:59:00", Header, true)]
    [InlineData("2027-03-15 00:00:00", Header, false)]
    [InlineData("2027-03-10 12:00:00", "12\t99\t7\t2027/3/8", false)]
    [InlineData("2027-03-10 12:00:00", "12\t1\t99999\t2000/3/8", false)]
    public void An_event_runs_on_its_days_in_a_version_that_may_show_it(string now, string header, bool runs) =>
        Fresh.Run(new Setup { Date = Utc(now) }, player =>
        {
            player.Publish(Event(Phase("A"), Level()).Replace(Header, header)).SignIn().Wait(AnswerSeconds);
            Assert.Equal(runs, WeeklyMissionData.HasMission);
        });

    [Fact]
    public void The_first_sound_definition_that_runs_is_the_event() => Fresh.Run(player =>
    {
        // The first four definitions each have one flaw: a song that is no number, the date 2/30,
        // a first phase without stages, and four records where the shortest accepted event has
        // five.
        player.Publish(
            Event(Phase("A letter for a song"), Level().Replace($"\t{Song}\t", "\tx\t")),
            Event(Phase("No such day"), Level()).Replace("3/8", "2/30"),
            Event(Phase("No stage"), Phase("Too late"), Level()),
            string.Join('|', Header, Phase("Too few records"), Level(), Level()),
            Event(Phase("First"), Level()),
            Event(Phase("Second"), Level()));
        player.SignIn().Wait(AnswerSeconds);

        // Four of the six definitions are in the list, so being listed does not mean that a
        // definition can run. The default date is noon on 3/10, which is 2 days and 12 hours after
        // the start.
        Assert.Equal(("First", 4), (WeeklyMissionData.MissionTitle, WeeklyMissionData.WeeklyStageLibs.Count));
        Assert.Equal((2, 12), (WeeklyMissionData.WeeklyStageLib!.ElapsedDay, WeeklyMissionData.WeeklyStageLib.ElapsedHr));
    });

    [Fact]
    public void An_event_that_is_found_only_after_the_log_in_still_takes_the_accounts_place() => Fresh.Run(player =>
    {
        player.Publish(Event(Phase("A"), Level(), Level()));
        SimulatedPhone.Handset.IsOnline = false;
        // The boot load runs offline, so the log-in that follows knows of no event and cannot
        // apply the account's 12-0-1.
        GameBasicProcess.Instance.InitialDataLoad();
        SimulatedPhone.Handset.IsOnline = true;
        player.LogIn().WriteElsewhere(UserFields.WeeklyProgress, "12-0-1").Ask<bool>(Parse_Tool.Instance.UpdateParseUserData);
        Assert.False(WeeklyMissionData.HasMission);

        WeeklyMissionData.Init();
        player.WaitFor(() => WeeklyMissionData.HasMission);
        Assert.Equal(1, WeeklyMissionData.StageId);
    });

    [Fact]
    public void The_shipped_events_can_be_played_in_every_language_and_pay_both_rare_heads()
    {
        // Filled across the four weekly runs, so the final check covers all the weeks together:
        // each rare head must be offered exactly once.
        var heads = new List<int>();
        foreach (var week in Enumerable.Range(0, 4))
        {
            var date = new Setup().Date.AddDays(7 * week);
            Fresh.Run(new Setup { Date = date }, player =>
            {
                player.SignIn().WaitFor(() => WeeklyMissionData.HasMission);
                var running = WeeklyMissionData.WeeklyStageLib!;
                var stages = running.DataLibs.SelectMany(phase => phase).ToList();

                Assert.Equal([4, 4], running.Titles.Select(titles => titles.Count(title => title.Length >= 3)));
                Assert.All(stages, stage => Assert.NotEmpty(stage.GetTargetInfo()));
                Assert.All(stages, stage => Assert.Equal(stage.Mode == 0 ? 0 : 4, stage.Title.Count(title => title is not null)));
                // A hidden song could not be counted on to be playable, so no stage may ask for
                // one.
                Assert.All(stages, stage => Assert.NotEqual(UnlockTypes.Hidden, SongLibData.Find(stage.SongId)!.UnlockType));
                heads.AddRange(stages.Where(stage => stage.RewardType == RewardKind.SpecialHead).Select(stage => stage.RewardValue));
            });
        }

        Assert.Equal([1000, 1001], heads.Order());
    }

    private static DateTime Utc(string time) => DateTime.SpecifyKind(DateTime.Parse(time, CultureInfo.InvariantCulture), DateTimeKind.Utc);
}
