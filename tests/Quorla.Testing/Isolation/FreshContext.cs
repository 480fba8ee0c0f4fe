using System.Reflection;
using System.Runtime.Loader;

namespace Quorla.Testing.Isolation;

/// <summary>
/// A second copy of the project's own assemblies, with statics of its own. Libraries are shared with the rest of the process,
/// so they are compiled, and their fonts loaded, only once.
/// </summary>
internal sealed class FreshContext(bool isCollectible) : AssemblyLoadContext("Fresh start", isCollectible)
{
    private const string OwnPrefix = "Quorla.";

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>This context's copy of a type; a library's type is its own copy.</summary>
    public Type Counterpart(Type type)
    {
        if (type.IsArray)
        {
            var element = Counterpart(type.GetElementType()!);
            return type.IsSZArray ? element.MakeArrayType() : element.MakeArrayType(type.GetArrayRank());
        }

        if (type.IsConstructedGenericType)
        {
            return Counterpart(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Counterpart)]);
        }

        var assembly = type.Assembly.GetName();
        return IsOwn(assembly) ? LoadFromAssemblyName(assembly).ManifestModule.ResolveType(type.MetadataToken) : type;
    }

    /// <summary>This context's copy of a method.</summary>
    public MethodInfo Counterpart(MethodInfo method)
    {
        var counterpart = Counterpart(method.DeclaringType!).GetMethods(Declared)
            .Single(other => other.MetadataToken == method.MetadataToken);
        return method.IsGenericMethod ? counterpart.MakeGenericMethod([.. method.GetGenericArguments().Select(Counterpart)]) : counterpart;
    }

    protected override Assembly? Load(AssemblyName name) =>
        IsOwn(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll")) : null;

    private static bool IsOwn(AssemblyName name) => name.Name!.StartsWith(OwnPrefix, StringComparison.Ordinal);
}
