using System.Numerics;
using Quorla.Game.Content.Charts;

namespace Quorla.ContentBuilder.Charts;

/// <summary>A note of a chart in the making.</summary>
public sealed record DraftNote(double Time, Lane Lane, Vector2 Position, NoteKind Kind = NoteKind.Tap, string Word = "")
{
    /// <summary>Seconds for a hold, a big word or a picture; degrees clockwise from straight up for a flick.</summary>
    public double Value { get; init; }

    public int RoleId { get; init; }

    /// <summary>Where the guide comes from, as one of the game's start modes; 0 lets it fly on from the note before.</summary>
    public int GuideStart { get; init; }

    public bool EndsGuide { get; init; }

    public bool IsPlayed => Lane <= Lane.Partner;

    public Spot Spot => new(Position, Time, Kind == NoteKind.Hold ? Time + Value : Time);

    /// <summary>The note as the game keeps it, with times to the millisecond. Adding zero turns a negative zero into a plain one.</summary>
    public FreeWordData_Edit ToRecord() => new()
    {
        time = (float)Math.Round(Time, 3),
        trackPos = (int)Lane,
        Pos = new Vector3(Position.X, 0, Position.Y) + Vector3.Zero,
        Type = (int)Kind,
        NoteValue = (float)Math.Round(Value, 3),
        SPValue = RoleId,
        word = Word,
        TipStartMode = GuideStart,
        isEndTip = EndsGuide,
    };
}
