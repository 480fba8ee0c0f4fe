namespace Quorla.ParseClient;

/// <summary>How a query compares a field with a value.</summary>
public enum ParseComparison
{
    Equal,
    Greater,
    Less,

    /// <summary>The field equals one element of the value, which is a list.</summary>
    In,
}
