namespace Quorla.Engine.Scenes;

/// <summary>
/// Marks <c>static void Layout(DisplayObject root)</c> as the template of a path. One method may serve several paths:
/// each attribute's <paramref name="arguments"/> are passed after the root.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path, params object[] arguments) : Attribute
{
    public string Path => path;

    public IReadOnlyList<object> Arguments => arguments;
}
