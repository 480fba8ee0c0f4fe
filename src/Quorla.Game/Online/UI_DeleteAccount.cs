namespace Quorla.Game.Online;

/// <summary>Resets the online account and erases the device, once the player has typed the word that confirms it.</summary>
public sealed class UI_DeleteAccount : AccountDialog<UI_DeleteAccount>
{
    public const int Deleted = 1;
    public const int Kept = 0;
    public const int Failed = -1;
    public const string ConfirmationWord = "Delete";

    private const float GuardSeconds = 0.5f;

    private Action<int>? CloseCallBack;

    public Label TextAccountName { get; set; } = null!;

    public Label TextAccountID { get; set; } = null!;

    public Image ThirdPartyImage { get; set; } = null!;

    /// <summary>The icon of each <see cref="AccountKind"/>.</summary>
    public Dictionary<int, Picture?> Icons { get; } = [];

    public InputField InputFieldDelete { get; set; } = null!;

    public Label TextTip { get; set; } = null!;

    /// <param name="accountType">An <see cref="AccountKind"/>.</param>
    public void Show(int accountType, string id, Action<int>? CallBack)
    {
        CloseCallBack = CallBack;
        TextTip.Text = InputFieldDelete.Text = "";
        TextAccountName.Text = StoredAccount.DisplayName;
        TextAccountID.ShowCut(id);
        ThirdPartyImage.Picture = Icons.GetValueOrDefault(accountType);
        ThirdPartyImage.Object.SetShown(ThirdPartyImage.Picture is not null);
        Open();
        MyStatus = status.wait;
        After(GuardSeconds, () => MyStatus = status.Show);
    }

    public bool CheckInput() => InputFieldDelete.Text == ConfirmationWord;

    /// <summary>The delete button. Accounts can be deleted on an iPhone only.</summary>
    public void OnDeleteAccount()
    {
        if (!TakesInput || Device.Platform != DevicePlatform.IPhone)
        {
            return;
        }

        if (!CheckInput())
        {
            TextTip.Text = Texts.DeleteHint.Text;
        }
        else if (Parse_Tool.CurrentUser is null)
        {
            Finish(Failed);
        }
        else
        {
            MyStatus = status.wait;
            TextTip.Text = Texts.DeletingAccount.Text;
            Parse_Tool.Instance.ResetAccount(progress => TextTip.Text = progress, OnReset);
        }
    }

    public void Close(int R)
    {
        if (TakesInput)
        {
            Sounds.Play_Click();
            Finish(R);
        }
    }

    private void OnReset(string answer)
    {
        if (answer != Parse_Tool.ResetSucceeded)
        {
            TextTip.Text = answer;
            Finish(Failed);
            return;
        }

        TextTip.Text = Texts.DeletingAccount.Text;
        Parse_Tool.Instance.LogOut();
        PlayerData.ResetAllData();
        Preferences.Flush();
        Finish(Deleted);
    }

    private void Finish(int result) => Leave(CloseCallBack, result);
}
