/*
 * Compares vectors by the distance between them, and colours as vectors of red, green and blue, so
 * a difference in alpha goes unnoticed.
 */
namespace Quorla.Engine.Tests;

/// <summary>Equality that forgives rounding.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    public static void Equal(Color expected, Color actual) =>
        Equal(new Vector3(expected.R, expected.G, expected.B), new Vector3(actual.R, actual.G, actual.B), 0.03f);
}
