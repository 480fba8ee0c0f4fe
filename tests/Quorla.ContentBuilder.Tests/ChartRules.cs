/*
 * Judges a parsed chart by whether a player could play it and the game could show it, and yields a
 * ChartFault for each rule that a note breaks. Broken chains four passes: Fields looks at each
 * note alone, Moves at each played note and the next, Overlaps at notes that are visible together,
 * and Pools at how many of a kind are on the screen. They all read the same two note lists, and
 * Moves and Pools take the played notes in the order of the file, so that order should be by time.
 * Faults come pass by pass, not sorted by time.
 */
using System.Globalization;
using System.Numerics;
using Quorla.Game.Content;
using Quorla.Game.Content.Charts;

namespace Quorla.ContentBuilder.Tests;

/// <summary>
/// What makes a chart playable with one mouse and two keys, in the game's terms rather than the builder's. Each broken rule is told
/// as its author needs it: which note, at what time, what the rule asks and what to do in the word editor.
/// </summary>
internal sealed class ChartRules(List<FreeWordTrack> sections, int difficulty, string chart)
{
    /// <summary>
    /// Serves twice: notes whose centres are closer than this hide each other, and half of it is
    /// kept free at the top and foot of the field.
    /// </summary>
    private const float NoteWidth = 20;
    /// <summary>
    /// How far from a note the pointer still hits it. It limits the width of a chord and is taken
    /// off the distance between two notes.
    /// </summary>
    private const float HitRange = 40;
    /// <summary>
    /// The seconds for which a note is taken to show before its time, in both the overlap and the
    /// pool rules.
    /// </summary>
    private const float LongestLead = 1.5f;
    /// <summary>
    /// Notes no further apart in time than this count as sounding together, so they are judged as a
    /// chord and not by the least gap.
    /// </summary>
    private const float ChordSeconds = 0.016f;
    /// <summary>
    /// Half sizes around a centre at 0. Across, a note may stand at up to 100; up and down only at
    /// up to 50 - 20 / 2 = 40.
    /// </summary>
    private const float FieldHalfWidth = 100, FieldHalfHeight = 50;

    // A missed note is judged 0.4 s late and fades for another second.
    private const float Lingering = 1.4f;

    /// <summary>By difficulty: the least seconds between notes, and the most units a second beyond the hit range.</summary>
    private static readonly (float Gap, float Speed)[] Limits = [(0.5f, 90), (0.25f, 150), (0.09f, 270), (0.09f, 340), (0.08f, 390)];

    /// <summary>
    /// Section 0 is #1 in the file and section 1 is #2, so a chart with fewer than two sections
    /// throws here.
    /// </summary>
    private readonly List<FreeWordData_Edit> played = sections[0].NoteDatas;
    private readonly List<FreeWordData_Edit> shown = sections[1].NoteDatas;

    /// <summary>The rules that a shipped chart of a song breaks, each in its author's words.</summary>
    public static IEnumerable<ChartFault> BrokenIn(int song, IEnumerable<List<FreeWordTrack>> charts) => charts.SelectMany(
        (chart, index) => new ChartRules(chart, index + 1, ChartName(song, index + 1)).Broken());

    /// <summary>The file of a song's shipped chart, and its difficulty, as an author finds them.</summary>
    public static string ChartName(int song, int difficulty) =>
        $"content/Resources/{FreeWordTrack.NameOf("", song, chapter: 1, difficulty).Resource}.txt ({DifficultyName(difficulty)})";

    /// <summary>
    /// Any number besides the four named reads as "SP", yet Limits has five rows, so Moves can
    /// judge difficulties 1 to 5 only.
    /// </summary>
    public static string DifficultyName(int difficulty) => difficulty switch
    {
        Difficulties.Easy => "Easy",
        Difficulties.Normal => "Normal",
        Difficulties.Hard => "Hard",
        Difficulties.Master => "Master",
        _ => "SP",
    };

    /// <summary>
    /// Nothing is checked until the result is enumerated, and enumerating it twice runs all the
    /// passes twice.
    /// </summary>
    public IEnumerable<ChartFault> Broken() => Fields().Concat(Moves()).Concat(Overlaps()).Concat(Pools());

    private static float Distance(FreeWordData_Edit first, FreeWordData_Edit second) => Vector3.Distance(first.Pos, second.Pos);

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, which the tests of
    /// the wording rely on.
    /// </summary>
    private static string At(float time) => time.ToString("0.00", CultureInfo.InvariantCulture) + " s";

    /// <summary>
    /// Rounds for the reader only, while the rules compare the exact distance: a chord 39.8 units
    /// wide is told as 40 and still passes.
    /// </summary>
    private static string Units(float distance) => distance.ToString("0", CultureInfo.InvariantCulture);

