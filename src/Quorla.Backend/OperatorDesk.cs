using Quorla.Backend.Schema;
using Quorla.ParseClient;

namespace Quorla.Backend;

/// <summary>
/// What staff do for players, through the operator functions of a connection whose settings hold the operator key. Works with either
/// server.
/// </summary>
public sealed class OperatorDesk(ParseConnection connection)
{
    /// <summary>As a shared coupon's days or uses: no limit.</summary>
    public const int Unlimited = -1;

    private const string Success = "success|";

    /// <summary>Open long before any code was made: a code that opens then is open at once.</summary>
    private static readonly DateTime Always = new(2000, 1, 1);

    /// <summary>Returns a code that one player can redeem, once.</summary>
    public async Task<string> CreatePersonalCouponAsync(Reward reward) =>
        CodeOf("AddCuponCode1", await connection.CallFunctionAsync("AddCuponCode1", Parameters(reward.ToFields())));

    /// <summary>Returns a code that every player can redeem once. It gives the song packs, stories, gems and coins of the reward.</summary>
    /// <param name="reward">What each of them gets.</param>
    /// <param name="opens">In server time; none for a code that is open at once and for ever.</param>
    /// <param name="days">How long it stays open from then.</param>
    /// <param name="uses">How many players can redeem it.</param>
    public async Task<string> CreateSharedCouponAsync(Reward reward, DateTime? opens = null, int days = Unlimited, int uses = Unlimited)
    {
        var fields = reward.ToFields();
        fields[Fields.Opens] = opens ?? Always;
        fields[Fields.OpenDays] = opens == null ? Unlimited : days;
        fields[Fields.UseLimit] = uses;
        return CodeOf("AddCuponCodeCom", await connection.CallFunctionAsync("AddCuponCodeCom", Parameters(fields)));
    }

    /// <summary>Adds gems to a player's property record, which is created if need be. Their game sees them at its next fetch.</summary>
    /// <exception cref="ParseException">The server credited nothing: there is no such player, or the amount is out of bounds.</exception>
    public async Task CreditGemsAsync(string userId, int gems)
    {
        var parameters = new Dictionary<string, object> { ["UserList"] = new[] { userId }, ["AddJades"] = gems };
        var reply = await connection.CallFunctionAsync("JadeMakeUp_UserList", parameters);
        if (!reply.Split('\n').Contains($"{userId},Save"))
        {
            throw new ParseException(ParseErrorCode.ScriptFailed, reply);
        }
    }

    private static Dictionary<string, object> Parameters(Dictionary<string, object?> fields) =>
        fields.Where(field => field.Value != null).ToDictionary(field => field.Key, field => field.Value!);

    private static string CodeOf(string function, string reply) =>
        reply.StartsWith(Success, StringComparison.Ordinal)
            ? reply[Success.Length..]
            : throw new ParseException(ParseErrorCode.ScriptFailed, $"{function} answered: {reply}");
}
