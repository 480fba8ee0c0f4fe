using System.Globalization;
using Quorla.Game.Editor.MidiEditor;

namespace Quorla.Game.Editor.Scenes;

// Playback: the canvas preview, or the test play of the chapter, and the settings of both.
public sealed partial class Main_MusicGame01_EditMidi
{
    public void AutoPlayStartSet()
    {
        if (EditPreviewMode)
        {
            MGData.BPMRate = 1;
            PlayStartTime = NowTime;
            GridlineContainer.SetShown(ShowGridline_Play);
            CanvasPreviewStart(NowTime);
        }
        else if (ChapterTestPlays.ChapterHasOne)
        {
            TestPlays.Start();
        }
    }

    public void AutoPlayPhase()
    {
        if (EditPreviewMode)
        {
            CanvasPreviewStep(Clock.Delta * PlaySpeed * MGData.BPMRate);
        }
    }

    public override void AutoPlayEndSet()
    {
        if (EditPreviewMode)
        {
            CanvasPreviewEnd();
            TrackReset();
        }
        else if (ChapterTestPlays.ChapterHasOne)
        {
            TestPlays.Stop();
        }
        else
        {
            return;
        }

        PlayEndTime = NowTime;
        if (RevertStartPos == 1)
        {
            NowTime = PlayStartTime;
        }

        TimeSet();
        ComboClose();
        GridlineContainer.Show();
    }

    protected internal override void SoundNote(Note note) => MGData.HitMidiSE?.Invoke(note);

    public override void SpeedSet(bool Add)
    {
        base.SpeedSet(Add);
        MGData.PlaySpeed = PlaySpeed;
    }

    /// <summary>Doubles or halves the snapping division: off, 1/2, 1/4, 1/8, 1/16, 1/32, off.</summary>
    public void BeatSet(bool Add)
    {
        SEPlayOneShot(SE_Click);
        BPMCheckBeat = Add ? BPMCheckBeat * 2 : BPMCheckBeat / 2;
        if (BPMCheckBeat > 32)
        {
            BPMCheckBeat = 1;
        }
        else if (BPMCheckBeat <= 0)
        {
            BPMCheckBeat = 32;
        }

        BPMCheck = BPMCheckBeat != 1;
    }

    public void OnRevertStartPos() => Choices.ToggleRevert();

    public void OnEditPreviewModeSet() => Choices.TogglePreview();

    /// <summary>One step of the grid's start, in seconds.</summary>
    private const float GridOffsetStep = 0.01f;

    /// <summary>The label of the grid's start, between its steps.</summary>
    public Label? GridOffsetText => MidiControls.GridOffsetText;

    /// <summary>Moves the grid's start, which the snapping follows, a hundredth of a second later or earlier.</summary>
    public void OnGridOffsetStep(bool Add)
    {
        SEPlayOneShot(SE_Click);
        GridlinesOffset(Add ? GridOffsetStep : -GridOffsetStep);
        ShowGridOffset();
    }

    private void ShowGridOffset() => GridOffsetText?.Text = "格線位置" + GridOffset.ToString("0.00", CultureInfo.InvariantCulture);
}
