namespace Quorla.Game.Content.Charts;

// Sections made from a song's sequencer export, and the names of its pitches.
public sealed partial class MidiTrack
{
    /// <summary>What <see cref="LoadMidiTracks(int, bool, Action{int})"/> reports after it converted to real time.</summary>
    public const int ConvertedToRealTime = 2;

    private const int PianoKeys = 88;

    // The piano starts at A, three keys below the C of octave 0.
    private const int FirstC = 3;
    private const int HighestFullOctave = 6;

    private static readonly string[] Semitones = ["C ", "C#", "D ", "D#", "E ", "F ", "F#", "G ", "G#", "A ", "A#", "B "];

    /// <summary>Where a song's export lies in the streaming assets.</summary>
    public static string ExportPath(int id) => new ChartName("MidiData", "", id).StreamingPath;

    /// <summary>Reads a song's export. A raw one is first converted, in its file; null when that file cannot be rewritten.</summary>
    /// <param name="onConverted">Learns the save mode, or <see cref="ConvertedToRealTime"/>.</param>
    public static List<MidiTrack>? LoadMidiTracks(int id, bool toRealTime, Action<int>? onConverted = null)
    {
        if (ConvertedExport.Load(id, toRealTime, out var wasRaw) is not { } text)
        {
            return null;
        }

        if (wasRaw)
        {
            onConverted?.Invoke(toRealTime ? ConvertedToRealTime : MidiSong_Original.BeatTime);
        }

        var tracks = LoadMidiTracks(text);
        if (!wasRaw && tracks.Count > 0)
        {
            onConverted?.Invoke(tracks[0].SaveMode);
        }

        return tracks;
    }

    /// <summary>
    /// Reads a converted export: each track becomes taps on a lane of its own. Its ticks per beat time the notes by their bars and
    /// beats, so none is a format error.
    /// </summary>
    public static List<MidiTrack> LoadMidiTracks(string text)
    {
        var export = new ConvertedExport(text);
        var (division, saveMode) = (export.Header.PositiveInt(1), export.Header.Int(SaveModeField, fallback: 0));
        var tracks = export.Read<MidiTrack, MidiNoteData_Edit>((fields, lane, isTempo) => new()
        {
            SEID = { isTempo ? 0 : PitchToId(fields[1]) },
            bar = fields.Int(2),
            beat = fields.Int(3),
            division = fields.Int(4),
            Pos = lane,
        });
        foreach (var track in tracks)
        {
            track.beatMax = (int)export.Meters[0].Y;
            track.divisionMax = division;
            track.SaveMode = track.isBPMTrack ? saveMode : 0;
            track.MultipleBeat = track.isBPMTrack ? export.Meters : [];
        }

        return tracks;
    }

    /// <summary>Replaces a raw export by its converted form. False when the file cannot be written; it then stays as it was.</summary>
    /// <exception cref="FormatException">The export is malformed. The file stays as it was.</exception>
    public static bool ConvertMidiData(string path, string text, bool toRealTime)
    {
        var song = MidiSong_Original.CreationMidiSong(text);
        if (toRealTime)
        {
            song.TimeReset_Realtime();
        }
        else
        {
            song.TimeReset_MultipleBeat();
        }

        // The file may be the author's only copy: never replace it by a text that does not read back.
        var converted = song.DataToString();
        BasisTrack.LoadTracks(converted);
        try
        {
            AtomicFile.WriteText(path, converted);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The sequencer export '{path}' cannot be rewritten: {e.Message}");
            return false;
        }
    }

    /// <summary>The piano key of a name such as "C 3" or "A#-1"; 0 for a pitch beyond the piano.</summary>
    public static int PitchToId(string pitch)
    {
        var octave = ChartFields.WholeNumber(pitch.Length > 2 ? pitch[2..] : "");
        return octave is >= 0 and <= HighestFullOctave
            ? FirstC + (Semitones.Length * octave) + Array.IndexOf(Semitones, pitch[..2])
            : Enumerable.Range(0, PianoKeys).FirstOrDefault(id => SEIdToString(id) == pitch);
    }

    /// <summary>The pitch name of a piano key; empty for any other id.</summary>
    public static string SEIdToString(int id)
    {
        if (id is < 0 or >= PianoKeys)
        {
            return "";
        }

        var (octavesUp, semitone) = Math.DivRem(id - FirstC + Semitones.Length, Semitones.Length);
        return Semitones[semitone] + ChartWriter.Format(octavesUp - 1);
    }

    /// <summary>The name of a piano key's sample; empty for any other id.</summary>
    public static string SEIdToFileName(int id) => id == 1 ? "A__-1" : SEIdToString(id).Replace("#", "# ");
}
