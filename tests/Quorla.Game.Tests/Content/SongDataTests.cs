/*
 * Checks a single SongData: its names, saved results, purchases, levels, rating and charts. Rows
 * come from the imported Song helper, with only the columns that matter to a test changed.
 * Results, unlocks and loaded notes live outside the song object, in saved preferences and in
 * static classes, so some tests build a second SongData to prove that a value was really stored.
 */
using Quorla.Game.Content.Sheets;
using static Quorla.Game.Tests.Content.TestCatalogue;

namespace Quorla.Game.Tests.Content;

public class SongDataTests
{
    /// <summary>
    /// A bar separates two parts: the short name is the second one, and the full name joins both
    /// with two spaces, or with a line break in English. With an empty second part, both forms are
    /// the full one. Without a bar, the short name ends at the bracket, or is the bracket's content
    /// if the name starts with one. A leading star is removed and takes the bracket with it, even
    /// in the full form.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", "A|B", "B", "A  B")]
    [InlineData("en-US", "A|B", "B", "A\nB")]
    [InlineData("zh-TW", "A|", "A  ", "A  ")]
    [InlineData("ja-JP", "Song (Live)", "Song", "Song (Live)")]
    [InlineData("en-US", "(Intro) Song", "Intro", "(Intro) Song")]
    [InlineData("zh-CN", "*X (Y)", "X", "X")]
    public void A_name_has_a_short_and_a_full_form(string language, string name, string brief, string full) =>
        Fresh.Run(new Setup { Language = language }, () =>
        {
            var song = new SongData(0, Song(row => row.Songname = row.Songnamecn = row.Songnameeng = row.Songnamejp = name));
            Assert.Equal((brief, full), (song.SongName, song.SongNameR));
        });

    [Fact]
    public void Only_better_results_are_kept_and_they_survive_a_restart()
    {
        // Both runs share this installation, so the second sees only what the first one saved.
        using var game = new Installation();
        game.Run(() =>
        {
            var song = new SongData(12, Song());
            MGData.Difficulty = Difficulties.Hard;
            Assert.True(song.SaveScore(1_200_000, autoRank: true));
            Assert.False(song.SaveScore(990_000, autoRank: true));
            Assert.True(song.SaveMaxCombo(40));
            // None of these may store anything. Difficulties run from 1 to 5, so 0 and 6 are
            // outside, while SaveRank takes an index from zero, so 5 is outside.
            Assert.False(song.SaveScore(5, diff: 0) || song.ResultSave(5, 101, 5, diff: 6) || song.SaveRank(101, index: 5));

            // A better rank is enough to count as a better result, even with a score and combo of
            // zero.
            Assert.True(song.ResultSave(0, rank: 6, 0, Difficulties.Easy));
            Assert.False(song.SaveRank(RankCode.S, index: 0));
            // Score and combo are capped at 1,000,000, and the unknown rank 500 is dropped, which
            // leaves the 0 seen after the restart.
            Assert.True(song.ResultSave(7_000_000, rank: 500, combo: int.MaxValue, Difficulties.Normal));
        });
        game.Run(() =>
        {
            var song = new SongData(12, Song());
            Assert.Equal([0, 1_000_000, 1_000_000, 0, 0], song.Score);
            Assert.Equal([6, 0, 108, 0, 0], song.Rank);
            Assert.Equal([0, 1_000_000, 40, 0, 0], song.MaxCombo);
            Assert.Equal(new Setup().Date, DateTime.UnixEpoch.AddSeconds(song.RecentPlayTime[2]), TimeSpan.FromSeconds(5));
            // The key uses the index from zero: D2 is the Hard chart of song 12.
            Assert.Equal(1_000_000, PlayerPrefsEncrypt.Load("S12D2Sc", 0));
        });
    }

    /// <summary>
    /// From 449 coins the song takes 300, and the second call succeeds without charging again. The
    /// remaining 149 do not pay for the Master chart, but one more coin makes 150, which leaves
    /// exactly 0.
    /// </summary>
    [Fact]
    public void A_purchase_takes_its_price_once_and_only_from_a_full_enough_purse() => Fresh.Run(() =>
    {
        var row = Song(row => (row.Unlocktype, row.Unlockvalue, row.Diffm) = (UnlockTypes.Coins, 300, 9.5f));
        var song = new SongData(0, row);
        PlayerData.Coin = 449;

        Assert.True(song.BuySongCheck() && song.BuySongCheck());
        Assert.False(song.BuyMasterCheck());
        PlayerData.Coin += 1;
        Assert.True(song.BuyMasterCheck());

        var reloaded = new SongData(0, row);
        Assert.Equal((0, true, 1), (PlayerData.Coin, reloaded.isUnlocked, reloaded.MasterIsUnlock));
    });

    /// <summary>
    /// The level behaves as if rounded to tenths first: 9.55 becomes 9.6 and earns the plus, 9.54
    /// becomes 9.5 and does not. The plus is also added to the text for levels beyond the table.
    /// </summary>
    [Fact]
    public void Levels_are_shown_whole_with_a_plus_from_six_tenths() => Fresh.Run(() =>
    {
        var song = new SongData(0, Song(row => (row.Diffe, row.Diffn, row.Diffh, row.Diffm) = (9.55f, 9.54f, 12, 99.7f)));
        var (nine, plus) = (new TextId(1, 8).Text, Texts.LevelPlus.Text);
        Assert.Equal(
            [nine + plus, nine, new TextId(1, 55).Text, Texts.LevelBeyond.Text + plus, new TextId(1, 0).Text],
            Enumerable.Range(0, 5).Select(song.DifficultyString));
    });

