namespace Quorla.Game.Content.Charts;

/// <summary>One note or tempo event of a sequencer export.</summary>
public sealed class MidiData_Original
{
    private const float SecondsPerMinute = 60;

    public string pitch { get; set; } = "";

    /// <summary>In seconds; before a conversion to real time, as if the tempo never changed.</summary>
    public float time { get; set; }

    /// <summary>From 1.</summary>
    public int bar { get; set; }

    /// <summary>Within the bar, from 1.</summary>
    public int beat { get; set; }

    /// <summary>The tick within the beat.</summary>
    public int division { get; set; } = 1;

    /// <summary>The tempo that a tempo event sets; the song's for a note.</summary>
    public float bpm { get; set; } = 100;

    /// <summary>The beats from the start of the song.</summary>
    public float TotalBeat { get; set; }

    /// <summary>Times the event as if the meter and the tempo had held from the start.</summary>
    public void TimeReset(float beatsPerBar, float ticksPerBeat, float tempo) =>
        time = SecondsPerMinute / tempo * BeatsInOneMeter(beatsPerBar, ticksPerBeat);

    /// <summary>Times the event from an earlier tempo event.</summary>
    public void TimeReset(float beatsPerBar, float ticksPerBeat, float tempo, MidiData_Original previous)
    {
        TimeReset(beatsPerBar, ticksPerBeat, tempo);
        ContinueFrom(previous, tempo);
    }

    /// <summary>Times the event through the changes of meter, as if the tempo had held from the start.</summary>
    public void TimeReset(List<Vector2> meters, float ticksPerBeat, float tempo, List<int> beatsAtChanges) =>
        time = SecondsPerMinute / tempo * BeatsThrough(meters, ticksPerBeat, beatsAtChanges);

    /// <summary>Times the event through the changes of meter, from an earlier tempo event.</summary>
    public void TimeReset(List<Vector2> meters, float ticksPerBeat, float tempo, MidiData_Original previous, List<int> beatsAtChanges)
    {
        TimeReset(meters, ticksPerBeat, tempo, beatsAtChanges);
        ContinueFrom(previous, tempo);
    }

    internal void TimeAtOneTempo(float totalBeat, float tempo)
    {
        TotalBeat = totalBeat;
        time = totalBeat * SecondsPerMinute / tempo;
    }

    internal float BeatsInOneMeter(float beatsPerBar, float ticksPerBeat) =>
        (beatsPerBar * (bar - 1)) + (beat - 1) + (division / ticksPerBeat);

    internal float BeatsThrough(List<Vector2> meters, float ticksPerBeat, List<int> beatsAtChanges)
    {
        var meter = 0;
        while (meter + 1 < meters.Count && bar > meters[meter + 1].X)
        {
            meter++;
        }

        var beatsBefore = meter > 0 ? beatsAtChanges[meter - 1] : 0;
        return beatsBefore + (int)((bar - meters[meter].X) * meters[meter].Y) + (beat - 1) + (division / ticksPerBeat);
    }

    private void ContinueFrom(MidiData_Original previous, float tempo)
    {
        if (TotalBeat >= previous.TotalBeat)
        {
            time = previous.time + (SecondsPerMinute / tempo * (TotalBeat - previous.TotalBeat));
        }
    }
}
