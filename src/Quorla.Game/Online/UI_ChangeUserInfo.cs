namespace Quorla.Game.Online;

/// <summary>Changes the account's e-mail address or its password.</summary>
public sealed class UI_ChangeUserInfo : AccountForm<UI_ChangeUserInfo>
{
    public enum Type
    {
        Password = 0,
        Account = 1,
    }

    public Type MyType { get; private set; }

    public InputField Input { get; set; } = null!;

    public Label PasswordError { get; set; } = null!;

    public Label Title { get; set; } = null!;

    /// <summary>Shows the user's object id.</summary>
    public Label ObjID { get; set; } = null!;

    private static Parse_Tool Client => Parse_Tool.Instance;

    private bool ChangesAddress => MyType == Type.Account;

    public void Show(Type type, Action<int>? onClose)
    {
        MyType = type;
        Input.Text = PasswordError.Text = "";
        Input.IsPassword = !ChangesAddress;
        Input.Placeholder.Text = (ChangesAddress ? Texts.Email : Texts.Password).Text;
        Title.Text = (ChangesAddress ? Texts.ChangeEmail : Texts.ChangePassword).Text;
        ObjID.Text = Parse_Tool.CurrentUser?.ObjectId ?? "";
        Open(onClose);
    }

    public void OnConfirmBtn()
    {
        if (!TakesInput)
        {
            return;
        }

        PasswordError.Text = "";
        // A forbidden piece is named in place of the rule that it also breaks.
        if (!CheckOnline() || !(DemandForm() & DemandClean(Input, PasswordError)))
        {
            return;
        }

        BeginBusy();
        if (ChangesAddress)
        {
            ChangeAddress(Parse_Tool.MailPrefix + Input.Text);
        }
        else
        {
            Client.SetPassword(Input.Text, WhenSaved(ResumeSession));
        }
    }

    private bool DemandForm() => ChangesAddress
        ? Demand(InputRules.IsNewAddress(Input.Text), PasswordError, Texts.InvalidEmail)
        : Demand(Input.Text.Length >= InputRules.ShortestPassword, PasswordError, Texts.PasswordTooShort);

    private void ChangeAddress(string name) => Client.QueryUserName(name, lookup =>
    {
        if (lookup == Lookup.None)
        {
            Client.SetName_Email(name, name, WhenSaved(Celebrate));
            return;
        }

        EndBusy();
        if (lookup == Lookup.Found)
        {
            Refuse(PasswordError, Texts.AccountExists.Text);
        }
        else
        {
            Apologise(Texts.ConnectionFailed);
        }
    });

    private Action<int> WhenSaved(Action next) => result =>
    {
        EndBusy();
        if (result == AccountResult.Done)
        {
            next();
        }
        else
        {
            Apologise(Texts.ConnectionFailed);
        }
    };

    private void ResumeSession() => Client.LoggingIn_Auto(result =>
    {
        if (result == AccountResult.Done)
        {
            UIMessage.Instance.ShowMessage(Texts.ChangeSucceeded.Text, skip: true, Celebrate);
        }
        else
        {
            Apologise(Texts.ServerError);
        }
    });

    private void Celebrate()
    {
        Sounds.Play_Unlocked();
        UI_MessageReward.Instance.Show(Texts.ChangeSucceeded.Text, () => Finish(Done));
    }
}
