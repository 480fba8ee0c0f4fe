namespace Quorla.Game.Editor.TestPlay;

/// <summary>The input of a test play: the mouse button is finger 0, as a touch screen's fingers are theirs; keys stay the editor's.</summary>
public sealed class TestPlayInput : InputProfile
{
    public static TestPlayInput Instance { get; } = new();

    public override int? FingerOfButton(MouseButton button) => button == MouseButton.Left ? 0 : null;
}
