namespace Quorla.Game.Online;

/// <summary>The choice between logging in by e-mail, signing up, playing as a guest and leaving it for later.</summary>
public sealed class UI_MainLogin : AccountDialog<UI_MainLogin>
{
    private const string LaterKey = "Later";
    private const float OutOfView = 2048;

    private Vector3 windowRootInitPos;
    private Action<bool>? closeCallback;

    public enum Type
    {
        HasEmailLogin = 0,

        /// <summary>Turns the current account into an e-mail account.</summary>
        Link = 1,

        /// <summary>Offers a guest account too.</summary>
        HasAutoRegist = 2,
    }

    public Type MyType { get; private set; }

    /// <summary>Moves aside while another dialog is open.</summary>
    public DisplayObject RootWindow { get; set; } = null!;

    public Label TitleText { get; set; } = null!;

    /// <summary>The foot of the first button layout, with its own guest button.</summary>
    public DisplayObject BtnGroup1 { get; set; } = null!;

    /// <summary>The foot of the second button layout, the one that set-up chooses.</summary>
    public DisplayObject BtnGroup2 { get; set; } = null!;

    public DisplayObject AutoSignUpBtn { get; set; } = null!;

    public DisplayObject AutoSignUpBtn2 { get; set; } = null!;

    public DisplayObject LoginBtn { get; set; } = null!;

    /// <summary>Hidden: no provider stands behind it.</summary>
    public DisplayObject AppleBtn { get; set; } = null!;

    /// <summary>Which button layout shows, 1 or 2.</summary>
    public int GroupType
    {
        get;
        set
        {
            field = value;
            BtnGroup1.SetShown(value == 1);
            BtnGroup2.SetShown(value != 1);
        }
    } = 1;

    public void Show(Action<bool>? onClose, IReadOnlyList<bool> hasAutoSignup) =>
        Show(onClose, hasAutoSignup is [true, ..] ? Type.HasAutoRegist : Type.HasEmailLogin);

    /// <param name="onClose">Gets true after a log-in or sign-up, false for "later".</param>
    public void Show(Action<bool>? onClose, Type Mode)
    {
        if (GameBasicProcess.NowScene == GameBasicProcess.Scene.Title)
        {
            Sounds.Play_Click();
        }

        (closeCallback, MyType) = (onClose, Mode);
        TitleText.Text = (Mode == Type.Link ? Texts.LinkAccountTitle : Texts.LoginChoiceTitle).Text;
        LoginBtn.SetShown(Mode != Type.Link);
        (GroupType == 1 ? AutoSignUpBtn : AutoSignUpBtn2).SetShown(Mode == Type.HasAutoRegist);
        RootWindow.Position = windowRootInitPos;
        Open();
    }

    public void CallParseLogin() => StepAsideFor(() => UI_ParseLogin.Instance.Show(OnResult));

    public void CallParseSignup() => StepAsideFor(() => UI_ParseSignUp.Instance.Show(OnResult, linkMode: MyType == Type.Link));

    /// <summary>Plays without an e-mail account.</summary>
    public void CallParseAutoSignup()
    {
        if (TakesInput && CheckOnline())
        {
            StepAsideFor(SignUpAsGuest);
        }
    }

    public void FacebookLogin() => DeclineProvider();

    public void TwitterLogin() => DeclineProvider();

    public void AppleLogin() => DeclineProvider();

    /// <summary>"Later".</summary>
    public void Close()
    {
        if (TakesInput)
        {
            Preferences.SetInt(LaterKey, 1);
            Sounds.Play_Cancel();
            Finish(isLoggedIn: false);
        }
    }

    protected override void Initialize()
    {
        windowRootInitPos = RootWindow.Position;
        GroupType = 2;
        AppleBtn.Hide();
        base.Initialize();
    }

    /// <summary>No provider stands behind the social log-ins, so they only say when there is no network.</summary>
    private void DeclineProvider()
    {
        if (TakesInput)
        {
            Sounds.Play_Click();
            CheckOnline();
        }
    }

    private void StepAsideFor(Action next)
    {
        if (TakesInput)
        {
            MyStatus = status.wait;
            Sounds.Play_Click();
            RootWindow.Position = windowRootInitPos + (Vector3.UnitX * OutOfView);
            next();
        }
    }

    private void SignUpAsGuest()
    {
        LoadPage.Instance.ShowConnecting();
        Parse_Tool.Instance.SigningUp_Auto(result =>
        {
            if (result == AccountResult.Done)
            {
                EndBusy();
                UI_MessageBuy.Instance.ShowDialog_OK(Texts.GuestAccountTitle.Text, Texts.GuestAccountMessage.Text, _ => OnResult(result));
            }
            else
            {
                OnResult(result);
            }
        });
    }

    private void OnResult(int result)
    {
        GameData.ScreenAutoRotateAll = false;
        EndBusy();
        if (result == AccountResult.Done)
        {
            Finish(isLoggedIn: true);
        }
        else
        {
            MyStatus = status.Show;
            RootWindow.Position = windowRootInitPos;
        }
    }

    private void Finish(bool isLoggedIn)
    {
        MyStatus = status.wait;
        Parse_Tool.Instance.CheckNickname(() => Leave(closeCallback, isLoggedIn));
    }
}
