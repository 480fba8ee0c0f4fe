using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>One call of a server function: its checked parameters and all that it may use.</summary>
internal sealed class FunctionCall(IRecordStore store, ParseDocument parameters, Caller caller, DateTime now, Random random)
{
    public IRecordStore Store => store;

    public ParseDocument Parameters => parameters;

    /// <summary>The time on the server's wall clock, which defines the game's days and months.</summary>
    public DateTime Now => now;

    public Random Random => random;

    /// <summary>The content that the server knows, which outranks what the caller states of it.</summary>
    public Catalogue Catalogue => Catalogue.Shipped;

    public ParsePointer SessionUser => ParsePointer.ToUser(caller.UserId ?? throw Refuse("Log in first."));

    public ParsePointer NamedUser => ParsePointer.ToUser(Text("userId"));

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
}
