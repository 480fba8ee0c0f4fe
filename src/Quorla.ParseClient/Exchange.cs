namespace Quorla.ParseClient;

/// <summary>A queued request's turn on the wire: the session it speaks for and the moment it must end.</summary>
internal readonly record struct Exchange(ParseTransport Transport, string? SessionToken, CancellationToken Deadline)
{
    public Task<ParseDocument> SendAsync(HttpMethod method, string path, object? body = null) =>
        Transport.SendAsync(method, path, body, SessionToken, Deadline);

    public async Task<string> CallAsync(string function, object? parameters)
    {
        var reply = await SendAsync(HttpMethod.Post, $"functions/{Uri.EscapeDataString(function)}", parameters);
        return reply.Find("result") as string ?? throw new ParseException(ParseErrorCode.IncorrectType, $"{function} answered no text.");
    }
}
