/*
 * Passes JSON dates through DateText both ways, so that reading and writing share one text form.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorla.Game.Platform.CloudSave;

/// <summary>Dates as the cloud save writes them.</summary>
internal sealed class InvariantDateConverter : JsonConverter<DateTime>
{
    /// <summary>
    /// The exception leaves out the text that failed. A number token fails earlier, inside
    /// GetString.
    /// </summary>
    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        DateText.TryParse(reader.GetString(), out var value) ? value : throw new JsonException("The date cannot be read.");

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(DateText.FormatInvariant(value));
}
