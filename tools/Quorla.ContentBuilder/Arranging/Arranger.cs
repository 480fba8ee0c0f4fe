/*
 * Turns a score into the notes of a performance. The form is laid end to end as passages, from
 * which one Harmony is built for the whole piece. For each player, TrackOf goes through the
 * passages, Play picks drums, second voice, written voice or chord figure from the player's duty
 * there, and the notes are then shaded and kept from overlapping. The melody is gathered
 * separately from the tunes, so it is neither shaded nor transposed.
 */
using Quorla.ContentBuilder.Scores;
using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Arranging;

/// <summary>Plays a lead sheet: gives each player its voice, figure or groove, part after part.</summary>
public sealed class Arranger
{
    private const string HarmonyDuty = "harmony";
    private const char CrashMark = '+';
    private const char LastBarMark = '>';

    private const int LineVelocity = 90;
    private const int FigureVelocity = 76;
    private const int AccentVelocity = 14;
    private const int StressVelocity = 3;
    private const int Unevenness = 4;

    // The gap that lets a repeated pitch speak again.
    private const int BreathTicks = 24;
    private const int MinorThird = 3;
    private const int Tritone = 6;

    private readonly Score score;
    private readonly GrooveBook grooves;
    private readonly List<Passage> passages;
    private readonly Harmony harmony;

    private Arranger(Score score, GrooveBook grooves, List<Passage> passages)
    {
        this.score = score;
        this.grooves = grooves;
        this.passages = passages;
        harmony = new Harmony(passages);
    }

    /// <summary>Plays the whole form.</summary>
    public static Performance Perform(Score score, GrooveBook grooves)
    {
        var passages = new List<Passage>();
        foreach (var part in score.Form)
        {
            // Pass counts the earlier passages of the same part: a form A C A gives passes 0, 0
            // and 1, each starting where the one before ends.
            passages.Add(new Passage(part, passages.Count(passage => passage.Part == part), passages.LastOrDefault()?.End ?? 0));
        }

        return new Arranger(score, grooves, passages).Perform();
    }

    /// <summary>Plays the chorus alone, with the full band of its return.</summary>
    public static Performance PerformChorus(Score score, GrooveBook grooves)
    {
        var chorus = score.Form.FirstOrDefault(part => part.IsChorus) ?? throw score.Start.Error("a song needs a chorus, part C");
        // Pass 1 is the second time round, so duties and verse are looked up as for the chorus's
        // return.
        return new Arranger(score, grooves, [new Passage(chorus, Pass: 1, Start: 0)]).Perform();
    }

    private Performance Perform()
    {
        var tracks = score.Players.Select(TrackOf).Where(track => track.Notes.Count > 0).ToList();
        // This also stops an empty form, which has no last passage to take the end from below.
        if (tracks.Count == 0)
        {
            throw score.Start.Error("nobody plays");
        }

        var melody = passages.SelectMany(passage => passage.Part.Tune.Select((_, index) => MelodyOf(passage, index)));
        return new Performance(score.Pulse, tracks, [.. melody.Where(line => line.Notes.Count > 0)], passages[^1].End);
    }

    private static MelodyLine MelodyOf(Passage passage, int index)
    {
        var staff = passage.Part.Tune[index];
        var syllables = staff.VerseFor(passage.Pass)?.Syllables;
        // Syllables are matched to notes by place, so a verse needs an entry for each note;
        // without a verse each note gets Syllable.None.
        var notes = passage.NotesOf([staff]).Select((note, place) =>
            new MelodyNote(note.Tick, note.End, note.Pitch, note.Accented, syllables?[place] ?? Syllable.None));
        return new MelodyLine(passage, index, [.. notes]);
    }

    private Track TrackOf(Player player)
    {
        var notes = passages.SelectMany(passage => Play(player, passage).Select(note => Shade(note, passage.Part.Force)));

        // A key cannot sound twice at once: the earlier note makes way.
        var apart = notes.GroupBy(note => note.Pitch).SelectMany(samePitch =>
        {
            // Of notes on the same pitch and tick, the first one met stays. A note from 0 to 480
            // with a repeat at 480 ends at 456.
            var ordered = samePitch.DistinctBy(note => note.Tick).OrderBy(note => note.Tick).ToList();
            return ordered.Select((note, index) =>
                index + 1 < ordered.Count ? note with { End = Math.Min(note.End, ordered[index + 1].Tick - BreathTicks) } : note);
        });
        return new Track(player, [.. apart.OrderBy(note => note.Tick).ThenBy(note => note.Pitch)]);
    }

