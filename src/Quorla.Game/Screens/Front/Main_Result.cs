/*
 * Runs the screen from the finished play to the next scene. OnStart stores the play and then runs
 * SceneIn, which starts the cloud upload and the reveal; the reveal settles the level, shows the
 * notices and arrives at EnterEndState. MyProcess guards all input: it is Wait during the reveal
 * and while leaving, and Standby in between. ToNext and ToGame both pass through BeginLeaving, and
 * then SceneOut plays before the scene is loaded.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Front;

/// <summary>The screen after every play: it saves the play, reveals its numbers and rewards, and leads back to where it began.</summary>
public sealed partial class Main_Result : Component
{
    public const string SceneName = "Result";

    private const int PlaysBeforeReview = 3;
    private const float ButtonOutSeconds = 0.4f;

    public enum Process
    {
        Ready = 0,
        Wait = 1,

        /// <summary>Taking input.</summary>
        Standby = 2,
    }

    /// <summary>
    /// Setting it also opens or shuts the buttons, so the two cannot drift apart. The handlers test
    /// it as well, because the back key does not come through Controls.
    /// </summary>
    public Process MyProcess
    {
        get;
        private set
        {
            field = value;
            Controls.TakesPointer = value == Process.Standby;
        }
    }

    /// <summary>All the buttons.</summary>
    public Group Controls { get; set; } = null!;

    /// <summary>The card and the role beside it.</summary>
    public Tool_Tweenix ResultObj { get; set; } = null!;

    public Image RoleImage { get; set; } = null!;

    public Tool_Tweenix NextBtn { get; set; } = null!;

    public Tool_Tweenix RetryBtn { get; set; } = null!;

    /// <summary>The small buttons, and the cloud save's status.</summary>
    public Tool_Tweenix SideButtons { get; set; } = null!;

    public AccountHeadObj AccountHead { get; set; } = null!;

    /// <summary>
    /// Null stands for the song selection, which is a scene of its own; the other values are pages
    /// of the hall. It is read after MGData.Reset and the closing animation, so it relies on Reset
    /// keeping GameMode, and an upload that ends during the animation still counts.
    /// </summary>
    private GameBasicProcess.Scene? HallPage => MGData.GameMode switch
    {
        PlayMode.SongSelection => null,

        // The first merge of the cloud save may have moved the story on, and its page would open on the wrong level.
        PlayMode.Story => InitSynchronized == FirstSync.DoneHere ? GameBasicProcess.Scene.Hall : GameBasicProcess.Scene.Story,
        PlayMode.WeeklyMission => GameBasicProcess.Scene.WeeklyMission,
        PlayMode.MonthMission => GameBasicProcess.Scene.MonthMission,
        PlayMode.StorePreview => GameBasicProcess.Scene.Store,
        _ => GameBasicProcess.Scene.DailyMission,
    };

    /// <summary>The Next button and the back key.</summary>
    public void ToNext()
    {
        if (BeginLeaving())
        {
            Run(LeaveForOrigin());
        }
    }

    /// <summary>The Retry button.</summary>
    public void ToGame()
    {
        if (BeginLeaving())
        {
            Run(LeaveForPlay());
        }
    }

    /// <summary>Opens the game's community page.</summary>
    public void OnFBIcon(UIButton btn)
    {
        if (MyProcess == Process.Standby)
        {
            Acknowledge(btn);
            Device.Host.OpenLink(ServiceSetting.Instance.socialPage);
        }
    }

    /// <summary>For a second community page, which the game does not have yet.</summary>
    public void OnTwitterIcon(UIButton btn)
    {
        if (MyProcess == Process.Standby)
        {
            Acknowledge(btn);
        }
    }

    protected override void OnCreate()
    {
        GameBasicProcess.NowScene = GameBasicProcess.Scene.Result;
        GameBasicProcess.Instance.InitialDataLoad();
        // These stay hidden until EnterEndState, when the rewards have been settled.
        NextBtn.Object.Hide();
        RetryBtn.Object.Hide();
        AccountHead.Object.Hide();
        if (SceneBgObj.DisabledBlur)
        {
            SceneBgObj.Instance.BgColorTo(0.5f, new Color(0.5f, 0.5f, 0.5f));
        }
        else
        {
            SceneBgObj.Instance.BlurTo(5, time: 1, Color.White.WithAlpha(0.5f));
        }

        UI_MessageReward.Instance.Creation();
        TouchPanel.Instance.SetShow(isShow: true, isAct: true);
    }

    protected override void OnStart()
    {
        // Must come first: PrepareTexts reads the rank that it sets, and the upload started in
        // SceneIn should find the play already stored.
        ApplyRules();
        PrepareTexts();
        Run(SceneIn());
    }

    private static void Acknowledge(UIButton button)
    {
        ComSEPlayer.Instance.Play_Click();
        button.UIClick2(0.2f, 1.1f);
    }

    private IEnumerator<Wait> SceneIn()
    {
        MyProcess = Process.Wait;
        PrepareDisplay();
        // A version that fails the check gets the update notice instead of the reveal, and the
        // process remains at Wait. The play itself was stored in OnStart.
        if (!GameData.VerCheck())
        {
            yield return Wait.Seconds(0.5f);
            yield return Wait.For(UpdateNotice.ShowAndQuit());
            yield break;
        }

        StartCloudSave();
        yield return Wait.Seconds(0.3f);
        ComBGMPlayer.Instance.PlayResultBGM();
        yield return Wait.Seconds(0.2f);
        AccountHeadObj.ResultShowing = true;
        AccountHead.SetAccountHead();
        yield return Wait.For(Reveal());
    }

    private void EnterEndState()
    {
        MyProcess = Process.Standby;
        NextBtn.Object.Show();
        // Retry is offered only for a freely chosen song: missions, story levels, net games and ad
        // plays go without it.
        RetryBtn.Object.SetShown(MGData.GameMode == PlayMode.SongSelection && !MGData.isNetMode && !MGData.isAdsPlayMode);
        AccountHead.Object.Show();
        // Equality makes the request come once, as the count reaches 3; with 2 stored it is asked
        // for now, with 3 no more.
        if (++PlayerData.GamePlayTimes == PlaysBeforeReview)
        {
            ReviewControllerVux.RequestReview();
        }

        DailyMissionData.isAdPlay = false;
    }

    /// <summary>
    /// Lets one departure through. Setting Wait makes a second press, on either button, return
    /// false, so two scene changes cannot run at once.
    /// </summary>
    private bool BeginLeaving()
    {
        if (MyProcess != Process.Standby)
        {
            return false;
        }

        MGData.Reset();
        ComSEPlayer.Instance.Play_Click();
        MyProcess = Process.Wait;
        return true;
    }

    private IEnumerator<Wait> LeaveForOrigin()
    {
        yield return Wait.Seconds(0.2f);
        yield return Wait.For(SceneOut());
        if (HallPage is { } page)
        {
            // The hall's pages share one scene, so NowScene has to name the page before the scene
            // loads.
            GameBasicProcess.NowScene = page;
            Stage.Load(Main_Hall2.SceneName);
        }
        else
        {
            Stage.Load(Main_SelectSong.SceneName);
        }
    }

    private IEnumerator<Wait> LeaveForPlay()
    {
        yield return Wait.For(SceneOut());
        Stage.Load(Main_WordGame.SceneName);
    }

    /// <summary>
    /// The animations are started without waiting for each. The buttons' 0.4 seconds fit into the
    /// first pause of 0.5; the loading page then has 0.7 seconds before the caller loads the scene,
    /// 1.2 in all.
    /// </summary>
    private IEnumerator<Wait> SceneOut()
    {
        ResultObj.ColorTo(0, 0.7f);
        NextBtn.MoveTo(NextBtn.MoveSetMode.Form, ButtonOutSeconds, TweenEaseType.easeInBack);
        RetryBtn.MoveTo(RetryBtn.MoveSetMode.Form, ButtonOutSeconds, TweenEaseType.easeInBack);
        AccountHead.Object.Motion().ColorOut(0.3f);
        SideButtons.ColorOut(0.3f);
        ComBGMPlayer.Instance.FadeOut(1);
        yield return Wait.Seconds(0.5f);
        LoadPage.Instance.ShowLoadInfo();
        yield return Wait.Seconds(0.7f);
    }
}
