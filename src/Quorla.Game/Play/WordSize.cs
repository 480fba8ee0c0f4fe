namespace Quorla.Game.Play;

/// <summary>The font sizes of the words on the field: the shorter the word, the larger.</summary>
public static class WordSize
{
    public const float Middle = 100;
    public const float Small = 65;

    /// <summary>The size of a single character.</summary>
    public static float Large(int noteStyle) => noteStyle == PlayField.PaperStyle ? 125 : 140;

    public static float Of(string word) => word.Length switch
    {
        1 => Large(PlayerData.NoteStyle),
        3 when IsKana(word) => Small,
        2 or 3 => Middle,
        4 => 80,
        _ => 70,
    };

    public static float OfBigWord(int length) => length switch
    {
        <= 2 => 300,
        3 => 213,
        _ => 200,
    };

    /// <summary>Whether a word holds only full-width characters from below the ideographs.</summary>
    public static bool IsKana(string word) => !word.AsSpan().ContainsAnyExceptInRange('\u0800', '\u4e00');
}
