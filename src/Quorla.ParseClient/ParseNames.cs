namespace Quorla.ParseClient;

/// <summary>The classes and fields that the protocol itself defines.</summary>
public static class ParseNames
{
    public const string UserClass = "_User";
    public const string SessionClass = "_Session";

    public const string ObjectId = "objectId";
    public const string CreatedAt = "createdAt";
    public const string UpdatedAt = "updatedAt";
    public const string Acl = "ACL";

    public const string Username = "username";
    public const string Password = "password";
    public const string Email = "email";

    public const string SessionToken = "sessionToken";
    public const string InstallationId = "installationId";
    public const string SessionUser = "user";

    /// <summary>Whether this is one of the fields that every object has and no client writes.</summary>
    public static bool IsSetByServer(string field) => field is ObjectId or CreatedAt or UpdatedAt;
}
