using System.Security.Cryptography;
using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Embedded;

/// <summary>The requests for accounts and sessions. A session lasts until it is logged out or its installation logs in anew.</summary>
internal sealed class UserRoutes(SqliteStore store, ServerRequest request)
{
    private const int TokenDigits = 48;

    private readonly string? token = request.Header(ParseHeaders.SessionToken);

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

    public async Task<ParseDocument> SignUpAsync()
    {
        var account = GameSchema.User.ReadChanges(ParseDocument.Empty, request.Body);
        CheckAccount(store, userId: null, account);
        var userId = await store.CreateAsync(ParseNames.UserClass, account);
        await store.SetAsync(ParseNames.UserClass, userId, ParseNames.Acl, ParseAcl.OwnerOnly(userId));
        return await OpenSessionAsync(userId);
    }

    public async Task<ParseDocument> LogInAsync()
    {
        var byName = new ParseCriteria(ParseNames.UserClass).Where(ParseNames.Username, request.Body.GetOrDefault(ParseNames.Username, ""));
        var password = request.Body.GetOrDefault(ParseNames.Password, "");
        return await store.FirstAsync(byName) is { } user && store.HasPassword(user.Id(), password)
            ? await OpenSessionAsync(user.Id())
            : throw new ParseException(ParseErrorCode.ObjectNotFound, "The user name or the password is wrong.");
    }

    public async Task<ParseDocument> LogOutAsync()
    {
        await store.DeleteAsync(ParseNames.SessionClass, CurrentSession().Id());
        return ParseDocument.Empty;
    }

    public Task<ParseDocument> CurrentUserAsync() =>
        ShowUserAsync(CurrentSession().Get<ParsePointer>(ParseNames.SessionUser).ObjectId, token);

    public ParseDocument CurrentSession() => WireRow.Show((token == null ? null : store.FindSession(token)) ?? throw InvalidSession());

    private static ParseException InvalidSession() => new(ParseErrorCode.InvalidSessionToken, "Invalid session token.");

    private static void Refuse(bool condition, ParseErrorCode code, string reason)
    {
        if (condition)
        {
            throw new ParseException(code, reason);
        }
    }

    private async Task<ParseDocument> OpenSessionAsync(string userId)
    {
        var user = ParsePointer.ToUser(userId);
        var installation = request.Header(ParseHeaders.InstallationId);
        if (installation != null)
        {
            var ofUser = new ParseCriteria(ParseNames.SessionClass).Where(ParseNames.SessionUser, user);
            await store.DeleteAllAsync(ofUser.Where(ParseNames.InstallationId, installation));
        }

        var session = new Dictionary<string, object?> { [ParseNames.SessionUser] = user, [ParseNames.InstallationId] = installation };
        var newToken = "r:" + RandomNumberGenerator.GetHexString(TokenDigits, lowercase: true);
        store.SetSessionToken(await store.CreateAsync(ParseNames.SessionClass, session), newToken);
        return await ShowUserAsync(userId, newToken);
    }

    private async Task<ParseDocument> ShowUserAsync(string userId, string? sessionToken)
    {
        var user = await store.GetAsync(ParseNames.UserClass, userId) ?? throw InvalidSession();
        return WireRow.Show(user).With([new(ParseNames.SessionToken, sessionToken)]);
    }
}
