/*
 * Plays the shipped charts of songs 0 to 15 by simulated touch and expects a perfect result. Songs
 * gives one theory case per song, and a case plays that song's charts one after another in a
 * single run, reading each outcome from the static MGData. A second test plays one chart under the
 * desktop device profile.
 */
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
        // The second argument of Range is a count, so the levels end on SP only while Easy is 1.
        // HasChart counts from zero, hence the minus one.
        foreach (var difficulty in Enumerable.Range(Difficulties.Easy, Difficulties.SP).Where(level => song.HasChart(level - 1)))
        {
            // The rank is waited for as well as the screen, or the assertion could still read
            // None.
            player.OpenSong(songId, difficulty).PlayEveryNote().WaitFor("Result").WaitFor(() => MGData.Rank != RankCode.None);

            // Told for the chart's author, who is sent here to learn whether a chart edited by hand plays.
            Assert.True(
                (MGData.Perfect_P, MGData.Score, MGData.Rank) == (MGData.NoteTotal, 1_000_000f, 108),
                $"content/Resources/{FreeWordTrack.NameOf("", songId, chapter: 1, difficulty).Resource}.txt (difficulty {difficulty}), "
                + $"played by touch at each note's time, judged {MGData.Perfect_P} of its {MGData.NoteTotal} notes Perfect+ and scored "
                + $"{MGData.Score} with rank {MGData.Rank}, where a shipped chart plays to 1000000 and rank 108. To mend it, mend first "
                + "what ChartTests says of its notes: they tell the notes that no touch reaches in time.");
        }
    });

    [Fact]
    public void The_mouse_plays_on_the_desktop_profile_too() => Fresh.Run(new Setup { Device = DevicePlatform.Desktop }, player =>
    {
        player.OpenSong(0, Difficulties.Hard).PlayEveryNote();

        Assert.Equal(MGData.NoteTotal, MGData.Perfect_P);
    });
}
