namespace Quorla.Game.Online;

/// <summary>Makes an e-mail account: a new one, or out of the account that is logged in.</summary>
public sealed class UI_ParseSignUp : CredentialsForm<UI_ParseSignUp>
{
    private bool isLink;

    /// <param name="linkMode">Turn the current account into the e-mail account.</param>
    public void Show(Action<int>? onClose, bool linkMode)
    {
        isLink = linkMode;
        OpenEmpty(onClose);
    }

    public void SignUp()
    {
        if (!TrySubmit())
        {
            return;
        }

        if (isLink)
        {
            Link(Username, Password.Text);
        }
        else
        {
            Parse_Tool.Instance.SigningUp(Username, Password.Text, nameAsEmail: true, OnSignedUp);
        }
    }

    private void Link(string name, string password) => Parse_Tool.Instance.QueryUserName(name, lookup =>
    {
        if (lookup == Lookup.None)
        {
            Parse_Tool.Instance.SetName_PW_Email(name, password, name, OnLinked);
        }
        else
        {
            EndBusy();
            Refuse(AccountError, Texts.AccountExists.Text);
        }
    });

    private void OnLinked(int result)
    {
        EndBusy();
        if (result == AccountResult.Done)
        {
            Sounds.Play_Unlocked();
            Finish(Done);
        }
        else
        {
            Apologise(Texts.ConnectionFailed);
        }
    }

    private void OnSignedUp(int result)
    {
        EndBusy();
        switch (result)
        {
            case AccountResult.Done:
                UIMessage.Instance.ShowMessage(Texts.SignUpSucceeded.Text, skip: true, () => Finish(Done));
                break;
            case AccountResult.Refused:
                Refuse(AccountError, Texts.AccountExists.Text);
                break;
            default:
                Apologise(Texts.ConnectionFailed);
                break;
        }
    }
}
