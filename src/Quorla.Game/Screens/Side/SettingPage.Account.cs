/*
 * Fills the head, nickname and account part of the settings and handles its buttons.
 * AccountInitial reads the signed-in user and the stored profile into the labels; it runs with
 * each full refresh of the page and after a successful login. Buttons that open a dialog first put
 * the page in wait through BeginAction, and the dialog's callback must call Resume, or the page
 * would take no further press. GameSignIn also serves the coupon tab.
 */
namespace Quorla.Game.Screens.Side;

// The head, the nickname and the online account.
public sealed partial class SettingPage
{
    private const float OverlaySeconds = 0.2f;

    private int accountType = AccountKind.None;
    private string AccountStr = "";
    private bool isShowAppleAccount;

    public Image CurrentHead { get; set; } = null!;

    public Label NickName { get; set; } = null!;

    public Label Account { get; set; } = null!;

    public DisplayObject LoginBtn { get; set; } = null!;

    /// <summary>The account's icon and id.</summary>
    public DisplayObject AccountGroup { get; set; } = null!;

    public DisplayObject DeleteAccountBtn { get; set; } = null!;

    public void AccountInitial()
    {
        var user = Parse_Tool.CurrentUser;
        LoginBtn.SetShown(user is null);
        AccountGroup.SetShown(user is not null);
        DeleteAccountBtn.SetShown(user is not null && Device.Platform == DevicePlatform.IPhone);
        if (user is not null)
        {
            // The whole id is kept in AccountStr, since the Apple switch and the deletion dialog
            // need it after the label has changed. A null user name becomes an empty string.
            Account.ShowCut(AccountStr = user.Username ?? "");
            accountType = AccountKind.Google;
        }

        AccountHeadObj.PutChosenHeadOn(CurrentHead);
        NickName.Text = StoredAccount.DisplayName;
    }

    public void OnNicknameButton()
    {
        if (BeginAction())
        {
            UI_Username.Instance.Show(() =>
            {
                Resume();
                NickName.Text = StoredAccount.DisplayName;
            });
        }
    }

    public void OnHeadButton()
    {
        if (TakePress())
        {
            // Reopens through _Show rather than Show(int), which would not reset the page: only a
            // reset runs AccountInitial again and so draws a newly chosen head.
            AccountHeadPage.Instance.Show(() => Run(_Show(PlayerPageId, ResetPage: true)));
            Run(_CloseTemp());
        }
    }

    public void OnLoginButton()
    {
        // When offline, RefusedOffline shows the notice and its own callback resumes the page, so
        // nothing is left to undo here.
        if (BeginAction() && !RefusedOffline())
        {
            GameSignIn(OnLoginEnded);
        }
    }

    /// <summary>Does nothing, like the two below: the account comes with the phone's game service.</summary>
    public void OnRegistButton()
    {
    }

    public void OnChangeAccountButton()
    {
    }

    public void OnChangePasswordButton()
    {
    }

    /// <summary>Shows or masks the id of an account that logged in with Apple.</summary>
    public void swichAppleAccountId()
    {
        if (TakePress() && Preferences.GetInt("AppleLogin") == 1)
        {
            isShowAppleAccount = !isShowAppleAccount;
            Account.ShowCut(isShowAppleAccount ? AccountStr : Texts.HiddenAccountId.Text);
        }
    }

    public void OnDeleteAccount()
    {
        if (!BeginAction())
        {
            return;
        }

        UI_DeleteAccount.Instance.Show(accountType, AccountStr, answer =>
        {
            if (answer == UI_DeleteAccount.Deleted)
            {
                // No Resume on this path: the page stays in wait until the notice closes and the
                // app quits.
                Toast(Texts.AccountDeleted.Text, Device.Host.Quit);
            }
            else
            {
                Resume();
            }
        });
    }

    /// <summary>Logs in behind the overlay, tells the player how it went, and then calls back with whether it succeeded.</summary>
    public void GameSignIn(Action<bool> callback)
    {
        // Callers must already have put the page in wait, and their callback must resume it:
        // nothing here touches MyStatus.
        LoadPage.Instance.ShowConnecting();
        Parse_AccountManager.Instance.ParseLoginAuto(answer =>
        {
            LoadPage.Instance.FadeOut(OverlaySeconds);
            SignStatusSet(answer == LoginResult.Ready);
            if (answer == LoginResult.Ready)
            {
                Sounds.Play_Unlocked();
                Announce(Texts.SignInSucceeded.Text, () => callback(true));
            }
            else
            {
                Sounds.Play_Error();
                Toast(Texts.ServerError.Text, () => callback(false));
            }
        });
    }

    private void OnLoginEnded(bool succeeded)
    {
        Resume();
        if (succeeded)
        {
            AccountInitial();
        }
    }
}
