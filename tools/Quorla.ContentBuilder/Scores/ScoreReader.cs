/*
 * Builds a Score from the lines of a file in one forward pass. The lines up to and including the
 * first K: field are the header and fill the fields, directives and players; the pulse and the
 * unit length worked out from them are needed before music can be read. Body lines then act on the
 * last part opened, with the current voice and key carried from line to line, and music lines go
 * to StaffReader. Once the body is read, the parts are checked and the form is resolved to them by
 * letter.
 */
using System.Text.RegularExpressions;
using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Scores;

/// <summary>Reads a score in ABC notation, as docs/music.md describes it. Every fault is reported with its file and line.</summary>
public sealed partial class ScoreReader
{
    private const string DirectiveMark = "%%";

    /// <summary>
    /// Factors for Part.Force. A part without a dynamic keeps 1, which lies between mf and f.
    /// </summary>
    private static readonly Dictionary<string, double> Dynamics = new() { ["p"] = 0.76, ["mp"] = 0.85, ["mf"] = 0.93, ["f"] = 1.05 };

    private readonly SourceLine start;
    private readonly Dictionary<char, SourceLine> fields = [];
    private readonly Dictionary<string, SourceLine> directives = [];
    private readonly List<Player> players = [];
    private readonly List<Part> parts = [];
    private readonly List<string> printedLyric = [];
    /// <summary>
    /// The voice that the next music or w: line belongs to. A V: field changes it and a new part
    /// sets it back to the tune.
    /// </summary>
    private string voice = Part.TuneVoice;
    private KeySignature key;

    private ScoreReader(string path) => start = new SourceLine(path, 1, "");

    public static Score Read(string path) => new ScoreReader(path).Read(SourceLine.ReadAll(path));

    private Score Read(List<SourceLine> lines)
    {
        // Without a K: field FindIndex gives -1 and the header is empty, so the lookup of K below
        // reports the fault.
        var headerLength = lines.FindIndex(line => FieldOf(line) == 'K') + 1;
        lines[..headerLength].ForEach(ReadHeaderLine);
        key = KeySignature.Parse(Field('K'));
        var (pulse, unit) = ReadPulse();
        lines[headerLength..].ForEach(line => ReadBodyLine(line, pulse, unit));
        // Lengths can be compared only now, because a part may return to an earlier voice and add
        // to it.
        parts.ForEach(Check);
        return new Score
        {
            Start = start,
            Title = Field('T').Text,
            Pulse = pulse,
            Form = ReadForm(Field('P')),
            Players = players,
            Directives = directives,
            PrintedLyric = printedLyric,
        };
    }

    /// <summary>
    /// Null marks a line that is music or a directive. Case counts: w: and W: are different fields.
    /// </summary>
    private static char? FieldOf(SourceLine line) => line.Text is [var name, ':', ..] && char.IsAsciiLetter(name) ? name : null;

    private SourceLine Field(char name) => fields.GetValueOrDefault(name) ?? throw start.Error($"the header has no {name}: field");

    private void ReadHeaderLine(SourceLine line)
    {
        if (FieldOf(line) is { } field)
        {
            // A field given twice keeps its last value.
            fields[field] = line.Skip(2);
            return;
        }

        if (!line.Text.StartsWith(DirectiveMark))
        {
            throw line.Error("music before the K: field");
        }

        var (name, value) = line.Skip(DirectiveMark.Length).SplitWord();
        if (name == "player")
        {
            // Players are known only from the header, and part directives are checked against this
            // list.
            players.Add(new Player(value));
        }
        else
        {
            directives[name] = value;
        }
    }

    private (Pulse Pulse, int Unit) ReadPulse()
    {
        var tempoField = Field('Q');
        if (tempoField.Text.Split('=') is not [var beatText, var tempoText] || !int.TryParse(tempoText, out var tempo) || tempo <= 0)
        {
            throw tempoField.Error("a tempo is written like 1/4=120");
        }

        var beat = Fraction(tempoField with { Text = beatText });
        var beatsPerBar = Fraction(Field('M')) / beat;
        // Metre 6/8 with a beat of 3/8 gives 0.75 / 0.375 = 2 beats; with a beat of 1/4 it gives
        // 3.
        if (!double.IsInteger(beatsPerBar))
        {
            throw tempoField.Error("a bar must hold a whole number of these beats");
        }

        var swing = directives.GetValueOrDefault("swing")?.ToNumber() ?? Pulse.Straight;
        // The unit is the L: length in ticks: 1/8 against a beat of 1/4 is 480 * 0.125 / 0.25 =
        // 240, and against a beat of 3/8 it is 160.
        return (new Pulse(tempo, (int)beatsPerBar, swing), (int)Math.Round(Pulse.TicksPerBeat * Fraction(Field('L')) / beat));
    }

