using System.Reflection;
using Xy = (float X, float Y);

namespace Quorla.Game.Tools.Debug;

/// <summary>The debug options panel: a button for every public action of the options container, named as the action is.</summary>
internal static class DbgOptionsPanel
{
    /// <summary>The actions that the panel lists, in their declared order.</summary>
    public static IReadOnlyList<MethodInfo> Actions { get; } =
    [
        .. typeof(DbgOptions).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => method.GetParameters().Length == 0 && method.ReturnType == typeof(void))
            .OrderBy(method => method.MetadataToken),
    ];

    public static void Build(DisplayObject panel, DbgOptions options, Xy left, float width)
    {
        foreach (var (index, action) in Actions.Index())
        {
            var at = (left.X + (width / 2) + (index * (width + ToolTheme.Gap)), left.Y);
            ToolKit.Button(panel, action.Name, at, () => action.Invoke(options, null), width);
        }
    }
}
