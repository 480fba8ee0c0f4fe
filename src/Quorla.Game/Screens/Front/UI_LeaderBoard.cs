namespace Quorla.Game.Screens.Front;

/// <summary>The online leaderboards of the current chart, of all time and of the month, over the song wheel.</summary>
public sealed partial class UI_LeaderBoard : AmbitSingletonP<UI_LeaderBoard>
{
    private const float RefreshDelay = 1;
    private const int DaysPerWeekPicture = 8;

    private static readonly Vector3 ExitMove = new(-720, 0, 0);

    private Action? onCloseCallback;
    private Vector3 windowPlace;

    /// <summary>From <see cref="Show"/> until the page begins to close. Replies that come later are of no use.</summary>
    private bool isOpen;

    public enum Process
    {
        Ready = 0,

        /// <summary>Taking input.</summary>
        Show = 1,

        /// <summary>The list is moving, or a log-in is running.</summary>
        wait = 2,

        /// <summary>Never entered.</summary>
        Draw = 3,
    }

    public enum Type
    {
        World = 0,
        Month = 1,
    }

    public Process MyProcess
    {
        get;
        private set
        {
            field = value;
            Controls.TakesPointer = value == Process.Show;
        }
    }

    public Type LeaderType { get; private set; } = Type.Month;

    /// <summary>Seconds until the list is refreshed; none is due while this is not above 0.</summary>
    public float RefreshCountDown { get; set; } = -1;

    public DisplayObject Window { get; set; } = null!;

    /// <summary>All the buttons.</summary>
    public Group Controls { get; set; } = null!;

    public Label TitleText { get; set; } = null!;

    /// <summary>The buttons of the two kinds. The parent of each is a frame of its own.</summary>
    public TabRow Kinds { get; set; } = null!;

    public Image WeekIcon { get; set; } = null!;

    public IReadOnlyList<Picture?> WeekPictures { get; set; } = [];

    /// <summary>Opens the page for the current song and difficulty. <paramref name="onClose"/> runs when the page closes itself.</summary>
    public void Show(Action? onClose, Type kind)
    {
        (onCloseCallback, isOpen, MyProcess) = (onClose, true, Process.Ready);
        Parse_Tool.Instance.GetServerTime(now => WeekIcon.Picture = WeekPictures[now.Day / DaysPerWeekPicture]);
        ComSEPlayer.Instance.Play_Cutover();
        ClearPage();
        Object.Show();
        ChooseKind(kind);
        LoadLists();
    }

    /// <summary>The page's close button and the back key.</summary>
    public void Close()
    {
        if (MyProcess == Process.Show)
        {
            ComSEPlayer.Instance.Play_Click();
            Close(onCloseCallback);
        }
    }

    /// <summary>Closes the page from outside, whatever it is doing, with this callback in place of the opener's.</summary>
    public void Close(Action? onClose)
    {
        (onCloseCallback, isOpen, MyProcess, RefreshCountDown) = (null, false, Process.Ready, -1);
        StopRoutines();
        Tween.StopAll(Window);
        Window.MoveTo(windowPlace + ExitMove, 0.5f).Eased(Eases.InBack).OnComplete(() =>
        {
            ClearPage();
            onClose?.Invoke();
        });
    }

    public void OnSwitchBtn(Type kind)
    {
        if (MyProcess == Process.Show && kind != LeaderType)
        {
            switchModeRefresh = true;
            ChooseKind(kind);
            ListUIOut();
            RefreshCountDown = RefreshDelay;
            ComSEPlayer.Instance.Play_Click();
        }
    }

    protected override void Initialize()
    {
        windowPlace = Window.Position;
        Object.Hide();
    }

    protected override void Update()
    {
        if (RefreshCountDown > 0 && (RefreshCountDown -= Clock.Delta) <= 0)
        {
            RefreshList();
        }
    }

    private void ChooseKind(Type kind)
    {
        (LeaderType, Kinds.Chosen) = (kind, (int)kind);
        foreach (var (index, button) in Kinds.Tabs.Index())
        {
            var frame = button.Object.Parent!;
            Tween.StopAll(frame);
            frame.Scale = Vector3.One;
            if (index == Kinds.Chosen)
            {
                frame.ScaleTo(new Vector3(1.1f), 0.25f);
            }
        }
    }

    /// <summary>Hides the page and leaves it as it must be when it next opens.</summary>
    private void ClearPage()
    {
        Object.Hide();
        Tween.StopAll(Window);
        Window.Position = windowPlace;
        TitleText.Alpha = 0;
        (list, hasOwnEntry, isListUIOut, loginRefresh) = (null, false, true, false);
        elementPool.ForEach(row => row.Object.Hide());
        Scroll.Content.Size = Vector2.Zero;
        EmptyHint.Hide();
        OwnRow.Object.Hide();
        LoginPrompt.Object.Hide();
    }
}