    /// <summary>
    /// At level 10 a full score adds 2 to the level, 990,000 adds 1.5 and 900,000 takes 1 away. The
    /// last three cases give no rating at all, level 15 even with a full score.
    /// </summary>
    [Theory]
    [InlineData(10, 1_000_000, 12)]
    [InlineData(10, 990_000, 11.5)]
    [InlineData(10, 900_000, 9)]
    [InlineData(14, 499_999, 0)]
    [InlineData(2, 500_000, 0)]
    [InlineData(15, 1_000_000, 0)]
    public void A_rating_grows_with_level_and_score(float level, int score, float rating) => Fresh.Run(() =>
    {
        var song = new SongData(0, Song(row => row.Diffe = level));
        song.SaveScore(score, Difficulties.Easy);
        Assert.Equal(rating, song.HighestRating);
    });

    [Fact]
    public void A_level_of_zero_is_estimated_and_a_chart_that_cannot_be_read_is_closed() => Fresh.Run(() =>
    {
        new OwnContent()
            .AddChart(1, Taps(Enumerable.Range(1, 360).Select(i => i / 2f)))
            .AddChart(2, Taps([1, 2]))
            .AddChart(3, Taps([.. Enumerable.Repeat(1f, 20), 10]))
            .AddChart(4, "#1\nx|0|0|0|1|0|a");
        // A blank row has a level of zero throughout, so the levels must come from the charts. The
        // fourth chart has a time that is not a number and the fifth does not exist; both become
        // -1 and count as closed.
        var song = new SongData(0, new SongLibSheetData());

        Assert.Equal([4.667f, 2, 6.2f, -1, -1], song.DifficultyValue.Select(level => MathF.Round(level, 3)));
        Assert.False(song.MasterIsOpen || song.SPIsOpen);

        static string Taps(IEnumerable<float> times) => "#1\n" + string.Join(',', times.Select(time => $"{time}|0|0|0|1|0|a"));
    });

    /// <summary>
    /// Parts #1 and #2 are merged by time, and at equal times the lower position comes first, so
    /// -80 precedes 5. Part #3 is not loaded. The simplified words replace those of each part in
    /// play order: X, an empty word and Y go to part #1, and B goes to c because the type 11 note
    /// is skipped. Notes left over when the words run out keep their own, as e and far do.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", 1, "X,,Y,big,B,far,e")]
    [InlineData("zh-CN", 2, "a,,b,big,c,far,e")]
    [InlineData("zh-TW", 1, "a,,b,big,c,far,e")]
    public void A_chart_loads_in_play_order_with_the_simplified_words_where_they_apply(string language, int style, string words) =>
        Fresh.Run(new Setup { Language = language }, () =>
        {
            new OwnContent()
                .AddChart(1, "#1\n3|0|0|0|1|0|e,1|5|0|0|1|0|b,1|-80|0|0|1|0|,0.5|0|0|0|1|0|a\n"
                    + "#2\n2|80|0|0|1|0|c,1.5|40|0|0|11|0.35_2|big,2.5|70|0|0|1|0|far\n#3\n0|120|0|0|1|0|unplayed")
                .Add("Resources/SongLyrics/CN/SongLyrics00.txt", "X[]Y")
                .Add("Resources/SongLyrics/CN/SongLyrics00B.txt", "B")
                .AddSheet("RoleNameSheet", [.. Enumerable.Repeat(new RoleNameSheetData { Index = "0", Style = style }, 2)]);
            // The roles must be loaded before the chart, since the current role's Style helps
            // decide whether the simplified words are used.
            RoleLibData.Init();

            new SongData(0, Song()).LoadFreeWordTrackDate(1, 1);

            Assert.Equal(words, string.Join(',', MGData.GameNoteDatas.Select(note => note.word)));
            // The value 0.35_2 is split at the underscore into NoteValue and SPValue.
            Assert.Equivalent(new { Type = 11, NoteValue = 0.35f, SPValue = 2 }, MGData.GameNoteDatas[3]);
        });

    /// <summary>
    /// The three loaders read three different folders and formats. In the older two, a position
    /// loses its fraction towards zero, so 20.7 becomes 20 and -20.7 becomes -20.
    /// </summary>
    [Fact]
    public void Older_charts_load_and_an_incomplete_one_is_reported() => Fresh.Run(() =>
    {
        new OwnContent()
            .AddChart(1, "#1\n1|0|0|0|1|0|a")
            .Add("Resources/WordTrack/WordTrack00_Ch1_D1.txt", "120|S|C|0\n#1\n1|20.7|3|45|sky")
            .Add("Resources/BasisTrack/BasisTrack00_Ch1_D1.txt", "120|S|C|0\n#1\n2|-20.7|4|0.5");
        var song = new SongData(0, Song());

        song.LoadWordTrackDate(1, 1);
        Assert.Equivalent(new { trackPos = 20, Type = 3, word = "sky" }, Assert.Single(MGData.GameNoteDatas));
        song.LoadTrackDate(1, 1);
        Assert.Equivalent(new { trackPos = -20, Type = 4, NoteValue = 0.5f }, Assert.Single(MGData.GameNoteDatas));

        // The first chart has only part #1, which is enough to estimate a level but not to load it
        // for play, and the second has no file. A failed load also clears the notes of the load
        // before it.
        Assert.Throws<FormatException>(() => song.LoadFreeWordTrackDate(1, 1));
        Assert.Throws<FormatException>(() => song.LoadFreeWordTrackDate(1, 2));
        Assert.Empty(MGData.GameNoteDatas);
    });
}
