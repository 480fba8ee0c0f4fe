using System.Security.Cryptography;
using Quorla.Game.Platform;

namespace Quorla.Game.Online;

// Signing up, logging in and changing the account. The int answers are those of AccountResult.
public sealed partial class Parse_Tool
{
    /// <summary>What the user names of e-mail accounts and generated accounts begin with.</summary>
    public const string MailPrefix = "M-";

    /// <summary>The answer of an accepted token renewal.</summary>
    public const string TokenAccepted = "success!";

    private const float OverlayFadeSeconds = 0.5f;
    private const int GeneratedPasswordLength = 48;
    private const int ShortestToken = 6;
    private const int ShortestUid = 3;
    private const int ShortestStoredName = 2;
    private const int ShortestObjectId = 7;

    public bool UseNickname { get; } = true;

    private static int PlatformNumber => Device.Platform switch
    {
        DevicePlatform.Android => 0,
        DevicePlatform.IPhone => 1,
        _ => 2,
    };

    /// <summary>Creates an account. A taken name and a failed sign-up request both answer Refused.</summary>
    public void SigningUp(string name, string password, bool nameAsEmail, Action<int> callback) => QueryWhenOnline(name, callback, exists =>
    {
        if (exists)
        {
            callback(AccountResult.Refused);
            return;
        }

        Await(Connection.SignUpAsync(name, password, nameAsEmail ? name : null), created =>
        {
            if (!created || !AdoptSession())
            {
                callback(AccountResult.Refused);
                return;
            }

            CurrentUser![UserFields.Platform] = PlatformNumber;
            SaveUser();
            LoadPage.Instance.FadeOut(OverlayFadeSeconds);
            FinishLogin(callback);
        });
    });

    /// <summary>Logs in. A wrong password and a failed log-in request both answer Refused.</summary>
    public void LoggingIn(string name, string password, Action<int> callback) => QueryWhenOnline(name, callback, exists =>
    {
        if (!exists)
        {
            callback(AccountResult.NoAccount);
            return;
        }

        Await(Connection.LogInAsync(name, password), accepted =>
        {
            if (accepted && AdoptSession())
            {
                FinishLogin(callback);
            }
            else
            {
                callback(AccountResult.Refused);
            }
        });
    });

    /// <summary>Resumes the stored session.</summary>
    public void LoggingIn_Auto(Action<int> callback)
    {
        if (!Phone.IsOnline)
        {
            callback(AccountResult.NoNetwork);
            return;
        }

        if (StoredAccount.Username.Length < ShortestStoredName || StoredAccount.SessionToken is not { Length: > 0 } token)
        {
            Refuse();
            return;
        }

        var resume = Connection.ResumeAsync(token);
        Await(resume, resumed =>
        {
            if (resumed && AdoptSession())
            {
                FinishLogin(callback);
            }
            else if (IsSessionRejected(resume))
            {
                Refuse();
            }
            else
            {
                callback(AccountResult.Failed);
            }
        });

        void Refuse()
        {
            StoredAccount.Clear();
            callback(AccountResult.Refused);
        }
    }

    /// <summary>Creates an account with a made-up name and a password that nobody keeps.</summary>
    public void SigningUp_Auto(Action<int> callback)
    {
        var name = Device.Platform == DevicePlatform.Android && SocietySystem.PlayerName is { Length: > 0 } player
            ? $"{MailPrefix}{player}{Dice.Range(0, 9_999)}"
            : $"{MailPrefix}username{Dice.Range(0, 99_999_999)}";
        var password = RandomNumberGenerator.GetHexString(GeneratedPasswordLength);
        SigningUp(name, password, nameAsEmail: false, result => callback(result == AccountResult.Done ? result : AccountResult.Refused));
    }

    /// <summary>Makes device and server agree on the nickname, the server's winning. When neither has one, the player is asked.</summary>
    public void CheckNickname(Action FinishingCheck)
    {
        if (!UseNickname)
        {
            FinishingCheck();
        }
        else if (CurrentUser?.Find(UserFields.Nickname) is string onServer)
        {
            StoredAccount.Nickname = onServer;
            FinishingCheck();
        }
        else if (StoredAccount.Nickname.Length > 0)
        {
            CurrentUser?[UserFields.Nickname] = StoredAccount.Nickname;
            SaveUser();
            FinishingCheck();
        }
        else
        {
            UI_Username.Instance.Show(FinishingCheck);
        }
    }

    public void SetName_PW(string name, string password, Action<int> callback) => ChangeAccount(name, password, null, callback);

    public void SetName_PW_Email(string name, string password, string? email, Action<int> callback) =>
        ChangeAccount(name, password, email, callback);

    public void SetName(string name, Action<int> callback) => ChangeAccount(name, null, null, callback);

    public void SetName_Email(string name, string? email, Action<int> callback) => ChangeAccount(name, null, email, callback);

    public void SetPassword(string password, Action<int> callback) => ChangeAccount(null, password, null, callback);

