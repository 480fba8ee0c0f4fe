namespace Quorla.Game.Tests.Tools;

/// <summary>Holds a tool's page, as the screen shows it now, to the tools' sizes and contrast, and leaves its picture.</summary>
internal static class ToolPageLook
{
    private const float LeastSize = 16;
    private const float LeastContrast = 4.5f;

    /// <summary>The controller of the tool's page, once the page has opened.</summary>
    public static T Page<T>(Player player)
        where T : Component
    {
        player.WaitFor(() => Stage.Find<T>() is not null).Wait(0.3);
        return Stage.Find<T>()!;
    }

    public static Player Check(Player player, string name)
    {
        player.Wait(0.5).Screenshot($"tools/{name}").CheckTexts();
        var sight = new Sight(player.Host);
        Assert.Empty(sight.WordsBelow(LeastSize - 0.5f));
        Assert.Empty(sight.FaintTexts(LeastSize - 0.5f, LeastContrast));
        return player;
    }
}
