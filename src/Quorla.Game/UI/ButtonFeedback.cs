namespace Quorla.Game.UI;

/// <summary>Lights a button under the mouse, and gives its click a sound unless the screen answers with one of its own.</summary>
internal sealed class ButtonFeedback : Component
{
    private const float Brightness = 0.14f;
    private const float Seconds = 0.12f;

    private readonly Visual highlight;

    public ButtonFeedback(UIButton button, Visual highlight)
    {
        this.highlight = highlight;
        button.MouseEnterEvent.Add(() => highlight.FadeTo(Brightness, Seconds));
        button.MouseExitEvent.Add(() => highlight.FadeTo(0, Seconds));
        button.MouseUpAsButtonEvent.Add(static () => ClickSound.Follow(static sounds => sounds.Play_ClickS()));
    }

    protected override void OnDisable()
    {
        Tween.StopAll(highlight);
        highlight.Alpha = 0;
    }
}
