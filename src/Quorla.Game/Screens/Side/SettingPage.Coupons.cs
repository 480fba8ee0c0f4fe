/*
 * Sends coupon codes to the backend and swaps the code fields with the credits. Both send buttons
 * pass through MaySend, which leaves the page in wait when it lets a code through; AskCuponResult
 * then handles the answer and resumes the page in each of its cases. OtherPageSet decides at each
 * opening whether the tab starts with the fields or with the credits alone.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Side;

// Coupon codes, and the credits and privacy link that share their tab.
public sealed partial class SettingPage
{
    /// <summary>The personal code.</summary>
    public InputField CuponCode { get; set; } = null!;

    /// <summary>The shared code.</summary>
    public InputField CuponCom { get; set; } = null!;

    /// <summary>The two fields and the credits button: what the credits take the place of.</summary>
    public DisplayObject OtherPageRoot { get; set; } = null!;

    public DisplayObject StaffWindow { get; set; } = null!;

    public ScrollView StaffScroll { get; set; } = null!;

    public Label StaffText { get; set; } = null!;

    public DisplayObject StaffCloseBtn { get; set; } = null!;

    /// <summary>Whether codes can be entered. Where they cannot, the tab holds only the credits.</summary>
    public static bool TakesCupons => Device.Platform != DevicePlatform.IPhone || BaseSetting.Instance.UseCuponCode_iOS;

    public void AskCupon(UIButton btn)
    {
        if (MaySend(CuponCode.Text, btn))
        {
            Parse_CuponCode.AskCupon_Cloud(CuponCode.Text, AskCuponResult);
        }
    }

    public void AskCuponCom(UIButton btn)
    {
        if (!MaySend(CuponCom.Text, btn))
        {
            return;
        }

        // A shared code already listed for this player is refused without a request. Without a
        // loaded player property the test yields null, not true, so the backend decides.
        if (Parse_Tool.ParsePlayerProperty?.Cupon.Contains(CuponCom.Text) == true)
        {
            AskCuponResult(CouponResult.UsedByThisAccount);
        }
        else
        {
            Parse_CuponCode.AskCupon_Com(CuponCom.Text, AskCuponResult);
        }
    }

    /// <param name="result">A <see cref="CouponResult"/>.</param>
    public void AskCuponResult(int result)
    {
        switch (result)
        {
            case CouponResult.Accepted:
                CoinText.SetNumber(PlayerData.Coin, "N0");
                Resume();
                // Starts after Resume and takes no callback, so the player can go on without
                // waiting for the upload.
                CloudDataSystem.UploadCloudData_Synchronize(UploadNewData: false);
                break;
            case CouponResult.LoginCancelled:
                Resume();
                break;
            // The page stays in wait until the player closes the refusal, as Resume is the
            // notice's callback.
            default:
                Sounds.Play_Error();
                Toast(Refusal(result), Resume);
                break;
        }
    }

    public void ShowStaff()
    {
        if (BeginAction())
        {
            OtherPageRoot.Motion().ColorOut(0.3f);
            StaffWindow.Show();
            StaffScroll.ScrollToStart();
            // Longer than the 0.3 second fade, so no press is taken while the fields are still
            // going out.
            After(0.5f, Resume);
        }
    }

    public void ShowStaff_Resume(UIButton btn)
    {
        if (BeginAction(btn))
        {
            Run(CloseStaff());
        }
    }

    public void ToPrivacyPage()
    {
        Sounds.Play_Click();
        Device.Host.OpenLink(ServiceSetting.Instance.privacyPage);
    }

    /// <summary>
    /// The numbers in brackets tell apart refusals that share a text: a code outside its dates
    /// reads as invalid with (2), one at its limit with (3). A result without a case of its own
    /// reads as a server error.
    /// </summary>
    private static string Refusal(int result) => result switch
    {
        CouponResult.Unknown => Texts.CouponInvalid.Text,
        CouponResult.OutsideItsDates => Texts.CouponInvalid.Text + "\n(2)",
        CouponResult.LimitReached => Texts.CouponInvalid.Text + "\n(3)",
        CouponResult.Used => Texts.CouponUsed.Text,
        CouponResult.UsedByThisAccount => Texts.CouponUsed.Text + "\n(2)",
        CouponResult.NoNetwork => Texts.NoNetwork.Text,
        _ => Texts.ServerError.Text,
    };

    /// <summary>Takes the press and answers whether the code is worth sending. If it is not, the player has been told why.</summary>
    private bool MaySend(string code, UIButton button)
    {
        // IsInteractive comes first because RefusedOffline does not look at the state: on a busy
        // page it would show its notice, and closing that would resume the page too early.
        if (!IsInteractive || RefusedOffline() || !BeginAction(button))
        {
            return false;
        }

        if (code.Length < Parse_CuponCode.ShortestCode)
        {
            Toast(Texts.CouponInvalid.Text, Resume);
            return false;
        }

        // The code is not sent after the login that this may lead to. It stays in its field, and
        // the player presses the button again.
        if (Parse_Tool.CurrentUser is null)
        {
            UI_MessageBuy.Instance.ShowDialog_YesNo(Texts.SignedOut.Text, Texts.CouponNeedsLogin.Text, OnLoginAnswer);
            return false;
        }

        return true;
    }

    private void OnLoginAnswer(int answer)
    {
        if (answer == Answer.Confirmed)
        {
            GameSignIn(OnLoginEnded);
        }
        else
        {
            Resume();
        }
    }

    /// <summary>
    /// Runs when the page closes or leaves for the hall. The sub-pages of the options only fade the
    /// page, so typed codes survive them.
    /// </summary>
    private void ClearCupons() => CuponCode.Text = CuponCom.Text = "";

    private void LoadStaff()
    {
        if (Resources.Text("Data/Etc/Staff") is { Length: > 0 } credits)
        {
            StaffScroll.ShowText(StaffText, credits);
        }
    }

    /// <summary>
    /// Where codes are not taken, the credits have no close button, since nothing lies behind them.
    /// Elsewhere this also shuts credits that were left open when the page went away.
    /// </summary>
    private void OtherPageSet()
    {
        OtherPageRoot.SetShown(TakesCupons);
        StaffCloseBtn.SetShown(TakesCupons);
        StaffWindow.SetShown(!TakesCupons);
    }

    /// <summary>
    /// Expects the page in wait and frees it after 0.6 seconds: 0.2 for the credits to fade, then
    /// 0.4 for the fields to return.
    /// </summary>
    private IEnumerator<Wait> CloseStaff()
    {
        StaffWindow.Motion().ColorOut(0.2f);
        yield return Wait.Seconds(0.2f);
        OtherPageRoot.ShowAgain();
        yield return Wait.Seconds(FadeSeconds);
        Resume();
    }
}
