namespace Quorla.Game.Screens.Front;

/// <summary>A page about the current song that slides in beside the song panel. The song selection says when.</summary>
public abstract class SongSidePage<T> : Component
    where T : SongSidePage<T>
{
    /// <summary>A text no longer than this is a filler, not a link or lyrics.</summary>
    private protected const int LongestFiller = 5;

    private const float CloseSeconds = 0.4f;

    public enum status
    {
        Ready,
        Show,

        /// <summary>Closing.</summary>
        wait,
    }

    public static T? Instance => Stage.Find<T>();

    public status MyStatus { get; private set; }

    public required DisplayObject PageObj { get; init; }

    public void Show()
    {
        CancelCalls();
        MyStatus = status.Show;
        Fill(Main_SelectSong.CurrentSong);
        PageObj.ShowAgain();
    }

    public void Close()
    {
        MyStatus = status.wait;
        PageObj.ExitsAsItCame(CloseSeconds);
        After(CloseSeconds, () => MyStatus = status.Ready);
    }

    private protected abstract void Fill(SongData song);
}
