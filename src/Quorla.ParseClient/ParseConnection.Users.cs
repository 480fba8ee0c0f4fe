namespace Quorla.ParseClient;

/// <summary>The current user and their session.</summary>
public sealed partial class ParseConnection
{
    private const string UserExistsFunction = "UserExists";

    private readonly Lock sessionGate = new();
    private volatile SignedIn? signedIn;
    private int logOuts;

    // Changes as the queue advances, unlike signedIn: a save issued just before a log-out still goes out with the old session.
    private volatile string? tokenInTurn;

    /// <summary>The logged-in user, or none.</summary>
    public ParseUser? CurrentUser => signedIn?.User;

    /// <summary>The current user's session token: a secret, to be kept for <see cref="ResumeAsync"/> in a later run.</summary>
    public string? SessionToken => signedIn?.Token;

    /// <summary>Creates an account and makes it the current user.</summary>
    public Task<ParseUser> SignUpAsync(string username, string password, string? email = null)
    {
        var account = Credentials(username, password);
        if (email != null)
        {
            account[ParseNames.Email] = email;
        }

        return OpenSession(async exchange =>
        {
            var created = await exchange.SendAsync(HttpMethod.Post, "users", account);
            account[ParseNames.UpdatedAt] = created.Find(ParseNames.CreatedAt);
            return created.With(account);
        });
    }

    /// <summary>Faults with <see cref="ParseErrorCode.ObjectNotFound"/> for an unknown name and for a wrong password alike.</summary>
    public Task<ParseUser> LogInAsync(string username, string password) =>
        OpenSession(exchange => exchange.SendAsync(HttpMethod.Post, "login", Credentials(username, password)));

    /// <summary>Takes up an earlier session. Faults with <see cref="ParseErrorCode.InvalidSessionToken"/> when it has ended.</summary>
    public Task<ParseUser> ResumeAsync(string sessionToken) =>
        OpenSession(exchange => (exchange with { SessionToken = sessionToken }).SendAsync(HttpMethod.Get, "users/me"));

    /// <summary>Forgets the current user at once, then asks the server to end the session. Without one, nothing is sent.</summary>
    public Task LogOutAsync()
    {
        lock (sessionGate)
        {
            signedIn = null;
            logOuts++;
        }

        return Enqueue(async exchange =>
        {
            tokenInTurn = null;
            return exchange.SessionToken == null ? null : await exchange.SendAsync(HttpMethod.Post, "logout", ParseDocument.Empty);
        });
    }

    /// <summary>None when logged out. Faults with <see cref="ParseErrorCode.InvalidSessionToken"/> when the session has ended.</summary>
    public Task<ParseSession?> GetCurrentSessionAsync() => Enqueue(async exchange =>
    {
        if (exchange.SessionToken == null)
        {
            return null;
        }

        var session = await exchange.SendAsync(HttpMethod.Get, "sessions/me");
        return new ParseSession(session.Get<string>(ParseNames.ObjectId), session.GetOrDefault(ParseNames.InstallationId, ""));
    });

    /// <summary>Whether any account has this name. A query cannot tell: it shows a player no account but their own.</summary>
    public Task<bool> UsernameExistsAsync(string username) => UserExists(ParseNames.Username, username);

    /// <summary>Whether any account has this in its e-mail field.</summary>
    public Task<bool> EmailExistsAsync(string email) => UserExists(ParseNames.Email, email);

    /// <summary>Goes on with the session that the server opened for the current user in place of the one it ended.</summary>
    internal void TakeNewSession(ParseUser user, string token)
    {
        lock (sessionGate)
        {
            if (signedIn?.User == user)
            {
                tokenInTurn = token;
                signedIn = signedIn with { Token = token };
            }
        }
    }

    private static Dictionary<string, object?> Credentials(string username, string password) =>
        new() { [ParseNames.Username] = username, [ParseNames.Password] = password };

    private Task<bool> UserExists(string field, string value) => Enqueue(async exchange =>
        bool.Parse(await exchange.CallAsync(UserExistsFunction, new Dictionary<string, object?> { [field] = value })));

    private Task<ParseUser> OpenSession(Func<Exchange, Task<ParseDocument>> request)
    {
        var logOutsBefore = Volatile.Read(ref logOuts);
        return Enqueue(async exchange =>
        {
            var reply = await request(exchange with { SessionToken = null });
            var user = (ParseUser)Materialize(ParseNames.UserClass, reply);
            var token = reply.Get<string>(ParseNames.SessionToken);
            tokenInTurn = token;
            lock (sessionGate)
            {
                // A log-out issued meanwhile has the last word.
                signedIn = logOuts == logOutsBefore ? new SignedIn(user, token) : null;
            }

            return user;
        });
    }

    private sealed record SignedIn(ParseUser User, string Token);
}
