/*
 * Turns marked static methods into layouts that can be built by name or path. RegisterAll reads
 * the attributes by reflection and hands scenes to Stage and templates to Templates, each wrapped
 * by Bind in a delegate that takes just the root. ToolsIn walks the same methods but only returns
 * a sorted list.
 */
using System.Reflection;

namespace Quorla.Engine.Scenes;

/// <summary>Finds the scenes, tools and templates that an assembly declares.</summary>
public static class Layouts
{
    /// <summary>
    /// Both registries throw on a name or path already taken, so a second call for an assembly with
    /// layouts fails; whatever was registered before a clash stays.
    /// </summary>
    public static void RegisterAll(Assembly assembly)
    {
        foreach (var method in LayoutMethods(assembly))
        {
            if (method.GetCustomAttribute<SceneAttribute>() is { } scene)
            {
                Stage.Register(scene.Name, scene.BuildIndex, Bind(method, []));
            }

            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
            {
                Templates.Register(template.Path, Bind(method, template.Arguments));
            }
        }
    }

    /// <summary>The tools that an assembly declares, by name. Reading them registers nothing.</summary>
    /// <exception cref="InvalidOperationException">A tool is marked on a method that is no scene, or two tools share a name.</exception>
    public static IReadOnlyList<ToolScene> ToolsIn(Assembly assembly)
    {
        List<ToolScene> tools = [];
        foreach (var method in LayoutMethods(assembly))
        {
            if (method.GetCustomAttribute<ToolAttribute>() is not { } tool)
            {
                continue;
            }

            var scene = method.GetCustomAttribute<SceneAttribute>()
                ?? throw new InvalidOperationException($"The tool \"{tool.Name}\" is marked on {method.Name}, which is no scene.");
            if (tools.Exists(known => known.Name == tool.Name))
            {
                throw new InvalidOperationException($"Two tools are named \"{tool.Name}\".");
            }

            tools.Add(new(tool.Name, tool.Description, scene.Name));
        }

        return [.. tools.OrderBy(tool => tool.Name, StringComparer.Ordinal)];
    }

    private static IEnumerable<MethodInfo> LayoutMethods(Assembly assembly)
    {
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Reflection has no static flag for types: a static class shows as both abstract and
        // sealed.
        var staticClasses = assembly.GetTypes().Where(type => type is { IsAbstract: true, IsSealed: true });
        return staticClasses.SelectMany(type => type.GetMethods(AnyStatic));
    }

    /// <summary>
    /// Arguments follow the root, so two of them need a method with three parameters; a mismatch
    /// surfaces only when the layout is built. DoNotWrapExceptions passes on a layout's own
    /// exception without a TargetInvocationException around it.
    /// </summary>
    private static Action<DisplayObject> Bind(MethodInfo method, IReadOnlyList<object> arguments) =>
        root => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [root, .. arguments], null);
}
