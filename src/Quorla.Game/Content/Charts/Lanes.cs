namespace Quorla.Game.Content.Charts;

/// <summary>The lanes with a meaning of their own. Lanes are x positions in the editor, 20 apart.</summary>
public static class Lanes
{
    public const int Spacing = 20;
    public const int First = -100;

    /// <summary>The last playable lane, whose notes have free guide points.</summary>
    public const int FreeGuide = 20;

    public const int BigWords = 40;

    /// <summary>Background words that belong to the lyric itself.</summary>
    public const int BackgroundLyric = 60;

    /// <summary>Background words from the song's second word list.</summary>
    public const int SecondLyric = 80;

    /// <summary>The last lane that is not the editor's alone.</summary>
    public const int Last = 100;

    /// <summary>Tempo markers: holds whose value is the tempo from then on, as a multiple of the song's.</summary>
    public const int Tempo = 200;
}
