/*
 * Runs ContentBuild on the shipped content and on scratch copies, and checks what it writes and,
 * above all, what it leaves alone. Plan lists the outputs, each with a path and a Make that yields
 * its bytes, while Run writes them and returns the paths it changed. The failure tests break a
 * score on purpose, take a snapshot, and expect the same snapshot after the build has thrown.
 */
using System.Text;

namespace Quorla.ContentBuilder.Tests;

public sealed class BuildTests
{
    [Fact]
    public void The_committed_content_is_what_the_sources_make()
    {
        var outputs = new ContentBuild(Shipped.PathOf(""), committedMusic: true).Plan();

        // Every planned output must exist, but only the text ones are made and compared below; for
        // the others this is the whole check.
        Assert.All(outputs, output => Assert.True(File.Exists(Shipped.PathOf(output.Path)), $"{output.Path} is missing"));
        Assert.All(
            outputs.Where(output => Path.GetExtension(output.Path) is ".txt" or ".csv"),
            output => Assert.True(Encoding.UTF8.GetString(output.Make()) == Shipped.Text(output.Path), $"{output.Path} is stale"));
    }

    [Fact]
    public void A_build_makes_a_songs_files_and_a_second_build_changes_none()
    {
        using var content = new ScratchContent();

        Assert.Contains("Bundles/song0/Music_000.ogg", new ContentBuild(content.Root).Run());
        Assert.Empty(new ContentBuild(content.Root).Run());

        Assert.Equal(2, Shipped.Samples(content.PathOf("Bundles/previewsong/MusicPreview_000.ogg")).Seconds());
        Assert.Equal("点一盏灯点一盏灯\n", File.ReadAllText(content.PathOf("Resources/SongLyrics/CN/SongLyrics00.txt")));
    }

    /// <summary>
    /// Each case swaps a piece of the scratch song for a mistake and names the line where it is
    /// reported, so lines added to that song shift these numbers. In the first case "G2 AB|" is 2 +
    /// 1 + 1 = 4 units, and without the B it is 3.
    /// </summary>
    [Theory]
    [InlineData("G2 AB|", "G2 A|", 23, "bar 1 lasts 3 units instead of 4")]
    [InlineData("A2 F2|", "A2-F2|", 23, "joins different pitches")]
    [InlineData("A2 F2|", "A2 H2|", 23, "unexpected \"H\"")]
    [InlineData("\"D\"", "\"Dzz\"", 23, "not a known chord")]
    [InlineData("點一_盞燈", "點一盞燈", 24, "4 syllables stand under 5 notes")]
    [InlineData("點一_盞燈", "點一|盞燈", 24, "cannot be sung")]
    [InlineData("lead=tune", "lute=tune", 22, "\"lute\" is none of")]
    [InlineData("lead=tune", "lead=descant", 22, "neither a voice")]
    [InlineData("bass=r drums=folk", "bass=r drums=polka", 19, "no groove \"polka\"")]
    [InlineData("P:IICC", "P:IIVC", 6, "no part V")]
    [InlineData("P:IICC", "P:ICC", 23, "must wait for an intro")]
    [InlineData("singer=1", "singer=6", 7, "singer 6")]
    [InlineData("%%motto 光", "%%motto again", 13, "motto")]
    [InlineData("%%title-jp", "%%title-fr", 1, "no %%title-jp")]
    public void A_broken_score_stops_the_build_with_file_and_line(string text, string mistake, int line, string complaint)
    {
        using var content = new ScratchContent();
        content.Rewrite(text, mistake);
        // Taken after the mistake is written, so that a difference can only come from the build.
        var before = content.Snapshot();

        var error = Assert.Throws<BuildException>(() => new ContentBuild(content.Root).Run());

        Assert.StartsWith($"{content.SongPath}:{line}: ", error.Message);
        Assert.Contains(complaint, error.Message);
        Assert.Equal(before, content.Snapshot());
    }

    [Fact]
    public void A_failure_while_rendering_overwrites_nothing()
    {
        using var content = new ScratchContent();
        // The text outputs must exist already and the changed lyric must make them out of date:
        // only then would a build that wrote before all its rendering was done show up in the
        // snapshot.
        new ContentBuild(content.Root).Run(only: ".txt");
        content.Rewrite("點一_盞燈", "點兩_盞燈");
        var before = content.Snapshot();

        // A failure in rendering arrives wrapped in an AggregateException, unlike a mistake in a
        // score, which is thrown as a bare BuildException.
        var error = Assert.Throws<AggregateException>(() => new ContentBuild(content.Root, soundFont: content.PathOf("none.sf2")).Run());

        Assert.IsType<BuildException>(error.InnerException);
        Assert.Equal(before, content.Snapshot());
    }
}
