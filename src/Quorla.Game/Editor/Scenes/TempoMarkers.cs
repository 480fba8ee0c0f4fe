using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Editor.Scenes;

/// <summary>
/// The tempo markers of a chart, and the conversions between real time (seconds of the music) and MIDI time (the times that the notes
/// would have if the whole song ran at its base tempo). A marker's rate is the tempo from its time on divided by the base tempo.
/// </summary>
public static class TempoMarkers
{
    /// <summary>The least rate that a marker is taken at: a smaller one, read from a file, would stretch every later time without end.</summary>
    public const float LeastRate = 0.1f;

    /// <summary>Whether a note of the canvas is a tempo marker: a hold on the tempo lane.</summary>
    public static bool IsMarker(Note note) => note.MyNoteType == NoteType.HoldNote && note.ScenePosition.X == Lanes.Tempo;

    /// <summary>The (time, rate) of every marker, in time order; notes of one time keep the order in which they came.</summary>
    public static List<Vector2> Collect(IEnumerable<Note> notes)
    {
        var markers = new List<Vector2>();
        foreach (var note in notes)
        {
            if (IsMarker(note))
            {
                markers.Add(new Vector2(note.MusicTime, RateOf(note.HoldLength)));
            }
        }

        // Stable, so that two markers of one time keep one order between collections.
        return [.. markers.OrderBy(marker => marker.X)];
    }

    /// <summary>A marker's rate as the conversions take it.</summary>
    public static float RateOf(float holdLength) => float.IsFinite(holdLength) ? MathF.Max(holdLength, LeastRate) : 1;

    /// <summary>The real time of each marker, whose times are MIDI times.</summary>
    public static List<float> RealTimes(List<Vector2> markers) => Accumulate(markers, (length, rate) => length / rate);

    /// <summary>The MIDI time of each marker, whose times are real times.</summary>
    public static List<float> MidiTimes(List<Vector2> markers) => Accumulate(markers, (length, rate) => length * rate);

    /// <summary>A MIDI time as real time, by the markers' MIDI times and their real-time table.</summary>
    public static float MidiToReal(List<Vector2> markers, List<float> realTimes, float time) =>
        Last(markers, time) is var i and >= 0 ? realTimes[i] + ((time - markers[i].X) / markers[i].Y) : time;

    /// <summary>A real time as MIDI time, by the markers' real times and their MIDI-time table.</summary>
    public static float RealToMidi(List<Vector2> markers, List<float> midiTimes, float time) =>
        Last(markers, time) is var i and >= 0 ? midiTimes[i] + ((time - markers[i].X) * markers[i].Y) : time;

    /// <summary>The music's playback time as MIDI time, by the markers' MIDI times and their real-time table.</summary>
    public static float PlaybackToMidi(List<Vector2> markers, List<float> realTimes, float playbackTime)
    {
        for (var i = Math.Min(markers.Count, realTimes.Count) - 1; i >= 0; i--)
        {
            if (playbackTime > realTimes[i])
            {
                return markers[i].X + ((playbackTime - realTimes[i]) * markers[i].Y);
            }
        }

        return playbackTime;
    }

    // The last marker strictly before the time: a note exactly at a marker belongs to the section before it, which gives the same.
    private static int Last(List<Vector2> markers, float time)
    {
        for (var i = markers.Count - 1; i >= 0; i--)
        {
            if (time > markers[i].X)
            {
                return i;
            }
        }

        return -1;
    }

    private static List<float> Accumulate(List<Vector2> markers, Func<float, float, float> stretch)
    {
        var table = new List<float>(markers.Count);
        for (var i = 0; i < markers.Count; i++)
        {
            table.Add(i == 0 ? markers[0].X : table[i - 1] + stretch(markers[i].X - markers[i - 1].X, markers[i - 1].Y));
        }

        return table;
    }
}
