namespace Quorla.Backend.Functions;

/// <summary>What staff may grant at once, by a code or straight into a record: the same wherever they grant it.</summary>
internal static class GrantRules
{
    /// <summary>The most gems that one grant gives.</summary>
    public const int MostGems = 1_000_000;

    /// <summary>The most coins that one grant gives.</summary>
    public const int MostCoins = 1_000_000;

    /// <summary>The ids of a property record's field that a request names, which the request may leave out; only the game's own.</summary>
    public static List<int> Ids(FunctionCall call, string field)
    {
        var ids = call.OptionalList<int>(field);
        var unknown = ids.FindAll(id => !call.Catalogue.CanGrant(field, id));
        return unknown.Count == 0 ? ids : throw FunctionCall.Refuse($"\"{field}\" holds {string.Join(',', unknown)}, which the game lacks.");
    }
}
