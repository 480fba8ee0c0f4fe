/*
 * Gives the tests the committed songs, charts and sounds by song id, which is the row's index in
 * the song sheet. Levels decides how many charts a song has, Charts loads one for each, and Music
 * and Samples decode sound files. Only the sheet is kept; charts and sounds are read again on each
 * call.
 */
using Quorla.ContentBuilder.Audio;
using Quorla.Engine.Audio;
using Quorla.Engine.Storage;
using Quorla.Game.Content.Charts;
using Quorla.Game.Content.Sheets;
using Quorla.Game.Core;

namespace Quorla.ContentBuilder.Tests;

/// <summary>The committed content, read with the game's own readers.</summary>
internal static class Shipped
{
    public static readonly SongLibSheetData[] Songs = SheetReader.Read<SongLibSheetData>(Text("Resources/Sheet/SongLibSheet.csv"));

    public static TheoryData<int> SongIds => [.. Enumerable.Range(0, Songs.Length)];

    public static string PathOf(string file) => Path.Combine(ContentFolder.Root, file);

    public static string Text(string file) => File.ReadAllText(PathOf(file));

    /// <summary>The difficulty values of the charts that a song has, easiest first.</summary>
    public static float[] Levels(int id)
    {
        var song = Songs[id];
        // A negative level marks a chart that the song lacks. Levels 3, 5, 8, 11 and -1 give four
        // entries, numbered 1 to 4 by Charts. The numbers match the columns only while absent
        // levels come last.
        return [.. new[] { song.Diffe, song.Diffn, song.Diffh, song.Diffm, song.Diffsp }.Where(level => level >= 0)];
    }

    public static List<FreeWordTrack> Chart(int id, int difficulty) =>
        FreeWordTrack.NoteTextToWordTrack(Text($"Resources/{FreeWordTrack.NameOf("", id, chapter: 1, difficulty).Resource}.txt"));

    /// <summary>
    /// Lazy: the files are read while the result is enumerated, and again at each further
    /// enumeration.
    /// </summary>
    public static IEnumerable<List<FreeWordTrack>> Charts(int id) => Levels(id).Select((_, index) => Chart(id, index + 1));

    /// <summary>
    /// For a hold, NoteValue is its length in seconds; other notes end when they start.
    /// </summary>
    public static float End(this FreeWordData_Edit note) => note.Type == NoteCode.Hold ? note.time + note.NoteValue : note.time;

    public static float[] Music(int id) => Samples($"Bundles/{ComBGMPlayer.MusicBundle(id)}/{ComBGMPlayer.MusicName(id)}.ogg");

    /// <summary>The first channel of a sound.</summary>
    public static float[] Samples(string file)
    {
        var sound = Sound.FromFile(PathOf(file));
        // Seconds and the tests' sample offsets divide by this one rate, so a file at another rate
        // would give wrong times.
        Assert.Equal(Waveform.SampleRate, sound.SampleRate);
        var samples = new float[sound.Frames];
        sound.ReadSamples(0, samples);
        return samples;
    }

    public static double Seconds(this float[] samples) => (double)samples.Length / Waveform.SampleRate;
}
