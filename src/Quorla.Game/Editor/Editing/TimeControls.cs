using System.Globalization;
using Quorla.Game.Editor.Scenes;

namespace Quorla.Game.Editor.Editing;

/// <summary>The time controls of both editors: the held time buttons, which run the clock faster as the pointer slides away, and the time text.</summary>
public sealed class TimeControls(ChartEditorScene editor)
{
    /// <summary>The factor of a held time button before the pointer slides away from it.</summary>
    private const float HeldTimeFactor = 7;

    /// <summary>How much sliding the pointer away can add to that factor.</summary>
    private const float MostSlideFactor = 40;

    /// <summary>Room for the clock text of any time, with some to spare.</summary>
    private const int LongestTimeText = 48;

    /// <summary>The length of the loaded source, in seconds.</summary>
    public float MaxTime { get; private set; } = ChartEditorScene.DefaultMaxTime;

    /// <summary>The marks: where the last playback started and stopped, in seconds of chart time.</summary>
    public float PlayStartTime { get; private set; }

    public float PlayEndTime { get; private set; }

    /// <summary>The step of the time buttons, in seconds.</summary>
    public float TimeAddValue { get; init; } = 0.1f;

    /// <summary>The held time button: 1 forward, -1 back, 0 none.</summary>
    public int isTimeAdd { get; private set; }

    /// <summary>The speed factor of a held time button.</summary>
    public float TimeAddTimer { get; private set; }

    /// <summary>The pointer's height at the last time-control step, in pixels.</summary>
    public float TimeDragStartPos { get; private set; }

    /// <summary>The pointer's height in pixels from the bottom of the screen.</summary>
    public static float PointerHeight => Mouse.Position.Y;

    /// <summary>A time of the clock over its length, as "01:15.50 / 03:20".</summary>
    public static string TimeText(float now, float length)
    {
        Span<char> text = stackalloc char[LongestTimeText];
        return new string(WriteTime(text, now, length));
    }

    /// <summary>Shows the clock in the label without making a string: the label changes only when the text it shows does.</summary>
    public static void ShowTime(Label label, float now, float length)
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

    /// <summary>A source of this length loaded: the range of the time display and of the time line.</summary>
    public void Loaded(float length) => MaxTime = length;

    /// <summary>Playback started here, or stopped here: the marks that the jump buttons go to.</summary>
    public void MarkStart(float seconds) => PlayStartTime = seconds;

    public void MarkEnd(float seconds) => PlayEndTime = seconds;

    /// <summary>The pointer's height that the next step of a time control or of the time line is measured from; 0 when let go.</summary>
    public void MeasureFrom(float height) => TimeDragStartPos = height;

    /// <summary>A time button pressed: index 1 forward, 0 back; one step at once, then the button runs the clock while held.</summary>
    public void Pressed(int index)
    {
        if (!editor.IsEditOrSet)
        {
            return;
        }

        TimeDragStartPos = PointerHeight;
        editor.MoveClock(index == 1 ? TimeAddValue : -TimeAddValue);
        isTimeAdd = index == 1 ? 1 : -1;
        editor.TimeSet();
        (index == 1 ? editor.UI_TimeAdd : editor.UI_TimeSub)?.UIClick(0.1f);
    }

    /// <summary>A time button let go.</summary>
    public void Released()
    {
        TimeDragStartPos = 0;
        isTimeAdd = 0;
        TimeAddTimer = 0;
    }

    /// <summary>Runs the clock for a held time button: faster the further the pointer slides away from it.</summary>
    public void HeldStep(float frameSeconds)
    {
        var height = Math.Max(Screen.Height, 1);
        var slide = isTimeAdd > 0 ? (PointerHeight - TimeDragStartPos) * 200 / height : (TimeDragStartPos - PointerHeight) * 150 / height;
        TimeAddTimer = slide < 0 ? HeldTimeFactor : HeldTimeFactor + Math.Min(slide, MostSlideFactor);
        editor.MoveClock(isTimeAdd * TimeAddValue * frameSeconds * TimeAddTimer);
    }

    /// <summary>Puts the clock at a mark, in the edit and Set states, and pulses the button that asked.</summary>
    public void JumpTo(float seconds, UIButton? button)
    {
        if (!editor.IsEditOrSet)
        {
            return;
        }

        editor.ClockTo(seconds);
        editor.TimeSet();
        button?.UIClick(0.1f);
    }
}
