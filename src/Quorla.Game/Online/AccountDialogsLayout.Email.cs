/*
 * Builds the dialogs for choosing how to sign in, logging in, signing up and changing account
 * details. Each builder adds its dialog component to the root, draws the card, and hands the
 * dialog the parts it works with. Log-in and sign-up share Credentials, which lays out both fields
 * and wires the keyboard and the buttons to the same submit action.
 */
namespace Quorla.Game.Online;

// The dialogs of e-mail accounts.
internal static partial class AccountDialogsLayout
{
    /// <summary>
    /// Log-in and sign-up use this layer, so they lie over the choice dialog, which names no layer
    /// of its own.
    /// </summary>
    private const int AboveChoice = Layer.Dialog + 20;

    [Template("prefab/Com/UI_MainLogin")]
    private static void BuildChoice(DisplayObject root)
    {
        const float Width = 480;
        const float Spacing = 20;
        var dialog = root.Add<UI_MainLogin>();
        dialog.RootWindow = Kit.Dialog(root, (CardWidth, 590), dialog.Close);
        // Built without text; the dialog gets the label so that it can fill it in.
        dialog.TitleText = Title(dialog.RootWindow, null);

        var buttons = Line(Kit.Node(dialog.RootWindow, "Choices", (0, -56)), new ColumnLayout { Spacing = Spacing });
        dialog.LoginBtn = Kit.Button(buttons, AccountCaptions.LogIn, default, dialog.CallParseLogin, Width).Object;
        Kit.PrimaryButton(buttons, AccountCaptions.SignUp, default, dialog.CallParseSignup, Width);

        // The first layout pairs the guest account with "later" on one row; the second gives each a row.
        dialog.BtnGroup1 = Line(Kit.Node(buttons, "Group1"), new RowLayout { Spacing = Spacing });
        // (480 + 140 - 20) / 2 = 300, so the pair with its gap is 620 wide: broader than the
        // single buttons, but within the card's 720.
        const float HalfWidth = (Width + 140 - Spacing) / 2;
        dialog.AutoSignUpBtn = Kit.Button(dialog.BtnGroup1, AccountCaptions.PlayAsGuest, default, dialog.CallParseAutoSignup, HalfWidth).Object;
        Kit.Button(dialog.BtnGroup1, AccountCaptions.Later, default, dialog.Close, HalfWidth);

        // Both groups are built here, each with its own guest button. The dialog holds both, and
        // only this one offers the Apple log-in.
        dialog.BtnGroup2 = Line(Kit.Node(buttons, "Group2"), new ColumnLayout { Spacing = Spacing });
        dialog.AutoSignUpBtn2 = Kit.Button(dialog.BtnGroup2, AccountCaptions.PlayAsGuest, default, dialog.CallParseAutoSignup, Width).Object;
        dialog.AppleBtn = Kit.Button(dialog.BtnGroup2, AccountCaptions.AppleLogIn, default, dialog.AppleLogin, Width).Object;
        Kit.Button(dialog.BtnGroup2, AccountCaptions.Later, default, dialog.Close, Width);

        // The fitter sizes the node to its contents, so a nested group takes up its real space in
        // the outer column.
        static DisplayObject Line(DisplayObject node, Component layout)
        {
            node.Add(layout);
            node.Add(new SizeFitter { Horizontal = true, Vertical = true });
            return node;
        }
    }

    [Template("prefab/Com/UI_ParseLogin")]
    private static void BuildLogIn(DisplayObject root)
    {
        var dialog = root.Add<UI_ParseLogin>();
        // The extra 90 of height over sign-up goes between the password's error line and the foot
        // buttons, a gap of 210 instead of 120, where the next button fits.
        var card = Credentials(dialog, AccountCaptions.LogIn, dialog.Login, height: 680);
        Kit.Button(card, Texts.ForgotPassword, (0, -140), dialog.CallForgetPassword, ButtonWidth, height: Theme.Target);
    }

    [Template("prefab/Com/UI_ParseSignUp")]
    private static void BuildSignUp(DisplayObject root)
    {
        var dialog = root.Add<UI_ParseSignUp>();
        Credentials(dialog, AccountCaptions.SignUp, dialog.SignUp, height: 590);
    }

    [Template("prefab/Com/UI_ChangeUserInfo")]
    private static void BuildChange(DisplayObject root)
    {
        var dialog = root.Add<UI_ChangeUserInfo>();
        var card = Kit.Dialog(root, (CardWidth, 500), dialog.Close);
        dialog.Title = Title(card, null);
        dialog.ObjID = Kit.Label(card, Theme.Body, (0, 92), width: InnerWidth, color: Theme.SoftInk);
        dialog.Input = Field(card, "Change", null, 12);
        dialog.Input.Submitted += _ => dialog.OnConfirmBtn();
        dialog.PasswordError = ErrorLine(card, -58);
        Choice(card, Texts.Ok, dialog.OnConfirmBtn, dialog.Close);
    }

    private static DisplayObject Credentials<T>(T form, Caption action, Action submit, float height)
        where T : CredentialsForm<T>
    {
        const float RevealWidth = 140;
        var card = Kit.Dialog(form.Object, (CardWidth, height), form.Close, AboveChoice);
        var top = card.Bounds.Top;
        Title(card, action);
        form.Account = Field(card, "Address", Texts.Email, top - 186);
        form.AccountError = ErrorLine(card, top - 250);
        // Leaves 140 for the reveal button and a gap of 16, so the field is 564 wide.
        form.Password = Field(card, "Password", Texts.Password, top - 314, InnerWidth - RevealWidth - 16);
        form.PasswordError = ErrorLine(card, top - 380);
        // Needs the password field in place, as it takes its height from there. The centre at x =
        // 290 puts the button's right edge at 360, flush with the full-width fields.
        var besidePassword = ((InnerWidth - RevealWidth) / 2, form.Password.Object.Position.Y);
        Kit.Button(card, AccountCaptions.ShowPassword, besidePassword, form.ShowPassword, RevealWidth, height: 64);
        // Submitting the address only moves on to the password; submitting the password does the
        // same as the confirm button.
        form.Account.Submitted += _ => form.Password.Focus();
        form.Password.Submitted += _ => submit();
        Choice(card, action, submit, form.Close);
        return card;
    }
}
