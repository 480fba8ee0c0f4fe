namespace Quorla.Game.Content.Charts;

/// <summary>A chart or export text that is malformed, with what is wrong and where, for whoever has to mend the file.</summary>
public sealed class ChartFormatException(string message, ChartFormatException.Faults fault, int line, string? value = null)
    : FormatException(message)
{
    public enum Faults
    {
        /// <summary>A line lacks a field.</summary>
        Missing,
        NoNumber,
        NotAboveZero,
        NoWholeNumber,

        /// <summary>Notes stand before the first "#" line that opens a section.</summary>
        NotesBeforeSection,

        /// <summary>The first section holds no note, as in a file that was cut short.</summary>
        NoNotes,

        /// <summary>A sequencer export that does not begin with its tempo.</summary>
        NoTempo,

        /// <summary>A sequencer export's caption without its value.</summary>
        TooShort,

        Empty,
    }

    public Faults Fault { get; } = fault;

    /// <summary>The line of the text, from 1; 0 where the fault has none.</summary>
    public int Line { get; } = line;

    /// <summary>The field as it stands; null for one that is missing.</summary>
    public string? Value { get; } = value;
}
