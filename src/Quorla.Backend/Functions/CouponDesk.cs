using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>The coupon tool's functions: making personal and shared codes, and deleting shared ones. A code is its row's id.</summary>
internal static class CouponDesk
{
    /// <summary>The most personal codes that one call makes.</summary>
    public const int MostCodesACall = 1000;

    /// <summary>The longest name that a request may give its batch of personal codes.</summary>
    public const int LongestBatch = 64;

    /// <summary>How many personal codes one step makes, which is as long as another call can wait for it.</summary>
    private const int CodesAStep = 100;

    private const string Success = "success";
    private const string SharedClassOnly = "destroy Error";

    /// <summary>Makes one personal code and answers "success|" and the code.</summary>
    public static async Task<string> AddOne(FunctionCall call) => $"{Success}|{await CreatePersonal(call)}";

    /// <summary>
    /// Makes "amount" personal codes alike and answers "success" with one code a line after it. Each is stored with the "batch" that
    /// the request names, if it names one, by which the tool finds them when the answer never reached it.
    /// </summary>
    public static async Task<string> AddMany(FunctionCall call)
    {
        var codes = new List<string>();
        for (var count = call.Int("amount", 1, MostCodesACall); codes.Count < count;)
        {
            // A new code is nobody else's subject yet: each step only waits for the calls that may touch anything.
            await using (await call.HoldStepAsync([]))
            {
                codes.AddRange(await FunctionCall.AFewAtOnceAsync(
                    Enumerable.Range(0, Math.Min(CodesAStep, count - codes.Count)), _ => CreatePersonal(call)));
            }
        }

        return string.Join('\n', [Success, .. codes]);
    }

    /// <summary>
    /// Makes a shared code and answers "success|" and the code. It opens at "SDate" in server time, for "Day" days and "AmountMax"
    /// players (-1 for ever and for everyone); it has no uses yet, whatever "Amount" says.
    /// </summary>
    public static async Task<string> AddShared(FunctionCall call)
    {
        var fields = Contents(call, Fields.SongPacks, Fields.Stories);
        fields[Fields.Opens] = call.Date(Fields.Opens);
        fields[Fields.OpenDays] = call.Int(Fields.OpenDays, OperatorDesk.Unlimited);
        fields[Fields.UseLimit] = call.Int(Fields.UseLimit, OperatorDesk.Unlimited);
        fields[Fields.Uses] = 0;
        return $"{Success}|{await call.Store.CreateAsync(Classes.SharedCoupon, fields)}";
    }

    /// <summary>
    /// Deletes a shared code, whatever "class" names: no other class's rows are the coupon tool's to delete. Answers "destroy success",
    /// "obj not exists", or "destroy Error" for another class, whose row stays.
    /// </summary>
    public static async Task<string> Delete(FunctionCall call)
    {
        if (call.Text("class") != Classes.SharedCoupon)
        {
            return SharedClassOnly;
        }

        var coupon = await call.Store.GetAsync(Classes.SharedCoupon, call.Text("objId"));
        if (coupon == null)
        {
            return "obj not exists";
        }

        await call.Store.DeleteAsync(Classes.SharedCoupon, coupon.Id());
        return "destroy success";
    }

    private static Task<string> CreatePersonal(FunctionCall call)
    {
        var fields = Contents(call, Fields.Songs, Fields.SongPacks, Fields.Stories, Fields.Heads, Fields.GiftPackages, Fields.SPCharts,
            Fields.Roles);
        if (call.Parameters.ContainsKey(Fields.Batch))
        {
            var batch = call.Text(Fields.Batch);
            fields[Fields.Batch] = batch.Length is > 0 and <= LongestBatch
                ? batch : throw FunctionCall.Refuse($"\"{Fields.Batch}\" must be 1 to {LongestBatch} characters.");
        }

        return call.Store.CreateAsync(Classes.PersonalCoupon, fields);
    }

    /// <summary>The reward and note that a coupon is made with; lists that the form left out are empty.</summary>
    private static Dictionary<string, object?> Contents(FunctionCall call, params string[] lists)
    {
        var fields = new Dictionary<string, object?>
        {
            [Fields.Gems] = call.Int(Fields.Gems, 0, GrantRules.MostGems),
            [Fields.Coins] = call.Int(Fields.Coins, 0, GrantRules.MostCoins),
            [Fields.Note] = call.Parameters.ContainsKey(Fields.Note) ? call.Text(Fields.Note) : "",
        };
        foreach (var list in lists)
        {
            fields[list] = GrantRules.Ids(call, list);
        }

        return fields;
    }
}
