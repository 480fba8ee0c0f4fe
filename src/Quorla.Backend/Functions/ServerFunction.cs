namespace Quorla.Backend.Functions;

/// <summary>A server function: who may call it, and what answers.</summary>
/// <param name="Audience">Who may call it.</param>
/// <param name="Body">Does the work and gives the answer.</param>
/// <param name="ReadOnly">It changes nothing, so it need not wait for functions that do.</param>
/// <param name="Scope">What it changes, beside which others may run.</param>
internal sealed record ServerFunction(
    Audience Audience, Func<FunctionCall, Task<string>> Body, bool ReadOnly = false, WriteScope Scope = WriteScope.Anything);
