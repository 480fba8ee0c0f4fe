using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>
/// Redemption of coupon codes. A code is its row's object id. The use is recorded before the reward is credited: on a store without
/// transactions, a call cut short must not leave a code that pays twice.
/// </summary>
internal static class Coupons
{
    private const string Unknown = "Wrong";
    private const string Spent = "Used";
    private const string AlreadyRedeemed = "Used2";
    private const string OutsideItsDates = "Wrong2";
    private const string LimitReached = "Wrong3";

    public static async Task<string> RedeemPersonal(FunctionCall call)
    {
        var user = call.NamedUser;
        return await PropertyRecord.FindAsync(call.Store, user) is { } property ? await RedeemPersonal(call, user, property) : Unknown;
    }

    /// <summary>Spends a personal code and leaves it to the device to keep the reward.</summary>
    public static Task<string> RedeemPersonalWithoutAccount(FunctionCall call) => RedeemPersonal(call, user: null, property: null);

    public static async Task<string> RedeemShared(FunctionCall call)
    {
        // A code is its row's id, so the three reads need nothing of each other, and each is a round trip to the server.
        // The record's list alone would not do: a player who deletes the record could redeem the code again.
        var code = call.Text("cuponCode");
        var use = new ParseCriteria(Classes.SharedCouponUse).Where(Fields.Code, code).Where(Fields.User, call.NamedUser);
        var couponRead = call.Store.GetAsync(Classes.SharedCoupon, code);
        var propertyRead = PropertyRecord.FindAsync(call.Store, call.NamedUser);
        var useRead = call.Store.FirstAsync(use);
        await Task.WhenAll(couponRead, propertyRead, useRead);
        if (await couponRead is not { } coupon || await propertyRead is not { } property)
        {
            return Unknown;
        }

        if (property.List<string>(Fields.RedeemedCodes).Contains(coupon.Id()) || await useRead != null)
        {
            return AlreadyRedeemed;
        }

        // The first day is a moment, stored as every time stamp is: the server's wall clock would shift it by its zone.
        if (!IsOpen(coupon, call.UtcNow))
        {
            return OutsideItsDates;
        }

        // A whole community redeems a shared code at once. Without a limit its uses are only counted; with one, only the count waits
        // for the others, and it is read again once it is held.
        // The count and the use need nothing of each other, so without a limit they go at once; both come before the reward.
        Task RecordUse() => call.Store.CreateAsync(Classes.SharedCouponUse, new Dictionary<string, object?>
        {
            [Fields.Code] = coupon.Id(),
            [Fields.User] = call.NamedUser,
        });
        var limit = coupon.GetOrDefault(Fields.UseLimit, OperatorDesk.Unlimited);
        if (limit < 0)
        {
            await Task.WhenAll(call.Store.IncrementAsync(Classes.SharedCoupon, coupon.Id(), Fields.Uses, 1), RecordUse());
        }
        else
        {
            await using (await call.HoldAsync($"shared coupon {coupon.Id()}"))
            {
                var uses = (await call.Store.GetAsync(Classes.SharedCoupon, coupon.Id()))?.GetOrDefault(Fields.Uses, 0) ?? 0;
                if (uses >= limit)
                {
                    return LimitReached;
                }

                await call.Store.SetAsync(Classes.SharedCoupon, coupon.Id(), Fields.Uses, uses + 1);
            }

            await RecordUse();
        }

        property.Append(Fields.RedeemedCodes, [coupon.Id()]);
        return await Grant(coupon, property);
    }

    private static async Task<string> RedeemPersonal(FunctionCall call, ParsePointer? user, PropertyRecord? property)
    {
        if (await Find(call, Classes.PersonalCoupon) is not { } coupon)
        {
            return Unknown;
        }

        if (coupon.GetOrDefault(Fields.Used, false))
        {
            return Spent;
        }

        await call.Store.SaveAsync(Classes.PersonalCoupon, coupon, new() { [Fields.Used] = true, [Fields.User] = user });
        return await Grant(coupon, property);
    }

    private static Task<ParseDocument?> Find(FunctionCall call, string className) => call.Store.GetAsync(className, call.Text("cuponCode"));

    private static bool IsOpen(ParseDocument coupon, DateTime now)
    {
        if (!coupon.TryGet(Fields.Opens, out DateTime opens))
        {
            return true;
        }

        var days = coupon.GetOrDefault(Fields.OpenDays, OperatorDesk.Unlimited);
        return now >= opens && (days < 0 || (now - opens).TotalDays <= days);
    }

    private static async Task<string> Grant(ParseDocument coupon, PropertyRecord? property)
    {
        var reward = Reward.From(coupon);
        if (property != null)
        {
            property.Credit(reward);
            await property.SaveAsync();
        }

        return reward.ToAnswer();
    }
}