    private ChartFault Fault(FreeWordData_Edit note, string rule, string remedy) => new(chart, note, rule, remedy);

    /// <summary>
    /// Yields one fault per broken rule, so a note can be named several times. The texts of all the
    /// rules are built before any is tested, so they must not throw for a note that keeps the rule.
    /// </summary>
    private IEnumerable<ChartFault> Check(FreeWordData_Edit note, params (bool Holds, string Rule, string Remedy)[] rules) =>
        rules.Where(rule => !rule.Holds).Select(rule => Fault(note, rule.Rule, rule.Remedy));

    /// <summary>
    /// A rule for one kind of note is written as "not that kind, or ...", and so holds for the
    /// others. The section rule compares two truths, whether the lane is a played one and whether
    /// the note is in the played list, and so catches a note misplaced either way.
    /// </summary>
    private IEnumerable<ChartFault> Fields() => played.Concat(shown).SelectMany(note => Check(
        note,
        (Math.Abs(note.Pos.X) <= FieldHalfWidth && Math.Abs(note.Pos.Z) <= FieldHalfHeight - (NoteWidth / 2),
            $"it stands at ({Units(note.Pos.X)}, {Units(note.Pos.Z)}), off the field or under the bars at its top and foot: a note's place "
            + $"lies from -{FieldHalfWidth} to {FieldHalfWidth} across and from -{FieldHalfHeight - (NoteWidth / 2)} to "
            + $"{FieldHalfHeight - (NoteWidth / 2)} up and down",
            "move it onto the field with the 2D position tool (2D 位置工具) or the X and Y buttons of 編輯指令"),
        (note.trackPos <= Lanes.FreeGuide == played.Contains(note),
            $"it lies on lane {note.trackPos} in the wrong section of the file: lanes {Lanes.First} to {Lanes.FreeGuide} are played "
            + $"and belong in #1, lanes {Lanes.BigWords} and up are shown words and belong in #2",
            "save the chart again from the word editor, which files every note by its lane"),
        (note.trackPos > Lanes.FreeGuide || note.Type is >= NoteCode.Drag and <= NoteCode.Hold,
            $"it is a show note on the played lane {note.trackPos}, and a show note cannot be hit",
            "make it a tap, a drag, an arrow or a hold (keys 1 to 5), or move it to a lane from 40 up"),
        (note.Type != NoteCode.Hold || note.NoteValue > 0,
            "it is a hold with no length, which cannot be held",
            "give it a length on the property panel, or with keypad + and −"),
        (note.word == note.word.Trim(),
            $"its word \"{note.word}\" begins or ends with a blank, which shows as a gap",
            "take the blanks out of the word in the words of 編輯指令"),
        (note.trackPos != Lanes.BigWords || (note.Type == NoteCode.Hold && !note.word.StartsWith('a')),
            $"it is a big word on lane {Lanes.BigWords} that will not show: a big word is a hold, and a word that begins with \"a\" "
            + "names a picture",
            "make it a hold (key 5), and begin its word with another letter")));

    /// <summary>
    /// Pairs each played note with the next one, so a chart with fewer than two has nothing to
    /// check. A note that stands after a later one in the file gets a negative gap and breaks the
    /// gap rule.
    /// </summary>
    private IEnumerable<ChartFault> Moves() => played.Zip(played.Skip(1)).SelectMany(pair =>
    {
        var (from, to) = pair;
        if (Math.Abs(to.time - from.time) <= ChordSeconds)
        {
            // Returns before the gap and travel rules, which two notes at one time could not keep.
            // The count includes both notes of the pair, so a proper chord gives 2, and with three
            // notes together each pair among them is told.
            return Check(
                to,
                (difficulty >= Difficulties.Hard,
                    $"it sounds with the note at {At(from.time)} as a chord, and only Hard charts and above have chords",
                    "move one of the two to a time of its own, or delete it"),
                (Distance(from, to) < HitRange,
                    $"it makes a chord with the note at {At(from.time)} that is {Units(Distance(from, to))} units wide, too wide for one "
                    + $"pointer between them: a chord's two notes stand less than {HitRange} units apart",
                    "move the two notes closer together with the 2D position tool"),
                (played.Count(note => Math.Abs(note.time - to.time) <= ChordSeconds) == 2,
                    "it is one of more than two notes at one time, and a chord has two",
                    "delete the notes past the second, or move them to times of their own"));
        }

        // A chord is struck at whichever of its notes suits the way on.
        var distance = played.Where(note => note.time == from.time).Min(note => Distance(note, to));
        // Difficulty counts from 1 and the table from 0, so Easy reads a gap of 0.5 s and a speed
        // of 90.
        var (gap, speed) = Limits[difficulty - 1];
        // Travel time runs from the end of the note before, so a hold leaves less of it. On Easy,
        // with 1 s free, a note 120 units away needs 120 - 40 = 80 units and passes, while one 140
        // away needs 100 and fails. A note exactly at a hold's end breaks the second rule.
        return Check(
            to,
            (to.time - from.time >= gap,
                $"it comes {At(to.time - from.time)} after the note at {At(from.time)}, and {DifficultyName(difficulty)} notes are at "
                + $"least {At(gap)} apart",
                "move it later, delete it, or keep it for a harder chart"),
            (to.time > from.End(),
                $"it comes while the hold at {At(from.time)} is still held, until {At(from.End())}",
                "move it after the hold's end, or shorten the hold"),
            (distance - HitRange <= speed * (to.time - from.End()),
                $"it is {Units(distance)} units from the note at {At(from.time)}, too far to reach in {At(to.time - from.End())}: "
                + $"{DifficultyName(difficulty)} asks the pointer to travel at most {Units(speed)} units a second beyond the "
                + $"{HitRange} units that a touch reaches",
                "move it nearer to the note before, or later"));
    });

