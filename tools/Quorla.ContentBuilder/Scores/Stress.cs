namespace Quorla.ContentBuilder.Scores;

/// <summary>How strong a place in the bar is, from weakest to strongest.</summary>
public enum Stress
{
    Between,
    OffBeat,
    Beat,
    MidBar,
    Downbeat,
}
