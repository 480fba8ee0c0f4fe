/*
 * Opens a dialog for the current announcement record, or passes straight on to the caller's
 * callback when there is none. Both Show methods go through Open, which clears what the last
 * announcement left and starts the entrance; a general announcement then gets its title and either
 * a picture or text, while the song kinds are filled by SongPanels. The readyClose flag guards
 * input: it turns true when the entrance ends and false when closing begins. The callback runs
 * after the closing motion, from OnClosed.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Front;

/// <summary>The dialog that shows the current announcement when the hall is entered.</summary>
public sealed class UI_Announcement : AmbitSingletonP<UI_Announcement>
{
    private const float MotionSeconds = 0.4f;
    private const float OpeningScale = 0.2f;

    /// <summary>
    /// Held from Open until OnClosed, which takes it out before running it, so it runs once for an
    /// opening.
    /// </summary>
    private Action? onCloseCallback;

    /// <summary>Fades the whole dialog.</summary>
    public Group Root { get; set; } = null!;

    public DisplayObject WindowRoot { get; set; } = null!;

    /// <summary>Scrolls over <see cref="Content"/>.</summary>
    public ScrollView ContentRoot { get; set; } = null!;

    /// <summary>Its parent is the title row.</summary>
    public Label Title { get; set; } = null!;

    public Label Content { get; set; } = null!;

    public Image InternetImage { get; set; } = null!;

    public UIButton UrlBtn { get; set; } = null!;

    public Tool_Tweenix LoadingText { get; set; } = null!;

    public SongPanels Songs { get; set; } = null!;

    public string LinkImageUrl { get; private set; } = "";

    public string LinkUrl { get; private set; } = "";

    /// <summary>Whether the dialog has arrived and takes input.</summary>
    public bool readyClose
    {
        get;
        private set
        {
            field = value;
            // The window ignores the pointer while it moves. Close and OnUrlButton test the flag
            // as well, which covers calls that do not come from the pointer.
            WindowRoot.GetOrAdd<Group>().TakesPointer = value;
        }
    }

    /// <summary>Shows the current record, or runs <paramref name="onClose"/> at once when none is due.</summary>
    public void Show(Action? onClose)
    {
        if (!AnnouncementData.ActiveOne() || AnnouncementData.NowData is not { } record)
        {
            onClose?.Invoke();
        }
        else if (record.DataType == AnnouncementType.General)
        {
            Show(record.Title, record.Info, onClose);
        }
        else
        {
            Open(record, onClose);
        }
    }

    /// <summary>Shows a general announcement in these words. The picture and the link are still the current record's.</summary>
    public void Show(string title, string content, Action? onClose)
    {
        // Open has to come first, because it empties the title, the links and the content that are
        // set below.
        Open(songs: null, onClose);
        Title.Text = title;
        LinkImageUrl = AnnouncementData.NowData?.ImageUrl ?? "";
        LinkUrl = AnnouncementData.NowData?.Url ?? "";
        // A picture takes the place of the words: content is then not written, and the text stays
        // empty as Open left it.
        if (LinkImageUrl.Length > 0)
        {
            RequestImage(LinkImageUrl);
        }
        else
        {
            SetContent(content);
            UrlBtn.Object.SetShown(LinkUrl.Length > 0);
        }
    }

    public void Close()
    {
        if (readyClose)
        {
            // Lowered before the motion starts, so a second press during the 0.4 seconds of
            // closing does nothing.
            readyClose = false;
            ComSEPlayer.Instance.Play_Click();
            Root.FadeTo(0, MotionSeconds);
            WindowRoot.ScaleTo(Vector3.Zero, MotionSeconds).Eased(Eases.InBack).OnComplete(OnClosed);
        }
    }

    public void OnUrlButton()
    {
        if (readyClose && LinkUrl.Length > 0)
        {
            ComSEPlayer.Instance.Play_Click();
            Device.Host.OpenLink(LinkUrl);
        }
    }

    protected override void Initialize() => Object.Hide();

    private void Open(AnnouncementData? songs, Action? onClose)
    {
        (onCloseCallback, readyClose) = (onClose, false);
        (Title.Text, LinkImageUrl, LinkUrl) = ("", "", "");
        Object.Show();
        SetContent("");
        // Only a general announcement uses the title row; the song panels bring titles of their
        // own. Title must therefore have a parent that can be hidden without hiding the window.
        Title.Object.Parent!.SetShown(songs is null);
        Songs.Show(songs);
        UrlBtn.Object.Hide();
        InternetImage.Object.Hide();
        LoadingText.Object.Hide();
        ComSEPlayer.Instance.Play_Cutover();

        // A closing motion that is still running must end here, or its OnClosed would hide the
        // dialog that is just opening.
        Tween.StopAll(Root);
        Tween.StopAll(WindowRoot);
        (Root.Alpha, WindowRoot.Scale) = (0, new(OpeningScale));
        Root.FadeTo(1, MotionSeconds);
        WindowRoot.ScaleTo(Vector3.One, MotionSeconds).Eased(Eases.OutBack).OnComplete(() => readyClose = true);
    }

    private void SetContent(string text)
    {
        Content.Text = text;
        // The text is at least as tall as the view and grows beyond it only when needed: in a view
        // of 350, a text of 200 gets 350 and one of 900 gets 900. The height is read after the
        // text is set because it depends on it.
        Content.Object.Size = Content.Object.Size with { Y = Math.Max(Content.PreferredHeight, ContentRoot.Object.Size.Y) };
        ContentRoot.Content.Size = Content.Object.Size;
        ContentRoot.ScrollToStart();
    }

    private void RequestImage(string address)
    {
        LoadingText.Object.Show();
        // The address is kept with the request and compared when the picture arrives; Open empties
        // LinkImageUrl, so a reply to an earlier opening with another address no longer matches.
        Phone.Web.DownloadPicture(address, picture =>
        {
            // A slow picture must not turn up in a later announcement.
            if (picture is not null && address == LinkImageUrl)
            {
                InternetImage.Picture = picture;
                InternetImage.Object.Show();
                LoadingText.ColorOut(0.3f);
            }
        });
    }

    /// <summary>
    /// The callback is cleared and the dialog hidden before the callback runs, so a callback that
    /// opens the dialog again loses neither its own callback nor the view.
    /// </summary>
    private void OnClosed()
    {
        (var closed, onCloseCallback) = (onCloseCallback, null);
        Object.Hide();
        closed?.Invoke();
    }
}
