namespace Quorla.Game.Content.Charts;

/// <summary>What the chart records and writers read of a live note in a scene.</summary>
public interface IChartNote
{
    int ID { get; }

    /// <summary>The moment at which the note is due, in seconds.</summary>
    float MusicTime { get; }

    /// <summary>The world position, whose x is the lane.</summary>
    Vector3 ScenePosition { get; }

    BasisNoteData.NoteType MyNoteType { get; }

    float ArrowNoteAngle { get; }

    /// <summary>The seconds of a hold or show note, or the rate of a tempo marker.</summary>
    float HoldLength { get; }

    /// <summary>The picture and colour choice of a show note.</summary>
    int SPValue { get; }
}
