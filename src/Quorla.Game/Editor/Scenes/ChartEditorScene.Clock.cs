using Quorla.Game.Editor.Editing;

namespace Quorla.Game.Editor.Scenes;

// The clock and the time controls (Time), and the canvas preview (Preview): the names that the editors and their controls reach, and
// the hooks by which each editor says where it differs.
public abstract partial class ChartEditorScene
{
    public float TimeAddValue => Time.TimeAddValue;
    public int isTimeAdd => Time.isTimeAdd;
    public float TimeAddTimer => Time.TimeAddTimer;
    public float TimeDragStartPos { get => Time.TimeDragStartPos; internal set => Time.MeasureFrom(value); }

    /// <summary>The canvas preview's place in the canvas's list of notes, and the note there.</summary>
    public int AutoPlayId { get => Preview.AutoPlayId; internal set => Preview.AutoPlayId = value; }
    public Note? NowNote => Preview.NowNote;

    protected static float PointerHeight => TimeControls.PointerHeight;

    /// <summary>Shows the clock and puts the camera over the chart at it.</summary>
    public abstract void TimeSet();

    /// <summary>Moves the clock by a number of seconds, within what the editor allows.</summary>
    protected internal abstract void MoveClock(float seconds);

    /// <summary>Puts the clock at a time, within what the editor allows.</summary>
    protected internal abstract void ClockTo(float seconds);

    /// <summary>Sets the tempo rate that the clock and the note sounds run at.</summary>
    public abstract void BPMRateSet(float rate);

    /// <summary>Sounds a played note: its piano samples in the MIDI editor, the chosen hit sound or the samples in the word editor.</summary>
    protected internal abstract void SoundNote(Note note);

    /// <summary>The main camera moved or took another size: what stands beside a note on the screen follows it.</summary>
    public event Action? ViewMoved;

    /// <summary>Puts the main camera where the chart at <see cref="NowTime"/> stands in view.</summary>
    protected void CameraFollow()
    {
        MainCamera.Position = CameraStartPos + new Vector3(0, 0, NowTime * MGData.DownSpeed);
        ViewMoved?.Invoke();
    }

    /// <summary>Tells what follows the view that the camera took another size or start.</summary>
    internal void ViewChanged() => ViewMoved?.Invoke();

    /// <summary>A time of the clock over its length, as "01:15.50 / 03:20".</summary>
    public static string TimeText(float now, float length) => TimeControls.TimeText(now, length);

    protected static void ShowTime(Label label, float now, float length) => TimeControls.ShowTime(label, now, length);
    public void OnBntMouseDown_TimeAdd(int index) => Time.Pressed(index);
    public void OnBntMouseUp_TimeAdd(int index = 0) => Time.Released();
    protected void HeldTimeStep(float frameSeconds) => Time.HeldStep(frameSeconds);
    public void OnBntMouseDown_ToStartTime() => Time.JumpTo(PlayStartTime, UI_ToStartTime);
    public void OnBntMouseDown_ToEndTime() => Time.JumpTo(PlayEndTime, UI_ToEndTime);
    protected void CanvasPreviewStart(float from) => Preview.Start(from);
    protected void CanvasPreviewStep(float frameChartSeconds) => Preview.Step(frameChartSeconds);
    protected void CanvasPreviewEnd() => Preview.End();
}
