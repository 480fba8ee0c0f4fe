namespace Quorla.ParseClient;

/// <summary>A request that the server refused, or that got no usable answer.</summary>
public sealed class ParseException(ParseErrorCode code, string message, Exception? cause = null) : Exception(message, cause)
{
    public ParseErrorCode Code { get; } = code;
}
