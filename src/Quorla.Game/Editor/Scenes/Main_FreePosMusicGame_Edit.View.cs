using Quorla.Game.Editor.Words;

namespace Quorla.Game.Editor.Scenes;

// Playback, which the playback object holds: the previews and recording; and the view and the settings, which the settings object
// holds: the display range, the word speed, the role, the hit sound and the snapping division.
public sealed partial class Main_FreePosMusicGame_Edit
{
    public const string CameraRangeKey = WordEditorSettings.CameraRangeKey, WordSpeedLvKey = WordEditorSettings.WordSpeedLvKey;

    public const string EditRoleIndexKey = WordEditorSettings.EditRoleIndexKey, SEClipKey = WordEditorSettings.SEClipKey;

    /// <summary>The word editor's own settings and their labels.</summary>
    public WordEditorSettings WordSettings { get; }

    /// <summary>The camera that sees the canvas, whose size the display range sets.</summary>
    public Camera? CanvasCamera => WordControls.CanvasCamera;

    public Camera? FXCamera { get; init; }

    /// <summary>
    /// Where the lanes' left edge stands on the screen, in interface units from its middle: just right of the tool column. Each range
    /// keeps that edge in place and widens the view to the right, so the lanes never slide under the column and waste no room beside it.
    /// </summary>
    public float LaneEdgeX { get; init; } = -Screen.DesignArea.X * 0.3f;

    /// <summary>How much of the lanes the view takes in, 1 to 6.</summary>
    public int CameraDisplayRange => WordSettings.CameraRange.Current;

    /// <summary>Steps the display range, 1 after 6; the view follows at the clock's next showing.</summary>
    public void OnCameraRangeSet()
    {
        WordSettings.StepCameraRange();
        TimeSet();
    }

    public void CameraStartPosSet() => WordSettings.PlaceView();
    public void BeatSet(bool Add) => WordSettings.StepDivision(Add);
    public void NoteSpeedSet() => WordSettings.StepWordSpeed();
    public void SETypeSet() => WordSettings.StepHitSound();
    public void OnRoleSet() => WordSettings.StepRole();
    public void OnGameModeSet() => WordSettings.SwitchChartKind();

    /// <summary>The previews and recording.</summary>
    public WordPlayback Playback { get; }

    public void AutoPlayStartSet() => Playback.Start();
    public void AutoPlayPhase() => Playback.Step();
    public override void AutoPlayEndSet() => Playback.End();
    public void RecordingStartSet() => Playback.StartRecording();
    public void RecordingEndSet() => Playback.EndRecording();

    void ICanvasPreview.Start(float from) => CanvasPreviewStart(from);

    void ICanvasPreview.Step(float frameChartSeconds) => CanvasPreviewStep(frameChartSeconds);

    void ICanvasPreview.End() => CanvasPreviewEnd();

    protected internal override void SoundNote(Note note)
    {
        if (MGData.MidiMode)
        {
            MGData.HitMidiSE?.Invoke(note);
        }
        else
        {
            MGData.HitNoteSE?.Invoke();
        }
    }

    /// <summary>Steps the playback speed; the music's pitch and the game's preview speed follow.</summary>
    public override void SpeedSet(bool Add)
    {
        base.SpeedSet(Add);
        BGMPlayer.Pitch = PlaySpeed;
        MainGameSystem.EditPlaySpeed = PlaySpeed;
    }
}
