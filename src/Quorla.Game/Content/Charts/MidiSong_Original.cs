using System.Text;

namespace Quorla.Game.Content.Charts;

/// <summary>A sequencer's text export of a song: its events by bar, beat and tick, and the times worked out from those.</summary>
public sealed class MidiSong_Original
{
    /// <summary>The <see cref="SaveMode"/> in which times are seconds of the music.</summary>
    public const int RealTime = 0;

    /// <summary>The <see cref="SaveMode"/> in which times ignore the changes of tempo.</summary>
    public const int BeatTime = 1;

    /// <summary>How a raw export begins. A converted one begins with a number.</summary>
    internal const string RawMark = "BPM";

    internal const string TempoSection = "#BPM";

    public string SongName { get; set; } = "";

    public string Compose { get; set; } = "";

    public float BPM { get; set; } = 120;

    /// <summary>The ticks in a beat.</summary>
    public float Division { get; set; } = 480;

    /// <summary>The beats in the first bar.</summary>
    public float beatMax { get; set; } = 4;

    /// <summary>The bar at which each meter starts, and its beats per bar.</summary>
    public List<Vector2> MultipleBeat { get; set; } = [];

    /// <summary>The notes of each track.</summary>
    public List<List<MidiData_Original>> Tracks { get; } = [];

    /// <summary>The tempo events of all tracks, in time order.</summary>
    public List<MidiData_Original> BPMTrack { get; set; } = [];

    public int SaveMode { get; set; }

    /// <summary>The beats that have passed when each meter ends. The last meter has no end, and repeats the one before.</summary>
    public List<int> MultipleBeatTotalbar { get; } = [];

    private bool ChangesMeter => MultipleBeat.Count > 1;

    private IEnumerable<MidiData_Original> Events => BPMTrack.Concat(Tracks.SelectMany(track => track));

    /// <exception cref="FormatException">The text is no raw export, or is malformed.</exception>
    public static MidiSong_Original CreationMidiSong(string text) => RawExportReader.Read(text);

    /// <summary>Makes a note event.</summary>
    public MidiData_Original SetMidiData(int bar, int beat, int tick, string pitch) => SetMidiData(bar, beat, tick, pitch, BPM);

    /// <summary>Makes a tempo event.</summary>
    public MidiData_Original SetMidiData(int bar, int beat, int tick, string pitch, float tempo)
    {
        var data = new MidiData_Original { bar = bar, beat = beat, division = tick, pitch = pitch, bpm = tempo };
        data.TimeAtOneTempo(data.BeatsInOneMeter(beatMax, Division), BPM);
        return data;
    }

    /// <summary>Converts to beat time.</summary>
    public void TimeReset_MultipleBeat()
    {
        SaveMode = BeatTime;
        if (!ChangesMeter)
        {
            return;
        }

        CalMultipleBeatTotalbar();
        foreach (var data in Events)
        {
            data.TimeAtOneTempo(Tool_CalTotalBeat(data), BPM);
        }
    }

    /// <summary>Converts to real time.</summary>
    public void TimeReset_Realtime()
    {
        if (ChangesMeter)
        {
            RealtimeReset_MultipleBeat();
        }
        else
        {
            RealtimeReset_SingleBeat();
        }
    }

    public void RealtimeReset_MultipleBeat()
    {
        // Beat time first: it is also the real time of whatever no tempo event precedes.
        TimeReset_MultipleBeat();
        ApplyTempoMap((data, previous) => data.TimeReset(MultipleBeat, Division, previous.bpm, previous, MultipleBeatTotalbar));
    }

    public void RealtimeReset_SingleBeat() =>
        ApplyTempoMap((data, previous) => data.TimeReset((int)beatMax, (int)Division, previous.bpm, previous));

    public void CalMultipleBeatTotalbar()
    {
        MultipleBeatTotalbar.Clear();
        var beats = 0;
        foreach (var (index, meter) in MultipleBeat.Index())
        {
            beats += index + 1 < MultipleBeat.Count ? (int)((MultipleBeat[index + 1].X - meter.X) * meter.Y) : 0;
            MultipleBeatTotalbar.Add(beats);
        }
    }

    /// <summary>The beats from the start of the song, through its changes of meter. Needs <see cref="CalMultipleBeatTotalbar"/>.</summary>
    public float Tool_CalTotalBeat(MidiData_Original data) =>
        ChangesMeter ? data.BeatsThrough(MultipleBeat, Division, MultipleBeatTotalbar) : data.BeatsInOneMeter(beatMax, Division);

    /// <inheritdoc cref="Tool_CalTotalBeat(MidiData_Original)"/>
    public float Tool_CalTotalBeat(int bar, int beat, int tick) => Tool_CalTotalBeat(SetMidiData(bar, beat, tick, ""));

    /// <summary>The converted text, which the chart readers take.</summary>
    public string DataToString()
    {
        var changes = MultipleBeat.Skip(1).SelectMany(meter => new[] { meter.X, meter.Y });
        var meters = string.Join(',', changes.Prepend(beatMax).Select(NumberText.Format));
        var header = ChartWriter.Fields(BPM, Division, meters, ChartWriter.Name(SongName), ChartWriter.Name(Compose), SaveMode);
        var text = new StringBuilder(header);
        if (BPMTrack.Count > 0)
        {
            text.Append($"\n{TempoSection}\n{Line(BPMTrack, data => data.bpm)}");
        }

        foreach (var (index, track) in Tracks.Index())
        {
            text.Append($"\n#{index}\n{Line(track, data => ChartWriter.Word(data.pitch))}");
        }

        return text.Append('\n').ToString();

        static string Line(List<MidiData_Original> events, Func<MidiData_Original, object> subject) =>
            ChartWriter.Line(events, data => ChartWriter.Fields(data.time, subject(data), data.bar, data.beat, data.division));
    }

    /// <summary>Reads the first meter's beats, followed by a bar and its beats for each change.</summary>
    internal static List<Vector2> ReadMeters(string text, int firstBar)
    {
        var items = new ChartFields(text, ',');
        List<Vector2> meters = [new(firstBar, items.Int(0))];
        for (var item = 1; item + 1 < items.Count; item += 2)
        {
            meters.Add(new Vector2(items.Float(item), items.Int(item + 1)));
        }

        return meters;
    }

    private void ApplyTempoMap(Action<MidiData_Original, MidiData_Original> timeFrom)
    {
        SaveMode = RealTime;
        foreach (var (previous, change) in BPMTrack.Zip(BPMTrack.Skip(1)))
        {
            timeFrom(change, previous);
        }

        foreach (var track in Tracks)
        {
            var passed = 0;
            foreach (var note in track)
            {
                while (passed < BPMTrack.Count && BPMTrack[passed].TotalBeat < note.TotalBeat)
                {
                    passed++;
                }

                if (passed > 0)
                {
                    timeFrom(note, BPMTrack[passed - 1]);
                }
            }
        }
    }
}
