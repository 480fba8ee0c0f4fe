using System.Buffers;

namespace Quorla.Engine.Storage;

/// <summary>Turns names that may come from data into paths that cannot leave their folder.</summary>
internal static class SafePath
{
    private static readonly SearchValues<char> Forbidden = SearchValues.Create("\\:*?\"<>|\0");

    /// <summary>The path of a '/'-separated name below a folder, or null when the name is not a plain relative one.</summary>
    public static string? Combine(string folder, string? name)
    {
        if (name == null || name.AsSpan().ContainsAny(Forbidden))
        {
            return null;
        }

        // Windows drops trailing dots and spaces, so ".. " is as dangerous as "..".
        var segments = name.Split('/');
        return segments.Any(segment => segment.AsSpan().Trim(". ").IsEmpty) ? null : Path.Combine([folder, .. segments]);
    }
}
