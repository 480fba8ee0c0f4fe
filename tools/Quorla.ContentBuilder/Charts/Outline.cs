/*
 * Turns a phrase into points for its notes, spaced by their order and not by their timing. Of
 * takes a fraction of the full height from HeightAt for each note, which for Contour comes from
 * PitchWithin. It then centres the figure on the origin, so a caller can move it by adding a
 * position.
 */
using System.Numerics;

namespace Quorla.ContentBuilder.Charts;

/// <summary>Draws a phrase in a shape, around the origin.</summary>
public static class Outline
{
    private const int TallestColumn = 4;
    private const float Height = 28;

    /// <summary>One point for each note, <paramref name="step"/> apart from left to right.</summary>
    public static Vector2[] Of(Phrase phrase, Shape shape, float step)
    {
        var count = phrase.Notes.Count;
        var points = Enumerable.Range(0, count).Select(index => shape == Shape.Column && count <= TallestColumn
            ? new Vector2(0, -index * Field.Step)
            : new Vector2(index * step, Height * HeightAt(phrase, shape, index))).ToList();
        // The middle of the bounding box, not the mean of the points. Aggregate throws on an empty
        // phrase, so at least one note is needed.
        var middle = (points.Aggregate(Vector2.Min) + points.Aggregate(Vector2.Max)) / 2;
        return [.. points.Select(point => Vector2.Round(point - middle))];
    }

    private static float HeightAt(Phrase phrase, Shape shape, int index)
    {
        // Goes from 0 at the first note to 1 at the last; a lone note gets 0 instead of 0/0.
        var along = (float)index / Math.Max(1, phrase.Notes.Count - 1);
        return shape switch
        {
            Shape.Arc => float.SinPi(along) * 0.85f,
            Shape.Bowl => -float.SinPi(along) * 0.85f,
            Shape.Rise => along,
            Shape.Fall => -along,
            Shape.Wave => float.SinPi(2 * along) / 2,
            Shape.Zigzag => index % 2 * 0.5f,
            Shape.Contour => PitchWithin(phrase, index),
            _ => 0,
        };
    }

    private static float PitchWithin(Phrase phrase, int index)
    {
        // Keeps small intervals small: a phrase spanning 2 semitones rises only 2/7 of the height.
        const int NarrowestRange = 7;
        var lowest = phrase.Notes.Min(note => note.Pitch);
        var range = phrase.Notes.Max(note => note.Pitch) - lowest;
        return (float)(phrase.Notes[index].Pitch - lowest) / Math.Max(NarrowestRange, range);
    }
}
