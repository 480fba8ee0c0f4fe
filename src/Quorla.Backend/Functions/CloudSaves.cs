using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>The one saved game that each user keeps on the server.</summary>
internal static class CloudSaves
{
    public static async Task<string> Update(FunctionCall call)
    {
        var fields = new Dictionary<string, object?> { [Fields.User] = call.SessionUser, [Fields.Snapshot] = call.Text("snapshot") };
        await call.Store.SaveAsync(Classes.CloudSave, await Find(call), fields);
        return "OK";
    }

    /// <summary>An empty record when the user has never saved: the game uploads only after a fetch that it could merge.</summary>
    public static async Task<string> Get(FunctionCall call) => (await Find(call))?.Get<string>(Fields.Snapshot) ?? "{}";

    private static Task<ParseDocument?> Find(FunctionCall call) =>
        call.Store.FirstAsync(new ParseCriteria(Classes.CloudSave).Where(Fields.User, call.SessionUser));
}
