using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorla.Testing.Isolation;

/// <summary>
/// Carries a delegate, and all that it has captured, into a fresh context. Objects of the project's own types are copied field by
/// field; objects of a library's types (texts, numbers, lists of those) mean the same on both sides and are passed as they are.
/// </summary>
internal sealed class Transplant(FreshContext context)
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public object? Copy(object? value)
    {
        if (value is null)
        {
            return null;
        }

        if (copies.TryGetValue(value, out var known))
        {
            return known;
        }

        var type = context.Counterpart(value.GetType());
        return value switch
        {
            Delegate call => call.GetInvocationList().Select(part => CopyDelegate(part, type)).Aggregate(Delegate.Combine),
            Type named => context.Counterpart(named),
            Array array when IsCopied(array, type) => CopyArray(array, type),
            _ when type == value.GetType() => value,
            Enum => Enum.ToObject(type, value),
            _ => CopyFields(value, type),
        };
    }

    /// <summary>Hands back what the delegate assigned to its captured variables, where their type means the same on both sides.</summary>
    public void CopyBack()
    {
        foreach (var (original, copy) in copies.Where(pair => pair.Key.GetType().IsDefined(typeof(CompilerGeneratedAttribute))))
        {
            foreach (var (outer, inner) in FieldPairs(original.GetType(), copy.GetType()))
            {
                if (outer.FieldType == inner.FieldType && !MayHoldOwnObjects(outer.FieldType))
                {
                    outer.SetValue(original, inner.GetValue(copy));
                }
            }
        }
    }

    private static bool IsCopied(Array array, Type counterpart) =>
        counterpart != array.GetType() || MayHoldOwnObjects(counterpart.GetElementType()!);

    private static bool MayHoldOwnObjects(Type type) =>
        type == typeof(object) || type == typeof(Type) || type.IsAssignableTo(typeof(Delegate));

    private static IEnumerable<(FieldInfo Outer, FieldInfo Inner)> FieldPairs(Type? outer, Type? inner)
    {
        for (; outer is not null && inner is not null; outer = outer.BaseType, inner = inner.BaseType)
        {
            foreach (var field in outer.GetFields(DeclaredFields))
            {
                yield return (field, inner.GetField(field.Name, DeclaredFields)!);
            }
        }
    }

    private Delegate? CopyDelegate(Delegate call, Type type) =>
        Delegate.CreateDelegate(type, Copy(call.Target), context.Counterpart(call.Method));

    private Array CopyArray(Array array, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, array.Length);
        copies.Add(array, copy);
        for (var i = 0; i < array.Length; i++)
        {
            copy.SetValue(Copy(array.GetValue(i)), i);
        }

        return copy;
    }

    private object CopyFields(object value, Type type)
    {
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        copies.Add(value, copy);
        foreach (var (outer, inner) in FieldPairs(value.GetType(), type))
        {
            inner.SetValue(copy, Copy(outer.GetValue(value)));
        }

        return copy;
    }
}
