using System.Net.Mime;
using System.Text;

namespace Quorla.ParseClient;

/// <summary>Single exchanges with a server. It keeps no session and no order: <see cref="ParseConnection"/> adds both.</summary>
public sealed class ParseTransport : IDisposable
{
    private readonly HttpClient http;
    private readonly string installationId;

    /// <param name="settings">The server and the keys to show it.</param>
    /// <param name="handler">Answers in place of the network; the caller keeps ownership of it.</param>
    public ParseTransport(ParseSettings settings, HttpMessageHandler? handler = null)
    {
        installationId = settings.InstallationId;

        // A redirect would carry the keys and the session token to whichever host it names.
        http = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false }, disposeHandler: handler == null)
        {
            BaseAddress = new Uri(settings.ServerUrl.AbsoluteUri.TrimEnd('/') + "/"),
            Timeout = settings.Timeout,
        };
        AddHeader(ParseHeaders.ApplicationId, settings.ApplicationId);
        AddHeader(ParseHeaders.ClientKey, settings.ClientKey);
        AddHeader(ParseHeaders.OperatorKey, settings.OperatorKey);
        AddHeader(ParseHeaders.MasterKey, settings.MasterKey);
    }

    public static string PathOf(string className) => $"classes/{Uri.EscapeDataString(className)}";

    /// <exception cref="ParseException">The id would address the class or the server instead of an object.</exception>
    public static string PathOf(string className, string objectId) =>
        objectId is "" or "." or ".."
            ? throw new ParseException(ParseErrorCode.ObjectNotFound, "No object has such an id.")
            : $"{PathOf(className)}/{Uri.EscapeDataString(objectId)}";

    /// <summary>Sends one request and reads the JSON object that answers it.</summary>
    /// <exception cref="ParseException">The server refused it, could not be reached or did not answer in time.</exception>
    public async Task<ParseDocument> SendAsync(
        HttpMethod method, string path, object? body = null, string? sessionToken = null, CancellationToken deadline = default)
    {
        using var request = new HttpRequestMessage(method, path);
        if (body != null)
        {
            request.Content = new StringContent(ParseJson.Write(body), Encoding.UTF8, MediaTypeNames.Application.Json);
        }

        // Never both: told the installation along with a new password, a server ends that installation's session.
        request.Headers.Add(sessionToken != null ? ParseHeaders.SessionToken : ParseHeaders.InstallationId, sessionToken ?? installationId);

        try
        {
            deadline.ThrowIfCancellationRequested();
            using var response = await http.SendAsync(request, deadline).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(deadline).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? ParseJson.Read(text) : throw Refusal(response, text);
        }
        catch (HttpRequestException error)
        {
            throw new ParseException(ParseErrorCode.ConnectionFailed, "The server cannot be reached.", error);
        }
        catch (OperationCanceledException error)
        {
            throw new ParseException(ParseErrorCode.Timeout, "The server did not answer in time.", error);
        }
    }

    public async Task<List<ParseDocument>> FindAsync(
        ParseCriteria criteria, string? sessionToken = null, CancellationToken deadline = default)
    {
        var path = $"{PathOf(criteria.ClassName)}?{criteria.ToQueryString()}";
        var reply = await SendAsync(HttpMethod.Get, path, null, sessionToken, deadline).ConfigureAwait(false);
        return reply.GetList<ParseDocument>("results");
    }

    public async Task<int> CountAsync(ParseCriteria criteria, string? sessionToken = null, CancellationToken deadline = default)
    {
        // Asked to count a whole class, a server on PostgreSQL answers with the planner's estimate; any condition makes it count.
        var exact = criteria.Conditions.IsEmpty
            ? criteria.Where(ParseNames.CreatedAt, ParseComparison.Greater, DateTime.UnixEpoch)
            : criteria;
        var path = $"{PathOf(criteria.ClassName)}?{(exact with { Limit = 0 }).ToQueryString()}&count=1";
        var reply = await SendAsync(HttpMethod.Get, path, null, sessionToken, deadline).ConfigureAwait(false);
        return reply.GetOrDefault("count", 0);
    }

    public void Dispose() => http.Dispose();

    private static ParseException Refusal(HttpResponseMessage response, string text)
    {
        var status = $"The server answered with status {(int)response.StatusCode}.";
        try
        {
            var reply = ParseJson.Read(text);
            var code = (ParseErrorCode)reply.GetOrDefault("code", (int)ParseErrorCode.OtherCause);
            return new ParseException(code, reply.GetOrDefault("error", status));
        }
        catch (ParseException notJson)
        {
            return new ParseException(ParseErrorCode.OtherCause, status, notJson);
        }
    }

    private void AddHeader(string name, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            http.DefaultRequestHeaders.Add(name, value);
        }
    }
}
