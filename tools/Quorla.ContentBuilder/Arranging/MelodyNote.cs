using Quorla.ContentBuilder.Scores;

namespace Quorla.ContentBuilder.Arranging;

/// <summary>A note of the melody with what is sung on it; the word is empty if nothing new is.</summary>
public sealed record MelodyNote(int Tick, int End, int Pitch, bool Accented, Syllable Syllable)
{
    public string Word => Syllable.Word;
}
