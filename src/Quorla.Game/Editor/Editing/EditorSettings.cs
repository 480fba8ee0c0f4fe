using System.Globalization;

namespace Quorla.Game.Editor.Editing;

/// <summary>
/// The playback and view settings that both editors offer, as values that say when they change: the playback speed, the snapping,
/// the wheel speed (kept as a preference) and the vertical range, which the game's note speed follows. Their labels change only when
/// what they show does.
/// </summary>
public sealed class EditorSettings
{
    public const string ScrollWheelSpeedKey = "ScrollWheelSpeed";

    private const float DefaultScrollWheelSpeed = 20, ScrollWheelStep = 5, LeastScrollWheelSpeed = 5;
    private const int MostSpeedLv = 9;
    private const float LeastPlaySpeed = 0.3f, MostPlaySpeed = 2.0f, PlaySpeedStep = 0.1f;

    /// <summary>The playback speed factor, 0.3 to 2.0.</summary>
    public Value<float> PlaySpeed { get; } = new(1);

    /// <summary>Whether notes dropped after a drag snap to the beat grid, and the division, in parts of a beat.</summary>
    public Value<(bool On, int Beat)> Snapping { get; } = new((true, 0));

    public bool SnapOn => Snapping.Current.On;

    public int SnapBeat => Snapping.Current.Beat;

    /// <summary>Seconds of chart time per unit of wheel movement cubed.</summary>
    public Value<float> ScrollWheel { get; } = new Value<float>(DefaultScrollWheelSpeed).KeptAs(ScrollWheelSpeedKey);

    /// <summary>The vertical range, 1 to 9, which the game's note speed follows and keeps.</summary>
    public Value<int> SpeedLevel { get; private set; } = new(1);

    /// <summary>
    /// Steps a setting that the game holds too, from what the game holds now: a change made outside the editor is stepped on, and
    /// the label and the preference follow.
    /// </summary>
    public static void Step<T>(Value<T> setting, T held, Func<T, T> next)
    {
        setting.Current = held;
        setting.Current = next(held);
    }

    /// <summary>Makes the game's note speed follow the vertical range from now on, starting from the range given.</summary>
    public void FollowSpeedLevel(Value<int> level)
    {
        SpeedLevel = level;
        MGData.SpeedLv = level;
        level.Changed += value => MGData.SpeedLv = value;
    }

    /// <summary>Binds the settings' labels, which from then on change whenever what they show does.</summary>
    public void ShowIn(Label speed, Label beat, Label range, Label wheel)
    {
        PlaySpeed.ShowIn(speed, value => "Speed:" + value.ToString("0.0", CultureInfo.InvariantCulture));
        Snapping.ShowIn(beat, value => value.On ? "Beat:1/" + value.Beat.ToString(CultureInfo.InvariantCulture) : "Beat:OFF");
        SpeedLevel.ShowIn(range, value => "垂直範圍" + value.ToString(CultureInfo.InvariantCulture));
        ScrollWheel.ShowIn(wheel, value => "滾輪速度" + value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The playback speed a tenth up or down, wrapping between 0.3 and 2.0.</summary>
    public void StepPlaySpeed(bool up)
    {
        var speed = MathF.Round((PlaySpeed.Current + (up ? PlaySpeedStep : -PlaySpeedStep)) * 10) / 10;
        PlaySpeed.Current = speed > MostPlaySpeed + 0.01f ? LeastPlaySpeed : speed < LeastPlaySpeed - 0.01f ? MostPlaySpeed : speed;
    }

    /// <summary>The vertical range one up, and 1 after 9, from what the game holds.</summary>
    public void StepSpeedLevel() => Step(SpeedLevel, MGData.SpeedLv, level => level >= MostSpeedLv ? 1 : level + 1);

    /// <summary>The wheel speed 5 up, or down but never below 5.</summary>
    public void StepScrollWheel(bool up) =>
        ScrollWheel.Current = up ? ScrollWheel.Current + ScrollWheelStep : Math.Max(ScrollWheel.Current - ScrollWheelStep, LeastScrollWheelSpeed);
}
