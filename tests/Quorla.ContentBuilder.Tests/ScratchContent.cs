/*
 * Builds a small content folder on disk, so that tests can change a score and run the real readers
 * on it. The constructor writes the files, Rewrite edits the score in place, and Perform reads
 * score and grooves from disk each time, so it sees the edits made before it. Dispose deletes the
 * folder, so an instance belongs in a using declaration.
 */
using Quorla.ContentBuilder.Arranging;
using Quorla.ContentBuilder.Scores;

namespace Quorla.ContentBuilder.Tests;

/// <summary>A temporary content folder with one very short song.</summary>
internal sealed class ScratchContent : IDisposable
{
    /// <summary>
    /// The form IICC plays the two-bar intro twice, then the two-bar chorus twice. The chorus has
    /// five notes for four written characters: the underscore holds 一 over the B. Tests search this
    /// text literally, so changing its wording can break their rewrites.
    /// </summary>
    private const string Song = """
        X:1
        T:點燈
        M:2/4
        L:1/8
        Q:1/4=120
        P:IICC
        %%song singer=1 language=tw year=2025 version=4~0
        %%title-eng Lamp
        %%title-jp あかり
        %%about-eng A test.
        %%about-tw 測試。
        %%about-jp 試験。
        %%motto 光
        %%player lead program=11
        %%player bass program=32 low=36
        %%player drums kit=0
        K:G
        P:I
        %%play bass=r drums=folk
        "G"z4|z4|
        P:C
        %%play lead=tune bass=rf drums=folk
        "G"G2 AB|"D"A2 F2|
        w:點一_盞燈
        """;

    /// <summary>
    /// The system gives each instance a folder of its own, so tests running side by side do not
    /// share files.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorla-scores-");

    public ScratchContent()
    {
        Write("Sources/Grooves.txt", "folk kick=x.");
        Write("Sources/Sounds.txt", "%%sound file=Resources/Click.wav peak=-6\nnoise hz=900 decay=0.1");
        Write("Resources/Sheet/SingerSheet.csv", Shipped.Text("Resources/Sheet/SingerSheet.csv"));
        Write("Sources/Songs/00-Lamp.abc", Song);
        Directory.CreateDirectory(PathOf("Sources/Music"));
    }

    public string Root => folder.FullName;

    public string SongPath => PathOf("Sources/Songs/00-Lamp.abc");

    public string PathOf(string file) => Path.Combine(Root, file);

    public void Rewrite(string text, string replacement)
    {
        var score = File.ReadAllText(SongPath);
        // Fails the test when the text is not in the score; the replacement would otherwise change
        // nothing and the test would check the unedited song.
        Assert.Contains(text, score);
        // Replaces every occurrence, and the result is saved, so later rewrites build on earlier
        // ones.
        File.WriteAllText(SongPath, score.Replace(text, replacement));
    }

    public Performance Perform() => Arranger.Perform(ScoreReader.Read(SongPath), new GrooveBook(PathOf("Sources/Grooves.txt")));

    /// <summary>Every file's name and bytes.</summary>
    public List<string> Snapshot() =>
    [
        .. folder.EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => $"{file.FullName} {Convert.ToHexString(File.ReadAllBytes(file.FullName))}")
            .Order(),
    ];

    public void Dispose() => folder.Delete(recursive: true);

    private void Write(string file, string text)
    {
        // File.WriteAllText does not create missing folders, so the parent is made first; creating
        // one that exists does no harm.
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.WriteAllText(PathOf(file), text);
    }
}
