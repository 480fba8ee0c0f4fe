namespace Quorla.Engine.Scenes;

/// <summary>Layouts from which objects are made, by path.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Action<DisplayObject>> ByPath = [];

    public static IEnumerable<string> Paths => ByPath.Keys;

    public static void Register(string path, Action<DisplayObject> layout) => ByPath.Add(path, layout);

    public static bool Exists(string path) => ByPath.ContainsKey(path);

    /// <summary>Makes an object, named after the path's last word, from a template that must exist.</summary>
    public static DisplayObject Create(string path, DisplayObject? parent = null) => ByPath.TryGetValue(path, out var layout)
        ? DisplayObject.Build(path[(path.LastIndexOf('/') + 1)..], parent, layout)
        : throw new ArgumentException($"There is no template \"{path}\".", nameof(path));

    /// <summary>Makes an object from a template and returns the component on its root.</summary>
    public static T Create<T>(string path, DisplayObject? parent = null)
        where T : class => Create(path, parent).Get<T>();
}
