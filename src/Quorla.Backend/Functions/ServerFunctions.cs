using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>
/// The game's server functions, as both servers run them. They read and then write, so whoever hosts them must run those that
/// <see cref="Writes"/> one at a time.
/// </summary>
/// <param name="clock">Its local time is the server time.</param>
/// <param name="random">Decides the head draw.</param>
public sealed class ServerFunctions(TimeProvider clock, Random random)
{
    private static readonly Dictionary<string, ServerFunction> Table = new()
    {
        ["getServerTime"] = new(Audience.Anyone, ServerTime, ReadOnly: true),

        ["UserExists"] = new(Audience.Anyone, Accounts.Exists, ReadOnly: true),
        ["NewUpdateToken"] = new(Audience.Anyone, Accounts.AcceptToken),
        ["UpdateUserToken"] = new(Audience.Anyone, Accounts.AcceptToken),
        ["DelMonthLeaderBoard"] = new(Audience.NamedUser, Accounts.DeleteMonthScores),
        ["DelLeaderBoard"] = new(Audience.NamedUser, Accounts.DeleteScores),
        ["DelProperty"] = new(Audience.NamedUser, Accounts.DeleteProperty),
        ["DelUser"] = new(Audience.NamedUser, Accounts.DeleteUser),

        ["UpdateCloudSave"] = new(Audience.SessionUser, CloudSaves.Update),
        ["GetCloudSave"] = new(Audience.SessionUser, CloudSaves.Get, ReadOnly: true),

        ["GemBuy_SPChart"] = new(Audience.SessionUser, Shop.BuySPChart),
        ["RandomHead"] = new(Audience.NamedUser, Shop.DrawHeads),
        ["RandomHead2"] = new(Audience.NamedUser, Shop.DrawHeadsAndGrantGemHead),

        ["AskCuponGift"] = new(Audience.Anyone, Coupons.RedeemPersonalWithoutAccount),
        ["AskCuponGift_CloudArchive"] = new(Audience.NamedUser, Coupons.RedeemPersonal),
        ["AskCuponGift_CloudArchiveB"] = new(Audience.Operator, Coupons.RedeemPersonal),
        ["AskCuponCom_CloudArchive"] = new(Audience.NamedUser, Coupons.RedeemShared),

        ["GetPropertyInfo"] = new(Audience.Operator, CustomerService.PropertyInfo, ReadOnly: true),
        ["QueryRewardCode"] = new(Audience.Operator, CustomerService.RewardCodes, ReadOnly: true),
        ["JadeMakeUp"] = new(Audience.Operator, CustomerService.GemsByRecord),
        ["JadeMakeUp_Username"] = new(Audience.Operator, CustomerService.GemsByName),
        ["JadeMakeUp_UserList"] = new(Audience.Operator, CustomerService.GemsForList),
        ["AddCuponCode1"] = new(Audience.Operator, CouponDesk.AddOne),
        ["AddCuponCode"] = new(Audience.Operator, CouponDesk.AddMany),
        ["AddCuponCodeCom"] = new(Audience.Operator, CouponDesk.AddShared),
        ["DelParseObject"] = new(Audience.Operator, CouponDesk.Delete),
        ["QueryHead"] = new(Audience.Operator, Reports.PlayersByHeads, ReadOnly: true),
        ["GetActivePropertyInfo"] = new(Audience.Operator, Reports.ActiveProperties, ReadOnly: true),
        ["DelInvalidMonthLeaderBoard"] = new(Audience.Operator, Reports.PurgeMonths),
        ["DelInvalidMonthLeaderBoardLimit"] = new(Audience.Operator, Reports.PurgeSomeMonths),

        ["UploadScore"] = new(Audience.SessionUser, Leaderboards.UploadScore),
        ["UploadRank"] = new(Audience.SessionUser, Leaderboards.UploadRank),
        ["UpdateMonthScore"] = new(Audience.SessionUser, Leaderboards.UploadMonthScore),
        ["UpdateMyScores"] = new(Audience.SessionUser, Leaderboards.UpdateScores),
        ["UpdateMyRanks"] = new(Audience.SessionUser, Leaderboards.UpdateRanks),
        ["AskLeaderBoardNew"] = new(Audience.Anyone, Leaderboards.List, ReadOnly: true),
        ["AskMonthLeaderBoardNew"] = new(Audience.Anyone, Leaderboards.MonthList, ReadOnly: true),
        ["AskMyLeaderBoard"] = new(Audience.SessionUser, Leaderboards.OwnEntry),
        ["AskMyMonthLeaderBoard"] = new(Audience.SessionUser, Leaderboards.OwnMonthEntry, ReadOnly: true),
    };

    public static IReadOnlyCollection<string> Names => Table.Keys;

    public static bool Writes(string name) => Table.GetValueOrDefault(name) is { ReadOnly: false };

    /// <exception cref="ParseException">There is no such function, the caller may not call it, or it refuses its parameters.</exception>
    public async Task<string> CallAsync(string name, ParseDocument parameters, Caller caller, IRecordStore store)
    {
        var function = Table.GetValueOrDefault(name) ?? throw FunctionCall.Refuse("There is no such function.");
        var call = new FunctionCall(store, parameters, caller, clock.GetLocalNow(), random);
        var admitted = function.Audience switch
        {
            Audience.Anyone => true,
            Audience.SessionUser => caller.UserId != null,
            Audience.NamedUser => caller.IsOperator || caller.UserId == call.NamedUser.ObjectId,
            _ => caller.IsOperator,
        };
        return admitted ? await function.Body(call)
            : function.Audience == Audience.Operator ? throw FunctionCall.Refuse($"{name} needs the operator key, which this request lacks.")
            : throw FunctionCall.Refuse($"{name} is not open to this caller.");
    }

    private static Task<string> ServerTime(FunctionCall call)
    {
        var now = call.Now;
        return Task.FromResult(string.Join(',', now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second));
    }
}
