namespace Quorla.ContentBuilder.Charts;

/// <summary>The lanes that the builder's charts use, numbered as in a chart.</summary>
public enum Lane
{
    /// <summary>Played, and visited by the main guide.</summary>
    Melody = -60,

    /// <summary>Played, and visited by a second guide.</summary>
    Backing = -40,

    /// <summary>Played, with a guide of its own: the second note of a chord.</summary>
    Partner = 20,
    BigWord = 40,

    /// <summary>Syllables that are shown but not played. They take their turn in the first word list.</summary>
    UnplayedWord = 60,

    /// <summary>Decoration, with its words in the second word list.</summary>
    Title = 80,
}
