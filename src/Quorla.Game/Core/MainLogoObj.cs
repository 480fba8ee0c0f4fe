namespace Quorla.Game.Core;

/// <summary>The game's logo in its five designs, each with its way of flying apart, and the stories' own logos.</summary>
public sealed partial class MainLogoObj : Component
{
    private static MainLogoObj? instance;

    public enum status
    {
        /// <summary>Hidden: a logo may come in.</summary>
        Ready = 0,
        Standby = 1,

        /// <summary>A story's logo is coming in.</summary>
        wait = 2,
    }

    /// <summary>The places of the designs in <see cref="LogoVer"/> and <see cref="LogoBg"/>.</summary>
    public enum Design
    {
        Old = 1,
        OldCn = 2,
        OldCnAndroid = 3,
        New = 4,
        NewCn = 5,
    }

    public event Action? OnHitEvent;

    /// <summary>The logo of the loaded scene, made if there is none.</summary>
    public static MainLogoObj Instance =>
        instance = instance.OrNull() ?? Stage.Find<MainLogoObj>() ?? Templates.Create<MainLogoObj>("prefab/Com/MainLogoObj");

    public status MyStatus { get; private set; }

    /// <summary>The story whose logo shows.</summary>
    public int NowId { get; set; }

    /// <summary>When off, <see cref="NowId"/> follows the current story.</summary>
    public bool IdLock { get; set; } = true;

    public bool NewLogo { get; set; } = true;

    public required DisplayObject LogoObj { get; init; }

    public required IReadOnlyList<DisplayObject> LogoVer { get; init; }

    public required IReadOnlyList<Tool_Tweenix> LogoBg { get; init; }

    public required IReadOnlyList<Tool_Tweenix> GameLogoWords2 { get; init; }

    public required IReadOnlyList<Tool_Tweenix> GameLogoWords3 { get; init; }

    public required IReadOnlyList<Tool_Tweenix> GameLogoWords4 { get; init; }

    public required IReadOnlyList<Tool_Tweenix> LogoWords { get; init; }

    public required IReadOnlyList<Tool_Tweenix> LogoWordsCn { get; init; }

    public required IReadOnlyList<Tool_Tweenix> RoleLogo { get; init; }

    public Design RunningDesign => (GameData.AreaVer, NewLogo) switch
    {
        (GameData.areaVer.Def, true) => Design.New,
        (GameData.areaVer.Def, false) => Design.Old,
        (_, true) => Design.NewCn,
        _ => Device.Platform == DevicePlatform.Android ? Design.OldCnAndroid : Design.OldCn,
    };

    /// <summary>A story without a logo of its own has the first.</summary>
    private Tool_Tweenix CurrentRoleLogo => RoleLogo.ElementAtOrDefault(NowId) ?? RoleLogo[0];

    public void GameLogoIn()
    {
        if (MyStatus == status.Ready)
        {
            MyStatus = status.Standby;
            LogoVer[(int)RunningDesign].Show();
            LogoObj.Show();
        }
    }

    public void GameLogoOut() => Run(TakeApart(RunningDesign));

    public void RoleLogoIn()
    {
        if (MyStatus == status.Ready)
        {
            HideAll();
            Run(_RoleLogoIn());
        }
    }

    public void RoleLogoOut() => Run(_RoleLogoOut(CurrentRoleLogo));

    public void OnHitLogoEvent() => OnHitEvent?.Invoke();

    protected override void OnCreate()
    {
        HideAll();
        FollowStory();
        instance = instance.OrNull() ?? this;
        if (instance != this)
        {
            Object.Destroy();
        }
    }

    private void HideAll()
    {
        foreach (var piece in LogoVer.Concat(RoleLogo.Select(logo => logo.Object)).Append(LogoObj))
        {
            piece.Hide();
        }
    }

    private void FollowStory() => NowId = IdLock ? NowId : PlayerData.StoryId;

    private void Finish(DisplayObject logo)
    {
        logo.Hide();
        LogoObj.Hide();
        MyStatus = status.Ready;
    }

    private IEnumerator<Wait> _RoleLogoIn()
    {
        MyStatus = status.wait;
        LogoObj.Show();
        yield return Wait.Seconds(0.15f);

        FollowStory();
        CurrentRoleLogo.Object.Show();
        MyStatus = status.Standby;
    }

    private IEnumerator<Wait> _RoleLogoOut(Tool_Tweenix logo)
    {
        logo.RotateTo(logo.RotationSetMode.Form, 0.35f);
        yield return Wait.Seconds(0.35f);

        Swell(logo, 1.3f, 0.35f, TweenEaseType.easeOutSine);
        yield return Wait.Seconds(0.5f);
        Finish(logo.Object);
    }
}
