using System.Globalization;
using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Side;

/// <summary>
/// The head picker: every head with what has been collected of it, and the way to the draw. A head is named here by its place in the
/// head table, counted from 1. The page's own object is always shown, so that its sequences outlast <see cref="PageObj"/>.
/// </summary>
public sealed class AccountHeadPage : AmbitSingletonP<AccountHeadPage>
{
    public const string EntryTemplate = "prefab/Com/HeadListElement";

    private const float FadeSeconds = 0.5f;
    private const float CoverSeconds = 0.4f;
    private const float OverlaySeconds = 0.2f;

    private static readonly Color LockedTint = Color.Black.WithAlpha(0.3f);

    private readonly List<HeadListElement> HeadPool = [];
    private Action? OnCloseEvent;

    /// <summary>The head whose information is shown, owned or not.</summary>
    private int selected;

    public enum Process
    {
        Ready = 0,
        Show = 1,
        wait = 2,
        Teaching = 3,
    }

    public Process MyProcess { get; private set; }

    public DisplayObject PageObj { get; set; } = null!;

    /// <summary>What slides in when the page opens, and back out when it closes.</summary>
    public IReadOnlyList<DisplayObject> Entrances { get; set; } = [];

    public ScrollView List { get; set; } = null!;

    /// <summary>The frame round the selected entry.</summary>
    public DisplayObject Selector { get; set; } = null!;

    /// <summary>The disc of the detail switch.</summary>
    public Shape InfoIcon { get; set; } = null!;

    public DrawBox ReelIcon { get; set; } = null!;

    public Image PlayerHead { get; set; } = null!;

    public Label Count { get; set; } = null!;

    public Label RewardTitle { get; set; } = null!;

    public Label Reward { get; set; } = null!;

    public DisplayObject LockedHint { get; set; } = null!;

    /// <summary>Whether the entries show their counts and stars.</summary>
    public bool ShowDetail { get; private set; }

    /// <summary>The chosen head: the last owned one that was selected.</summary>
    public int currentHeadId { get; private set; } = 1;

    public void Show(Action endEvent)
    {
        OnCloseEvent = endEvent;
        Show();
    }

    /// <summary>Opens again, keeping the end event.</summary>
    public void Show()
    {
        PlayerData.UnlockedHeadLoad();
        PlayerData.GrantRewardHeads();
        HeadPool.ForEach(entry => entry.UpdateInfo());
        SetDetail(false);
        ReelIcon.IsOpen = false;
        List.ScrollToStart();

        currentHeadId = AccountHeadObj.CurrentHeadNumber;
        if (currentHeadId < 1 || currentHeadId > HeadPool.Count)
        {
            currentHeadId = 1;
            AccountHeadObj.CurrentHeadNumber = currentHeadId;
            Preferences.Flush();
        }

        var chosen = HeadPool[currentHeadId - 1];
        MoveSelector(chosen.Object);
        UpdateHeadInfo(chosen.HeadID);
        PageObj.Replay();
        foreach (var part in Entrances)
        {
            part.Show();
        }

        MyProcess = Process.wait;
        After(FadeSeconds, Resume);
    }

    public void OnClose()
    {
        if (BeginAction())
        {
            Run(Leave());
        }
    }

    public void OnInfoButton()
    {
        if (MyProcess == Process.Show)
        {
            ComSEPlayer.Instance.Play_Click();
            SetDetail(!ShowDetail);
        }
    }

    public void OnHeadGachaButton(AnimatedButton btn)
    {
        if (!BeginAction())
        {
            return;
        }

        if (Phone.IsOnline)
        {
            Run(LogInForDraw(btn));
        }
        else
        {
            UIMessage.Instance.ShowMessage(Texts.NoNetwork.Text, skip: true, Resume);
        }
    }

    public void MoveSelector(DisplayObject Target)
    {
        Selector.SetParent(Target);
        Selector.Position = Vector3.Zero;
        Selector.SiblingIndex = 0;
    }

