using Quorla.Game.Platform;

namespace Quorla.Game.Online;

/// <summary>Logs the player in with the platform account, and merges the account's data once per run.</summary>
public sealed partial class Parse_AccountManager : AmbitSingletonG<Parse_AccountManager>
{
    /// <summary>Everybody who waits for the platform-account log-in under way.</summary>
    private readonly List<Action<bool>> waiting = [];

    /// <summary>Where a log-in may report its progress. The platform-account log-in has none to report.</summary>
    public Action<string>? ParseLoginUpdate { get; set; }

    private static Parse_Tool Client => Parse_Tool.Instance;

    private bool IsLoggingIn => waiting.Count > 0;

    /// <summary>What every account-bound action calls first. It answers a <see cref="LoginResult"/>, and signs a new player up.</summary>
    public void ParseLoginAuto(Action<int> callback) => CheckLogin(state =>
    {
        if (IsLoggingIn)
        {
            // A log-out now would end the session that the other caller is opening.
            waiting.Add(Answer);
        }
        else if (state == SessionState.Valid && initialPropertySynced)
        {
            Answer(true);
        }
        else if (state == SessionState.Valid)
        {
            PropertySync(() => Answer(true));
        }
        else if (state == SessionState.CheckFailed)
        {
            callback(LoginResult.SessionCheckFailed);
        }
        else
        {
            Client.LogOut();
            ConnectAndLogIn(Answer);
        }

        void Answer(bool isLoggedIn) => callback(isLoggedIn ? LoginResult.Ready : LoginResult.Failed);
    });

    /// <summary>Answers a <see cref="SessionState"/>.</summary>
    public void CheckLogin(Action<int> callback)
    {
        if (StoredAccount.InstallationId.Length == 0)
        {
            callback(SessionState.None);
            return;
        }

        var session = Parse_Tool.Connection.GetCurrentSessionAsync();
        Client.Await(session, succeeded => callback(
            Parse_Tool.IsSessionRejected(session) ? SessionState.Rejected
            : !succeeded ? SessionState.CheckFailed
            : session.Result is not { } current ? SessionState.None
            : current.InstallationId == StoredAccount.InstallationId ? SessionState.Valid
            : SessionState.OtherInstallation));
    }

    /// <summary>Logs in, or signs up, with the platform account and merges the account's data. A second caller joins the first.</summary>
    public void ParseAutoLoginSync_Google(Action<bool> callback)
    {
        waiting.Add(callback);
        if (waiting.Count > 1)
        {
            return;
        }

        OfferPlatformName();

        // A name without an id is the publisher's, stored before there is an account to go with it.
        if (StoredAccount.Username.Length > 0 && StoredAccount.ObjectId.Length > 0)
        {
            Client.LoggingIn_Auto(Then(onRefusal: LogIn));
            return;
        }

        Client.QueryUserName(SocietySystem.PlayerEmail, lookup =>
        {
            Action next = lookup switch
            {
                Lookup.Found => LogIn,
                Lookup.None => SignUp,
                _ => Fail,
            };
            next();
        });
    }

    /// <summary>Not supported on this system.</summary>
    public void AppleLogin(Action<int> callback) => callback(AccountResult.NotSupported);

    /// <summary>Not supported on this system.</summary>
    public void AppleLink(Action<int> callback) => callback(AccountResult.NotSupported);

    /// <summary>There is no such credential on this system, and so nothing to check.</summary>
    public void CredentialAppleState()
    {
    }

    /// <summary>A player whom the game service knows is not asked for a name. An account's own nickname still wins.</summary>
    private static void OfferPlatformName()
    {
        if (StoredAccount.Nickname.Length == 0 && SocietySystem.isConnection)
        {
            var name = SocietySystem.PlayerName;
            StoredAccount.Nickname = InputRules.IsNickname(name) ? name : StoredAccount.DisplayName;
        }
    }

    private void ConnectAndLogIn(Action<bool> callback)
    {
        if (SocietySystem.isConnection)
        {
            CloudDataSystem.InitialSynchronize(null, null);
            ParseAutoLoginSync_Google(callback);
            return;
        }

        CloudDataSystem.ConnectionSynchronize(null, _ => OnConnectionAnswered(), null);

        void OnConnectionAnswered()
        {
            if (SocietySystem.isConnection)
            {
                ParseAutoLoginSync_Google(callback);
            }
            else
            {
                callback(false);
            }
        }
    }

    private void LogIn() => Client.LoggingIn(SocietySystem.PlayerEmail, SocietySystem.PlayerToken, Then(onRefusal: RenewToken));

    /// <summary>The account's password may be an older token of the same player.</summary>
    private void RenewToken() => Client.UpdateToken_GooglePlayToken(answer =>
    {
        if (answer == Parse_Tool.TokenAccepted)
        {
            Client.LoggingIn(SocietySystem.PlayerEmail, SocietySystem.PlayerToken, Then(onRefusal: Fail));
        }
        else
        {
            Fail();
        }
    });

    private void SignUp() =>
        Client.SigningUp(SocietySystem.PlayerEmail, SocietySystem.PlayerToken, nameAsEmail: false, Then(onRefusal: SignOutAndFail));

    private void SignOutAndFail()
    {
        SocietySystem.LogOut();
        Fail();
    }

    private Action<int> Then(Action onRefusal) => result =>
    {
        Action next = result switch
        {
            AccountResult.Done => () => PropertySync(() => AnswerAll(Parse_Tool.CurrentUser is not null)),
            AccountResult.Refused => onRefusal,
            _ => Fail,
        };
        next();
    };

    private void Fail() => AnswerAll(false);

    private void AnswerAll(bool isLoggedIn)
    {
        var callers = waiting.ToList();
        waiting.Clear();
        callers.ForEach(caller => Log.Guard(() => caller(isLoggedIn)));
    }
}
