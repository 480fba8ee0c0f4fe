/*
 * Runs a cubic through the waypoints and tabulates the running length at samples along it, so that
 * At can turn a share of the length back into a sample number by binary search.
 */
namespace Quorla.Engine.Tweens;

/// <summary>A smooth line through points, measured by its length so that it can be travelled evenly.</summary>
internal sealed class Curve
{
    private const int SamplesPerSpan = 12;

    private readonly Vector3[] points;
    private readonly float[] distances;

    public Curve(Vector3[] waypoints)
    {
        // A point repeated in a row would make a span whose ends coincide but whose slopes need
        // not be zero: a small loop.
        points = [.. waypoints.Where((point, i) => i == 0 || point != waypoints[i - 1])];
        distances = new float[((points.Length - 1) * SamplesPerSpan) + 1];
        for (var i = 1; i < distances.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
        }
    }

    /// <summary>The point at a share of the whole length.</summary>
    public Vector3 At(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * distances[^1];
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
        {
            return AtSample(found);
        }

        // The complement of a miss is the first larger entry, so the distance lies strictly
        // between two neighbours and the divisor is above zero.
        var before = ~found - 1;
        return AtSample(before + ((distance - distances[before]) / (distances[before + 1] - distances[before])));
    }

    private Vector3 AtSample(float sample)
    {
        var span = (int)(sample / SamplesPerSpan);
        var t = (sample / SamplesPerSpan) - span;
        var (start, end) = (Point(span), Point(span + 1));
        // Each slope is half the step between the points on either side, so adjoining spans meet
        // without a kink.
        var (leaving, arriving) = ((end - Point(span - 1)) / 2, (Point(span + 2) - start) / 2);
        var way = end - start;
        return start + (t * (leaving + (t * ((3 * way) - (2 * leaving) - arriving + (t * (leaving + arriving - (2 * way)))))));
    }

    private Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
}
