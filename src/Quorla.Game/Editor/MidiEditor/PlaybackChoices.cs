using System.Globalization;

namespace Quorla.Game.Editor.MidiEditor;

/// <summary>
/// How the MIDI editor plays its chart back: in the canvas preview or in the chapter's test play, and whether the clock returns to
/// where playback started (kept in the preferences). Each shows in its label, written only when what it shows changes, as does the
/// tempo rate that the game's clock runs at.
/// </summary>
public sealed class PlaybackChoices
{
    public const string RevertStartPosKey = "RevertStartPos";

    /// <summary>True the canvas preview, false the test play of the chapter.</summary>
    public Value<bool> Preview { get; } = new(true);

    /// <summary>1: after playback the clock returns to where it started.</summary>
    public Value<int> RevertStartPos { get; } = new(1);

    /// <summary>The tempo rate that the game's clock runs at, from the tempo markers passed.</summary>
    public Value<float> TempoRate { get; } = new(1);

    public void TogglePreview() => Preview.Current = !Preview.Current;

    public void ToggleRevert() => RevertStartPos.Current = RevertStartPos.Current == 1 ? 0 : 1;

    /// <summary>Takes the kept return choice and shows the three in their labels from now on.</summary>
    public void ShowIn(Label revert, Label preview, Label rate)
    {
        RevertStartPos.KeptAs(RevertStartPosKey).ShowIn(revert, back => back == 1 ? "撥放結束 返回原位置 V" : "撥放結束 返回原位置   ");
        Preview.ShowIn(preview, canvas => canvas ? "預覽模式" : "遊戲模式");
        TempoRate.ShowIn(rate, value => "BPM Rate " + value.ToString(CultureInfo.InvariantCulture));
    }
}
