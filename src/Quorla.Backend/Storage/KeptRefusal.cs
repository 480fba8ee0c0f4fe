using Quorla.ParseClient;

namespace Quorla.Backend.Storage;

/// <summary>Refuses a request and yet keeps what it wrote, such as the count of wrong passwords that it adds to.</summary>
internal sealed class KeptRefusal(ParseException refusal) : Exception(refusal.Message, refusal)
{
    public ParseException Refusal => refusal;
}
