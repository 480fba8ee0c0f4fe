namespace Quorla.Game.UI;

/// <summary>Lights a button under the mouse, and gives its click a sound unless the screen answers with one of its own.</summary>
internal sealed class ButtonFeedback : Component
{
    private const float Brightness = 0.14f;
    private const float Seconds = 0.12f;

    private readonly Visual highlight;
    private long clickedInFrame = -1;

    public ButtonFeedback(UIButton button, Visual highlight)
    {
        this.highlight = highlight;
        button.MouseEnterEvent.Add(() => highlight.FadeTo(Brightness, Seconds));
        button.MouseExitEvent.Add(() => highlight.FadeTo(0, Seconds));
        button.MouseUpAsButtonEvent.Add(OnClick);
    }

    protected override void OnDisable()
    {
        Tween.StopAll(highlight);
        highlight.Alpha = 0;
    }

    private void OnClick()
    {
        clickedInFrame = Clock.FrameCount;

        // Not a routine: by then the click may have hidden or destroyed the button.
        Background.Post(SoundUnlessAnswered);
    }

    private void SoundUnlessAnswered()
    {
        if (ComSEPlayer.Instance.LastPlayedInFrame < clickedInFrame)
        {
            ComSEPlayer.Instance.Play_ClickS();
        }
    }
}
