using Quorla.Game.Platform;

namespace Quorla.Game.Online;

/// <summary>What the account dialogs share: one lasting instance, three states, and a close that answers once it is hidden.</summary>
public abstract class AccountDialog<T> : AmbitSingletonP<T>
    where T : AccountDialog<T>
{
    private const float CloseSeconds = 0.4f;
    private const float OverlayFadeSeconds = 0.5f;

    private Action? pendingAnswer;

    public enum status
    {
        Ready = 0,

        /// <summary>Open, and taking input.</summary>
        Show = 1,
        wait = 2,
    }

    public status MyStatus { get; protected set; }

    protected static ComSEPlayer Sounds => ComSEPlayer.Instance;

    protected bool TakesInput => MyStatus == status.Show;

    private Tool_Tweenix RootTween => Object.Motion();

    protected override void Initialize() => Object.Hide();

    protected static void EndBusy() => LoadPage.Instance.FadeOut(OverlayFadeSeconds);

    protected void Open()
    {
        // Also ends a close that is under way, whose caller must still be answered.
        FinishLeaving();
        Object.Show();
        MyStatus = status.Show;
    }

    /// <summary>Fades the dialog away, hides it and then answers.</summary>
    protected void Leave(Action? closed)
    {
        MyStatus = status.Ready;
        pendingAnswer = closed;
        RootTween.ColorTo(0, CloseSeconds);
        After(CloseSeconds, FinishLeaving, nameof(Leave));
    }

    protected void Leave<TResult>(Action<TResult>? closed, TResult result) => Leave(() => closed?.Invoke(result));

    /// <summary>Starts the wait for a request, behind the loading overlay.</summary>
    protected void BeginBusy()
    {
        Sounds.Play_Click();
        MyStatus = status.wait;
        LoadPage.Instance.ShowConnecting();
    }

    /// <summary>Reports a failure in a toast, and takes input again when that has closed.</summary>
    protected void Apologise(TextId message)
    {
        Sounds.Play_Error();
        MyStatus = status.wait;
        UIMessage.Instance.ShowMessage(message.Text, skip: true, () => MyStatus = status.Show);
    }

    /// <summary>Says what is wrong with an input, and takes input again.</summary>
    protected void Refuse(Label errorText, string message)
    {
        Sounds.Play_Error();
        errorText.Text = message;
        MyStatus = status.Show;
    }

    /// <summary>Tells the player when there is no network.</summary>
    protected bool CheckOnline()
    {
        if (!Phone.IsOnline)
        {
            Apologise(Texts.NoNetwork);
        }

        return Phone.IsOnline;
    }

    private void FinishLeaving()
    {
        (var closed, pendingAnswer) = (pendingAnswer, null);
        CancelCalls(nameof(Leave));
        Object.Hide();
        closed?.Invoke();
    }
}
