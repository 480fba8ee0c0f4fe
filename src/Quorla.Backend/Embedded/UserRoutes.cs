using System.Security.Cryptography;
using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Embedded;

/// <summary>
/// The requests for accounts and sessions. A session lasts until it is logged out, its installation logs in anew, its account gets a
/// new password, or it goes unused for as long as <see cref="SessionRules"/> say; each use renews it.
/// </summary>
internal sealed class UserRoutes(SqliteStore store, ServerRequest request)
{
    private const int TokenDigits = 48;

    private readonly string? token = request.Header(ParseHeaders.SessionToken);
    private ParseDocument? session;

    /// <summary>Checks the names, credentials and address among the changes to an account, or to a new one, which has no id yet.</summary>
    public static void CheckAccount(SqliteStore store, string? userId, Dictionary<string, object?> changes)
    {
        bool IsBlank(string field) => (userId == null || changes.ContainsKey(field)) && changes.GetValueOrDefault(field) is null or "";
        bool IsTaken(string field) => changes.GetValueOrDefault(field) is string value && store.IsTaken(field, value, userId);

        UserNames.Check(changes);

        Refuse(IsBlank(ParseNames.Username), ParseErrorCode.UsernameMissing, "A user name is required.");
        Refuse(IsBlank(ParseNames.Password), ParseErrorCode.PasswordMissing, "A password is required.");
        Refuse(IsTaken(ParseNames.Username), ParseErrorCode.UsernameTaken, "An account already has this user name.");
        if (changes.GetValueOrDefault(ParseNames.Email) is string { Length: > 0 } email)
        {
            Refuse(!email.Trim('@').Contains('@'), ParseErrorCode.InvalidEmailAddress, "This is no e-mail address.");
            Refuse(IsTaken(ParseNames.Email), ParseErrorCode.EmailTaken, "An account already has this e-mail address.");
        }
    }

    /// <summary>The id of the session's user; none for a request without a token. A token that has ended fails any request.</summary>
    public async Task<string?> IdentifyAsync() => token == null ? null : (await CurrentUserAsync()).Id();

    /// <summary>The request's session, renewed if it is due; a session that has ended is refused.</summary>
    public async Task<ParseDocument> SessionAsync()
    {
        if (session != null)
        {
            return session;
        }

        var found = (token == null ? null : store.FindSession(token)) ?? throw InvalidSession();
        var now = store.UtcNow;

        // A session from before sessions ended has its whole length from its first use on.
        var expires = found.TryGet(SessionRules.ExpiresAt, out DateTime end) ? end : (DateTime?)null;
        if (expires <= now)
        {
            throw InvalidSession();
        }

        if (expires is not { } due || SessionRules.WantsRenewal(due, now))
        {
            await store.SetAsync(ParseNames.SessionClass, found.Id(), SessionRules.ExpiresAt, now + SessionRules.Length);
            found = await store.GetAsync(ParseNames.SessionClass, found.Id()) ?? throw InvalidSession();
        }

        return session = WireRow.Show(found);
    }

    public async Task<ParseDocument> SignUpAsync()
    {
        var account = GameSchema.User.ReadChanges(ParseDocument.Empty, request.Body);
        CheckAccount(store, userId: null, account);
        var userId = await store.CreateAsync(ParseNames.UserClass, account);
        await store.SetAsync(ParseNames.UserClass, userId, ParseNames.Acl, ParseAcl.OwnerOnly(userId));
        return await OpenSessionAsync(userId);
    }

