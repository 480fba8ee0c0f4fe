/*
 * Keeps one instance of each dialog type and lets it close only while it is shown.
 */
namespace Quorla.Game.Missions;

/// <summary>A dialog that is only read and closed. Each scene makes its own on first use.</summary>
public abstract class HelpDialog<T> : Component
    where T : HelpDialog<T>
{
    private const float ExitSeconds = 0.25f;

    private static T? instance;
    private Action? closeCallback;

    public enum status
    {
        Ready,
        Show,
        wait,
    }

    /// <summary>
    /// The type's name completes the template's path, so a derived class must be named like its
    /// template.
    /// </summary>
    public static T Instance => instance = instance.OrNull() ?? Templates.Create<T>("prefab/Com/" + typeof(T).Name);

    public status MyStatus { get; private set; }

    public void Close()
    {
        if (MyStatus == status.Show)
        {
            // Changed before the fade starts, so a second press does not hand over the callback
            // again.
            MyStatus = status.Ready;
            ComSEPlayer.Instance.Play_Click();
            Object.Motion().ColorOut(ExitSeconds, closeCallback);
        }
    }

    protected override void OnCreate() => Object.Hide();

    protected void Open(Action? onClose)
    {
        closeCallback = onClose;
        Object.Replay();
        MyStatus = status.Show;
    }
}
