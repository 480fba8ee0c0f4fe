using Quorla.ParseClient;

namespace Quorla.Backend.Embedded;

/// <summary>Stored rows on their way out of the embedded server.</summary>
internal static class WireRow
{
    /// <summary>A row as the protocol shows it, with its two time stamps as plain text.</summary>
    public static ParseDocument Show(ParseDocument row) => row.With([Stamp(row, ParseNames.CreatedAt), Stamp(row, ParseNames.UpdatedAt)]);

    private static KeyValuePair<string, object?> Stamp(ParseDocument row, string field) =>
        new(field, ParseJson.FormatDate(row.Get<DateTime>(field)));
}
