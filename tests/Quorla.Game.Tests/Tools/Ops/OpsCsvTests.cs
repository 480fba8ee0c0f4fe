/*
 * Pins down how a CSV field that a spreadsheet could take for a formula gains a leading
 * apostrophe, and that both Restore and the list reader Rows give the field back.
 */
using Quorla.Game.Tools.Ops;

namespace Quorla.Game.Tests.Tools.Ops;

public class OpsCsvTests
{
    /// <summary>
    /// A plain signed number such as -50 stays bare while -2+3 gains an apostrophe; '=x gains a
    /// second one, so that taking one off restores it.
    /// </summary>
    [Theory]
    [InlineData("=HYPERLINK(\"http://x\",\"y\")", "'=HYPERLINK(\"http://x\",\"y\")")]
    [InlineData("+1+1", "'+1+1")]
    [InlineData("@SUM(A1)", "'@SUM(A1)")]
    [InlineData("-2+3", "'-2+3")]
    [InlineData("\tcmd", "'\tcmd")]
    [InlineData("\rcmd", "'\rcmd")]
    [InlineData("'=x", "''=x")]
    [InlineData("-50", "-50")]
    [InlineData("+3.5", "+3.5")]
    [InlineData("---", "---")]
    [InlineData("'abc", "'abc")]
    [InlineData("alice", "alice")]
    [InlineData("", "")]
    public void A_field_that_a_spreadsheet_would_run_is_written_as_text_and_read_back_as_it_was(string field, string written)
    {
        Assert.Equal(written, OpsCsv.Neutralise(field));
        Assert.Equal(field, OpsCsv.Restore(written));

        // The list reader trims white space, as it always has; a field without any comes back whole.
        var line = OpsCsv.Line(field, "7");
        Assert.Equal([field.Trim(), "7"], OpsCsv.Rows(line).Single());
    }
}
