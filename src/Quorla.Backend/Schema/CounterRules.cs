using Quorla.ParseClient;

namespace Quorla.Backend.Schema;

/// <summary>
/// What clients may do with a usage counter: make the row of something that the game has, counted once, and add one to one count of a
/// row. Every other change is the operator's.
/// </summary>
/// <param name="Key">The field that names what a row counts.</param>
/// <param name="Names">Whether a new row's fields name something that the game has.</param>
public sealed record CounterRules(string Key, Func<ParseFields, bool> Names);
