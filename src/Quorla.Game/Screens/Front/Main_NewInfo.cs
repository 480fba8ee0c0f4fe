/*
 * Shows the news items one page at a time and hands back to the hall when closed. Show fills the
 * page from NewsPages.Current and runs Arrive, which opens input after the entrance. Buttons and
 * swipes meet in TryTurn, which moves the shared NewInfoData.PageId and fills the same controls
 * again. The item on view is kept in shown, which the link button reads and a finished download is
 * compared with. OnBack runs Leave, which starts the hall's return while the sheet is still
 * sliding away.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Front;

/// <summary>The news page of the hall: one item to a page, the newest first.</summary>
[MadeFrom("prefab/Main/Main_NewInfo")]
public sealed class Main_NewInfo : AmbitSingletonP<Main_NewInfo>
{
    /// <summary>The index of the button that steps to the previous page.</summary>
    internal const int PreviousPage = 1;

    private const float SlideSeconds = 0.4f;
    private const float LoadingFadeSeconds = 0.1f;
    /// <summary>
    /// Added to the measured height of the text: at 400 the text box becomes 450 high and the
    /// scrolled content, with RoomUnderContent, 550.
    /// </summary>
    private const float RoomUnderText = 50;
    private const float RoomUnderContent = 150;

    /// <summary>
    /// The item on view, or null when there is none; NewPageSet replaces it at each turn.
    /// </summary>
    private NewData? shown;

    public enum Process
    {
        Ready = 0,

        /// <summary>Taking input.</summary>
        Standby = 1,
        wait = 2,
    }

    /// <summary>
    /// Swipes and buttons are switched together, so neither works during the entrance or the exit.
    /// Controls and the ControlSlip must be in place before the first assignment, which Initialize
    /// makes.
    /// </summary>
    public Process MyProcess
    {
        get;
        private set
        {
            field = value;
            controlSlip.OnEnableEvent = Controls.TakesPointer = value == Process.Standby;
        }
    }

    /// <summary>The sheet with all that is on and around it.</summary>
    public Tool_Tweenix NewInfoObj { get; set; } = null!;

    public Tool_Tweenix BackBtn { get; set; } = null!;

    public Group Controls { get; set; } = null!;

    public Label TitleText { get; set; } = null!;

    public Label NewDateText { get; set; } = null!;

    public DisplayObject BasicNewPageObj { get; set; } = null!;

    public Label InfoText { get; set; } = null!;

    /// <summary>The first is the height at which the text begins in the scrolled content.</summary>
    public float[] InfoPos { get; set; } = [0];

    public ScrollView Content { get; set; } = null!;

    public UIButton LinkBtn { get; set; } = null!;

    /// <summary>The page dots.</summary>
    public Label PageInfo { get; set; } = null!;

    /// <summary>Its parent is the picture page.</summary>
    public Image NewImage { get; set; } = null!;

    public Label LoadingText { get; set; } = null!;

    public SongPanels Songs { get; set; } = null!;

    private ControlSlip controlSlip => Object.Get<ControlSlip>();

    private DisplayObject ImageNewPageObj => NewImage.Object.Parent!;

    /// <summary>
    /// PageId is not reset here, so the page opens on whichever item it points to.
    /// </summary>
    public void Show()
    {
        Object.Show();
        NewPageSet();
        Run(Arrive());
    }

    public void OnBack()
    {
        if (MyProcess == Process.Standby)
        {
            // Set before the animation starts, so a second press cannot run Leave twice.
            MyProcess = Process.wait;
            ComSEPlayer.Instance.Play_Click();
            Run(Leave());
        }
    }

    public void SwitchPage(UIButton btn)
    {
        // The button pulses only when the turn was accepted. Index 1 steps back, and any other
        // index steps forward.
        if (TryTurn(btn.Index == PreviousPage ? -1 : 1))
        {
            btn.UIClick2(0.1f, 1.3f);
        }
    }

    /// <summary>A swipe to the next page.</summary>
    public void SwitchPage() => TryTurn(1);

    /// <summary>A swipe to the previous page.</summary>
    public void SwitchPageBack() => TryTurn(-1);

    /// <summary>Opens the item's link.</summary>
    public void OnNewLine()
    {
        if (MyProcess == Process.Standby && shown is { isLink: true })
        {
            // Only spaces are cut from the ends of the link; other white space stays.
            Device.Host.OpenLink(shown.Link.Trim(' '));
        }
    }

    protected override void Initialize()
    {
        NewInfoData.DataInitialize();
        MyProcess = Process.Ready;
        Object.Hide();
    }

    private bool TryTurn(int pages)
    {
        if (MyProcess != Process.Standby)
        {
            return false;
        }

        ComSEPlayer.Instance.Play_Click();
        // The index is not checked here: NewPageSet shows whatever NewsPages.Current gives for it,
        // and blank texts for null.
        NewInfoData.PageId += pages;
        NewPageSet();
        return true;
    }

    private void NewPageSet()
    {
        shown = NewsPages.Current();
        TitleText.Text = shown is null ? "" : NewsPages.TitleOf(shown);
        NewDateText.Text = shown?.NewDate ?? "";
        PageInfo.Text = NewsPages.Diamonds;

        var isSongs = shown?.DataType is AnnouncementType.EventSongs or AnnouncementType.MonthAdsSongs or AnnouncementType.FreeSongs;
        // The cast gives null when a song item carries data of another type, and the panels then
        // get the same null as for an ordinary item.
        Songs.Show(isSongs ? shown?.SongAnnouncementData as AnnouncementData : null);
        // Null hides the text page, the picture page and the link button, which leaves the room to
        // the song panels.
        BasicNewPageSet(isSongs ? null : shown);
    }

    private void BasicNewPageSet(NewData? item)
    {
        BasicNewPageObj.SetShown(item is { isNewImage: false });
        ImageNewPageObj.SetShown(item is { isNewImage: true });
        LinkBtn.Object.SetShown(item is { isLink: true });

        InfoText.Text = item?.Info ?? "";
        // The height is measured from the text just set, so this must follow the assignment of
        // Text.
        InfoText.Object.Size = InfoText.Object.Size with { Y = InfoText.PreferredHeight + RoomUnderText };
        InfoText.Object.Y = InfoPos[0];
        Content.Content.Size = new(0, InfoText.PreferredHeight + RoomUnderContent);
        // The scroll position belongs to the previous item, which may have been longer.
        Content.ScrollToStart();
        if (item is { isNewImage: true })
        {
            RequestImage(item);
        }
    }

    /// <summary>
    /// Shows the item's picture if it has one, and otherwise downloads it and calls itself again.
    /// The second call finds the picture set and returns, so it starts no further download.
    /// </summary>
    private void RequestImage(NewData item)
    {
        // While the picture is missing this assigns null, which takes away the one of the previous
        // item.
        NewImage.Picture = item.NewImage;
        LoadingText.FadeTo(item.NewImage is null ? 1 : 0, LoadingFadeSeconds);
        if (item.NewImage is not null)
        {
            return;
        }

        Phone.Web.DownloadPicture(item.ImageUrl, picture =>
        {
            // Turning away and back before the download ends asks for the picture twice; the first
            // to arrive is kept. A failed download leaves null, so the next visit to the page
            // tries again.
            item.NewImage ??= picture;
            // The player may have turned the page meanwhile. The picture is then kept on its item
            // but not shown over another.
            if (picture is not null && item == shown)
            {
                RequestImage(item);
            }
        });
    }

    private IEnumerator<Wait> Arrive()
    {
        yield return Wait.Seconds(0.7f);
        MyProcess = Process.Standby;
        // SceneIn sets this back to Hall when the hall returns.
        GameBasicProcess.NowScene = GameBasicProcess.Scene.NewInfo;
    }

    /// <summary>
    /// The back button slides first; at 0.3 s the sheet follows and the hall starts to return, at
    /// 0.5 s the sheet fades, and at 0.8 s the page is hidden, after the sheet's slide has ended at
    /// 0.7 s. MyProcess stays at wait until the next Arrive.
    /// </summary>
    private IEnumerator<Wait> Leave()
    {
        BackBtn.MoveTo(BackBtn.MoveSetMode.Form, SlideSeconds, TweenEaseType.easeInBack);
        yield return Wait.Seconds(0.3f);
        NewInfoObj.MoveTo(NewInfoObj.MoveSetMode.Form, SlideSeconds, TweenEaseType.easeInCubic);
        Main_Hall2.Instance?.HallIn();
        yield return Wait.Seconds(0.2f);
        NewInfoObj.ColorTo(0, 0.3f);
        yield return Wait.Seconds(0.3f);
        Object.Hide();
    }
}
