namespace Quorla.Engine.Scenes;

/// <summary>
/// Marks a scene's layout, beside its <see cref="SceneAttribute"/>, as a maker's tool: it opens with its own short name, in the
/// desktop profile, and a line of <paramref name="description"/> tells what it is for.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ToolAttribute(string name, string description) : Attribute
{
    public string Name => name;

    public string Description => description;
}