    private static double Fraction(SourceLine field)
    {
        var match = FractionText().Match(field.Text);
        return match.Success
            ? double.Parse(match.Groups[1].Value) / double.Parse(match.Groups[2].Value)
            : throw field.Error($"\"{field.Text}\" is not a fraction");
    }

    private void ReadBodyLine(SourceLine line, Pulse pulse, int unit)
    {
        switch (FieldOf(line))
        {
            case 'P':
                // In the body P: opens a part, whereas in the header it holds the form.
                StartPart(line.Skip(2));
                break;
            case 'K':
                // The new key holds for the lines that follow, also in later parts, until another
                // K: field.
                key = KeySignature.Parse(line.Skip(2));
                break;
            case 'V':
                voice = line.Skip(2).Text;
                // TryAdd keeps the staves of a voice already begun, so naming it again continues
                // it.
                PartAt(line).Voices.TryAdd(voice, []);
                break;
            case 'w':
                var staff = PartAt(line).Voices[voice].LastOrDefault() ?? throw line.Error("words without music above them");
                // Successive w: lines under one staff become its verses in order. The note count
                // leaves out rests and counts tied notes once, and the syllables must match it.
                staff.Verses.Add(Verse.Parse(line.Skip(2), staff.Notes.Count));
                break;
            case 'W':
                printedLyric.Add(line.Skip(2).Text);
                break;
            // This case must stand before the plain null case, which would read the directive as
            // music.
            case null when line.Text.StartsWith(DirectiveMark):
                ReadPartDirective(PartAt(line), line.Skip(DirectiveMark.Length));
                break;
            case null:
                var staves = PartAt(line).Voices[voice];
                // A staff starts where the voice's last one ended, or at 0, so ticks run on
                // through the part and each voice keeps its own time.
                staves.Add(StaffReader.Read(line, key, unit, pulse.TicksPerBar, staves.LastOrDefault()?.End ?? 0));
                break;
            default:
                throw line.Error("this field belongs in the header");
        }
    }

    private Part PartAt(SourceLine line) => parts.LastOrDefault() ?? throw line.Error("no P: field has opened a part");

    private void StartPart(SourceLine name)
    {
        // Letters must be unique because the form finds its parts by letter. The length test comes
        // first, so an empty name is never indexed.
        if (name.Text.Length != 1 || parts.Any(part => part.Letter == name.Text[0]))
        {
            throw name.Error("a part is named by one letter of its own");
        }

        parts.Add(new Part(name));
        // Every part is created with a tune voice, while the voice last used may not exist in the
        // new one.
        voice = Part.TuneVoice;
    }

    private void ReadPartDirective(Part part, SourceLine line)
    {
        var (name, value) = line.SplitWord();
        if (name == "dynamic")
        {
            part.Force = Dynamics.TryGetValue(value.Text, out var force) ? force : throw line.Error("a dynamic is p, mp, mf or f");
            return;
        }

        var duties = name switch
        {
            "play" => part.Duties,
            "again" => part.LaterDuties,
            _ => throw line.Error($"a part knows no %%{name}"),
        };
        // Passing the players' names as the known settings makes a misspelt player an error.
        foreach (var (player, duty) in new Settings(value, [.. players.Select(player => player.Name)]).All)
        {
            duties[player] = duty;
        }
    }

    private static void Check(Part part)
    {
        // The pattern also refuses a tune with no staves, which the reading of part.Length below
        // relies on.
        if (part.Tune is not [{ Chords: [{ Tick: 0 }, ..] }, ..])
        {
            throw part.Start.Error("a part's tune must open with a chord");
        }

        foreach (var (name, staves) in part.Voices)
        {
            // A voice that was named but has no staves yields null here, which differs from any
            // length, and is reported at the part's start.
            if (staves.LastOrDefault()?.End != part.Length)
            {
                throw (staves.LastOrDefault()?.Line ?? part.Start).Error($"voice \"{name}\" is not as long as the tune");
            }
        }
    }

    private List<Part> ReadForm(SourceLine form)
    {
        if (form.Text.Length == 0)
        {
            throw form.Error("the form names no part");
        }

        // A form of AABA gives four entries, three of them the same Part object. A blank between
        // letters is refused like an unknown part.
        return [.. form.Text.Select(letter => parts.Find(part => part.Letter == letter) ?? throw form.Error($"there is no part {letter}"))];
    }

    /// <summary>
    /// Both numbers run from 1 to 99, so the divisor cannot be zero.
    /// </summary>
    [GeneratedRegex("^([1-9][0-9]?)/([1-9][0-9]?)$")]
    private static partial Regex FractionText();
}
