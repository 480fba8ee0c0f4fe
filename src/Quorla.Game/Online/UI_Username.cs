using Quorla.Game.Platform;

namespace Quorla.Game.Online;

/// <summary>Asks for the nickname that is shown with the account.</summary>
public sealed class UI_Username : AccountDialog<UI_Username>
{
    private Action? closeCallback;

    public InputField Nickname { get; set; } = null!;

    public Label ErrorText { get; set; } = null!;

    public int MaxCharactor => InputRules.NicknameLimit(Nickname.Text);

    /// <summary>Opens the dialog. A caller who finds it open already is answered together with the first.</summary>
    public void Show(Action? onClose)
    {
        closeCallback += onClose;
        ErrorText.Text = "";
        Nickname.Text = StoredAccount.DisplayName;
        Open();
    }

    public void Confirm()
    {
        if (!TakesInput)
        {
            return;
        }

        var nickname = Nickname.Text;
        // Said beside the field, as the other complaints are: a toast would hide the field that is to be mended.
        if (!InputRules.NicknameFits(nickname))
        {
            Refuse(ErrorText, Texts.NicknameLength.With(MaxCharactor));
            return;
        }

        Sounds.Play_Click();
        if (InputRules.NicknameComplaint(nickname) is { } complaint)
        {
            Refuse(ErrorText, complaint);
            return;
        }

        Finish(nickname);
        if (Phone.IsOnline && Parse_Tool.CurrentUser is { } user)
        {
            user[UserFields.Nickname] = nickname;
            Parse_Tool.SaveUser();
        }
    }

    /// <summary>Cancels. A player without a nickname gets the default one.</summary>
    public void Close()
    {
        if (TakesInput)
        {
            Sounds.Play_Cancel();
            Finish(StoredAccount.DisplayName);
        }
    }

    private void Finish(string nickname)
    {
        StoredAccount.Nickname = nickname;
        Leave(closeCallback);
        closeCallback = null;
    }
}
