namespace Quorla.Engine.Scenes;

/// <summary>Marks <c>static void Layout(DisplayObject root)</c> as a scene. The game starts with build index 0.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name, int buildIndex) : Attribute
{
    public string Name => name;

    public int BuildIndex => buildIndex;
}
