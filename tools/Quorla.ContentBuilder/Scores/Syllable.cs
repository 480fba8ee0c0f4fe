namespace Quorla.ContentBuilder.Scores;

/// <summary>What is sung on one note. The word is empty where the syllable before is held over.</summary>
public sealed record Syllable(string Word)
{
    /// <summary>A note that the band plays.</summary>
    public static readonly Syllable None = new("");

    /// <summary>It carries on the word before, after a hyphen or held over.</summary>
    public bool Continues { get; init; }

    /// <summary>Punctuation follows it.</summary>
    public bool EndsPhrase { get; init; }
}
