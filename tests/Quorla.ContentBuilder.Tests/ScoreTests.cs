/*
 * Checks how score text becomes notes, words and bass figures. The first two tests give single
 * lines straight to the readers through Line, while the last edits a whole song in a
 * ScratchContent and arranges it. Expected results are written as compact strings, notes as
 * pitch@tick+length.
 */
using Quorla.ContentBuilder.Scores;
using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Tests;

public sealed class ScoreTests
{
    /// <summary>
    /// In the first case a unit is 240 ticks. F2 is sharp by the key of G, 66 for 480 ticks; =F
    /// lowers it to 65, and the next F stays natural until the bar line, after which F4 is 66
    /// again. In the third, the tie joins c and c4 over the bar line: 240 + 960 = 1200.
    /// </summary>
    [Theory]
    [InlineData("G", "F2 =FF|F4|", "66@0+480 65@480+240 65@720+240 66@960+960")]
    [InlineData("Db", "G,c'^c_c|", "54@0+240 84@240+240 73@480+240 71@720+240")]
    [InlineData("DDor", "B3/ F/ zc-|c4|", "71@0+360 65@360+120 72@720+1200")]
    [InlineData("F#m", "(3FGA c2|", "66@0+160 68@160+160 69@320+160 73@480+480")]
    public void Notation_gives_pitches_and_times(string key, string music, string expected)
    {
        var staff = StaffReader.Read(Line(music), KeySignature.Parse(Line(key)), unit: 240, ticksPerBar: 960, start: 0);

        Assert.Equal(expected, string.Join(' ', staff.Notes.Select(note => $"{note.Pitch}@{note.Tick}+{note.Length}")));
    }

    [Theory]
    [InlineData("I've a lan-tern _ here,", "I've/a/lan/tern//here", "I've a lantern here,")]
    [InlineData("搖啊_搖，水", "搖/啊//搖/水", "搖啊搖，水")]
    [InlineData("もっと、じゅんびパレード", "もっ/と/じゅ/ん/び/パ/レー/ド", "もっと、じゅんびパレード")]
    public void Words_fall_one_to_a_note(string written, string sung, string printed)
    {
        var verse = Verse.Parse(Line(written), sung.Split('/').Length);

        Assert.Equal(sung, string.Join('/', verse.Syllables.Select(syllable => syllable.Word)));
        Assert.Equal(printed, verse.Text);
    }

    [Theory]
    [InlineData("rf", "43 50 38 45")]
    [InlineData("ta", "47 37 42 42")]
    [InlineData("x->r", "38 43 47 38")]
    public void Figures_follow_the_chords(string figure, string pitches)
    {
        using var content = new ScratchContent();
        // Takes the bass out of the intro, so that its first four notes are the chorus's, over G
        // and then D. The search text includes " drums" because "bass=r" alone would also match
        // the chorus's "bass=rf". For rf the result is root and fifth of each chord: 43 50, then
        // 38 45.
        content.Rewrite("bass=r drums", "drums");
        content.Rewrite("bass=rf", $"bass={figure}");

        var bass = content.Perform().Tracks.Single(track => track.Player.Name == "bass");

        Assert.Equal(pitches, string.Join(' ', bass.Notes.Take(4).Select(note => note.Pitch)));
    }

    private static SourceLine Line(string text) => new("test.abc", 1, text);
}
