using System.Globalization;
using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>
/// What customer service looks up and grants: a player's property record and reward codes, and gems by record, by user name or for
/// a list of users. The grants answer "Save" first when they have credited; a record is created for a user who has none.
/// </summary>
internal static class CustomerService
{
    private const string Saved = "Save";

    /// <summary>The ids that one search names, which keeps its address short enough for any server.</summary>
    private const int IdsASearch = 100;

    /// <summary>
    /// "id|created|updated|gems|song packs|stories|SP charts|roles|heads" of the user's property record, the times in UTC and each
    /// list's ids joined by ","; a sentence without "|" when the user has no record.
    /// </summary>
    public static async Task<string> PropertyInfo(FunctionCall call)
    {
        var owner = ParsePointer.ToUser(call.Text(Fields.Owner));
        if (await call.Store.FirstAsync(new ParseCriteria(Classes.Property).Where(Fields.Owner, owner)) is not { } record)
        {
            return "This user has no property record.";
        }

        string Ids(string field) => string.Join(',', record.GetList<int>(field));
        return string.Join('|', record.Id(), Time(record, ParseNames.CreatedAt), Time(record, ParseNames.UpdatedAt),
            record.GetOrDefault(Fields.Gems, 0), Ids(Fields.SongPacks), Ids(Fields.Stories), Ids(Fields.SPCharts), Ids(Fields.Roles),
            Ids(Fields.Heads));
    }

    /// <summary>
    /// The codes that the user has redeemed, a line each, personal ones first and each kind in the order of redemption:
    /// "made|redeemed|code|gems|coins|song packs|stories", the times in UTC. A shared code that has since been deleted is left out.
    /// </summary>
    public static async Task<string> RewardCodes(FunctionCall call)
    {
        var user = ParsePointer.ToUser(call.Text(Fields.User));
        var lines = new List<string>();
        var personal = new ParseCriteria(Classes.PersonalCoupon).Where(Fields.User, user).OrderBy(ParseNames.UpdatedAt);
        foreach (var coupon in await call.Store.FindEveryAsync(personal))
        {
            lines.Add(Line(coupon, coupon));
        }

        foreach (var use in await call.Store.FindEveryAsync(new ParseCriteria(Classes.SharedCouponUse).Where(Fields.User, user)))
        {
            if (await call.Store.GetAsync(Classes.SharedCoupon, use.Get<string>(Fields.Code)) is { } coupon)
            {
                lines.Add(Line(coupon, use));
            }
        }

        return string.Join('\n', lines);

        static string Line(ParseDocument coupon, ParseDocument redemption) => string.Join('|',
            Time(coupon, ParseNames.CreatedAt), Time(redemption, ParseNames.UpdatedAt), coupon.Id(), coupon.GetOrDefault(Fields.Gems, 0),
            coupon.GetOrDefault(Fields.Coins, 0), string.Join(',', coupon.GetList<int>(Fields.SongPacks)),
            string.Join(',', coupon.GetList<int>(Fields.Stories)));
    }

    /// <summary>
    /// When the user last logged in: the start of their newest session, which the server notes on the account as it starts, so that
    /// it stays known once the session has ended, as the game ends it when it quits. In UTC and in the round-trip form; empty for a
    /// user who has never logged in, or no such user.
    /// </summary>
    public static async Task<string> LastLogIn(FunctionCall call)
    {
        var user = call.Text(Fields.User);
        var sessions = new ParseCriteria(ParseNames.SessionClass)
            .Where(ParseNames.SessionUser, ParsePointer.ToUser(user))
            .OrderByDescending(ParseNames.CreatedAt);
        DateTime? noted = await call.Store.GetAsync(ParseNames.UserClass, user) is { } account
            && account.TryGet(Fields.LastLogIn, out DateTime time) ? time : null;

        // A session from before the server noted them is still the newest one known.
        DateTime? newest = await call.Store.FirstAsync(sessions) is { } session
            && session.TryGet(ParseNames.CreatedAt, out DateTime start) ? start : null;
        var last = new[] { noted, newest }.Max();
        return last?.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>Adds gems to the property record "PropertyId".</summary>
    public static async Task<string> GemsByRecord(FunctionCall call)
    {
        var id = call.Text("PropertyId");
        if (await call.Store.GetAsync(Classes.Property, id) is not { } record)
        {
            return $"No property record {id}.";
        }

        return await Credit(call, record.Get<ParsePointer>(Fields.Owner), Gems(call), id);
    }

    /// <summary>Adds gems to the property record of the account "username".</summary>
    public static async Task<string> GemsByName(FunctionCall call)
    {
        var name = call.Text(ParseNames.Username);
        var user = await call.Store.FirstAsync(new ParseCriteria(ParseNames.UserClass).Where(ParseNames.Username, name));
        return user == null ? $"No user {name}." : await Credit(call, ParsePointer.ToUser(user.Id()), Gems(call), name);
    }

    /// <summary>
    /// Adds gems to each user of "UserList", once however often an id is listed. The first line counts those credited; then a line
    /// "id,Save" or "id,No such user" for each id, in the order listed. It goes in steps of ids, each of which holds only its users.
    /// </summary>
    public static async Task<string> GemsForList(FunctionCall call)
    {
        var gems = Gems(call);
        var ids = call.List<string>("UserList").Distinct().ToList();
        var users = new HashSet<string>();
        foreach (var some in ids.Chunk(IdsASearch))
        {
            await using (await call.HoldStepAsync([.. some.Select(ServerFunctions.UserSubject)]))
            {
                var byId = new ParseCriteria(ParseNames.UserClass).Where(ParseNames.ObjectId, ParseComparison.In, some);
                var found = (await call.Store.FindEveryAsync(byId)).Select(user => user.Id()).ToHashSet();
                var owners = new ParseCriteria(Classes.Property)
                    .Where(Fields.Owner, ParseComparison.In, some.Select(ParsePointer.ToUser).ToList());
                var records = new Dictionary<string, ParseDocument>();
                foreach (var record in await call.Store.FindEveryAsync(owners))
                {
                    // A user's record is the oldest, as for every other function.
                    records.TryAdd(record.Get<ParsePointer>(Fields.Owner).ObjectId, record);
                }

                await FunctionCall.AFewAtOnceAsync(some.Where(found.Contains), async id =>
                {
                    var record = PropertyRecord.Of(call.Store, ParsePointer.ToUser(id), records.GetValueOrDefault(id));
                    record.AddGems(gems);
                    await record.SaveAsync();
                    return id;
                });
                users.UnionWith(found);
            }
        }

        var lines = ids.Select(id => $"{id},{(users.Contains(id) ? Saved : "No such user")}");
        return string.Join('\n', [$"{Saved}: {gems} gems to {users.Count} of {ids.Count} users", .. lines]);
    }

    private static int Gems(FunctionCall call) => call.Int("AddJades", 1, GrantRules.MostGems);

    private static async Task<string> Credit(FunctionCall call, ParsePointer owner, int gems, string whom)
    {
        if (await PropertyRecord.FindAsync(call.Store, owner) is not { } record)
        {
            return $"No user {owner.ObjectId}.";
        }

        record.AddGems(gems);
        await record.SaveAsync();
        return string.Create(CultureInfo.InvariantCulture, $"{Saved}: {gems} gems to {whom}, who has {Math.Min(record.Gems + (long)gems, int.MaxValue)} now");
    }

    private static string Time(ParseDocument row, string field) =>
        row.TryGet(field, out DateTime time) ? time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) : "";
}
