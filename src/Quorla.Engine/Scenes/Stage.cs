namespace Quorla.Engine.Scenes;

/// <summary>All display objects: those of the loaded scene and the persistent ones.</summary>
public static class Stage
{
    private static readonly List<(string Name, int BuildIndex, Action<DisplayObject> Layout)> Scenes = [];
    private static (string Name, int BuildIndex, Action<DisplayObject> Layout)? requested;

    private static volatile string comingSceneName = "";

    public static IReadOnlyList<DisplayObject> Roots => RootList;

    /// <summary>The scene last asked for, from the frame that asks; for threads that prepare what it will need.</summary>
    public static string ComingSceneName => comingSceneName;

    /// <summary>The name of the loaded scene; empty before the first.</summary>
    public static string SceneName { get; private set; } = "";

    /// <summary>The build index of the loaded scene.</summary>
    public static int SceneIndex => Scenes.Find(scene => scene.Name == SceneName).BuildIndex;

    public static IEnumerable<string> SceneNames => Scenes.OrderBy(scene => scene.BuildIndex).Select(scene => scene.Name);

    internal static List<DisplayObject> RootList { get; } = [];

    public static void Register(string name, int buildIndex, Action<DisplayObject> layout)
    {
        if (Scenes.Exists(scene => scene.Name == name || scene.BuildIndex == buildIndex))
        {
            throw new ArgumentException($"The name \"{name}\" or the build index {buildIndex} is taken.", nameof(name));
        }

        Scenes.Add((name, buildIndex, layout));
    }

    /// <summary>Replaces the scene when the next frame starts. The last request of a frame holds.</summary>
    public static void Load(string name) => Request(Scenes.FindIndex(scene => scene.Name == name), name);

    public static void Load(int buildIndex) => Request(Scenes.FindIndex(scene => scene.BuildIndex == buildIndex), buildIndex);

    /// <summary>The first component of a type on a visible object, or null. Searches the whole stage: not for every frame.</summary>
    public static T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>Every component of a type on a visible object, in the tree's order.</summary>
    public static IEnumerable<T> FindAll<T>()
        where T : class => VisibleObjects().SelectMany(item => item.Components.OfType<T>());

    /// <summary>The first visible object of a name, or null.</summary>
    public static DisplayObject? Find(string name) => VisibleObjects().FirstOrDefault(item => item.Name == name);

    public static IEnumerable<DisplayObject> VisibleObjects()
    {
        var open = new Stack<DisplayObject>(Enumerable.Reverse(RootList));
        while (open.TryPop(out var item))
        {
            if (!item.IsVisible)
            {
                continue;
            }

            yield return item;
            for (var i = item.Children.Count - 1; i >= 0; i--)
            {
                open.Push(item.Children[i]);
            }
        }
    }

    /// <summary>Hands a text message to the receivers on a named object. Answers whether there were any.</summary>
    public static bool Send(string objectName, string subject, string text)
    {
        var receivers = Find(objectName)?.Components.OfType<IMessageReceiver>().ToList() ?? [];
        receivers.ForEach(receiver => Log.Guard(receiver, target => target.Receive(subject, text)));
        return receivers.Count > 0;
    }

    internal static void LoadRequestedScene()
    {
        if (requested is { } scene)
        {
            requested = null;
            Replace(scene.Name, scene.Layout);
        }
    }

    private static void Replace(string name, Action<DisplayObject> layout)
    {
        RootList.FindAll(root => !root.IsPersistent).ForEach(root => root.Destroy());
        SceneName = name;
        Log.Guard(name, _ => DisplayObject.Build(name, null, layout));
    }

    private static void Request(int index, object key)
    {
        requested = index >= 0 ? Scenes[index] : throw new ArgumentException($"There is no scene \"{key}\".");
        comingSceneName = Scenes[index].Name;
    }
}
