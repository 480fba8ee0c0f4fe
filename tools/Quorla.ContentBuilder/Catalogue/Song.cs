using Quorla.ContentBuilder.Charts;
using Quorla.ContentBuilder.Scores;
using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Catalogue;

/// <summary>A song of the catalogue: its score, and what the score's header says about it.</summary>
public sealed class Song
{
    // The one singer who is no role; the singers after it are one ahead of their roles.
    private const int SingerWithoutRole = 6;

    private static readonly string[] Languages = ["eng", "tw", "jp"];

    private readonly string language;

    public Song(int id, Score score, IReadOnlyList<Translated> singers)
    {
        Id = id;
        Score = score;
        var line = score.Directive("song");
        Listing = new Settings(line, "singer", "language", "year", "version", "unlock", "value", "label", "sp");
        language = Listing.Text("language");
        if (!Languages.Contains(language))
        {
            throw line.Error("the language is eng, tw or jp");
        }

        SingerId = (int)Listing.Number("singer");
        Singer = SingerId != SingerWithoutRole && singers.ElementAtOrDefault(SingerId) is { } singer
            ? singer
            : throw line.Error($"singer {SingerId} cannot have a song");
        Title = Translate("title");
        About = Translate("about");
        Motto = ReadMotto(score.Directive("motto"));
    }

    public int Id { get; }

    public Score Score { get; }

    /// <summary>How the song is released and unlocked.</summary>
    public Settings Listing { get; }

    public int SingerId { get; }

    public int RoleId => SingerId > SingerWithoutRole ? SingerId - 1 : SingerId;

    public Translated Singer { get; }

    public Translated Title { get; }

    public Translated About { get; }

    /// <summary>The big words behind the lines of the chorus.</summary>
    public IReadOnlyList<string> Motto { get; }

    public IEnumerable<Difficulty> Difficulties =>
        Difficulty.All.Where(difficulty => difficulty != Difficulty.Special || Listing.Has("sp"));

    /// <summary>The title in the song's own language, word by word or character by character.</summary>
    public IReadOnlyList<string> TitleWords => language == "eng" ? Score.Title.Split(' ') : [.. Score.Title.Select(char.ToString)];

    /// <summary>Some of the song's words as a reader of simplified Chinese sees them. Other languages stay as they are.</summary>
    public string Simplify(string words) => language == "tw" ? Chinese.Simplify(words) : words;

    private Translated Translate(string name)
    {
        string In(string other) => name == "title" && other == language ? Score.Title : Score.Directive($"{name}-{other}").Text;
        return new Translated(In("tw"), Chinese.Simplify(In("tw")), In("eng"), In("jp"));
    }

    // The game takes a big word that starts with "a" for the number of a picture.
    private static string[] ReadMotto(SourceLine line) =>
        line.Words() is { Length: > 0 } words && words.All(word => word[0] != 'a' && word.All(char.IsLetter))
            ? words
            : throw line.Error("a motto is words of letters alone, none starting with a small \"a\"");
}
