namespace Quorla.ContentBuilder.Scores;

/// <summary>What is sung on one note. The word is empty where the syllable before is held over.</summary>
public sealed record Syllable(string Word, bool EndsPhrase);