    /// <summary>Whether an account has this name, as a <see cref="Lookup"/>.</summary>
    public void QueryUserName(string Queryname, Action<int> callback) =>
        AnswerLookup(Connection.UsernameExistsAsync(Queryname), PollSeconds, callback);

    /// <summary>Whether an account has this e-mail address, as a <see cref="Lookup"/>.</summary>
    public void QueryUserEmail(string QueryEmai, Action<int> callback) =>
        AnswerLookup(Connection.EmailExistsAsync(QueryEmai), FunctionPollSeconds, callback);

    /// <summary>Writes a user's id and name to the diagnostics.</summary>
    public void Parse_GetUser(string ObjectId) =>
        getParseObject(ParseNames.UserClass, ObjectId, user => Debug.Log($"{user?.ObjectId} {(user as ParseUser)?.Username}"));

    /// <summary>Whether the stored name still has an account. If that cannot be shown, the stored identity is cleared.</summary>
    public void CheckNowUser(Action<bool> callback)
    {
        if (StoredAccount.Username.Length == 0)
        {
            callback(false);
            return;
        }

        QueryUserName(StoredAccount.Username, lookup =>
        {
            if (lookup != Lookup.Found)
            {
                StoredAccount.Clear();
            }

            callback(lookup == Lookup.Found);
        });
    }

    /// <summary>1 logged in, 0 logged out with an account remembered, -1 no account known.</summary>
    public int CheckUserStatus() => CurrentUser is not null ? 1 : StoredAccount.ObjectId.Length < ShortestObjectId ? -1 : 0;

    public void ParseUserClear()
    {
        LogOut();
        StoredAccount.Clear();
    }

    /// <summary>Notes which installation the current session belongs to.</summary>
    public void UpdateInstallationId()
    {
        var session = Connection.GetCurrentSessionAsync();
        Await(session, succeeded =>
        {
            if (succeeded && session.Result is { } current)
            {
                StoredAccount.InstallationId = current.InstallationId;
            }
        });
    }

    /// <summary>Asks the server to take the platform account's present token as the account's password.</summary>
    public void UpdateToken_GooglePlayToken(Action<string>? UpdateTokenResult)
    {
        var token = SocietySystem.PlayerToken;
        if (token.Length < ShortestToken)
        {
            UpdateTokenResult?.Invoke("Failure: NoToken");
            return;
        }

        callfunction("NewUpdateToken", new() { ["token"] = token, ["uid"] = SocietySystem.PlayerEmail }, UpdateTokenResult);
    }

    public void UpdateUserToken(string uid, string token, Action<string>? UpdateTokenResult)
    {
        if (uid.Length < ShortestUid || token.Length < ShortestToken)
        {
            UpdateTokenResult?.Invoke("資料太短");
            return;
        }

        callfunction("UpdateUserToken", new() { ["token"] = token, ["uid"] = uid }, UpdateTokenResult);
    }

    private void AnswerLookup(Task<bool> exists, float pollSeconds, Action<int> callback) =>
        Run(Poll(exists, pollSeconds, succeeded => callback(!succeeded ? Lookup.Failed : exists.Result ? Lookup.Found : Lookup.None)));

    private void QueryWhenOnline(string name, Action<int> failed, Action<bool> exists)
    {
        if (!Phone.IsOnline)
        {
            failed(AccountResult.NoNetwork);
            return;
        }

        QueryUserName(name, lookup =>
        {
            if (lookup == Lookup.Failed)
            {
                failed(AccountResult.Failed);
            }
            else
            {
                exists(lookup == Lookup.Found);
            }
        });
    }

    /// <summary>Takes over the session just opened. False when a log-out has ended it already.</summary>
    private bool AdoptSession()
    {
        if (CurrentUser is not { } user || Connection.SessionToken is not { } token)
        {
            return false;
        }

        if (user.ObjectId != propertyOwner)
        {
            ForgetProperty();
            propertyOwner = user.ObjectId;
        }

        StoredAccount.Remember(user, token);
        return true;
    }

    private void FinishLogin(Action<int> callback)
    {
        UpdateInstallationId();
        CheckNickname(() => callback(AccountResult.Done));
    }

    private void ChangeAccount(string? name, string? password, string? email, Action<int> callback)
    {
        var user = CurrentUser;
        if (user is null || !Phone.IsOnline)
        {
            callback(user is null ? AccountResult.NoAccount : AccountResult.NoNetwork);
            return;
        }

        (string Key, string? Value)[] fields = [(ParseNames.Username, name), (ParseNames.Password, password), (ParseNames.Email, email)];
        var changed = fields.Where(field => !string.IsNullOrEmpty(field.Value)).ToList();
        changed.ForEach(field => user[field.Key] = field.Value);
        Await(user.SaveAsync(), saved =>
        {
            if (saved)
            {
                // A new password comes with a new session, which the next run resumes.
                StoredAccount.Remember(user, Connection.SessionToken ?? StoredAccount.SessionToken);
            }
            else
            {
                // Or the next save of anything else would change the credentials behind the player's back.
                changed.ForEach(field => user.Revert(field.Key));
            }

            callback(saved ? AccountResult.Done : AccountResult.Failed);
        });
    }
}
