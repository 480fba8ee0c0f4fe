using Quorla.ContentBuilder.Sources;

namespace Quorla.ContentBuilder.Scores;

/// <summary>A piece of music as written: a lead sheet in parts, and the band that plays it.</summary>
public sealed class Score
{
    /// <summary>The first line of the file, to blame for whatever the header lacks.</summary>
    public required SourceLine Start { get; init; }

    public required string Title { get; init; }

    public required Pulse Pulse { get; init; }

    /// <summary>The parts in the order they are played, repeats included.</summary>
    public required IReadOnlyList<Part> Form { get; init; }

    public required IReadOnlyList<Player> Players { get; init; }

    /// <summary>The header's "%%name value" lines.</summary>
    public required IReadOnlyDictionary<string, SourceLine> Directives { get; init; }

    /// <summary>The lyric as it is printed, where that differs from how it is sung (kanji for kana).</summary>
    public required IReadOnlyList<string> PrintedLyric { get; init; }

    public SourceLine Directive(string name) =>
        Directives.GetValueOrDefault(name) ?? throw Start.Error($"the header has no %%{name}");
}
