namespace Quorla.ParseClient;

/// <summary>A reference to a stored object.</summary>
public sealed record ParsePointer(string ClassName, string ObjectId)
{
    public static ParsePointer ToUser(string userId) => new(ParseNames.UserClass, userId);
}
