using Quorla.ContentBuilder.Arranging;
using Quorla.ContentBuilder.Audio;
using Quorla.ContentBuilder.Catalogue;
using Quorla.ContentBuilder.Effects;
using Quorla.ContentBuilder.Scores;
using Quorla.ContentBuilder.Sources;
using Quorla.Engine.Storage;
using Quorla.Game.Content.Charts;
using Quorla.Game.Core;

namespace Quorla.ContentBuilder;

/// <summary>Makes the game's music, charts, song tables and sounds from the sources in a content folder.</summary>
/// <param name="committedMusic">
/// Charts the songs to the music already in the content folder instead of rendering it anew, which is much quicker: for checking the
/// charts and tables against the music that the player hears.
/// </param>
public sealed class ContentBuild(string contentFolder, string soundFont = Synthesizer.DefaultSoundFont, bool committedMusic = false)
{
    private const string MusicFormat = ".ogg";

    private readonly Mixer mixer = new(new Synthesizer(soundFont));

    /// <summary>Reads and checks every source, and lists the files they make. No sound is rendered yet.</summary>
    public List<Output> Plan()
    {
        var grooves = new GrooveBook(Source("Grooves.txt"));
        var singers = SongSheets.ReadSingers(Path.Combine(contentFolder, "Resources/Sheet/SingerSheet.csv"));
        var songs = ScoresIn("Songs").Select((score, id) => BuiltSong.Of(new Song(id, Numbered(score, id), singers), grooves, committedMusic ? CommittedMusic : MixSong)).ToList();
        return
        [
            .. songs.SelectMany(OutputsOf),
            Output.OfText("Resources/Sheet/SongLibSheet.csv", () => SongSheets.Library(songs)),
            Output.OfText("Resources/Sheet/LyricsSheet.csv", SongSheets.Lyrics(songs)),
            Output.OfText("Resources/Sheet/LyricsInfoSheet.csv", SongSheets.LyricNotes(songs)),
            .. ScoresIn("Music").Select(score => OutputOf(score, grooves)),
            .. Effect.ReadAll(Source("Sounds.txt")).SelectMany(effect => effect.Files.Select(file => Output.OfSound(file, effect.Render))),
            .. PianoSamples.Outputs(mixer.Synthesizer),
        ];
    }

    /// <summary>
    /// Makes the files whose paths contain <paramref name="only"/> and returns those that changed.
    /// Nothing is written until all of them are made, so a failed build leaves the content as it was.
    /// </summary>
    public List<string> Run(string only = "")
    {
        var made = Plan().Where(output => output.Path.Contains(only))
            .AsParallel().AsOrdered()
            .Select(output => (output.Path, Bytes: output.Make()))
            .ToList();
        return [.. made.Where(file => Replace(Path.Combine(contentFolder, file.Path), file.Bytes)).Select(file => file.Path)];
    }

    private static bool Replace(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).SequenceEqual(bytes))
        {
            return false;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteBytes(path, bytes);
        return true;
    }

    private byte[] MixSong(Song song, Performance performance) => SoundFile.Encode(mixer.Mix(performance, Mastering.Song), MusicFormat);

    private byte[] CommittedMusic(Song song, Performance performance) => File.ReadAllBytes(Path.Combine(contentFolder, MusicOf(song)));

    private static string MusicOf(Song song) => $"Bundles/{ComBGMPlayer.MusicBundle(song.Id)}/{ComBGMPlayer.MusicName(song.Id)}{MusicFormat}";

    private string Source(string name) => Path.Combine(contentFolder, "Sources", name);

    private IEnumerable<Score> ScoresIn(string folder) =>
        Directory.GetFiles(Source(folder), "*.abc").Order(StringComparer.Ordinal).Select(ScoreReader.Read);

    // Saves know a song by its position, so a gap or a swap would hand players' results to the wrong songs.
    private static Score Numbered(Score score, int id) => Path.GetFileName(score.Start.File).StartsWith($"{id:00}-")
        ? score
        : throw score.Start.Error($"songs are numbered without gaps, so this file's name must start with {id:00}-");

    private IEnumerable<Output> OutputsOf(BuiltSong built)
    {
        var song = built.Song;
        var preview = $"Bundles/previewsong/{ComBGMPlayer.PreviewName(song.Id)}.ogg";
        yield return new Output(MusicOf(song), () => built.Music);
        yield return Output.OfSound(preview, () => mixer.Mix(built.Chorus, Mastering.Preview));
        yield return Output.OfText($"StreamingAssets/MidiData/MidiData{song.Id:00}.txt", SequencerExport.Of(built));

        foreach (var (suffix, words) in new[] { ("", WordList(built.Performance.Words)), ("B", WordList(song.TitleWords)) })
        {
            yield return Output.OfText($"Resources/SongLyrics/SongLyrics{song.Id:00}{suffix}.txt", words);
            yield return Output.OfText($"Resources/SongLyrics/CN/SongLyrics{song.Id:00}{suffix}.txt", song.Simplify(words));
        }

        foreach (var (difficulty, index) in song.Difficulties.Select((difficulty, index) => (difficulty, index)))
        {
            var name = FreeWordTrack.NameOf(gameName: "", song.Id, chapter: 1, difficulty.Number);
            yield return Output.OfText($"Resources/{name.Resource}.txt", () => built.Charts[index].ToText(song));
        }
    }

    /// <summary>A word list takes each character for a word, unless brackets join several.</summary>
    private static string WordList(IEnumerable<string> words) =>
        string.Concat(words.Select(word => word.Length > 1 ? $"[{word}]" : word)) + "\n";

    private Output OutputOf(Score score, GrooveBook grooves)
    {
        var settings = new Settings(score.Directive("output"), "file", "loudness", "loop", "tail");
        var mastering = new Mastering(settings.Number("loudness"), settings.Has("loop"), settings.Number("tail", 0));
        var performance = Arranger.Perform(score, grooves);
        return Output.OfSound(settings.Text("file"), () => mixer.Mix(performance, mastering));
    }
}
