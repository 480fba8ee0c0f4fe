namespace Quorla.Game.Editor.Dialogs;

/// <summary>
/// The editor's question: a title, a message and two buttons, or three for a question that can also be put off. It answers OK, No
/// or Cancel with the number that its caller opened it with, and leaves what that number means to the caller.
/// </summary>
public class MessageBox_MusicEditor : AmbitSingletonEditor<MessageBox_MusicEditor>
{
    private const float OpenSeconds = 0.5f;
    private const float CloseSeconds = 0.4f;

    /// <summary>How flat the box is when closed: not zero, so that it keeps a size to grow from.</summary>
    private const float ClosedHeight = 0.001f;

    /// <summary>How far apart the middles of three buttons stand.</summary>
    private const float ThreeButtonStep = 170;

    private Vector3 okPlace, noPlace;
    private string okText = "", noText = "";

    public delegate void MessageResult(int eventID);

    public event MessageResult? MessageResultOK;

    public event MessageResult? MessageResultNo;

    public event MessageResult? MessageResultCancel;

    public bool ShowUI { get; private set; }

    /// <summary>Opens the box when set, closes it when cleared.</summary>
    public bool showMessageBox
    {
        get => ShowUI;
        set
        {
            if (value && !ShowUI)
            {
                OpenMessageBox();
            }
            else if (!value && ShowUI)
            {
                CloseMessageBox();
            }

            ShowUI = value;
        }
    }

    /// <summary>The box, shown while it is open.</summary>
    public required DisplayObject MessageBox { get; init; }

    public required Label TitleText { get; init; }

    public required Label MessageText { get; init; }

    public required UIButton UIBnt_OK { get; init; }

    /// <summary>It answers No.</summary>
    public required UIButton UIBnt_Cancel { get; init; }

    /// <summary>The third button, shown by a question with three answers alone: it answers Cancel.</summary>
    public required UIButton UIBnt_Back { get; init; }

    public int EventID { get; private set; }

    public virtual void ShowMessageBox() => Open(answers: null);

    public virtual void ShowMessageBox(string titletext, string messagetext)
    {
        TitleTextSet(titletext);
        MessageTextSet(messagetext);
        Open(answers: null);
    }

    public virtual void ShowMessageBox(int eventID)
    {
        EventID = eventID;
        Open(answers: null);
    }

    /// <summary>Asks a question with three answers, each button with its own words: OK on the right, then No, then Cancel.</summary>
    public void ShowQuestion(int eventID, string titletext, string messagetext, (string OK, string No, string Cancel) answers)
    {
        EventID = eventID;
        TitleTextSet(titletext);
        MessageTextSet(messagetext);
        Open(answers);
    }

    public virtual void ShowMessageBox(int eventID, string titletext, string messagetext)
    {
        EventID = eventID;
        ShowMessageBox(titletext, messagetext);
    }

    public virtual void OpenMessageBox()
    {
        StopRoutines(nameof(CloseMessageBox_Base));
        OpenMessageBox_Base();
    }

    public virtual void CloseMessageBox()
    {
        StopRoutines(nameof(CloseMessageBox_Base));
        Run(CloseMessageBox_Base(), nameof(CloseMessageBox_Base));
    }

    public virtual void OpenMessageBox_Base()
    {
        MessageBox.Show();
        Tween.StopAll(Object);
        Object.ScaleTo(Vector3.One, OpenSeconds);
    }

    public virtual IEnumerator<Wait> CloseMessageBox_Base()
    {
        Tween.StopAll(Object);
        Object.ScaleTo(new(1, ClosedHeight, 1), CloseSeconds);
        yield return Wait.Seconds(CloseSeconds);
        MessageBox.Hide();
    }

    public virtual void ResultOK() => Answer(MessageResultOK);

    public virtual void ResultCancel() => Answer(MessageResultCancel);

    public virtual void ResultNo() => Answer(MessageResultNo);

    public void TitleTextSet(string text) => TitleText.Text = text;

    public void MessageTextSet(string text) => MessageText.Text = text;

    protected override void Initialize()
    {
        MessageBox.Hide();
        Object.Scale = new(1, ClosedHeight, 1);
        (okPlace, noPlace) = (UIBnt_OK.Object.Position, UIBnt_Cancel.Object.Position);
        (okText, noText) = (UIBnt_OK.Title().Text, UIBnt_Cancel.Title().Text);
        UIBnt_Back.Object.Hide();
    }

    protected override void OnStart()
    {
        UIBnt_OK.MouseUpAsButtonEvent.Add(ResultOK);
        UIBnt_Cancel.MouseUpAsButtonEvent.Add(ResultNo);
        UIBnt_Back.MouseUpAsButtonEvent.Add(ResultCancel);
        MessageBox.Scale = new(ScreenScale(Screen.Width / (float)Screen.Height));
    }

    /// <summary>The box grows with the screen's width, so that it is not lost on a wide one.</summary>
    private static float ScreenScale(float widthToHeight) => widthToHeight switch
    {
        > 1.7f => 1.3f,
        > 1.55f => 1.2f,
        > 1.4f => 1.1f,
        _ => 1,
    };

    // Two buttons with their own words, or the three of a question, spread across the box.
    private void Open((string OK, string No, string Cancel)? answers)
    {
        UIBnt_Back.Object.SetShown(answers is not null);
        UIBnt_OK.Title().Text = answers?.OK ?? okText;
        UIBnt_Cancel.Title().Text = answers?.No ?? noText;
        UIBnt_Back.Title().Text = answers?.Cancel ?? "";
        var middle = (okPlace + noPlace) / 2;
        UIBnt_OK.Object.Position = answers is null ? okPlace : middle + new Vector3(ThreeButtonStep, 0, 0);
        UIBnt_Cancel.Object.Position = answers is null ? noPlace : middle;
        UIBnt_Back.Object.Position = middle - new Vector3(ThreeButtonStep, 0, 0);
        if (!ShowUI)
        {
            OpenMessageBox();
        }

        ShowUI = true;
    }

    private void Answer(MessageResult? result)
    {
        showMessageBox = false;
        result?.Invoke(EventID);
    }
}
