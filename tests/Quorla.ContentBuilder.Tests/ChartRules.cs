using System.Numerics;
using Quorla.Game.Content;
using Quorla.Game.Content.Charts;

namespace Quorla.ContentBuilder.Tests;

/// <summary>What makes a chart playable with one mouse and two keys, in the game's terms rather than the builder's.</summary>
internal sealed class ChartRules(List<FreeWordTrack> sections, int difficulty)
{
    private const float NoteWidth = 20;
    private const float HitRange = 40;
    private const float LongestLead = 1.5f;
    private const float ChordSeconds = 0.016f;

    // A missed note is judged 0.4 s late and fades for another second.
    private const float Lingering = 1.4f;

    /// <summary>By difficulty: the least seconds between notes, and the most units a second beyond the hit range.</summary>
    private static readonly (float Gap, float Speed)[] Limits = [(0.5f, 90), (0.25f, 150), (0.09f, 270), (0.09f, 340), (0.08f, 390)];

    private readonly List<FreeWordData_Edit> played = sections[0].NoteDatas;
    private readonly List<FreeWordData_Edit> shown = sections[1].NoteDatas;

    public IEnumerable<string> Broken() =>
        from fault in Fields().Concat(Moves()).Concat(Overlaps()).Concat(Pools())
        select $"D{difficulty} at {fault.Note.time} s: {fault.Rule}";

    private static float Distance(FreeWordData_Edit first, FreeWordData_Edit second) => Vector3.Distance(first.Pos, second.Pos);

    private static IEnumerable<(FreeWordData_Edit Note, string Rule)> Check(
        FreeWordData_Edit note, params (bool Holds, string Rule)[] rules) =>
        rules.Where(rule => !rule.Holds).Select(rule => (note, rule.Rule));

    private IEnumerable<(FreeWordData_Edit Note, string Rule)> Fields() => played.Concat(shown).SelectMany(note => Check(
        note,
        (Math.Abs(note.Pos.X) <= 100 && Math.Abs(note.Pos.Z) <= 50 - NoteWidth / 2, "off the field or under a bar"),
        (note.trackPos <= Lanes.FreeGuide == played.Contains(note), "in the wrong section"),
        (note.trackPos > Lanes.FreeGuide || note.Type is >= NoteCode.Drag and <= NoteCode.Hold, "cannot be judged"),
        (note.Type != NoteCode.Hold || note.NoteValue > 0, "a hold without length"),
        (note.word == note.word.Trim(), "a blank word"),
        (note.trackPos != Lanes.BigWords || (note.Type == NoteCode.Hold && !note.word.StartsWith('a')), "a big word that will not show")));

    private IEnumerable<(FreeWordData_Edit Note, string Rule)> Moves() => played.Zip(played.Skip(1)).SelectMany(pair =>
    {
        var (from, to) = pair;
        if (Math.Abs(to.time - from.time) <= ChordSeconds)
        {
            return Check(
                to,
                (difficulty >= Difficulties.Hard, "a chord below hard"),
                (Distance(from, to) < HitRange, "a chord too wide for one pointer"),
                (played.Count(note => Math.Abs(note.time - to.time) <= ChordSeconds) == 2, "a chord of more than two"));
        }

        // A chord is struck at whichever of its notes suits the way on.
        var distance = played.Where(note => note.time == from.time).Min(note => Distance(note, to));
        var (gap, speed) = Limits[difficulty - 1];
        return Check(
            to,
            (to.time - from.time >= gap, "too soon after the note before"),
            (to.time > from.End(), "during a hold"),
            (distance - HitRange <= speed * (to.time - from.End()), "no time to get there"));
    });

    private IEnumerable<(FreeWordData_Edit Note, string Rule)> Overlaps()
    {
        var notes = played.Concat(shown.Where(note => note.trackPos == Lanes.BackgroundLyric)).OrderBy(note => note.time).ToList();
        return notes.SelectMany((waiting, index) => notes.Skip(index + 1)
            .TakeWhile(note => note.time - LongestLead < waiting.End() - ChordSeconds)
            .Where(note => Distance(note, waiting) < NoteWidth)
            .Select(note => (note, $"covers the note at {waiting.time} s")));
    }

    private IEnumerable<(FreeWordData_Edit Note, string Rule)> Pools()
    {
        (string Name, int Size, IEnumerable<FreeWordData_Edit> Notes)[] pools =
        [
            ("taps", 60, played.Where(note => note.Type == NoteCode.Tap)),
            ("doubles", 40, played.Where(note => note.Type == NoteCode.Double)),
            ("drags", 120, played.Where(note => note.Type == NoteCode.Drag)),
            ("arrows", 20, played.Where(note => note.Type == NoteCode.Arrow)),
            ("holds", 20, played.Where(note => note.Type == NoteCode.Hold)),
            ("free guides", 40, played.Where(note => note.trackPos == Lanes.FreeGuide)),
            ("background words", 60, shown),
        ];
        return
            from pool in pools
            from turn in pool.Notes.Zip(pool.Notes.Skip(pool.Size))
            where turn.Second.time - LongestLead <= turn.First.End() + Lingering
            select (turn.Second, $"the pool of {pool.Name} is exhausted");
    }
}
