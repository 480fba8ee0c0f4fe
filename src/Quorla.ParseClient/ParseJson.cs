using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorla.ParseClient;

/// <summary>
/// Converts between values and the protocol's JSON. A decoded value is immutable and is one of: text, bool, int (long or double
/// when it does not fit), date, <see cref="ParsePointer"/>, <see cref="ParseAcl"/>, a read-only list, a <see cref="ParseDocument"/>.
/// </summary>
public static class ParseJson
{
    /// <summary>The key that marks a JSON object as an operation on a field, rather than as its new value.</summary>
    public const string Operation = "__op";
    public const string DeleteOperation = "Delete";
    public const string IncrementOperation = "Increment";
    public const string IncrementAmount = "amount";

    private const string TypeKey = "__type";
    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Reads the text of one JSON object.</summary>
    /// <exception cref="ParseException">The text is anything else.</exception>
    public static ParseDocument Read(string text)
    {
        try
        {
            var json = JsonNode.Parse(text, documentOptions: Strict) as JsonObject ?? throw new JsonException("Not an object.");
            return DecodeFields(json);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new ParseException(ParseErrorCode.InvalidJson, "The text is not a well-formed JSON object.", error);
        }
    }

    public static string Write(object? value) => Encode(value)?.ToJsonString(Compact) ?? "null";

    /// <summary>The immutable value that would come back if this one were stored and fetched.</summary>
    public static object? Copy(object? value) => Decode(Encode(value));

    /// <summary>A date travels with its calendar digits as they are, whatever its kind: nothing is shifted between zones.</summary>
    public static string FormatDate(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    internal static JsonNode? Encode(object? value) => value switch
    {
        null => null,
        string text => text,
        bool flag => flag,
        int or long or short or byte or Enum => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        float or double or decimal => Convert.ToDouble(value, CultureInfo.InvariantCulture),
        DateTime date => new JsonObject { [TypeKey] = "Date", ["iso"] = FormatDate(date) },
        ParsePointer pointer => new JsonObject
        {
            [TypeKey] = "Pointer",
            ["className"] = pointer.ClassName,
            [ParseNames.ObjectId] = pointer.ObjectId,
        },
        ParseObject target => Encode(target.ToPointer()),
        ParseAcl acl => acl.ToJson(),
        IEnumerable<KeyValuePair<string, object?>> fields =>
            new JsonObject(fields.Select(field => KeyValuePair.Create(field.Key, Encode(field.Value)))),
        IEnumerable items => new JsonArray([.. items.Cast<object?>().Select(Encode)]),
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot be sent to the server.", nameof(value)),
    };

    internal static object? Decode(JsonNode? json) => json?.GetValueKind() switch
    {
        JsonValueKind.String => json.GetValue<string>(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => DecodeNumber(json.ToJsonString()),
        JsonValueKind.Array => json.AsArray().Select(Decode).ToList().AsReadOnly(),
        JsonValueKind.Object => DecodeObject(json.AsObject()),
        _ => null,
    };

    private static object DecodeNumber(string digits)
    {
        if (!long.TryParse(digits, CultureInfo.InvariantCulture, out var whole))
        {
            return double.Parse(digits, CultureInfo.InvariantCulture);
        }

        return whole is >= int.MinValue and <= int.MaxValue ? (object)(int)whole : whole;
    }

    private static object DecodeObject(JsonObject json)
    {
        var fields = DecodeFields(json);
        return fields.GetOrDefault(TypeKey, "") switch
        {
            "Date" when ReadDate(fields.GetOrDefault("iso", "")) is { } date => date,
            "Pointer" when fields.TryGet("className", out string? name) && fields.TryGet(ParseNames.ObjectId, out string? id) =>
                new ParsePointer(name, id),
            _ => fields,
        };
    }

    private static ParseDocument DecodeFields(JsonObject json) =>
        new(json.Select(field => KeyValuePair.Create(field.Key, DecodeField(field.Key, field.Value))));

    // The access list and the two time stamps are known by their names: they carry no type mark.
    private static object? DecodeField(string key, JsonNode? json) => key switch
    {
        ParseNames.Acl when json is JsonObject acl && !acl.ContainsKey(Operation) => ParseAcl.FromJson(acl),
        ParseNames.CreatedAt or ParseNames.UpdatedAt when json is JsonValue && Decode(json) is string text => ReadDate(text),
        _ => Decode(json),
    };

    private static DateTime? ReadDate(string text)
    {
        const DateTimeStyles asUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, asUtc, out var date) ? date : null;
    }
}