    /// <summary>Shows a head and, if the player owns it, makes it the chosen one.</summary>
    public void UpdateHeadInfo(int id)
    {
        var index = id - 1;
        var copies = PlayerData.UnlockedHeadCount_Local(HeadData.ID[index]);
        selected = id;
        LockedHint.SetShown(copies <= 0);
        if (copies > 0)
        {
            currentHeadId = id;
            HeadData.GetHeadSprite(HeadData.ID[index], picture => ShowLargePicture(id, picture));
        }
        else
        {
            PlayerHead.Color = LockedTint;
        }

        Count.Text = $"{Texts.HeadsOwned.Text} : {copies}";
        RewardTitle.Text = HeadData.HasReward[index] ? Texts.CollectionReward.With(HeadData.Max[index]) : "";
        Reward.Text = HeadData.HasReward[index] ? HeadData.GetRewardInfo(HeadData.ID[index]) : "";
    }

    protected override void Initialize()
    {
        GameBasicProcess.Instance.InitialDataLoad();
        for (var position = 1; position <= HeadData.HeadCount; position++)
        {
            var entry = Templates.Create<HeadListElement>(EntryTemplate, List.Content);
            entry.Object.Name = $"Head{position}";
            entry.HeadID = position;
            HeadPool.Add(entry);
        }

        PageObj.Hide();
    }

    private bool BeginAction()
    {
        if (MyProcess != Process.Show)
        {
            return false;
        }

        ComSEPlayer.Instance.Play_Click();
        MyProcess = Process.wait;
        return true;
    }

    private void Resume() => MyProcess = Process.Show;

    private void SetDetail(bool isShown)
    {
        ShowDetail = isShown;
        InfoIcon.Color = isShown ? Theme.JadeInk : Theme.Glass;
        HeadPool.ForEach(isShown ? entry => entry.ShowDetail() : entry => entry.CloseDetail());
    }

    // By the time a picture arrives, another head may have been selected.
    private void ShowLargePicture(int position, Picture? picture)
    {
        if (position == selected)
        {
            PlayerHead.Picture = picture ?? PlayerHead.Picture;
            PlayerHead.Color = Color.White;
        }
    }

    private IEnumerator<Wait> StoreAndHide()
    {
        AccountHeadObj.CurrentHeadNumber = currentHeadId;
        if (Parse_Tool.CurrentUser is { } user)
        {
            user[UserFields.Head] = HeadData.ID[currentHeadId - 1].ToString(CultureInfo.InvariantCulture);
            Parse_Tool.SaveUser();
        }

        PageObj.Motion().ColorOut(FadeSeconds);
        foreach (var part in Entrances)
        {
            part.ExitsAsItCame(CoverSeconds);
        }

        yield return Wait.Seconds(FadeSeconds);
        PageObj.Hide();
        MyProcess = Process.Ready;
    }

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.For(StoreAndHide());

        // Taken first: the callback may open this page again and leave a new one.
        (var closed, OnCloseEvent) = (OnCloseEvent, null);
        closed?.Invoke();
    }

    private IEnumerator<Wait> LogInForDraw(AnimatedButton button)
    {
        button.UIClick1(0.2f, new Vector2(1.6f, 0.8f));
        yield return Wait.Seconds(0.05f);
        ReelIcon.IsOpen = true;
        yield return Wait.Seconds(0.15f);
        LoadPage.Instance.ShowConnecting();
        Parse_AccountManager.Instance.ParseLoginAuto(answer =>
        {
            LoadPage.Instance.FadeOut(OverlaySeconds);
            if (answer == LoginResult.Ready)
            {
                Run(ToDraw());
                return;
            }

            ReelIcon.IsOpen = false;
            UIMessage.Instance.ShowMessage(Texts.ServerError.Text, skip: true, Resume);
        });
    }

    private IEnumerator<Wait> ToDraw()
    {
        // Hidden first: without a network the draw page hands the screen back at once.
        yield return Wait.For(StoreAndHide());
        SceneBgObj.Instance.ComCoverOut(CoverSeconds);
        GachaPage.Instance.Show(() =>
        {
            SceneBgObj.Instance.ComCoverIn(CoverSeconds);
            Show();
        });
    }
}
