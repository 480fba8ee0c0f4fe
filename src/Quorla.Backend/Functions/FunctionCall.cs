using System.Globalization;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>One call of a server function: its checked parameters and all that it may use.</summary>
internal sealed class FunctionCall(
    IRecordStore store, ParseDocument parameters, Caller caller, DateTimeOffset now, Random random, IWriteLocks? locks = null)
{
    private const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    /// <summary>How many requests a step of work on many rows sends at once.</summary>
    private const int RequestsAtOnce = 4;

    private static readonly IAsyncDisposable Unheld = new NothingHeld();

    public IRecordStore Store => store;

    public ParseDocument Parameters => parameters;

    /// <summary>The time on the server's wall clock, which defines the game's days and months.</summary>
    public DateTime Now => now.DateTime;

    /// <summary>The same moment as the stored time stamps tell it.</summary>
    public DateTime UtcNow => now.UtcDateTime;

    public Random Random => random;

    /// <summary>The content that the server knows, which outranks what the caller states of it.</summary>
    public Catalogue Catalogue => Catalogue.Shipped;

    public ParsePointer SessionUser => ParsePointer.ToUser(caller.UserId ?? throw Refuse("Log in first."));

    public ParsePointer NamedUser => ParsePointer.ToUser(Text("userId"));

    /// <summary>What the host holds for the call, where it runs calls at once.</summary>
    public IHeldLocks? Held { private get; set; }

    /// <summary>Waits until no other call holds the subject, and holds it beside the call's own until the result is disposed.</summary>
    public async Task<IAsyncDisposable> HoldAsync(string subject) => Held != null ? await Held.HoldAlsoAsync([subject]) : Unheld;

    /// <summary>
    /// For a function that holds nothing between its steps: waits until no other call holds one of the step's subjects, nor one that
    /// may touch anything, and holds them until the result is disposed.
    /// </summary>
    public async Task<IAsyncDisposable> HoldStepAsync(IReadOnlyCollection<string> subjects) =>
        locks != null ? await locks.HoldAsync(subjects) : Unheld;

    public static ParseException Refuse(string reason) => new(ParseErrorCode.ScriptFailed, reason);

    /// <summary>
    /// Takes the items a few at once, as a step of work on many rows does, so that it neither waits for each request in turn nor
    /// floods the server; the results keep the items' order.
    /// </summary>
    public static async Task<List<T>> AFewAtOnceAsync<TItem, T>(IEnumerable<TItem> items, Func<TItem, Task<T>> take)
    {
        var results = new List<T>();
        foreach (var some in items.Chunk(RequestsAtOnce))
        {
            results.AddRange(await Task.WhenAll(some.Select(take)));
        }

        return results;
    }

    public string Text(string name) => parameters.Find(name) as string ?? throw Refuse($"\"{name}\" must be a text.");

    public int Int(string name, int least = 0, int most = int.MaxValue) =>
        parameters.Find(name) is int value && value >= least && value <= most
            ? value
            : throw Refuse($"\"{name}\" must be a whole number from {least} to {most}.");

    /// <summary>An array that the caller may leave out, which reads as empty.</summary>
    public List<T> OptionalList<T>(string name) => parameters.ContainsKey(name) ? List<T>(name) : [];

    /// <summary>A date as sent, or as a Parse Server hands it to a webhook: as its text.</summary>
    public DateTime Date(string name) => parameters.Find(name) switch
    {
        DateTime date => date,
        string text when DateTime.TryParse(text, CultureInfo.InvariantCulture, AsUtc, out var date) => date,
        _ => throw Refuse($"\"{name}\" must be a date."),
    };

    public List<T> List<T>(string name) =>
        parameters.Find(name) is IReadOnlyList<object?> items && items.All(item => item is T)
            ? parameters.GetList<T>(name)
            : throw Refuse($"\"{name}\" must be an array of {typeof(T).Name}.");

    private sealed class NothingHeld : IAsyncDisposable
    {
        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}
