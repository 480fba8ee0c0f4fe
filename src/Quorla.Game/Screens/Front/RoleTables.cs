namespace Quorla.Game.Screens.Front;

/// <summary>Reads a setting that a layout gives role by role, in one table for the ordinary roles and one for the special ones.</summary>
internal static class RoleTables
{
    private const int FirstSpecialRole = 1000;

    public static T Pick<T>(IReadOnlyList<T> ordinary, IReadOnlyList<T> special, int? role, T fallback)
    {
        var (table, index) = role >= FirstSpecialRole ? (special, role.Value - FirstSpecialRole) : (ordinary, role ?? -1);
        return index >= 0 && index < table.Count ? table[index] : fallback;
    }
}
