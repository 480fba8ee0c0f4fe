/*
 * Runs the logo scene from the first fade to the loading of the title. OnStart shows the pieces of
 * the running edition and starts its sequence, which ends in SignInOrLeave. From there an iPhone
 * goes on through the sign-in's answer in InitializeEvent, and other devices after a short pause.
 * Both ways meet in Leave, which starts ToTitleScene once.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Core;

/// <summary>
/// Shows the studio's logos, after the publisher's in the Cn edition, and on an iPhone waits for the sign-in to its game service.
/// </summary>
public sealed class Main_Logo : Component
{
    private const string SignInTipKey = "GameCenterTip";
    private const int MostSignInTips = 2;
    private const float LeavingScale = 1.15f;

    /// <summary>
    /// Set by the first Leave and not cleared, so a second answer to the sign-in cannot start the
    /// exit again.
    /// </summary>
    private bool isLeaving;

    public required Tool_Tweenix LogoPage { get; init; }

    public required Tool_Tweenix PublisherLogo { get; init; }

    /// <summary>
    /// The order is the order of leaving. The entries share a parent, which ShowLogos moves through
    /// the first of them, so the list must not be empty.
    /// </summary>
    public required IReadOnlyList<Tool_Tweenix> Logo { get; init; }

    /// <summary>The logos of the Cn edition, of which only the second is shown.</summary>
    public required IReadOnlyList<Tool_Tweenix> LogoCN { get; init; }

    public required DisplayObject CopyrightText { get; init; }

    public required DisplayObject CopyrightText_Cn { get; init; }

    public required DisplayObject TipText { get; init; }

    public required DisplayObject OMBEXLogo_Cn { get; init; }

    private static bool IsCn => GameData.AreaVer == GameData.areaVer.Cn;

    /// <summary>The answer to the sign-in. The first two refusals get a tip on how to sign in.</summary>
    public void InitializeEvent(bool R)
    {
        var tipsShown = Preferences.GetInt(SignInTipKey);
        if (!R && Device.Platform == DevicePlatform.IPhone && tipsShown < MostSignInTips && Phone.IsOnline)
        {
            // The count is stored before the message opens, so a tip counts even if the game is
            // closed while it shows. Leave runs as the message's callback.
            Preferences.SetInt(SignInTipKey, tipsShown + 1);
            DialogsUtilityVux.ShowMessage("", Texts.GameServiceSignInTip.Text, Leave);
        }
        else
        {
            Leave();
        }
    }

    protected override void OnEnable() => SocietySystem.ConnectionEventSet(InitializeEvent, true);

    protected override void OnDisable() => SocietySystem.ConnectionEventSet(InitializeEvent, false);

    protected override void OnStart()
    {
        Tool_AssetBundle.Instance.assetBundle_InitializeSet();
        // Both editions' logos start hidden, and the sequences show them when their turn comes.
        // PublisherLogo is in neither list and is set by edition below.
        foreach (var logo in Logo.Concat(LogoCN))
        {
            logo.Object.Hide();
        }

        OMBEXLogo_Cn.SetShown(IsCn);
        TipText.SetShown(IsCn);
        CopyrightText_Cn.SetShown(IsCn);
        CopyrightText.SetShown(!IsCn);
        PublisherLogo.Object.SetShown(IsCn);
        Run(IsCn ? ShowCnLogos() : ShowLogos());
    }

    private static void Dissolve(Tool_Tweenix logo, float seconds)
    {
        logo.ColorOut(seconds);
        logo.ScaleTo(LeavingScale, seconds, TweenEaseType.easeInOutSine);
    }

    private IEnumerator<Wait> ShowLogos()
    {
        Logo[0].Object.Parent!.Position = Vector3.Zero;
        LoadPage.Instance.FadeOut(0.7f);
        yield return Wait.Seconds(0.5f);

        foreach (var logo in Logo)
        {
            logo.Object.Show();
        }

        yield return Wait.Seconds(1.2f);
        SignInOrLeave(pause: 0.3f);
    }

    private IEnumerator<Wait> ShowCnLogos()
    {
        LoadPage.Instance.FadeOut(0.5f);
        yield return Wait.Seconds(4);

        // The fade takes 0.9 seconds and the wait 1, so the publisher's logo is gone before the
        // studio's appears.
        Dissolve(PublisherLogo, 0.9f);
        yield return Wait.Seconds(1);

        LogoCN[1].Object.Show();
        yield return Wait.Seconds(2.8f);
        SignInOrLeave(pause: 0.2f);
    }

    private void SignInOrLeave(float pause)
    {
        if (Device.Platform == DevicePlatform.IPhone)
        {
            // No pause is set here: the page stays until the answer reaches InitializeEvent, which
            // OnEnable has registered.
            SocietySystem.Connection();
        }
        else
        {
            After(pause, Leave);
        }
    }

    private void Leave()
    {
        if (!isLeaving)
        {
            isLeaving = true;
            Run(ToTitleScene());
        }
    }

    private IEnumerator<Wait> ToTitleScene()
    {
        // A logo takes 1 second to dissolve and the next starts after 0.2. With two logos the
        // title loads at about 1.4 seconds, after the second has ended at 1.2. In the Cn edition
        // the first entry is still hidden, so its turn only adds 0.2.
        foreach (var logo in IsCn ? LogoCN : Logo)
        {
            Dissolve(logo, 1);
            yield return Wait.Seconds(0.2f);
        }

        LogoPage.ColorOut(0.9f);
        yield return Wait.Seconds(1);

        // The overlay takes the white that the faded page has uncovered, so the colour does not
        // jump when the scene changes.
        LoadPage.Instance.ShowBg(Color.White);
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Title;
        Stage.Load("Title");
    }
}
