namespace Quorla.Game.Core;

/// <summary>
/// The one background behind every screen after the title: a role's or a chapter's picture, which screens switch, blur, tint and cover.
/// </summary>
public sealed partial class SceneBgObj : AmbitSingletonP<SceneBgObj>
{
    private const int LastRolePicture = 10;
    private const float CaptionFadeSeconds = 0.3f;
    private const float CoverLeadSeconds = 0.2f;
    private const string ReviewNotice = "本游戏由芦洲游戏出版发行，保留所有权利";

    /// <summary>Loads finish in any order, so only the one asked for last counts.</summary>
    private int latestRequest;
    private bool isLoading;

    public enum status
    {
        /// <summary>No blur routine has ended yet.</summary>
        Close = 0,

        /// <summary>The unblurred view shows.</summary>
        ShowOrg = 1,

        /// <summary>The blurred copy shows, and is held.</summary>
        ShowBlur = 2,
    }

    /// <summary>When set, pages lie on the low pictures instead of a blurred copy.</summary>
    public static bool DisabledBlur { get; set; }

    public status Status { get; private set; }

    public bool UseAssetBundle { get; set; } = true;

    public bool UseCopyright { get; set; } = true;

    /// <summary>Seconds of a cross-fade.</summary>
    public float SwitchTime { get; set; } = 0.5f;

    /// <summary>Shows the unblurred view: the picture, the cross-fade layer and the role cover.</summary>
    public required Camera OrgCamera { get; init; }

    public required Image RoleImage { get; init; }

    /// <summary>Holds the outgoing picture while it fades.</summary>
    public required Image RoleImage_FadeIn { get; init; }

    public required Tool_Tweenix RoleCover { get; init; }

    /// <summary>Makes and shows the blurred copy of the unblurred view.</summary>
    public required BlurredView BlurImage { get; init; }

    public required Label CopyrightText { get; init; }

    public required Tool_Tweenix CopyrightInfo { get; init; }

    public required Tool_Tweenix ComCover { get; init; }

    public required Tool_Tweenix ComCover4 { get; init; }

    private Tool_Tweenix CommonCover => GameData.HasNewLook ? ComCover4 : ComCover;

    /// <summary>Shows the current role's background, with no transition.</summary>
    public void ShowRole(bool isLow)
    {
        RoleLibData.NowRoleData?.ShowBgPicture(isLow);
    }

    /// <summary>Cross-fades to the current role's background.</summary>
    public void SwitchRole(bool ToLow)
    {
        RoleLibData.NowRoleData?.SwitchBgPicture(ToLow);
    }

    public void ShowRoleTypeBg(int SId, bool isLow)
    {
        Request(RoleTypeBgOf(SId, isLow), crossFades: false);
        OrgCamera.Enabled = true;
    }

    /// <summary>The picture that <see cref="ShowRoleTypeBg"/> shows.</summary>
    public static BackgroundPicture RoleTypeBgOf(int SId, bool isLow) => BackgroundPicture.OfRole(Math.Clamp(SId, 0, LastRolePicture), isLow);

    public void ShowStoryTypeBg(int SId, int CId, bool isLow) => Request(BackgroundPicture.OfChapter(SId, CId, isLow), crossFades: false);

    /// <summary>Cross-fades to a role's picture; with <paramref name="ToLow"/> it ends subdued, else sharp.</summary>
    public void SwitchRoleTypeBg(int RId, bool ToLow)
    {
        if (!DisabledBlur)
        {
            SwitchBlurred(BackgroundPicture.OfRole(RId, isLow: false), ToLow);
        }
        else if (RoleImage.Picture is null)
        {
            ShowRole(ToLow);
        }
        else
        {
            Request(BackgroundPicture.OfRole(RId, ToLow), crossFades: true);
        }
    }

    /// <summary>Cross-fades to a chapter's picture; with <paramref name="ToLow"/> it ends subdued, else sharp.</summary>
    public void SwitchStoryTypeBg(int SId, int CId, bool ToLow)
    {
        if (!DisabledBlur)
        {
            SwitchBlurred(BackgroundPicture.OfChapter(SId, CId, isLow: false), ToLow);
        }
        else if (RoleImage.Picture is null)
        {
            ShowStoryTypeBg(SId, CId, ToLow);
        }
        else
        {
            StopRoutines();
            Request(BackgroundPicture.OfChapter(SId, CId, ToLow), crossFades: true);
        }
    }

    /// <summary>Cross-fades to a chapter of the current story.</summary>
    public void SwitchStory(int CId, bool ToLow) => SwitchStoryTypeBg(PlayerData.StoryId, CId, ToLow);

    public void RoleCoverIn(float time, float Alpha)
    {
        RoleCover.Object.Show();
        RoleCover.ColorTo(Alpha, time);
        if (!DisabledBlur)
        {
            Run(KeepLive(time + CoverLeadSeconds));
        }
    }

    public void RoleCoverOut(float time)
    {
        RoleCover.ColorTo(0, time - CoverLeadSeconds);
        Run(RemoveCover(time + CoverLeadSeconds));
    }

    /// <summary>Brings in the common cover, at the pace of its own entrance.</summary>
    public void ComCoverIn(float time)
    {
        var cover = CommonCover;
        if (cover.IsLeaving)
        {
            cover.Object.Hide();
        }

        cover.Object.Show();
    }

    public void ComCoverOut(float time) => CommonCover.ColorOut(time);

    public void ShowCopyright()
    {
        if (UseCopyright)
        {
            CopyrightInfo.Object.Hide();
            CopyrightInfo.Object.Show();
        }
    }

    public void CloseCopyright()
    {
        if (UseCopyright)
        {
            CopyrightInfo.ColorOut(CaptionFadeSeconds);
        }
    }

    protected override void Initialize()
    {
        if (BaseSetting.Instance.ReviewCN)
        {
            CopyrightText.Text = ReviewNotice;
        }

        CloseSet();
    }

    private void Request(BackgroundPicture wanted, bool crossFades)
    {
        CancelCalls(nameof(CloseSet));
        RoleImage.Object.Show();
        var request = ++latestRequest;
        isLoading = true;
        wanted.Load(UseAssetBundle, picture =>
        {
            if (request == latestRequest)
            {
                Take(picture, crossFades);
            }
        });
    }

    // The cross-fade starts only now: a picture takes a moment to make, and must not jump in when the fade is over.
    private void Take(Picture? picture, bool crossFades)
    {
        isLoading = false;
        if (crossFades)
        {
            (RoleImage_FadeIn.Picture, RoleImage_FadeIn.Color) = (RoleImage.Picture, RoleImage.Color);
            RoleImage_FadeIn.Object.Show();
            RoleImage_FadeIn.Object.Motion().ColorOut(SwitchTime);
        }

        RoleImage.Picture = picture;
        BlurImage.Invalidate();
    }

    private void SwitchBlurred(BackgroundPicture wanted, bool endsHeld)
    {
        StopRoutines();
        BlurOnSet();
        Request(wanted, crossFades: true);
        if (!endsHeld)
        {
            RoleImage.Object.Motion().ColorTo(1, SwitchTime);
        }

        Run(FinishSwitch(endsHeld));
    }

    private IEnumerator<Wait> FinishSwitch(bool endsHeld)
    {
        yield return Wait.Until(() => !isLoading);
        yield return Wait.Seconds(SwitchTime);
        Settle(endsHeld);
    }

    private IEnumerator<Wait> RemoveCover(float seconds)
    {
        yield return DisabledBlur ? Wait.Seconds(seconds) : Wait.For(KeepLive(seconds));
        RoleCover.Object.Hide();
    }
}
