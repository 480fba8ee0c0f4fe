/*
 * Turns a line of music into a Staff by taking its tokens from left to right, each acting on
 * shared state. Notes and rests move the tick forward, chord symbols are stamped with the current
 * tick, and marks set flags that the following notes use up. Bar lines check the ticks since the
 * last one, and the line must end on one. An instance holds the state of a single line, so Read
 * makes a new one each time.
 */
using System.Text.RegularExpressions;
using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Scores;

/// <summary>Reads one line of ABC music: notes, rests, ties, triplets, accents, chord symbols and whole bars.</summary>
public sealed partial class StaffReader
{
    private readonly SourceLine line;
    private readonly KeySignature key;
    private readonly int unit;
    private readonly int ticksPerBar;
    private readonly List<WrittenNote> notes = [];
    private readonly List<ChordChange> chords = [];
    /// <summary>
    /// Alterations written in the current bar, by the natural pitch, so a sharp on one F leaves the
    /// F an octave higher alone.
    /// </summary>
    private readonly Dictionary<int, int> accidentals = [];
    private int tick;
    private int barStart;
    private int barNumber = 1;
    private int tripletNotesLeft;
    private bool accented;
    private bool tied;

    private StaffReader(SourceLine line, KeySignature key, int unit, int ticksPerBar, int start)
    {
        this.line = line;
        this.key = key;
        this.unit = unit;
        this.ticksPerBar = ticksPerBar;
        tick = barStart = start;
    }

    /// <summary>Reads a line that begins at tick <paramref name="start"/>; a note without a length lasts <paramref name="unit"/>.</summary>
    public static Staff Read(SourceLine line, KeySignature key, int unit, int ticksPerBar, int start) =>
        new StaffReader(line, key, unit, ticksPerBar, start).Read();

    private Staff Read()
    {
        foreach (Match token in Token().Matches(line.Text))
        {
            Take(token);
        }

        // The tick equals barStart only right after a bar line. Within the line a tie may cross
        // one, as EndBar leaves the flag set.
        if (tick != barStart || tied)
        {
            throw line.Error("a line must end at a bar line, with no tie across it");
        }

        return new Staff(line, notes, chords, tick);
    }

    private void Take(Match token)
    {
        if (token.Groups["letter"].Success)
        {
            AddNote(token);
        }
        else if (token.Groups["chord"].Success)
        {
            // The chord takes the tick of the note or rest written after it.
            chords.Add(new ChordChange(tick, Chord.Parse(line with { Text = token.Groups["chord"].Value })));
        }
        else
        {
            TakeMark(token.Value);
        }
    }

    private void TakeMark(string mark)
    {
        switch (mark)
        {
            case "|" or "|]":
                EndBar();
                break;
            case "(3":
                tripletNotesLeft = 3;
                break;
            case "L":
                accented = true;
                break;
            // A rest moves the tick past the end of the last note, so a tie after a rest falls
            // through to the error.
            case "-" when notes.Count > 0 && notes[^1].End == tick:
                tied = true;
                break;
            default:
                throw line.Error($"unexpected \"{mark}\" in bar {barNumber}");
        }
    }

    private void EndBar()
    {
        // An empty bar lasts 0 ticks and is refused too, so a double bar line "||" is an error.
        if (tick - barStart != ticksPerBar)
        {
            throw line.Error($"bar {barNumber} lasts {(double)(tick - barStart) / unit} units instead of {ticksPerBar / unit}");
        }

        barStart = tick;
        barNumber++;
        // The key applies again from here; a note tied over the bar line must therefore repeat its
        // accidental to match in pitch.
        accidentals.Clear();
    }

    private void AddNote(Match token)
    {
        var length = LengthOf(token);
        int? pitch = token.Groups["letter"].Value == "z" ? null : PitchOf(token);
        if (tied)
        {
            if (pitch != notes[^1].Pitch)
            {
                throw line.Error($"a tie in bar {barNumber} joins different pitches");
            }

            // The joined note keeps the tick and accent of its first half, and no second note is
            // added, so it takes one syllable.
            notes[^1] = notes[^1] with { Length = notes[^1].Length + length };
        }
        else if (pitch is { } sounded)
        {
            notes.Add(new WrittenNote(tick, length, sounded, accented));
        }

        tick += length;
        // A rest clears the accent as well, so the mark must stand directly before its note.
        tied = accented = false;
    }

    private int LengthOf(Match token)
    {
        var times = token.Groups["times"].Success ? int.Parse(token.Groups["times"].Value) : 1;
        // With a unit of 240, "C3/" lasts 240 * 3 / 2 = 360.
        var length = token.Groups["half"].Success ? unit * times / 2 : unit * times;
        if (tripletNotesLeft > 0)
        {
            tripletNotesLeft--;
            // Three notes take the time of two: 240 becomes 160, and three of those fill 480.
            // Rests count among the three.
            length = length * 2 / 3;
        }

        return length;
    }

    private int PitchOf(Match token)
    {
        var letter = token.Groups["letter"].Value[0];
        var marks = token.Groups["octave"].Value;
        // "C" is 60, "c" is 72, "c'" is 84 and "C," is 48.
        var octaves = (char.IsLower(letter) ? 1 : 0) + marks.Count('\'') - marks.Count(',');
        var natural = Pitches.MiddleC + Pitches.ClassOf(letter) + octaves * Pitches.Octave;
        if (token.Groups["accidental"].Success)
        {
            // The place in the string less one gives -1, 0 or 1. A natural is stored as 0 so that
            // it overrides the key.
            accidentals[natural] = "_=^".IndexOf(token.Groups["accidental"].Value[0]) - 1;
        }

        return natural + accidentals.GetValueOrDefault(natural, key.AlterationOf(letter));
    }

    /// <summary>
    /// The final \S catches what nothing before it matched, such as "|", "-" and "L", so stray
    /// characters reach TakeMark and are refused rather than skipped.
    /// </summary>
    [GeneratedRegex("""
        "(?<chord>[^"]*)"
        | (?<accidental>[_=^])? (?<letter>[A-Ga-gz]) (?<octave>[,']{0,2}) (?<times>[1-9][0-9]?)? (?<half>/2?)?
        | \(3 | \|\] | \S
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Token();
}
