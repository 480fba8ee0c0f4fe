using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorla.Engine.Storage;

/// <summary>The preference file: a JSON object with one section of sorted keys for each of the three value types.</summary>
internal static class PreferenceFormat
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    private static readonly JsonWriterOptions Readable = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static ReadOnlySpan<byte> Write(IEnumerable<KeyValuePair<string, object>> values)
    {
        var sorted = values.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToArray();
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, Readable))
        {
            json.WriteStartObject();
            WriteSection<int>(json, Ints, sorted, json.WriteNumberValue);
            WriteSection<float>(json, Floats, sorted, value => WriteFloat(json, value));
            WriteSection<string>(json, Strings, sorted, json.WriteStringValue);
            json.WriteEndObject();
        }

        return buffer.WrittenSpan;
    }

    /// <summary>
    /// Every entry must read back as the type that its section holds, once: a file with one that does not was not written by the game
    /// and cannot be trusted with the rest.
    /// </summary>
    /// <exception cref="JsonException">The text is not a preference file, or an entry in it does not read as its section's type.</exception>
    public static Dictionary<string, object> Read(string text)
    {
        using var document = JsonDocument.Parse(text);
        var values = new Dictionary<string, object>();
        try
        {
            ReadSection(Ints, value => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : null);
            ReadSection(Floats, ReadFloat);
            ReadSection(Strings, value => value.ValueKind == JsonValueKind.String ? value.GetString() : null);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            throw new JsonException("A section is missing or malformed.", e);
        }

        return values;

        void ReadSection(string name, Func<JsonElement, object?> convert)
        {
            foreach (var entry in document.RootElement.GetProperty(name).EnumerateObject())
            {
                var value = convert(entry.Value) ?? throw new JsonException($"The entry '{entry.Name}' is no value of the {name} section.");
                if (!values.TryAdd(entry.Name, value))
                {
                    throw new JsonException($"The key '{entry.Name}' appears twice.");
                }
            }
        }
    }

    // A finite number, or one of the words that the writer puts for the others.
    private static object? ReadFloat(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when float.TryParse(value.GetRawText(), CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            => number,
        JsonValueKind.String when value.GetString() is { } word && float.TryParse(word, CultureInfo.InvariantCulture, out var number)
            && !float.IsFinite(number) && word == number.ToString(CultureInfo.InvariantCulture) => number,
        _ => null,
    };

    private static void WriteSection<T>(Utf8JsonWriter json, string name, KeyValuePair<string, object>[] values, Action<T> writeValue)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value is T typed)
            {
                json.WritePropertyName(key);
                writeValue(typed);
            }
        }

        json.WriteEndObject();
    }

    // JSON has no number for NaN and the infinities.
    private static void WriteFloat(Utf8JsonWriter json, float value)
    {
        if (float.IsFinite(value))
        {
            json.WriteNumberValue(value);
        }
        else
        {
            json.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
