namespace Quorla.Testing;

/// <summary>The testers' pages that the game itself leads to while the makers' debug switch is on, rather than tools of their own.</summary>
public static class TesterPages
{
    public static IReadOnlyList<string> Scenes { get; } = ["DebugTool", "CloudTest"];

    /// <summary>A game that opens a maker's tool, or one of these pages, by its name.</summary>
    public static Setup Opening(string name) => Scenes.Contains(name) ? new Setup { Scene = name } : new Setup { Tool = name };
}
