using System.Web;
using Quorla.Backend.Schema;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>
/// The searches of the staff's pages: the operator key opens no class itself, so the rows that the pages list (accounts, personal
/// and shared codes, orders) come through this function, and only those classes' rows.
/// </summary>
internal static class StaffReads
{
    private static readonly string[] Readable = [ParseNames.UserClass, Classes.PersonalCoupon, Classes.SharedCoupon, Classes.Order];

    /// <summary>
    /// Answers "className" and the criteria of "query", in the form of a query string, with {"results": rows} as JSON, and with the
    /// count of all matching rows as "count" when "count" is true. The rows hold their class's fields, never an access list or a
    /// password.
    /// </summary>
    public static async Task<string> Find(FunctionCall call)
    {
        var className = call.Text("className");
        if (!Readable.Contains(className))
        {
            throw FunctionCall.Refuse($"{className} is not one of the classes that the staff's pages read.");
        }

        var schema = GameSchema.Of(className);
        var criteria = ParseCriteria.FromQueryString(className, HttpUtility.ParseQueryString(call.Text("query")));
        foreach (var field in criteria.Conditions.Select(condition => condition.Field).Concat(criteria.Order))
        {
            var name = field.TrimStart(ParseCriteria.Descending);
            _ = name == ParseNames.Password ? throw FunctionCall.Refuse("No search looks at passwords.") : schema.TypeOf(name);
        }

        var rows = criteria.Limit == 0 ? [] : await call.Store.FindAsync(criteria);
        var shown = rows.ConvertAll(row => new ParseDocument(row.Where(field => Shows(schema, field.Key))));
        int? count = call.Parameters.Find("count") is true ? await call.Store.CountAsync(criteria) : null;
        return ParseJson.Write(ParseDocument.Empty.With([new("results", shown), new("count", count)]));
    }

    private static bool Shows(ClassSchema schema, string field) =>
        ParseNames.IsSetByServer(field)
        || (field != ParseNames.Password && (schema.Fields.ContainsKey(field) || schema.CounterFields?.IsMatch(field) == true));
}
