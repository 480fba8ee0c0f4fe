namespace Quorla.Game.Editor.Words;

/// <summary>The editors' playback of the chart on the canvas, which the word editor runs for every chart kind but its own.</summary>
public interface ICanvasPreview
{
    /// <summary>Readies the canvas for a playback from a chart time: the notes before it hidden, the tempo at it set.</summary>
    void Start(float from);

    /// <summary>Plays the notes due within the next stretch of chart time.</summary>
    void Step(float frameChartSeconds);

    /// <summary>Shows every note again.</summary>
    void End();
}
