using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>The functions that look for, recover and delete accounts. The deletions' answers are shown to the player.</summary>
internal static class Accounts
{
    /// <summary>Tells whether a "username" or an "email" is in use, and nothing else about the account.</summary>
    public static async Task<string> Exists(FunctionCall call)
    {
        var field = call.Parameters.ContainsKey(ParseNames.Email) ? ParseNames.Email : ParseNames.Username;
        return await FindUser(call, field, call.Text(field)) != null ? "true" : "false";
    }

    /// <summary>Makes an identity token the password of the account that is named after it.</summary>
    public static async Task<string> AcceptToken(FunctionCall call)
    {
        var token = call.Text("token");
        var username = call.Text("uid");
        if (!IdentityToken.BelongsTo(token, username))
        {
            return "Failure: WrongToken";
        }

        if (await FindUser(call, ParseNames.Username, username) is not { } user)
        {
            return "Failure: NoUser";
        }

        await call.Store.SetAsync(ParseNames.UserClass, user.Id(), ParseNames.Password, token);
        return "success!";
    }

    public static async Task<string> DeleteMonthScores(FunctionCall call) =>
        $"Monthly scores deleted: {await DeleteRows(call, Classes.MonthBoard, Fields.User)}";

    public static async Task<string> DeleteScores(FunctionCall call) =>
        $"Best scores deleted: {await DeleteRows(call, Classes.Board, Fields.User)}";

    public static async Task<string> DeleteProperty(FunctionCall call) =>
        $"Property records deleted: {await DeleteRows(call, Classes.Property, Fields.Owner)}";

    /// <summary>Deletes the account with all that is its own. The user goes last, so that a call cut short can be repeated.</summary>
    public static async Task<string> DeleteUser(FunctionCall call)
    {
        await DeleteMonthScores(call);
        await DeleteScores(call);
        await DeleteProperty(call);
        await DeleteRows(call, Classes.CloudSave, Fields.User);
        await DeleteRows(call, Classes.SharedCouponUse, Fields.User);
        await DeleteRows(call, ParseNames.SessionClass, ParseNames.SessionUser);
        var user = new ParseCriteria(ParseNames.UserClass).Where(ParseNames.ObjectId, call.NamedUser.ObjectId);
        return $"Accounts deleted: {await call.Store.DeleteAllAsync(user)}";
    }

    private static Task<ParseDocument?> FindUser(FunctionCall call, string field, string value) =>
        call.Store.FirstAsync(new ParseCriteria(ParseNames.UserClass).Where(field, value));

    private static Task<int> DeleteRows(FunctionCall call, string className, string userField) =>
        call.Store.DeleteAllAsync(new ParseCriteria(className).Where(userField, call.NamedUser));
}
