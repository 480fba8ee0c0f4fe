using System.Collections.Specialized;
using System.Text;
using System.Web;
using Quorla.ParseClient;

namespace Quorla.Backend.Embedded;

/// <summary>A request to the embedded server, read whole and found well-formed.</summary>
/// <param name="Message">The request as it came.</param>
/// <param name="Route">The decoded segments of its path below the server's address.</param>
/// <param name="Body">Its JSON; empty when it has none.</param>
internal sealed record ServerRequest(HttpRequestMessage Message, string[] Route, ParseDocument Body)
{
    private const int MostBodyBytes = 1024 * 1024;
    private const int MostAddressLength = 16 * 1024;

    public string Method => Message.Method.Method;

    public NameValueCollection Query => HttpUtility.ParseQueryString(Message.RequestUri!.Query);

    /// <exception cref="ParseException">It is too large, or its body is no JSON object.</exception>
    public static async Task<ServerRequest> ReadAsync(HttpRequestMessage message, Uri serverUrl, CancellationToken cancellation)
    {
        var address = message.RequestUri!;
        var body = message.Content == null ? [] : await message.Content.ReadAsByteArrayAsync(cancellation);
        if (body.Length > MostBodyBytes || address.PathAndQuery.Length > MostAddressLength)
        {
            throw new ParseException(ParseErrorCode.ObjectTooLarge, "The request is too large.");
        }

        var route = address.Segments.Skip(serverUrl.Segments.Length).Select(segment => Uri.UnescapeDataString(segment.TrimEnd('/')));
        var json = body.Length == 0 ? ParseDocument.Empty : ParseJson.Read(Encoding.UTF8.GetString(body));

        // As deploy/parse-server/server.js does for a real server, whose database would fail on it.
        var query = Uri.UnescapeDataString(address.Query);
        if (HoldsNul(json) || route.Any(HoldsNul) || HoldsNul(query) || query.Contains("\\u0000", StringComparison.OrdinalIgnoreCase))
        {
            throw new ParseException(ParseErrorCode.InvalidJson, "A text holds a NUL character.");
        }

        return new ServerRequest(message, [.. route], json);
    }

    private static bool HoldsNul(object? value) => value switch
    {
        string text => text.Contains('\0', StringComparison.Ordinal),
        ParseDocument fields => fields.Any(field => HoldsNul(field.Key) || HoldsNul(field.Value)),
        IReadOnlyList<object?> items => items.Any(HoldsNul),
        _ => false,
    };

    public string? Header(string name) => Message.Headers.TryGetValues(name, out var values) ? values.First() : null;
}
