using Quorla.Backend.Schema;
using Quorla.ParseClient;

namespace Quorla.Backend;

/// <summary>What staff do for players, through a connection whose settings hold the operator key. Works with either server.</summary>
public sealed class OperatorDesk(ParseConnection connection)
{
    /// <summary>As a shared coupon's days or uses: no limit.</summary>
    public const int Unlimited = -1;

    /// <summary>Returns a code that one player can redeem, once.</summary>
    public Task<string> CreatePersonalCouponAsync(Reward reward) => CreateCouponAsync(Classes.PersonalCoupon, reward.ToFields());

    /// <summary>Returns a code that every player can redeem once.</summary>
    /// <param name="reward">What each of them gets.</param>
    /// <param name="opens">In server time; none for a code that is open at once and for ever.</param>
    /// <param name="days">How long it stays open from then.</param>
    /// <param name="uses">How many players can redeem it.</param>
    public Task<string> CreateSharedCouponAsync(Reward reward, DateTime? opens = null, int days = Unlimited, int uses = Unlimited)
    {
        var fields = reward.ToFields();
        fields[Fields.Opens] = opens;
        fields[Fields.OpenDays] = days;
        fields[Fields.UseLimit] = uses;
        fields[Fields.Uses] = 0;
        return CreateCouponAsync(Classes.SharedCoupon, fields);
    }

    /// <summary>Adds gems to a player's property record, which is created if need be. Their game sees them at its next fetch.</summary>
    public async Task CreditGemsAsync(string userId, int gems)
    {
        var owner = ParsePointer.ToUser(userId);
        var records = await connection.Query(Classes.Property).WhereEqualTo(Fields.Owner, owner).FindAsync().ConfigureAwait(false);
        var record = records.FirstOrDefault();
        if (record == null)
        {
            record = connection.NewObject(Classes.Property);
            record[Fields.Owner] = owner;
            record.Acl = ParseAcl.OwnerOnly(userId);
        }

        record.Increment(Fields.Gems, gems);
        record.Increment(Fields.ServerChanges);
        await record.SaveAsync().ConfigureAwait(false);
    }

    private async Task<string> CreateCouponAsync(string className, Dictionary<string, object?> fields)
    {
        var coupon = connection.NewObject(className);
        foreach (var (field, value) in fields.Where(field => field.Value != null))
        {
            coupon[field] = value;
        }

        await coupon.SaveAsync().ConfigureAwait(false);
        return coupon.ToPointer().ObjectId;
    }
}
