using System.Globalization;

namespace Quorla.Game.Editor.Scenes;

// The clock and the time controls: the held time buttons, the jump marks and the time text.
public abstract partial class ChartEditorScene
{
    /// <summary>The factor of a held time button before the pointer slides away from it.</summary>
    private const float HeldTimeFactor = 7;

    /// <summary>How much sliding the pointer away can add to that factor.</summary>
    private const float MostSlideFactor = 40;

    /// <summary>The pointer's height in pixels from the bottom of the screen.</summary>
    protected static float PointerHeight => Mouse.Position.Y;

    /// <summary>Shows the clock and puts the camera over the chart at it.</summary>
    public abstract void TimeSet();

    /// <summary>Moves the clock by a number of seconds, within what the editor allows.</summary>
    protected abstract void MoveClock(float seconds);

    /// <summary>Puts the clock at a time, within what the editor allows.</summary>
    protected abstract void ClockTo(float seconds);

    /// <summary>Puts the main camera where the chart at <see cref="NowTime"/> stands in view.</summary>
    protected void CameraFollow() => MainCamera.Position = CameraStartPos + new Vector3(0, 0, NowTime * MGData.DownSpeed);

    /// <summary>Room for the clock text of any time, with some to spare.</summary>
    private const int LongestTimeText = 48;

    /// <summary>A time of the clock over its length, as "01:15.50 / 03:20".</summary>
    public static string TimeText(float now, float length)
    {
        Span<char> text = stackalloc char[LongestTimeText];
        return new string(WriteTime(text, now, length));
    }

    /// <summary>Shows the clock in the label without making a string: the label changes only when the text it shows does.</summary>
    protected static void ShowTime(Label label, float now, float length)
    {
        Span<char> text = stackalloc char[LongestTimeText];
        label.SetText(WriteTime(text, now, length));
    }

    private static ReadOnlySpan<char> WriteTime(Span<char> text, float now, float length)
    {
        var whole = (int)now;
        var end = (int)length;
        var culture = CultureInfo.InvariantCulture;
        var fits = text.TryWrite(culture, $"{whole / 60:00}:{now % 60:00.00} / {end / 60:00}:{end % 60:00}", out var written);
        return fits ? text[..written] : "--:--.-- / --:--";
    }

    /// <summary>A time button pressed: index 1 forward, 0 back; one step at once, then the button runs the clock while held.</summary>
    public void OnBntMouseDown_TimeAdd(int index)
    {
        if (!IsEditOrSet)
        {
            return;
        }

        TimeDragStartPos = PointerHeight;
        MoveClock(index == 1 ? TimeAddValue : -TimeAddValue);
        isTimeAdd = index == 1 ? 1 : -1;
        TimeSet();
        (index == 1 ? UI_TimeAdd : UI_TimeSub)?.UIClick(0.1f);
    }

    /// <summary>A time button let go.</summary>
    public void OnBntMouseUp_TimeAdd(int index = 0)
    {
        TimeDragStartPos = 0;
        isTimeAdd = 0;
        TimeAddTimer = 0;
    }

    /// <summary>Runs the clock for a held time button: faster the further the pointer slides away from it.</summary>
    protected void HeldTimeStep(float frameSeconds)
    {
        var height = Math.Max(Screen.Height, 1);
        var slide = isTimeAdd > 0 ? (PointerHeight - TimeDragStartPos) * 200 / height : (TimeDragStartPos - PointerHeight) * 150 / height;
        TimeAddTimer = slide < 0 ? HeldTimeFactor : HeldTimeFactor + Math.Min(slide, MostSlideFactor);
        MoveClock(isTimeAdd * TimeAddValue * frameSeconds * TimeAddTimer);
    }

    public void OnBntMouseDown_ToStartTime() => JumpTo(PlayStartTime, UI_ToStartTime);

    public void OnBntMouseDown_ToEndTime() => JumpTo(PlayEndTime, UI_ToEndTime);

    /// <summary>Puts the clock at 0 or at the end of the source (the Home and End keys).</summary>
    public void JumpToStart() => JumpTo(0, null);

    public void JumpToEnd() => JumpTo(MaxTime, null);

    private void JumpTo(float seconds, UIButton? button)
    {
        if (!IsEditOrSet)
        {
            return;
        }

        ClockTo(seconds);
        TimeSet();
        button?.UIClick(0.1f);
    }
}
