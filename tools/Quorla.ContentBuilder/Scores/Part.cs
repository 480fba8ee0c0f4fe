using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Scores;

/// <summary>One lettered part of a score, such as the verse. Its ticks count from its own start.</summary>
public sealed class Part(SourceLine start)
{
    /// <summary>The voice that carries the melody, the chords and the words.</summary>
    public const string TuneVoice = "tune";

    public SourceLine Start => start;

    public char Letter => start.Text[0];

    public bool IsChorus => Letter == 'C';

    /// <summary>Scales how hard everyone plays.</summary>
    public double Force { get; set; } = 1;

    public Dictionary<string, List<Staff>> Voices { get; } = new() { [TuneVoice] = [] };

    public List<Staff> Tune => Voices[TuneVoice];

    public int Length => Tune[^1].End;

    /// <summary>What each player plays, by the player's name.</summary>
    public Dictionary<string, SourceLine> Duties { get; } = [];

    /// <summary>Duties added or changed when the part comes round again.</summary>
    public Dictionary<string, SourceLine> LaterDuties { get; } = [];

    public SourceLine? DutyOf(Player player, int pass) =>
        (pass > 0 ? LaterDuties.GetValueOrDefault(player.Name) : null) ?? Duties.GetValueOrDefault(player.Name);
}
