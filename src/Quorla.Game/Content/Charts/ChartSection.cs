namespace Quorla.Game.Content.Charts;

/// <summary>What the sections of all chart formats have in common. Every section of a text carries its header's values.</summary>
public abstract class ChartSection<TNote>
    where TNote : ChartNote
{
    public string SongName { get; set; } = "";

    /// <summary>The composer.</summary>
    public string Compose { get; set; } = "";

    /// <summary>The time of the last note in the text. Of a saved chart, only the first section has it.</summary>
    public float Length { get; set; }

    public float BPM { get; set; }

    /// <summary>True for the tempo section of a sequencer export.</summary>
    public bool isBPMTrack { get; set; }

    /// <summary>The notes in the order of the text. Each format offers them under its own name.</summary>
    protected internal List<TNote> Notes { get; } = [];
}
