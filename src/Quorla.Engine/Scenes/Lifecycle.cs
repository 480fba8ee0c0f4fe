/*
 * Drives components through their per-frame hooks. Admit queues a component that has not started
 * and lists one whose type overrides Update or LateUpdate. Both passes first start the queue, then
 * run their hook over the list; only Update prunes it beforehand.
 */
using System.Reflection;

namespace Quorla.Engine.Scenes;

/// <summary>Runs the hooks that belong to the frame.</summary>
internal static class Lifecycle
{
    private static readonly Queue<Component> Newcomers = new();
    private static readonly List<Component> Updating = [];
    private static readonly Dictionary<Type, bool> UpdatesByType = [];
    private static readonly Stack<List<Component>> SpareLists = new();

    public static void Admit(Component component)
    {
        if (!component.IsStarted)
        {
            Newcomers.Enqueue(component);
        }

        if (!component.IsListed && Updates(component.GetType()))
        {
            component.IsListed = true;
            Updating.Add(component);
        }
    }

    public static void StartNewcomers()
    {
        // Start may admit more components; looping until the queue is empty starts those in the
        // same pass.
        while (Newcomers.TryDequeue(out var component))
        {
            component.Start();
        }
    }

    public static void Update()
    {
        // The assignment clears IsListed on what it drops, so Admit can list that component again.
        Updating.RemoveAll(static component => !(component.IsListed = component.IsActive));
        RunAll(static component => component.Update());
    }

    public static void LateUpdate() => RunAll(static component => component.LateUpdate());

    public static void Broadcast(Action<Component> hook)
    {
        // The copy lets a hook change the tree, while IsActive is read just before each hook, so a
        // component switched off by an earlier one is skipped.
        foreach (var component in Stage.FindAll<Component>().ToList().Where(component => component.IsActive))
        {
            Log.Guard(component, hook);
        }
    }

    /// <summary>
    /// A stack of spares gives nested visibility changes a list each.
    /// </summary>
    public static List<Component> BorrowList() => SpareLists.TryPop(out var list) ? list : [];

    public static void ReturnList(List<Component> list)
    {
        list.Clear();
        SpareLists.Push(list);
    }

    private static void RunAll(Action<Component> hook)
    {
        StartNewcomers();
        // The count is fixed first: if a hook lists a fourth component while three are there, it
        // waits for the next pass.
        for (int i = 0, count = Updating.Count; i < count; i++)
        {
            if (Updating[i] is { IsActive: true, IsStarted: true } component)
            {
                Log.Guard(component, hook);
            }
        }
    }

    private static bool Updates(Type type)
    {
        if (!UpdatesByType.TryGetValue(type, out var updates))
        {
            UpdatesByType[type] = updates = Overrides(type, nameof(Component.Update)) || Overrides(type, nameof(Component.LateUpdate));
        }

        return updates;
    }

    /// <summary>
    /// The lookup finds the most derived version, so a declaring type other than Component means an
    /// override.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
