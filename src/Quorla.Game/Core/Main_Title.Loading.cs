using Quorla.Game.Platform;

namespace Quorla.Game.Core;

// The steps that release the screen: the boot load, the sign-in, the cloud save and the login. Their answers may come in any order.
public sealed partial class Main_Title
{
    private const int StepsToRelease = 4;
    private const int Offline = 99;
    private const float CloudDelay = 0.5f;

    private Step LoadProgress;
    private string LoadRate = "0 %";
    private string SynchronizeInfo = "";
    private string ParseLoginInfo = "";

    private enum Step
    {
        None = 0,
        Connecting = 1,
        Synchronizing = 2,
        Loading = 3,
        LoggingIn = 4,
        LoggedIn = 5,
    }

    /// <summary>The steps that have finished; it jumps beyond them all when the game is to be played offline.</summary>
    public int InitializeLoadOK { get; private set; }

    public bool UseParse { get; set; } = true;

    private static bool IsSignedIn => SocietySystem.isConnection;

    /// <summary>The Cn edition logs in with the publisher's account, and the default one with the game service's.</summary>
    private bool CanLogIn => UseParse && Phone.IsOnline && Device.Platform switch
    {
        DevicePlatform.IPhone => true,
        DevicePlatform.Android => GameData.AreaVer == GameData.areaVer.Cn ? KxSdkManager.Instance.IsConnection : IsSignedIn,
        _ => false,
    };

    protected override void OnEnable() => Parse_AccountManager.Instance.ParseLoginUpdate = OnLoginProgress;

    protected override void OnDisable() => Parse_AccountManager.Existing?.ParseLoginUpdate = null;

    public void OnLoginProgress(string text) => ParseLoginInfo = text;

    public void OnSynchronizeProgress(string text) => SynchronizeInfo = text;

    private void ShowProgress()
    {
        DebugText.Object.SetShown(showDebugText);
        DebugText.Text = $"Connection:{IsSignedIn}";
        LoadText.Text = LoadProgress switch
        {
            Step.Connecting => Texts.Connecting.Text,
            Step.Synchronizing => $"{Texts.Syncing.Text} {SynchronizeInfo}",
            Step.Loading => $"{Texts.Loading.Text} {LoadRate}",
            Step.LoggingIn => ParseLoginInfo.Length > 0 ? $"{Texts.LoggingIn.Text}  {ParseLoginInfo}" : Texts.LoggingIn.Text,
            Step.LoggedIn => Texts.LoggedIn.Text,
            _ => Texts.Loading.Text,
        };
    }

    private void LoadData()
    {
        LoadProgress = Step.Loading;
        GameBasicProcess.Instance.InitialDataLoad(OnLoadProgress, OnLoaded, GameBasicProcess.ProgressFormat.Percentage);
    }

    private void OnLoadProgress(string rate)
    {
        LoadRate = rate;
        ShowProgress();
    }

    private void OnLoaded()
    {
        InitializeLoadOK++;
        DotText.Object.Show();

        // A player whose last sign-in failed or was declined is not asked again at every start.
        if (Device.Platform == DevicePlatform.Android && GooglePlayGames_tool.HasDeclined)
        {
            InitializeLoadOK++;
            OnSynchronized();
            return;
        }

        LoadProgress = Step.Connecting;
        After(CloudDelay, Synchronize);
    }

    private void Synchronize() =>
        CloudDataSystem.ConnectionSynchronize(_ => OnConnected(), _ => OnSynchronized(), OnSynchronizeProgress);

    private void OnConnected()
    {
        LoadProgress = Step.Synchronizing;
        InitializeLoadOK++;
    }

    private void OnSynchronized()
    {
        InitializeLoadOK++;
        if (CanLogIn)
        {
            StartParse();
        }
        else
        {
            InitializeLoadOK = Offline;
        }
    }

    private void StartParse()
    {
        LoadProgress = Step.LoggingIn;
        Parse_AccountManager.Instance.CheckLogin(OnSessionChecked);
    }

    private void OnSessionChecked(int state)
    {
        switch (state)
        {
            case SessionState.Valid:
                OnLoginAnswered(true);
                Parse_AccountManager.Instance.PropertySync(() => InitializeLoadOK++);
                break;
            case SessionState.Rejected or SessionState.None or SessionState.OtherInstallation:
                Parse_Tool.Instance.LogOut();
                Parse_AccountManager.Instance.ParseAutoLoginSync_Google(OnLoginAnswered);
                break;
            default:
                // The check failed: the login and the merge after it are both given up.
                InitializeLoadOK += 2;
                break;
        }
    }

    private void OnLoginAnswered(bool isLoggedIn)
    {
        LoadProgress = isLoggedIn ? Step.LoggedIn : LoadProgress;
        InitializeLoadOK++;
    }
}
