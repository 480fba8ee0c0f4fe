namespace Quorla.ParseClient;

/// <summary>An account. New ones come from <see cref="ParseConnection.SignUpAsync"/>.</summary>
public sealed class ParseUser : ParseObject
{
    internal ParseUser(ParseConnection connection)
        : base(connection, ParseNames.UserClass)
    {
    }

    public string Username
    {
        get => GetOrDefault(ParseNames.Username, "");
        set => this[ParseNames.Username] = value;
    }

    public string? Email
    {
        get => Find(ParseNames.Email) as string;
        set => this[ParseNames.Email] = value;
    }

    /// <summary>
    /// The next save sends the password, and this copy forgets it. The save ends the account's other sessions; this device's goes on,
    /// under a new token where the server gives one.
    /// </summary>
    public void SetPassword(string password) => this[ParseNames.Password] = password;
}
