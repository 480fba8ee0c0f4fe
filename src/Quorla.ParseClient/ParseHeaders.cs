namespace Quorla.ParseClient;

/// <summary>The protocol's request headers.</summary>
public static class ParseHeaders
{
    public const string ApplicationId = "X-Parse-Application-Id";
    public const string ClientKey = "X-Parse-Client-Key";
    public const string InstallationId = "X-Parse-Installation-Id";
    public const string MasterKey = "X-Parse-Master-Key";

    /// <summary>Quorla's own: the key that the operator functions, and nothing else, accept.</summary>
    public const string OperatorKey = "X-Quorla-Operator-Key";
    public const string SessionToken = "X-Parse-Session-Token";
    public const string WebhookKey = "X-Parse-Webhook-Key";
}
