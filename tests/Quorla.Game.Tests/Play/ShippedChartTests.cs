namespace Quorla.Game.Tests.Play;

public class ShippedChartTests
{
    public static TheoryData<int> Songs => [.. Enumerable.Range(0, 16)];

    [Theory]
    [MemberData(nameof(Songs))]
    public void Touches_alone_take_every_chart_to_the_top_score_and_rank(int songId) => Fresh.Run(player =>
    {
        GameBasicProcess.Instance.InitialDataLoad();
        var song = SongLibData.SongDataLib[songId];
        foreach (var difficulty in Enumerable.Range(Difficulties.Easy, Difficulties.SP).Where(level => song.HasChart(level - 1)))
        {
            player.OpenSong(songId, difficulty).PlayEveryNote().WaitFor("Result").WaitFor(() => MGData.Rank != RankCode.None);

            Assert.Equal((difficulty, MGData.NoteTotal, 1_000_000f, 108), (difficulty, MGData.Perfect_P, MGData.Score, MGData.Rank));
        }
    });

    [Fact]
    public void The_mouse_plays_on_the_desktop_profile_too() => Fresh.Run(new Setup { Device = DevicePlatform.Desktop }, player =>
    {
        player.OpenSong(0, Difficulties.Hard).PlayEveryNote();

        Assert.Equal(MGData.NoteTotal, MGData.Perfect_P);
    });
}
