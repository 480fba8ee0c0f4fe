using Quorla.Engine.Storage;

namespace Quorla.Testing;

/// <summary>Places in the checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = Path.GetDirectoryName(ContentFolder.Root)!;

    /// <summary>Where screenshots are kept for people to look at.</summary>
    public static string Screens => Path.Combine(Root, "artifacts", "screens");
}
