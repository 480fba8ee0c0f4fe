using System.Numerics;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>
/// The game's server functions, as both servers run them. They read and then write, so a host that runs calls at once gives them its
/// <see cref="IWriteLocks"/>, in which two that <see cref="Writes"/> and share one of their <see cref="SubjectsOf">subjects</see> wait
/// for each other.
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
        ["DelMonthLeaderBoard"] = new(Audience.NamedUser, Accounts.DeleteMonthScores, Scope: WriteScope.User),
        ["DelLeaderBoard"] = new(Audience.NamedUser, Accounts.DeleteScores, Scope: WriteScope.User),
        ["DelProperty"] = new(Audience.NamedUser, Accounts.DeleteProperty, Scope: WriteScope.User),
        ["DelUser"] = new(Audience.NamedUser, Accounts.DeleteUser, Scope: WriteScope.User),

        ["UpdateCloudSave"] = new(Audience.SessionUser, CloudSaves.Update, Scope: WriteScope.User),
        ["GetCloudSave"] = new(Audience.SessionUser, CloudSaves.Get, ReadOnly: true),

        ["GemBuy_SPChart"] = new(Audience.SessionUser, Shop.BuySPChart, Scope: WriteScope.User),
        ["RandomHead"] = new(Audience.NamedUser, Shop.DrawHeads, Scope: WriteScope.User),
        ["RandomHead2"] = new(Audience.NamedUser, Shop.DrawHeadsAndGrantGemHead, Scope: WriteScope.User),

        ["AskCuponGift"] = new(Audience.Anyone, Coupons.RedeemPersonalWithoutAccount, Scope: WriteScope.Coupon),
        ["AskCuponGift_CloudArchive"] = new(Audience.NamedUser, Coupons.RedeemPersonal, Scope: WriteScope.User | WriteScope.Coupon),
        ["AskCuponGift_CloudArchiveB"] = new(Audience.Operator, Coupons.RedeemPersonal),
        ["AskCuponCom_CloudArchive"] = new(Audience.NamedUser, Coupons.RedeemShared, Scope: WriteScope.User),

        ["GetPropertyInfo"] = new(Audience.Operator, CustomerService.PropertyInfo, ReadOnly: true),
        ["QueryRewardCode"] = new(Audience.Operator, CustomerService.RewardCodes, ReadOnly: true),
        ["LastLogIn"] = new(Audience.Operator, CustomerService.LastLogIn, ReadOnly: true),
        ["JadeMakeUp"] = new(Audience.Operator, CustomerService.GemsByRecord),
        ["JadeMakeUp_Username"] = new(Audience.Operator, CustomerService.GemsByName),
        ["JadeMakeUp_UserList"] = new(Audience.Operator, CustomerService.GemsForList, Scope: WriteScope.Steps),
        ["AddCuponCode1"] = new(Audience.Operator, CouponDesk.AddOne),
        ["AddCuponCode"] = new(Audience.Operator, CouponDesk.AddMany, Scope: WriteScope.Steps),
        ["AddCuponCodeCom"] = new(Audience.Operator, CouponDesk.AddShared),
        ["DelParseObject"] = new(Audience.Operator, CouponDesk.Delete),
        ["QueryHead"] = new(Audience.Operator, Reports.PlayersByHeads, ReadOnly: true),
        ["GetActivePropertyInfo"] = new(Audience.Operator, Reports.ActiveProperties, ReadOnly: true),
        ["DelInvalidMonthLeaderBoard"] = new(Audience.Operator, Reports.PurgeMonths, Scope: WriteScope.Steps),
        ["DelInvalidMonthLeaderBoardLimit"] = new(Audience.Operator, Reports.PurgeSomeMonths, Scope: WriteScope.Steps),
        [ParseQuery.StaffFindFunction] = new(Audience.Operator, StaffReads.Find, ReadOnly: true),

        ["UploadScore"] = new(Audience.SessionUser, Leaderboards.UploadScore, Scope: WriteScope.User | WriteScope.Board),
        ["UploadRank"] = new(Audience.SessionUser, Leaderboards.UploadRank, Scope: WriteScope.User),
        ["UpdateMonthScore"] = new(Audience.SessionUser, Leaderboards.UploadMonthScore, Scope: WriteScope.User | WriteScope.Board),
        ["UpdateMyScores"] = new(Audience.SessionUser, Leaderboards.UpdateScores),
        ["UpdateMyRanks"] = new(Audience.SessionUser, Leaderboards.UpdateRanks),
        ["AskLeaderBoardNew"] = new(Audience.Anyone, Leaderboards.List, ReadOnly: true),
        ["AskMonthLeaderBoardNew"] = new(Audience.Anyone, Leaderboards.MonthList, ReadOnly: true),
        ["AskMyLeaderBoard"] = new(Audience.SessionUser, Leaderboards.OwnEntry, Scope: WriteScope.User | WriteScope.Board),
        ["AskMyMonthLeaderBoard"] = new(Audience.SessionUser, Leaderboards.OwnMonthEntry, ReadOnly: true),
    };

    public static IReadOnlyCollection<string> Names => Table.Keys;

    public static bool Writes(string name) => Table.GetValueOrDefault(name) is { ReadOnly: false };

    /// <summary>
    /// Names what a writing call can change, as its function's scope says: the user it acts for, its coupon code, and the song,
    /// difficulty and score of its board's rows. None where that can be anything, as for an operator.
    /// </summary>
    public static IReadOnlyCollection<string>? SubjectsOf(string name, ParseDocument parameters, Caller caller)
    {
        if (caller.IsOperator || Table.GetValueOrDefault(name) is not { Scope: not WriteScope.Anything } function)
        {
            return null;
        }

        var scope = function.Scope;
        var user = function.Audience == Audience.SessionUser ? caller.UserId : parameters.Find("userId") as string;
        var subjects = new List<string>();
        if (scope.HasFlag(WriteScope.User) && user != null)
        {
            subjects.Add(UserSubject(user));
        }

        if (scope.HasFlag(WriteScope.Coupon) && parameters.Find("cuponCode") is string code)
        {
            subjects.Add($"coupon {code}");
        }

        // Only equal scores are put in order among themselves.
        if (scope.HasFlag(WriteScope.Board)
            && parameters.Find("songId") is int song && parameters.Find("diff") is int difficulty && parameters.Find("score") is int score)
        {
            subjects.Add($"board {song} {difficulty} {score}");
        }

        // A call that lacks one of its subjects is about to be refused; until then it runs on its own.
        return subjects.Count == BitOperations.PopCount((uint)scope) ? subjects : null;
    }

    /// <summary>The subject of the records of a user.</summary>
    internal static string UserSubject(string userId) => $"user {userId}";

    /// <exception cref="ParseException">There is no such function, the caller may not call it, or it refuses its parameters.</exception>
    /// <param name="name">The function.</param>
    /// <param name="parameters">As sent.</param>
    /// <param name="caller">As the server has established it.</param>
    /// <param name="store">Where the function reads and writes.</param>
    /// <param name="locks">Those that the host holds its calls' subjects in; none where calls run one at a time.</param>
    public async Task<string> CallAsync(string name, ParseDocument parameters, Caller caller, IRecordStore store, IWriteLocks? locks = null)
    {
        var function = Table.GetValueOrDefault(name) ?? throw FunctionCall.Refuse("There is no such function.");
        var call = new FunctionCall(store, parameters, caller, clock.GetLocalNow(), random, locks);
        var admitted = function.Audience switch
        {
            Audience.Anyone => true,
            Audience.SessionUser => caller.UserId != null,
            Audience.NamedUser => caller.IsOperator || caller.UserId == call.NamedUser.ObjectId,
            _ => caller.IsOperator,
        };
        if (!admitted)
        {
            throw FunctionCall.Refuse(function.Audience == Audience.Operator
                ? $"{name} needs the operator key, which this request lacks." : $"{name} is not open to this caller.");
        }

        if (locks == null || function.ReadOnly || function.Scope.HasFlag(WriteScope.Steps))
        {
            return await function.Body(call);
        }

        await using var held = await locks.HoldAsync(SubjectsOf(name, parameters, caller));
        call.Held = held;
        return await function.Body(call);
    }

    private static Task<string> ServerTime(FunctionCall call)
    {
        var now = call.Now;
        return Task.FromResult(string.Join(',', now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second));
    }
}
