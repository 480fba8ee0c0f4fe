using System.Collections.Specialized;
using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Embedded;

/// <summary>
/// One caller's requests for stored objects. Each must pass the class's rights, the row's owner and the row's access list; a row
/// that it may not reach is answered as one that does not exist.
/// </summary>
internal sealed class ObjectRoutes(SqliteStore store, Caller caller, UserRoutes users)
{
    public ParseDocument Find(string className, NameValueCollection query)
    {
        var criteria = Reachable(ParseCriteria.FromQueryString(className, query), ClientRights.Read);
        var results = store.Find(criteria, caller).ConvertAll(WireRow.Show);
        int? count = query["count"] == null ? null : store.Count(criteria, caller);
        return ParseDocument.Empty.With([new("results", results), new("count", count)]);
    }

    public ParseDocument Get(string className, string objectId) => WireRow.Show(Row(className, objectId, ClientRights.Read, caller));

    public async Task<ParseDocument> CreateAsync(string className, ParseDocument body)
    {
        var changes = CheckedChanges(Admit(className, ClientRights.Create), ParseDocument.Empty, body);
        return await Receipt(className, await store.CreateAsync(className, changes), ParseNames.CreatedAt, body);
    }

    /// <summary>A new password ends the account's sessions; the player who set it goes on with a new one, whose token the answer holds.</summary>
    public async Task<ParseDocument> UpdateAsync(string className, string objectId, ParseDocument body)
    {
        var row = WritableRow(className, objectId, ClientRights.Update);
        var changes = CheckedChanges(GameSchema.Of(className), row, body);
        var ownNewPassword = className == ParseNames.UserClass && changes.ContainsKey(ParseNames.Password) && caller.UserId == objectId;
        var ending = ownNewPassword ? await users.SessionAsync() : null;
        await store.UpdateAsync(className, objectId, changes);
        var receipt = await Receipt(className, objectId, ParseNames.UpdatedAt, body);
        return ending == null ? receipt : receipt.With([new(ParseNames.SessionToken, await users.ReopenSessionAsync(objectId, ending))]);
    }

    public async Task<ParseDocument> DeleteAsync(string className, string objectId)
    {
        await store.DeleteAsync(className, WritableRow(className, objectId, ClientRights.Delete).Id());
        return ParseDocument.Empty;
    }

    private static ParseException NotFound() => new(ParseErrorCode.ObjectNotFound, "Object not found.");

    private ClassSchema Admit(string className, ClientRights right)
    {
        var schema = GameSchema.Of(className);
        return caller.IsMaster || schema.Rights.HasFlag(right)
            ? schema
            : throw new ParseException(ParseErrorCode.OperationForbidden, "Permission denied.");
    }

    private ParseCriteria Reachable(ParseCriteria criteria, ClientRights right)
    {
        var schema = Admit(criteria.ClassName, right);

        // No user has the empty id, so a caller who is logged out owns nothing.
        return caller.IsMaster ? criteria : schema.OwnedBy(caller.UserId ?? "", criteria);
    }

    private ParseDocument Row(string className, string objectId, ClientRights right, Caller? reader)
    {
        var criteria = Reachable(new ParseCriteria(className).Where(ParseNames.ObjectId, objectId), right);
        return store.Find(criteria, reader).FirstOrDefault() ?? throw NotFound();
    }

    private ParseDocument WritableRow(string className, string objectId, ClientRights right)
    {
        var row = Row(className, objectId, right, reader: null);
        return caller.IsMaster || row.Find(ParseNames.Acl) is not ParseAcl acl || acl.CanWrite(caller.UserId) ? row : throw NotFound();
    }

    private Dictionary<string, object?> CheckedChanges(ClassSchema schema, ParseDocument row, ParseDocument body)
    {
        var changes = schema.ReadChanges(row, body);
        schema.CheckAuthor(caller, row, changes);
        if (schema == GameSchema.User)
        {
            UserRoutes.CheckAccount(store, row.Find(ParseNames.ObjectId) as string, changes);
        }

        return changes;
    }

    /// <summary>The answer to a save: the id, a time stamp, and what became of the incremented fields.</summary>
    private async Task<ParseDocument> Receipt(string className, string objectId, string stamp, ParseDocument body)
    {
        var row = WireRow.Show(await store.GetAsync(className, objectId) ?? throw NotFound());
        bool IsNews(string field) => field == ParseNames.ObjectId || field == stamp || body.Find(field) is ParseDocument;
        return new ParseDocument(row.Where(field => IsNews(field.Key)));
    }
}
