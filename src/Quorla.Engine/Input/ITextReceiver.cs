namespace Quorla.Engine.Input;

/// <summary>What has the <see cref="Keyboard.Focus"/>.</summary>
public interface ITextReceiver
{
    void OnText(string text);

    /// <summary>The text that the input method is still composing; empty when it has none.</summary>
    void OnComposition(string text);

    /// <summary>A key went down, or repeats.</summary>
    void OnKey(Key key);
}