    private IEnumerable<ChartFault> Overlaps()
    {
        // Of the shown words only the background lyric lane takes part. The sort is needed since
        // two lists are joined and the TakeWhile below stops at the first note that is late
        // enough.
        var notes = played.Concat(shown.Where(note => note.trackPos == Lanes.BackgroundLyric)).OrderBy(note => note.time).ToList();
        // For a note that ends at 10 s, one at 11.4 s shows from 9.9 s and is compared, while one
        // at 11.5 s shows from 10 s and ends the search. A chord's notes are compared too, so with
        // the limit in Moves they must stand at least 20 and less than 40 units apart.
        return notes.SelectMany((waiting, index) => notes.Skip(index + 1)
            .TakeWhile(note => note.time - LongestLead < waiting.End() - ChordSeconds)
            .Where(note => Distance(note, waiting) < NoteWidth)
            .Select(note => Fault(
                note,
                $"it shows {At(LongestLead)} before its time, less than a note's width ({NoteWidth} units) from the note at "
                + $"{At(waiting.time)}, which is still waiting there, so one hides the other",
                "move one of the two further away with the 2D position tool")));
    }

    /// <summary>
    /// The sizes are how many objects of a kind the game has to show. A note on the free guide lane
    /// counts twice, once by its type and once by its lane.
    /// </summary>
    private IEnumerable<ChartFault> Pools()
    {
        (string Name, int Size, IEnumerable<FreeWordData_Edit> Notes)[] pools =
        [
            ("taps", 60, played.Where(note => note.Type == NoteCode.Tap)),
            ("doubles", 40, played.Where(note => note.Type == NoteCode.Double)),
            ("drags", 120, played.Where(note => note.Type == NoteCode.Drag)),
            ("arrows", 20, played.Where(note => note.Type == NoteCode.Arrow)),
            ("holds", 20, played.Where(note => note.Type == NoteCode.Hold)),
            ("notes on the free guide lane", 40, played.Where(note => note.trackPos == Lanes.FreeGuide)),
            ("background words", 60, shown),
        ];
        // Pairs each note with the one a whole pool later, so a kind with no more notes than its
        // pool has no pairs. With 20 arrows, if the 1st ends at 10 s it is gone by 11.4 s: a 21st
        // at 12.8 s shows from 11.3 s and is one too many, while one at 13 s shows from 11.5 s and
        // fits.
        return
            from pool in pools
            from turn in pool.Notes.Zip(pool.Notes.Skip(pool.Size))
            where turn.Second.time - LongestLead <= turn.First.End() + Lingering
            select Fault(
                turn.Second,
                $"with it more than {pool.Size} {pool.Name} would be on the screen at once, and the game has {pool.Size}: a note "
                + $"shows {At(LongestLead)} before its time and stays {At(Lingering)} after",
                $"spread the {pool.Name} out, or make some of them another kind");
    }
}

/// <summary>A rule that a note of a chart breaks, and what its author does about it.</summary>
internal sealed record ChartFault(string Chart, FreeWordData_Edit Note, string Rule, string Remedy)
{
    /// <summary>
    /// Supplies the full stop after the rule and none after the remedy, so a Rule is written as a
    /// clause without one and a Remedy as a command that can follow "To mend it,".
    /// </summary>
    public override string ToString() =>
        $"{Chart}: the note {Word(Note)}at {Note.time.ToString("0.00", CultureInfo.InvariantCulture)} s on lane {Note.trackPos}: {Rule}. "
        + $"To mend it, {Remedy}";

    /// <summary>
    /// Brings its own blank, so that a note without a word reads "the note at" with a single space.
    /// </summary>
    private static string Word(FreeWordData_Edit note) => note.word == "" ? "" : $"\"{note.word}\" ";
}
