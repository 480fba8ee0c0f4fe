using Quorla.Game.Editor.Words;

namespace Quorla.Game.Editor.Scenes;

// Playback: the preview in the word-mode game for a word chart, the canvas preview for the other kinds; and recording.
public sealed partial class Main_FreePosMusicGame_Edit
{
    private const float WordSpeedMost = 7;

    /// <summary>The previews and recording.</summary>
    public WordPlayback Playback { get; }

    public void AutoPlayStartSet() => Playback.Start();
    public void AutoPlayPhase() => Playback.Step();
    public void AutoPlayEndSet() => Playback.End();
    public void RecordingStartSet() => Playback.StartRecording();
    public void RecordingEndSet() => Playback.EndRecording();

    void ICanvasPreview.Start(float from) => CanvasPreviewStart(from);

    void ICanvasPreview.Step(float frameChartSeconds) => CanvasPreviewStep(frameChartSeconds);

    void ICanvasPreview.End() => CanvasPreviewEnd();

    protected override void SoundNote(Note note)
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

    private static readonly int[] Divisions = [0, 1, 2, 3, 4, 6, 8, 12, 16, 24, 32];

    /// <summary>Steps the snapping division through off, 1, 2, 3, 4, 6, 8, 12, 16, 24 and 32 parts of a beat.</summary>
    public void BeatSet(bool Add)
    {
        SEPlayOneShot(SE_Click);
        var at = Array.IndexOf(Divisions, BPMCheckBeat);
        if (at >= 0)
        {
            BPMCheckBeat = Divisions[(at + (Add ? 1 : Divisions.Length - 1)) % Divisions.Length];
        }

        BPMCheck = BPMCheckBeat != 0;
    }

    /// <summary>Steps the word speed by a half, from 0.5 to 7: how long the word notes lead in the preview.</summary>
    public void NoteSpeedSet()
    {
        ComSEPlayer.Instance.Play_Click();
        Step(wordSpeed, MGData.WordSpeedLv, speed =>
            speed + MGData.WordSpeedScale > WordSpeedMost + 0.01f ? MGData.WordSpeedScale : speed + MGData.WordSpeedScale);
    }
}
