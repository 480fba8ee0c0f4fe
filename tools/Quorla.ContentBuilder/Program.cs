/*
 * Defines the command line and runs the build from it. Parsing checks the options first, and the
 * action then builds, prints the path of each changed file and returns the exit code that Invoke
 * passes on.
 */
using System.CommandLine;
using Quorla.ContentBuilder;
using Quorla.ContentBuilder.Audio;

var content = new Option<DirectoryInfo>("--content")
{
    Description = "The content folder, which holds Sources and receives the results.",
    DefaultValueFactory = _ => new DirectoryInfo("content"),
}.AcceptExistingOnly();
var only = new Option<string>("--only") { Description = "Makes only the files whose paths contain this, such as _007 or .txt." };
var soundFont = new Option<string>("--sound-font")
{
    Description = "The General MIDI sound font.",
    DefaultValueFactory = _ => Synthesizer.DefaultSoundFont,
};

var command = new RootCommand("Makes Quorla's music, charts, song tables and sounds from their sources.") { content, only, soundFont };
command.SetAction(arguments =>
{
    // Build and file errors end as one message on standard error and exit code 1; other exceptions
    // are not caught here.
    try
    {
        // The committedMusic parameter keeps its default, so songs are rendered anew.
        var build = new ContentBuild(arguments.GetRequiredValue(content).FullName, arguments.GetRequiredValue(soundFont));
        var changed = build.Run(arguments.GetValue(only) ?? "");
        changed.ForEach(Console.WriteLine);
        Console.WriteLine($"{changed.Count} files changed");
        return 0;
    }
    catch (Exception error) when ((error.InnerException ?? error) is BuildException or IOException)
    {
        // Faults of the parallel rendering arrive wrapped.
        Console.Error.WriteLine((error.InnerException ?? error).Message);
        return 1;
    }
});
return command.Parse(args).Invoke();
