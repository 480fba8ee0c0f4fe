/*
 * Shows the player's coins and song totals and signs in to the phone's game service.
 * PlayerStateInitial fills the numbers and ends with SignStatusSet, the common point that redraws
 * the service icons and, through CloudStatusSet, the cloud buttons after each login attempt.
 * SignIn puts the page in wait and branches by platform; each branch leads to Resume, at once or
 * when a notice closes. UseBillboard is settled at start-up and decides whether the service block
 * or its substitute is shown.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Side;

// The player's totals, and the phone's game service.
public sealed partial class SettingPage
{
    private static readonly Color Icon_OnColor = Theme.Amber;
    /// <summary>
    /// For something that is off but can be turned on by a press; the dark colour below marks what
    /// cannot be used at present.
    /// </summary>
    private static readonly Color IconOffColor = Color.White.WithAlpha(0.5f);
    private static readonly Color IconUnavailableColor = Color.Black.WithAlpha(0.5f);

    /// <summary>Whether the game service's buttons are offered; the publisher's edition has none.</summary>
    public bool UseBillboard { get; private set; } = true;

    public Label CoinText { get; set; } = null!;

    public Label TotalScore { get; set; } = null!;

    public Label ClearPattern { get; set; } = null!;

    public Label GoodFullComboPattern { get; set; } = null!;

    public Label FullComboPattern { get; set; } = null!;

    public Label AllPerfectPattern { get; set; } = null!;

    /// <summary>The game service's title and buttons.</summary>
    public DisplayObject ServiceBlock { get; set; } = null!;

    /// <summary>What stands in their place without <see cref="UseBillboard"/>.</summary>
    public DisplayObject BillboardObj { get; set; } = null!;

    public Label LogInTitle { get; set; } = null!;

    public Image Icon_PlayGame { get; set; } = null!;

    public Image Icon_Crown { get; set; } = null!;

    public Image Icon_Achievement { get; set; } = null!;

    public void PlayerStateInitial()
    {
        CoinText.SetNumber(PlayerData.Coin, "N0");
        TotalScore.SetNumber(SongLibData.TotalScore, "N0");
        // Cleared patterns out of all there are, for example "12 / 340".
        ClearPattern.Text = $"{SongLibData.TotalClear} / {SongLibData.MaxPatternCount}";
        GoodFullComboPattern.SetNumber(SongLibData.TotalGoodFullCombo);
        FullComboPattern.SetNumber(SongLibData.TotalFullCombo);
        AllPerfectPattern.SetNumber(SongLibData.TotalFullPerfect);
        SignStatusSet(SocietySystem.isConnection);
    }

    /// <summary>Lights the icons of what can be used.</summary>
    public void SignStatusSet(bool LogInOK)
    {
        // Signed out, this icon gets the off colour, since pressing for a sign-in is still
        // possible, while ranks and achievements count as unavailable.
        Icon_PlayGame.Color = LogInOK ? Icon_OnColor : IconOffColor;
        Icon_Crown.Color = Icon_Achievement.Color = LogInOK ? Icon_OnColor : IconUnavailableColor;
        LogInTitle.Text = LogInOK ? "" : Texts.SignedOut.Text;
        // Reads the cloud's own connection and not LogInOK, so the cloud icons can be lit while
        // the service icons are not.
        CloudStatusSet();
    }

    public void SignIn(UIButton? btn)
    {
        if (!BeginAction())
        {
            return;
        }

        btn?.UIClick2(0.1f, 1.2f);
        // Stored before the network check, so it is kept even when the attempt is refused for
        // being offline.
        Preferences.SetInt("LogIn", 1);
        if (RefusedOffline())
        {
            return;
        }

        switch (Device.Platform)
        {
            case DevicePlatform.Android:
                // Registered before connecting, so that an answer that comes at once is not
                // missed. OnSignedIn removes itself again.
                SocietySystem.ConnectionEventSet(OnSignedIn, Add: true);
                SocietySystem.Connection();
                break;
            case DevicePlatform.IPhone:
                ReportSignIn();
                break;
            default:
                // No sign-in exists for other platforms, but BeginAction has already put the page
                // in wait.
                Resume();
                break;
        }
    }

    public void ShowRank(UIButton btn)
    {
        if (IsInteractive)
        {
            // The page stays interactive; SignStatusSet is passed as the callback, so the icons
            // follow the login state it reports.
            SocietySystem.ShowLeaderboards(SignStatusSet);
        }
    }

    public void ShowAchievement(UIButton btn)
    {
        if (IsInteractive)
        {
            SocietySystem.ShowAchievements(SignStatusSet);
        }
    }

    /// <summary>
    /// Exactly one of the two is shown. Initialize calls this after it has settled UseBillboard.
    /// </summary>
    private void BillboardSet()
    {
        ServiceBlock.SetShown(UseBillboard);
        BillboardObj.SetShown(!UseBillboard);
    }

    private void OnSignedIn(bool succeeded)
    {
        // Without this the handler would stay registered after the attempt it was added for.
        SocietySystem.ConnectionEventSet(OnSignedIn, Add: false);
        SignStatusSet(succeeded);
        Sounds.PlayOneShot(succeeded ? Sounds.SE_Unlocked : Sounds.SE_Error);
        Announce((succeeded ? Texts.SignInSucceeded : Texts.ConnectionFailed).Text, Resume);
    }

    /// <summary>An iPhone signs in from its own settings only, so the page can but say how things stand.</summary>
    private void ReportSignIn()
    {
        SignStatusSet(SocietySystem.isConnection);
        if (SocietySystem.isConnection)
        {
            Announce(Texts.SignInSucceeded.Text, Resume);
        }
        else
        {
            // Both branches pass Resume as the callback, because SignIn has left the page in wait.
            DialogsUtilityVux.ShowMessage("", Texts.GameServiceSignInTip.Text, Resume);
        }
    }
}
