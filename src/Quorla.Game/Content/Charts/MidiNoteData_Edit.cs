namespace Quorla.Game.Content.Charts;

/// <summary>One note of a MIDI-edit chart, with the sounds that it plays.</summary>
public sealed class MidiNoteData_Edit : ChartNote
{
    private const int CircleChapter = 2;
    private const float InnerRing = 40;

    public MidiNoteData_Edit()
    {
    }

    public MidiNoteData_Edit(ISoundingNote note)
        : base(note)
    {
        Pos = MGData.chapter == CircleChapter ? OnCircle(note.ScenePosition.X) : note.ScenePosition.X;
        SEID = [.. note.SEID];
        SETime = [.. note.SETime];
    }

    /// <summary>The bar in the sequencer export, from 1.</summary>
    public int bar { get; set; }

    /// <summary>The beat within the bar, from 1.</summary>
    public int beat { get; set; }

    /// <summary>The tick within the beat.</summary>
    public int division { get; set; }

    /// <summary>The piano keys, from 0 to 87.</summary>
    public List<int> SEID { get; } = [];

    public List<float> SETime { get; } = [];

    /// <summary>The lane.</summary>
    public float Pos { get; set; }

    public int SPValue { get; set; } = 1;

    /// <summary>Reads the time and lane from the first two fields, and the type code and value from where the layout has them.</summary>
    internal static MidiNoteData_Edit Read(ChartFields fields, int typeField = 2)
    {
        var value = fields.Split(typeField + 1, '_');
        return new()
        {
            time = fields.Float(0),
            Pos = fields.Float(1),
            Type = fields.Int(typeField),
            NoteValue = value.Float(0),
            SPValue = value.Int(1, fallback: 1),
        };
    }

    // The circle has no middle and ends at 90, so the lanes are squeezed into its ring.
    private static float OnCircle(float lane)
    {
        var radius = InnerRing + ((Math.Clamp(Math.Abs(lane), InnerRing, Lanes.Last) - InnerRing) * 5 / 6);
        return lane < 0 ? -radius : radius;
    }
}
