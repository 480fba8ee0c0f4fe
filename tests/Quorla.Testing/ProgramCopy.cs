namespace Quorla.Testing;

/// <summary>
/// The program and the shipped content, copied side by side into a temporary folder. The copy finds that content as the program
/// finds the checkout's, so a test may change what the game ships, as an author does, and leave the checkout as it was.
/// </summary>
public sealed class ProgramCopy : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorla-program-");

    public ProgramCopy()
    {
        CopyFolder(AppContext.BaseDirectory, Program);
        CopyFolder(Path.Combine(Repository.Root, "content"), Content);
    }

    /// <summary>Where the copied program lies.</summary>
    public string Program => Path.Combine(folder.FullName, "program");

    /// <summary>The copied content folder, the one that the copied program reads.</summary>
    public string Content => Path.Combine(folder.FullName, "content");

    public void Dispose() => folder.Delete(recursive: true);

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
