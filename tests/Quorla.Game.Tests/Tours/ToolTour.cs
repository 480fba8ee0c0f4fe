namespace Quorla.Game.Tests.Tours;

/// <summary>
/// Opens every maker's tool twice on the widest and the squarest window and at full screen, and holds what it shows to the tools' look:
/// whole texts of 16 px or more at 4.5:1, every picture there, every control labelled. A tool that registers itself is toured with
/// the rest, and so are the testers' pages that the game leads to.
/// </summary>
public sealed class ToolTour
{
    /// <summary>How long a tool is given to lay itself out and settle, in seconds.</summary>
    private const double Opening = 1;

    public static TheoryData<string, int, int, bool> Stops()
    {
        var stops = new TheoryData<string, int, int, bool>();
        foreach (var name in GameSetup.Tools.Select(tool => tool.Name).Concat(TesterPages.Scenes))
        {
            stops.Add(name, 1980, 900, false);
            stops.Add(name, 1200, 900, false);
            stops.Add(name, 1920, 1080, true);
        }

        return stops;
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void Every_tool_is_whole_labelled_and_readable_and_the_same_when_opened_again(string name, int width, int height, bool isFullScreen) =>
        Fresh.Run(TesterPages.Opening(name) with { Screen = (width, height) }, player =>
        {
            player.Host.IsFullScreen = isFullScreen;
            var scene = Stage.SceneName;
            var tour = new Tour(player, $"tools/{name}-{width}x{height}", TourRules.Tools);
            tour.Visit(name, () => player.Open(scene).Wait(Opening), () => { });
            Assert.True(tour.Flaws.Count == 0, string.Join('\n', tour.Flaws));
            Assert.Empty(player.Host.Warnings);
        });
}
