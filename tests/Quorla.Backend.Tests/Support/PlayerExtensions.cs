/*
 * Shortens what a test does on behalf of a player: reading the player's own rows and calling
 * server functions. Upload and Redeem fill in the parameters and go through Call, which makes a
 * dictionary of an anonymous object for the connection to send. Helpers that use the player's id
 * or pointer need a connection with a current user, so sign up first.
 */
using Quorla.ParseClient;

namespace Quorla.Backend.Tests.Support;

/// <summary>What the game does with its connection, in short.</summary>
internal static class PlayerExtensions
{
    /// <summary>
    /// ContractTest.NewSong picks from the charts of this difficulty, so the two must agree for an
    /// upload to land on a board of the test's own.
    /// </summary>
    public const int UploadDifficulty = 2;

    public static string UserId(this ParseConnection player) => player.CurrentUser!.ObjectId!;

    /// <summary>Calls a function with the properties of an anonymous object as its parameters.</summary>
    public static Task<string> Call(this ParseConnection caller, string function, object? parameters = null)
    {
        var properties = parameters?.GetType().GetProperties();
        return caller.CallFunctionAsync(function, properties?.ToDictionary(each => each.Name, each => each.GetValue(parameters)!));
    }

    /// <summary>
    /// Without this overload a dictionary would bind to the one above, which would reflect over its
    /// own properties, such as Count, instead of sending its entries.
    /// </summary>
    public static Task<string> Call(this ParseConnection caller, string function, Dictionary<string, object> parameters) =>
        caller.CallFunctionAsync(function, parameters);

    public static Task<IReadOnlyList<ParseObject>> Properties(this ParseConnection player) =>
        player.Query("Property").WhereEqualTo("owner", player.CurrentUser!).FindAsync();

    /// <summary>
    /// Fails on no record as well as on two, so it also checks that a player has one.
    /// </summary>
    public static async Task<ParseObject> Property(this ParseConnection player) => Assert.Single(await player.Properties());

    public static Task<IReadOnlyList<ParseObject>> Scores(this ParseConnection player) =>
        player.Query("LeaderBoard").WhereEqualTo("user", player.CurrentUser!).FindAsync();

    public static Task<string> Upload(this ParseConnection player, int songId, int score, int rank = 100) =>
        player.Call("UploadScore", new { diff = UploadDifficulty, score, songId, rank });

    public static Task<string> Redeem(this ParseConnection player, string cuponCode, bool shared = false) =>
        player.Call(shared ? "AskCuponCom_CloudArchive" : "AskCuponGift_CloudArchive", new { cuponCode, userId = player.UserId() });

    /// <summary>Asserts that the server refused the request, as opposed to answering it or breaking down.</summary>
    public static async Task IsRefused(this Task request, ParseErrorCode? code = null)
    {
        // Without an expected code the last assertion compares the code with itself, so a refusal
        // with any code but the three breakdowns passes.
        var refusal = await Assert.ThrowsAsync<ParseException>(() => request);
        ParseErrorCode[] breakdowns = [ParseErrorCode.InternalServerError, ParseErrorCode.ConnectionFailed, ParseErrorCode.Timeout];
        Assert.DoesNotContain(refusal.Code, breakdowns);
        Assert.Equal(code ?? refusal.Code, refusal.Code);
    }
}
