namespace Quorla.Game.Online;

/// <summary>Logs in to an e-mail account.</summary>
public sealed class UI_ParseLogin : CredentialsForm<UI_ParseLogin>
{
    public void Show(Action<int>? onClose) => OpenEmpty(onClose);

    public void Login()
    {
        if (TrySubmit())
        {
            Parse_Tool.Instance.LoggingIn(Username, Password.Text, OnAnswer);
        }
    }

    public void CallForgetPassword()
    {
        if (!TakesInput)
        {
            return;
        }

        Sounds.Play_Click();
        MyStatus = status.wait;
        UI_MessageBuy.Instance.ShowForgetPassword(answer =>
        {
            if (answer == Answer.Confirmed)
            {
                Device.Host.OpenLink(OnlineSetting.Instance.supportPage);
            }

            MyStatus = status.Show;
        });
    }

    private void OnAnswer(int result)
    {
        EndBusy();
        switch (result)
        {
            case AccountResult.Done:
                Finish(Done);
                break;
            case AccountResult.Refused:
                Refuse(PasswordError, Texts.WrongPassword.Text);
                break;
            case AccountResult.NoAccount:
                Refuse(AccountError, Texts.NoSuchAccount.Text);
                break;
            case AccountResult.NoNetwork:
                Refuse(AccountError, Texts.NoNetwork.Text);
                break;
            default:
                Apologise(Texts.ConnectionFailed);
                break;
        }
    }
}
