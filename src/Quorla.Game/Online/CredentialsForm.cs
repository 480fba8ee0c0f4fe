namespace Quorla.Game.Online;

/// <summary>The e-mail address and password that the log-in and the sign-up both ask for. Neither is ever stored.</summary>
public abstract class CredentialsForm<T> : AccountForm<T>
    where T : CredentialsForm<T>
{
    public InputField Account { get; set; } = null!;

    public InputField Password { get; set; } = null!;

    public Label AccountError { get; set; } = null!;

    public Label PasswordError { get; set; } = null!;

    protected string Username => Parse_Tool.MailPrefix + Account.Text;

    /// <summary>Switches the password between hidden and plain.</summary>
    public void ShowPassword()
    {
        if (TakesInput)
        {
            Password.IsPassword = !Password.IsPassword;
        }
    }

    protected void OpenEmpty(Action<int>? onClose)
    {
        Account.Text = Password.Text = AccountError.Text = PasswordError.Text = "";
        Password.IsPassword = true;
        Open(onClose);
    }

    /// <summary>
    /// Checks the network and both inputs; if all is well, the wait for the request begins. Every rule is checked, and a forbidden
    /// piece is named in place of the rule that it also breaks.
    /// </summary>
    protected bool TrySubmit()
    {
        if (!TakesInput)
        {
            return false;
        }

        AccountError.Text = PasswordError.Text = "";
        var isValid = CheckOnline()
            && Demand(InputRules.IsLoginAddress(Account.Text), AccountError, Texts.InvalidEmail)
            & Demand(Password.Text.Length >= InputRules.ShortestPassword, PasswordError, Texts.PasswordTooShort)
            & DemandClean(Account, AccountError) & DemandClean(Password, PasswordError);
        if (isValid)
        {
            BeginBusy();
        }

        return isValid;
    }
}
