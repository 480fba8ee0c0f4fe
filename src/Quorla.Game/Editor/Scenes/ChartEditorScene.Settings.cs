using Quorla.Game.Editor.Editing;

namespace Quorla.Game.Editor.Scenes;

// The playback and view settings that both editors offer (Settings), and the steps that the controls call.
public abstract partial class ChartEditorScene
{
    public const string ScrollWheelSpeedKey = EditorSettings.ScrollWheelSpeedKey, SpeedLvKey = "SpeedLv";

    public EditorSettings Settings { get; } = new();

    /// <summary>Seconds of chart time per unit of wheel movement cubed.</summary>
    public float ScrollWheelSpeed { get => Settings.ScrollWheel.Current; protected set => Settings.ScrollWheel.Current = value; }

    /// <summary>The chart time that a rebuilt grid covers after the vertical range changes.</summary>
    protected abstract float GridSeconds { get; }

    protected void FollowSpeedLevel(Value<int> level) => Settings.FollowSpeedLevel(level);
    protected void ShowSettings() => Settings.ShowIn(UI_Speed, UI_BeatText, NoteSpeedText, ScrollWheelSpeedText);
    protected static void Step<T>(Value<T> setting, T held, Func<T, T> next) => EditorSettings.Step(setting, held, next);

    /// <summary>Steps the playback speed by a tenth, wrapping between 0.3 and 2.0.</summary>
    public virtual void SpeedSet(bool Add) => Settings.StepPlaySpeed(Add);

    /// <summary>Steps the vertical range, 1 to 9: how much chart time the view covers. Every note is placed again and the grid rebuilt.</summary>
    public void OnNoteSpeedSet()
    {
        Settings.StepSpeedLevel();
        creationNotes_Edit.EditNotePoolPosRest();
        GridlinesReset(GridSeconds);
        TimeSet();
    }

    public void OnScrollWheelSpeedSet(bool Add) => Settings.StepScrollWheel(Add);
}
