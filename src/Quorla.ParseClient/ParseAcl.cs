using System.Text.Json.Nodes;

namespace Quorla.ParseClient;

/// <summary>An object's access list: the ids of the users who may read it and of those who may change it.</summary>
public sealed class ParseAcl(IEnumerable<string> readers, IEnumerable<string> writers)
{
    /// <summary>Stands in a list for every caller, logged in or not.</summary>
    public const string Everyone = "*";

    private const string Read = "read";
    private const string Write = "write";

    private readonly HashSet<string> readers = [.. readers];
    private readonly HashSet<string> writers = [.. writers];

    public static ParseAcl OwnerOnly(string userId) => new([userId], [userId]);

    public static ParseAcl OwnerOnly(ParseUser user) => OwnerOnly(user.ToPointer().ObjectId);

    /// <param name="userId">None for a caller who is logged out.</param>
    public bool CanWrite(string? userId) => writers.Contains(Everyone) || (userId != null && writers.Contains(userId));

    internal static ParseAcl FromJson(JsonObject json)
    {
        IEnumerable<string> Holders(string right) =>
            json.Where(entry => entry.Value is JsonObject rights && ParseJson.Decode(rights[right]) is true).Select(entry => entry.Key);

        return new ParseAcl(Holders(Read), Holders(Write));
    }

    internal JsonObject ToJson()
    {
        var json = new JsonObject();
        Grant(readers, Read);
        Grant(writers, Write);
        return json;

        void Grant(HashSet<string> holders, string right)
        {
            foreach (var holder in holders)
            {
                var rights = json[holder] ??= new JsonObject();
                rights[right] = true;
            }
        }
    }
}
