using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Model;

/// <summary>
/// One note of the chart being edited, as the chart model holds it: its lane, time, kind and value, its id and its sounds. Only the
/// chart (<see cref="EditorChart"/>) changes a note that it holds, so that everything that shows the chart hears of it.
/// </summary>
public class EditorNote : ISoundingNote
{
    public EditorNote(NoteType kind, float lane, float time, float value = 0)
    {
        Kind = kind;
        Lane = lane;
        Time = time;
        Value = value;
    }

    /// <summary>A note like a live one, with its id, value and sounds.</summary>
    public EditorNote(ISoundingNote like)
        : this(like.MyNoteType, like.ScenePosition.X, like.MusicTime, ValueOf(like))
    {
        Id = like.ID;
        SPValue = like.SPValue;
        Sounds.AddRange(like.SEID);
        SoundTimes.AddRange(like.SETime);
    }

    /// <summary>The lane position: an x from -100 to 200, 20 to a lane.</summary>
    public float Lane { get; internal set; }

    /// <summary>The lane container of the note: see <see cref="EditorChart.TrackOf"/>.</summary>
    public int Track => EditorChart.TrackOf(Lane);

    /// <summary>When the note is due, in seconds.</summary>
    public float Time { get; internal set; }

    public NoteType Kind { get; internal set; }

    /// <summary>The angle of an arrow, the length of a hold or show note, or the rate of a tempo marker; 0 for the others.</summary>
    public float Value { get; internal set; }

    /// <summary>The first sound id of the record that the note was made of; 0 for a note made by hand.</summary>
    public int Id { get; internal set; }

    /// <summary>The picture and colour choice of a show note.</summary>
    public int SPValue { get; internal set; }

    /// <summary>The piano keys that the note sounds, from 0 to 87, and when each sounds.</summary>
    public List<int> Sounds { get; private set; } = [];

    public List<float> SoundTimes { get; private set; } = [];

    int IChartNote.ID => Id;

    float IChartNote.MusicTime => Time;

    Vector3 IChartNote.ScenePosition => new(Lane, 0, 0);

    NoteType IChartNote.MyNoteType => Kind;

    float IChartNote.ArrowNoteAngle => Kind == NoteType.ArrowNote ? Value : 0;

    float IChartNote.HoldLength => Kind is NoteType.HoldNote or NoteType.ShowNote1 or NoteType.ShowNote2 ? Value : 0;

    List<int> ISoundingNote.SEID => Sounds;

    List<float> ISoundingNote.SETime => SoundTimes;

    /// <summary>A note like this one that no chart holds yet: what a clipboard keeps, and pastes.</summary>
    public EditorNote Copy()
    {
        var copy = (EditorNote)MemberwiseClone();
        copy.Sounds = [.. Sounds];
        copy.SoundTimes = [.. SoundTimes];
        return copy;
    }

    /// <summary>The one value that a note keeps of its kind: an arrow's angle or a hold's or show note's length.</summary>
    public static float ValueOf(IChartNote note) => note.MyNoteType switch
    {
        NoteType.ArrowNote => note.ArrowNoteAngle,
        NoteType.HoldNote or NoteType.ShowNote1 or NoteType.ShowNote2 => note.HoldLength,
        _ => 0,
    };

    /// <summary>Takes over what a live note holds beyond its lane, time and kind.</summary>
    internal virtual void TakeDetails(IChartNote like)
    {
        Value = ValueOf(like);
        Id = like.ID;
        SPValue = like.SPValue;
        if (like is ISoundingNote sounding)
        {
            Sounds.Clear();
            Sounds.AddRange(sounding.SEID);
            SoundTimes.Clear();
            SoundTimes.AddRange(sounding.SETime);
        }
    }
}