    /// <summary>Leans on strong beats and varies the touch a little, the same way on every run.</summary>
    private PlayedNote Shade(PlayedNote note, double force)
    {
        var lean = (score.Pulse.StressAt(note.Tick) - Stress.Beat) * StressVelocity;
        // Worked out from tick and pitch instead of chance, between -4 and 4: tick 480 and pitch
        // 60 give (84 + 300) % 9 - 4 = 2.
        var touch = (note.Tick / 40 * 7 + note.Pitch * 5) % (2 * Unevenness + 1) - Unevenness;
        // Clamped from 1, since MIDI reads a note-on of velocity 0 as a note-off.
        return note with { Velocity = Math.Clamp((int)((note.Velocity + lean + touch) * force), 1, 127) };
    }

    private IEnumerable<PlayedNote> Play(Player player, Passage passage)
    {
        var duty = passage.Part.DutyOf(player, passage.Pass);
        if (duty is null)
        {
            return [];
        }

        if (player.IsDrummer)
        {
            return PlayDrums(duty, passage);
        }

        // The order settles clashes: this word wins over a voice of that name, and a voice wins
        // over a figure spelt the same.
        if (duty.Text == HarmonyDuty)
        {
            return PlayLine(player, passage.NotesOf(passage.Part.Tune).Select(Harmonise));
        }

        return passage.Part.Voices.TryGetValue(duty.Text, out var staves)
            ? PlayLine(player, passage.NotesOf(staves))
            : Bars(duty, passage).SelectMany((figure, bar) => PlayFigure(player, figure, passage, bar));
    }

    /// <summary>The duty of each bar of a passage: "usual>last" has something else for the last one.</summary>
    private IEnumerable<SourceLine> Bars(SourceLine duty, Passage passage)
    {
        // Without the mark both choices are the same text. Over four bars "a>b" gives a, a, a, b;
        // a passage of one bar plays only b.
        var choices = duty.Text.Split(LastBarMark, 2);
        var count = passage.Part.Length / score.Pulse.TicksPerBar;
        return Enumerable.Range(1, count).Select(bar => duty with { Text = bar == count ? choices[^1] : choices[0] });
    }

    private IEnumerable<PlayedNote> PlayDrums(SourceLine duty, Passage passage)
    {
        var crashes = duty.Text.StartsWith(CrashMark);
        var notes = Bars(crashes ? duty.Skip(1) : duty, passage)
            .SelectMany((groove, bar) => grooves.Play(groove, passage, bar, score.Pulse));
        var crash = new PlayedNote(passage.Start, passage.Start + Pulse.TicksPerBeat, GrooveBook.CrashKey, LineVelocity, Prominence.Beat);
        // The crash goes first because TrackOf keeps the first of two notes on one key and tick,
        // should the groove strike one there too.
        return crashes ? notes.Prepend(crash) : notes;
    }

    private static IEnumerable<PlayedNote> PlayLine(Player player, IEnumerable<WrittenNote> notes) =>
        from note in notes
        let velocity = LineVelocity + (note.Accented ? AccentVelocity : 0)
        select new PlayedNote(note.Tick, note.End, note.Pitch + player.Shift, velocity, Prominence.Line);

    /// <summary>The second voice: the nearest tone of the chord that lies a third or more below.</summary>
    private WrittenNote Harmonise(WrittenNote note)
    {
        // A note that comes in just ahead of a chord belongs to that chord.
        var chord = harmony.At(note.Tick + note.Length / 2);
        // Tries the steps from 3 to 14 semitones, so each pitch class but the tritone gets its
        // turn. For E (64) over C major, 3 gives C sharp, which the chord lacks, and 4 gives C
        // (60).
        var below = Enumerable.Range(MinorThird, Pitches.Octave).First(step => step != Tritone && chord.Holds(note.Pitch - step));
        return note with { Pitch = note.Pitch - below };
    }

    private IEnumerable<PlayedNote> PlayFigure(Player player, SourceLine figure, Passage passage, int bar)
    {
        foreach (var (step, start, end) in new Pattern(figure, Figure.Steps).Strokes(passage, bar, score.Pulse))
        {
            var velocity = FigureVelocity + step switch
            {
                'X' => AccentVelocity,
                'u' => -AccentVelocity,
                _ => 0,
            };

            // A step that is held across a change of chord is struck anew there.
            for (var tick = start; tick < end; tick = harmony.After(tick).Tick)
            {
                // Past the last change this is the end of the piece, which stops the loop as long
                // as no step outlasts it.
                var next = harmony.After(tick);
                // A ringing player's note sounds on to the next change, whatever the length of its
                // step; TrackOf cuts it where the same pitch returns.
                var until = player.Rings ? next.Tick : Math.Min(end, next.Tick);
                foreach (var (pitch, lag) in Figure.Voicing(step, harmony.At(tick), next.Chord, player.Floor))
                {
                    yield return new PlayedNote(tick, until, pitch, velocity, Prominence.Texture) { Lag = lag };
                }
            }
        }
    }
}
