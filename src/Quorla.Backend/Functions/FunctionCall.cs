using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>One call of a server function: its checked parameters and all that it may use.</summary>
internal sealed class FunctionCall(
    IRecordStore store, ParseDocument parameters, Caller caller, DateTime now, Random random, WriteLocks? locks = null)
{
    private static readonly IAsyncDisposable Unheld = new NothingHeld();

    public IRecordStore Store => store;

    public ParseDocument Parameters => parameters;

    /// <summary>The time on the server's wall clock, which defines the game's days and months.</summary>
    public DateTime Now => now;

    public Random Random => random;

    public ParsePointer SessionUser => ParsePointer.ToUser(caller.UserId ?? throw Refuse("Log in first."));

    public ParsePointer NamedUser => ParsePointer.ToUser(Text("userId"));

    /// <summary>Waits until no other call holds the subject, and holds it until the result is disposed.</summary>
    public async Task<IAsyncDisposable> HoldAsync(string subject) => locks != null ? await locks.HoldAlsoAsync(subject) : Unheld;

    public static ParseException Refuse(string reason) => new(ParseErrorCode.ScriptFailed, reason);

    public string Text(string name) => parameters.Find(name) as string ?? throw Refuse($"\"{name}\" must be a text.");

    public int Int(string name, int least = 0, int most = int.MaxValue) =>
        parameters.Find(name) is int value && value >= least && value <= most
            ? value
            : throw Refuse($"\"{name}\" must be a whole number from {least} to {most}.");

    public List<T> List<T>(string name) =>
        parameters.Find(name) is IReadOnlyList<object?> items && items.All(item => item is T)
            ? parameters.GetList<T>(name)
            : throw Refuse($"\"{name}\" must be an array of {typeof(T).Name}.");

    private sealed class NothingHeld : IAsyncDisposable
    {
        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}
