using System.Globalization;

namespace Quorla.Game.Editor.Scenes;

// The playback and view settings that both editors offer, the preferences they keep, and the labels that show them.
public abstract partial class ChartEditorScene
{
    public const string ScrollWheelSpeedKey = "ScrollWheelSpeed", SpeedLvKey = "SpeedLv";

    private const float DefaultScrollWheelSpeed = 20, ScrollWheelStep = 5, LeastScrollWheelSpeed = 5;
    private const float LeastPlaySpeed = 0.3f, MostPlaySpeed = 2.0f, PlaySpeedStep = 0.1f;
    private const int MostSpeedLv = 9;

    private readonly Value<float> playSpeed = new(1);
    private readonly Value<(bool On, int Beat)> snapping = new((true, 0));
    private readonly Value<float> scrollWheel = new Value<float>(DefaultScrollWheelSpeed).KeptAs(ScrollWheelSpeedKey);

    /// <summary>Seconds of chart time per unit of wheel movement cubed.</summary>
    public float ScrollWheelSpeed
    {
        get => scrollWheel.Current;
        set => scrollWheel.Current = value;
    }

    /// <summary>The vertical range, 1 to 9, which the game's note speed follows and keeps.</summary>
    protected Value<int> SpeedLevel { get; private set; } = new(1);

    /// <summary>Makes the game's note speed follow the vertical range from now on, starting from the range given.</summary>
    protected void FollowSpeedLevel(Value<int> level)
    {
        SpeedLevel = level;
        MGData.SpeedLv = level;
        level.Changed += value => MGData.SpeedLv = value;
    }

    /// <summary>Binds the settings' labels, which from then on change whenever what they show does.</summary>
    protected void ShowSettings()
    {
        playSpeed.ShowIn(UI_Speed, speed => "Speed:" + speed.ToString("0.0", CultureInfo.InvariantCulture));
        snapping.ShowIn(UI_BeatText, beat => beat.On ? "Beat:1/" + beat.Beat.ToString(CultureInfo.InvariantCulture) : "Beat:OFF");
        SpeedLevel.ShowIn(NoteSpeedText, level => "垂直範圍" + level.ToString(CultureInfo.InvariantCulture));
        scrollWheel.ShowIn(ScrollWheelSpeedText, speed => "滾輪速度" + speed.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Steps a setting that the game holds too, from what the game holds now: a change made outside the editor is stepped on, and
    /// the label and the preference follow.
    /// </summary>
    protected static void Step<T>(Value<T> setting, T held, Func<T, T> next)
    {
        setting.Current = held;
        setting.Current = next(held);
    }

    /// <summary>The chart time that a rebuilt grid covers after the vertical range changes.</summary>
    protected abstract float GridSeconds { get; }

    /// <summary>Steps the playback speed by a tenth, wrapping between 0.3 and 2.0.</summary>
    public virtual void SpeedSet(bool Add)
    {
        var speed = MathF.Round((PlaySpeed + (Add ? PlaySpeedStep : -PlaySpeedStep)) * 10) / 10;
        PlaySpeed = speed > MostPlaySpeed + 0.01f ? LeastPlaySpeed : speed < LeastPlaySpeed - 0.01f ? MostPlaySpeed : speed;
    }

    /// <summary>Steps the vertical range, 1 to 9: how much chart time the view covers. Every note is placed again and the grid rebuilt.</summary>
    public void OnNoteSpeedSet()
    {
        Step(SpeedLevel, MGData.SpeedLv, level => level >= MostSpeedLv ? 1 : level + 1);
        creationNotes_Edit.EditNotePoolPosRest();
        GridlinesReset(GridSeconds);
        TimeSet();
    }

    /// <summary>Steps the wheel speed by 5, never below 5.</summary>
    public void OnScrollWheelSpeedSet(bool Add) =>
        ScrollWheelSpeed = Add ? ScrollWheelSpeed + ScrollWheelStep : Math.Max(ScrollWheelSpeed - ScrollWheelStep, LeastScrollWheelSpeed);
}
