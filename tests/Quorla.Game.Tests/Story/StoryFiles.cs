namespace Quorla.Game.Tests.Story;

/// <summary>Lets a running test game read story files of the test's own in place of the shipped ones.</summary>
internal static class StoryFiles
{
    /// <summary>Replaces all content by these resources. In their rows a semicolon stands for a tab.</summary>
    public static void Use(params (string File, string[] Rows)[] files)
    {
        ContentFolder.Root = DataFolder.PathOf("test-content");
        foreach (var (file, rows) in files)
        {
            var path = Path.Combine(ContentFolder.Resources, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, string.Join('\n', rows).Replace(';', '\t'));
        }
    }

    /// <summary>The one error that the game has logged so far.</summary>
    public static string LoggedError(this Player player) =>
        Assert.Single(Assert.Throws<LoggedErrorException>(player.Host.ThrowLoggedErrors).Errors).Message;
}
