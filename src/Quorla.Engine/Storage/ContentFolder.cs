namespace Quorla.Engine.Storage;

/// <summary>Where the shipped, read-only content lies.</summary>
public static class ContentFolder
{
    private const string FolderName = "content";
    private const string ResourcesName = "Resources";

    /// <summary>By default the nearest "content" folder beside or above the program.</summary>
    public static string Root { get; set; } = Locate();

    public static string Resources => Path.Combine(Root, ResourcesName);

    public static string Bundles => Path.Combine(Root, "Bundles");

    /// <summary>What the window's drawing prepares before it is needed.</summary>
    public static string Drawing => Path.Combine(Root, "Drawing");

    /// <summary>The shipped originals; the game reads and writes <see cref="DataFolder.StreamingAssets"/>.</summary>
    public static string StreamingAssets => Path.Combine(Root, "StreamingAssets");

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(Path.Combine(candidate, ResourcesName)))
            {
                return candidate;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, FolderName);
    }
}
