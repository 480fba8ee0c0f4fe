namespace Quorla.Game.Tests.Tools;

/// <summary>Every testers' page, laid out in the real size and held to the tools' text sizes.</summary>
public class DebugPageLookTests
{
    [Theory]
    [InlineData("DebugTool")]
    [InlineData("CloudTest")]
    [InlineData("ParseTest")]
    [InlineData("GPGPlayerTool")]
    [InlineData("GPGTestTool")]
    public void A_testers_page_shows_its_texts_whole_and_large_enough(string scene) => Fresh.Run(player =>
    {
        player.Open(scene).Wait(1.5).Screenshot("debug-" + scene.ToLowerInvariant()).CheckTexts();
        Assert.Empty(new Sight(player.Host).WordsBelow(ToolTheme.Small.Size - 0.5f));
    });
}
