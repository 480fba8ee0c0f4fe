using System.Numerics;
using Quorla.ContentBuilder.Arranging;
using Quorla.Game.Content;

namespace Quorla.ContentBuilder.Charts;

/// <summary>What a chart of one difficulty may ask of the player. Times are seconds.</summary>
public sealed record Difficulty
{
    public static readonly Difficulty Easy = new()
    {
        Number = Difficulties.Easy,
        MelodyGap = 0.55,
        Speed = 90,
        Slack = 20,
        HoldFrom = 0.62,
    };

    public static readonly Difficulty Normal = Easy with
    {
        Number = Difficulties.Normal,
        MelodyGap = 0.29,
        Speed = 150,
        Slack = 25,
        Flicks = true,
    };

    public static readonly Difficulty Hard = Normal with
    {
        Number = Difficulties.Hard,
        MelodyGap = 0.1,
        Speed = 260,
        Slack = 40,
        RunGap = 0.2,
        ChorusBacking = Prominence.Texture,
        VerseBacking = Prominence.Beat,
        BackingGap = 0.33,
        Chords = true,
    };

    public static readonly Difficulty Master = Hard with
    {
        Number = Difficulties.Master,
        Speed = 330,
        RunGap = 0.15,
        HoldFrom = 0.72,
        BackingGap = 0.17,
        AccentsDownbeats = true,
    };

    public static readonly Difficulty Special = Master with
    {
        Number = Difficulties.SP,
        Speed = 380,
        HoldFrom = 1,
        VerseBacking = Prominence.Texture,
        BackingGap = 0.085,
    };

    public static readonly IReadOnlyList<Difficulty> All = [Easy, Normal, Hard, Master, Special];

    /// <summary>The number in the chart's file name.</summary>
    public required int Number { get; init; }

    /// <summary>The least time between two notes of the melody. Syllables that come faster are shown but not played.</summary>
    public required double MelodyGap { get; init; }

    /// <summary>Field units a second that the pointer is expected to travel.</summary>
    public required double Speed { get; init; }

    /// <summary>The distance that costs no time, since a touch need not be exact.</summary>
    public required double Slack { get; init; }

    /// <summary>The note that closes a couplet becomes a hold from this length; any other must be longer still.</summary>
    public required double HoldFrom { get; init; }

    /// <summary>Notes that follow one another at least this closely become drags.</summary>
    public double RunGap { get; init; }

    public bool Flicks { get; init; }

    /// <summary>Gives accents a second note.</summary>
    public bool Chords { get; init; }

    /// <summary>Takes every downbeat of a chorus for an accent.</summary>
    public bool AccentsDownbeats { get; init; }

    /// <summary>The faintest accompaniment that is charted between the melody's notes in a chorus; none for no accompaniment.</summary>
    public Prominence? ChorusBacking { get; init; }

    /// <summary>The same for the other parts.</summary>
    public Prominence? VerseBacking { get; init; }

    /// <summary>The least time between a note of the accompaniment and any other.</summary>
    public double BackingGap { get; init; }

    public double TravelSeconds(Vector2 from, Vector2 to) => Math.Max(0, Vector2.Distance(from, to) - Slack) / Speed;

    public bool Reaches(Spot from, Spot to) => TravelSeconds(from.Position, to.Position) <= to.Time - from.End;
}