    /// <summary>
    /// Opens a session for the right password. As many wrong ones in a row as <see cref="SessionRules.WrongPasswordsToLock"/> lock
    /// the account for a while, during which every password is refused; one more wrong one after that locks it again.
    /// </summary>
    public async Task<ParseDocument> LogInAsync()
    {
        var byName = new ParseCriteria(ParseNames.UserClass).Where(ParseNames.Username, request.Body.GetOrDefault(ParseNames.Username, ""));
        var password = request.Body.GetOrDefault(ParseNames.Password, "");
        if (await store.FirstAsync(byName) is not { } user)
        {
            throw WrongCredentials();
        }

        var now = store.UtcNow;
        var (wrong, lockedUntil) = store.WrongPasswords(user.Id());
        if (wrong >= SessionRules.WrongPasswordsToLock && lockedUntil > now)
        {
            throw Locked();
        }

        if (store.HasPassword(user.Id(), password))
        {
            store.SetWrongPasswords(user.Id(), 0, lockedUntil: null);
            return await OpenSessionAsync(user.Id());
        }

        // The count must outlast the refusal, or no lockout would ever come.
        wrong++;
        var locks = wrong >= SessionRules.WrongPasswordsToLock;
        store.SetWrongPasswords(user.Id(), wrong, locks ? now + SessionRules.Lockout : lockedUntil);
        throw new KeptRefusal(wrong > SessionRules.WrongPasswordsToLock ? Locked() : WrongCredentials());
    }

    public async Task<ParseDocument> LogOutAsync()
    {
        await store.DeleteAsync(ParseNames.SessionClass, (await SessionAsync()).Id());
        return ParseDocument.Empty;
    }

    public async Task<ParseDocument> CurrentUserAsync() =>
        await ShowUserAsync((await SessionAsync()).Get<ParsePointer>(ParseNames.SessionUser).ObjectId, token);

    /// <summary>
    /// Opens a session in place of the request's own, which a new password has ended, for the same installation, and returns its
    /// token.
    /// </summary>
    public async Task<string> ReopenSessionAsync(string userId, ParseDocument ended) =>
        await CreateSessionAsync(userId, ended.Find(ParseNames.InstallationId) as string);

    private static ParseException InvalidSession() => new(ParseErrorCode.InvalidSessionToken, "Invalid session token.");

    private static ParseException WrongCredentials() => new(ParseErrorCode.ObjectNotFound, "The user name or the password is wrong.");

    private static ParseException Locked() => new(
        ParseErrorCode.ObjectNotFound,
        $"This account is locked after {SessionRules.WrongPasswordsToLock} wrong passwords; try again in {SessionRules.Lockout.TotalMinutes} minutes.");

    private static void Refuse(bool condition, ParseErrorCode code, string reason)
    {
        if (condition)
        {
            throw new ParseException(code, reason);
        }
    }

    private async Task<ParseDocument> OpenSessionAsync(string userId) =>
        await ShowUserAsync(userId, await CreateSessionAsync(userId, request.Header(ParseHeaders.InstallationId)));

    private async Task<string> CreateSessionAsync(string userId, string? installation)
    {
        var user = ParsePointer.ToUser(userId);
        if (installation != null)
        {
            var ofUser = new ParseCriteria(ParseNames.SessionClass).Where(ParseNames.SessionUser, user);
            await store.DeleteAllAsync(ofUser.Where(ParseNames.InstallationId, installation));
        }

        var fields = new Dictionary<string, object?>
        {
            [ParseNames.SessionUser] = user,
            [ParseNames.InstallationId] = installation,
            [SessionRules.ExpiresAt] = store.UtcNow + SessionRules.Length,
        };
        var newToken = "r:" + RandomNumberGenerator.GetHexString(TokenDigits, lowercase: true);
        var session = await store.CreateAsync(ParseNames.SessionClass, fields);
        store.SetSessionToken(session, newToken);
        var started = (await store.GetAsync(ParseNames.SessionClass, session))!.Get<DateTime>(ParseNames.CreatedAt);
        await store.SetAsync(ParseNames.UserClass, userId, Fields.LastLogIn, started);
        return newToken;
    }

    private async Task<ParseDocument> ShowUserAsync(string userId, string? sessionToken)
    {
        var user = await store.GetAsync(ParseNames.UserClass, userId) ?? throw InvalidSession();
        return WireRow.Show(user).With([new(ParseNames.SessionToken, sessionToken)]);
    }
}
