using System.Globalization;

namespace Quorla.Game.Editor.Scenes;

// The playback and view settings that both editors offer, and the preferences they keep.
public abstract partial class ChartEditorScene
{
    public const string ScrollWheelSpeedKey = "ScrollWheelSpeed", SpeedLvKey = "SpeedLv";

    private const float DefaultScrollWheelSpeed = 20, ScrollWheelStep = 5, LeastScrollWheelSpeed = 5;
    private const float LeastPlaySpeed = 0.3f, MostPlaySpeed = 2.0f, PlaySpeedStep = 0.1f;
    private const int MostSpeedLv = 9;

    /// <summary>Seconds of chart time per unit of wheel movement cubed.</summary>
    public float ScrollWheelSpeed
    {
        get => Preferences.GetFloat(ScrollWheelSpeedKey, DefaultScrollWheelSpeed);
        set => Preferences.SetFloat(ScrollWheelSpeedKey, value);
    }

    /// <summary>The chart time that a rebuilt grid covers after the vertical range changes.</summary>
    protected abstract float GridSeconds { get; }

    /// <summary>Steps the playback speed by a tenth, wrapping between 0.3 and 2.0.</summary>
    public virtual void SpeedSet(bool Add)
    {
        var speed = MathF.Round((PlaySpeed + (Add ? PlaySpeedStep : -PlaySpeedStep)) * 10) / 10;
        PlaySpeed = speed > MostPlaySpeed + 0.01f ? LeastPlaySpeed : speed < LeastPlaySpeed - 0.01f ? MostPlaySpeed : speed;
        UI_Speed.Text = "Speed:" + PlaySpeed.ToString("0.0", CultureInfo.InvariantCulture);
    }

    /// <summary>Steps the vertical range, 1 to 9: how much chart time the view covers. Every note is placed again and the grid rebuilt.</summary>
    public void OnNoteSpeedSet()
    {
        MGData.SpeedLv = MGData.SpeedLv >= MostSpeedLv ? 1 : MGData.SpeedLv + 1;
        NoteSpeedText.Text = "垂直範圍" + MGData.SpeedLv.ToString(CultureInfo.InvariantCulture);
        Preferences.SetInt(SpeedLvKey, MGData.SpeedLv);
        creationNotes_Edit.EditNotePoolPosRest();
        GridlinesReset(GridSeconds);
        TimeSet();
    }

    /// <summary>Steps the wheel speed by 5, never below 5.</summary>
    public void OnScrollWheelSpeedSet(bool Add)
    {
        ScrollWheelSpeed = Add ? ScrollWheelSpeed + ScrollWheelStep : Math.Max(ScrollWheelSpeed - ScrollWheelStep, LeastScrollWheelSpeed);
        ScrollWheelSpeedText.Text = "滾輪速度" + ScrollWheelSpeed.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The snapping label: the division, or off.</summary>
    protected void ShowBeat() =>
        UI_BeatText.Text = BPMCheck ? "Beat:1/" + BPMCheckBeat.ToString(CultureInfo.InvariantCulture) : "Beat:OFF";
}
