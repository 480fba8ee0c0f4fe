namespace Quorla.ParseClient;

/// <summary>An edit of one field that the server has not confirmed.</summary>
/// <param name="Number">Its place among all the edits of its object.</param>
/// <param name="Key">The field.</param>
/// <param name="Value">The new value, null for a removal, or the amount of an increment.</param>
/// <param name="IsIncrement">Whether the value is added to the field instead of replacing it.</param>
internal sealed record FieldChange(long Number, string Key, object? Value, bool IsIncrement = false)
{
    public object? ApplyTo(object? current) => !IsIncrement ? Value : (current as int? ?? 0) + (int)Value!;

    /// <summary>The one change that does what this one and then a later one do.</summary>
    public FieldChange Then(FieldChange later) =>
        later with { Value = later.ApplyTo(Value), IsIncrement = IsIncrement && later.IsIncrement };

    public object ToWire()
    {
        if (IsIncrement)
        {
            return new Dictionary<string, object?>
            {
                [ParseJson.Operation] = ParseJson.IncrementOperation,
                [ParseJson.IncrementAmount] = Value,
            };
        }

        return Value ?? new Dictionary<string, object?> { [ParseJson.Operation] = ParseJson.DeleteOperation };
    }
}
