using System.Reflection;

namespace Quorla.Engine.Scenes;

/// <summary>Finds the scenes and templates that an assembly declares.</summary>
public static class Layouts
{
    public static void RegisterAll(Assembly assembly)
    {
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var staticClasses = assembly.GetTypes().Where(type => type is { IsAbstract: true, IsSealed: true });
        foreach (var method in staticClasses.SelectMany(type => type.GetMethods(AnyStatic)))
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

    private static Action<DisplayObject> Bind(MethodInfo method, IReadOnlyList<object> arguments) =>
        root => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [root, .. arguments], null);
}
