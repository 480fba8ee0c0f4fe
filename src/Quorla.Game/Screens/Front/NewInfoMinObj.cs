namespace Quorla.Game.Screens.Front;

/// <summary>The hall's small news panel: one title at a time. It shares its page with the news page.</summary>
public sealed class NewInfoMinObj : Component
{
    /// <summary>The index of the button that steps to the next page.</summary>
    internal const int NextPage = 1;

    /// <summary>Where the panel goes when it closes.</summary>
    internal static readonly Vector3 ParkedAt = new(0, 150, 0);

    private static bool isDataInit;

    public enum status
    {
        Standby = 0,
        wait = 1,
    }

    public status MyStatus { get; set; } = status.wait;

    public required Tool_Tweenix NewInfoObj { get; init; }

    public required Label NewTitle { get; init; }

    /// <summary>The page dots.</summary>
    public required Label PageInfo { get; init; }

    public static void DataInit()
    {
        if (!isDataInit)
        {
            isDataInit = true;
            NewInfoData.DataInitialize();
        }
    }

    /// <summary>Shows the panel, if there is any news.</summary>
    public void Show()
    {
        DataInit();
        if (NewInfoData.NewDataLib.Count > 0)
        {
            Object.Show();
        }
    }

    public void Close()
    {
        if (Object.IsShown)
        {
            NewInfoObj.MoveTo(ParkedAt, 0.5f, TweenEaseType.easeInOutSine, Object.Hide);
        }
    }

    public void SwitchPage(AnimatedButton btn)
    {
        if (MyStatus == status.Standby)
        {
            ComSEPlayer.Instance.Play_Click();
            btn.UIClick2(0.1f, 1.3f);
            NewInfoData.PageId += btn.Index == NextPage ? 1 : -1;
            NewPageSet();
        }
    }

    public void NewPageSet()
    {
        NewTitle.Text = NewsPages.Current() is { } item ? NewsPages.TitleOf(item) : "";
        PageTextSet();
    }

    public void PageTextSet() => PageInfo.Text = NewInfoData.MaxPage > 1 ? NewsPages.Circles : "";

    /// <summary>The dots in the style of the news page.</summary>
    public void PageTextSet2() => PageInfo.Text = NewInfoData.MaxPage > 1 ? NewsPages.Diamonds : "";

    protected override void OnCreate() => DataInit();

    protected override void OnEnable() => NewPageSet();
}
