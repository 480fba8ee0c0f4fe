using Quorla.Engine.Scenes;
using Quorla.Game.UI;
using Xy = (float X, float Y);

namespace Quorla.Desktop.Services;

/// <summary>A window of the phone's own, in front of the whole game. It outlives scenes, takes all input, and closes once.</summary>
internal sealed class PhoneWindow
{
    // Above the busy lock, which the game puts up while it waits for an advertisement.
    private const int Order = Layer.Phone + 50;
    private const float CloseSeconds = 0.2f;

    private readonly DisplayObject root;
    private Action? dismiss;

    private PhoneWindow(DisplayObject root, Xy size)
    {
        this.root = root;
        Card = Kit.Dialog(root, size, () => dismiss?.Invoke(), Order);
    }

    public DisplayObject Card { get; }

    public bool IsClosing { get; private set; }

    public static void Open(string name, Xy size, Action<PhoneWindow> layOut) =>
        DisplayObject.Build(name, null, root => layOut(new PhoneWindow(root, size))).KeepAcrossScenes();

    /// <summary>Gives the window a cross, and lets the back key and a tap beside the card close it.</summary>
    public void CanBeDismissed(Action? closed)
    {
        dismiss = () => Close(closed);
        Kit.CloseButton(Card, dismiss);
    }

    /// <summary>Fades away and then calls back. Only the first call counts.</summary>
    public void Close(Action? closed)
    {
        if (IsClosing)
        {
            return;
        }

        IsClosing = true;
        root.Motion().ColorOut(CloseSeconds, () =>
        {
            root.Destroy();
            closed?.Invoke();
        });
    }
}
