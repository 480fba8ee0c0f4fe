namespace Quorla.Engine.Scenes;

/// <summary>A maker's tool: its short name, what it is for in one line, and the scene that it opens.</summary>
public sealed record ToolScene(string Name, string Description, string Scene);
