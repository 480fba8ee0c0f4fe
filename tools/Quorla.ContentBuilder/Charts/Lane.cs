using Quorla.Game.Content.Charts;

namespace Quorla.ContentBuilder.Charts;

/// <summary>The lanes that the builder's charts use, numbered as in a chart.</summary>
public enum Lane
{
    /// <summary>Played, and visited by the main guide.</summary>
    Melody = Lanes.First + 2 * Lanes.Spacing,

    /// <summary>Played, and visited by a second guide.</summary>
    Backing = Lanes.First + 3 * Lanes.Spacing,

    /// <summary>Played, with a guide of its own: the second note of a chord.</summary>
    Partner = Lanes.FreeGuide,
    BigWord = Lanes.BigWords,

    /// <summary>Syllables that are shown but not played. They take their turn in the first word list.</summary>
    UnplayedWord = Lanes.BackgroundLyric,

    /// <summary>Decoration, with its words in the second word list.</summary>
    Title = Lanes.SecondLyric,
}
