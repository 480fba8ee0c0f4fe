namespace Quorla.ParseClient;

/// <summary>One test that every row of a query's answer passes.</summary>
public sealed record ParseCondition(string Field, ParseComparison Comparison, object? Value);
