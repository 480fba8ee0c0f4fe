/*
 * Turns the program's arguments into a LaunchOptions record and hands it to the caller's launch
 * function. Run declares the options, parses, and then either writes one error and answers
 * BadUsage or invokes the command, which prints help or runs the action that builds the record.
 * Values are checked while parsing, by parsers that report through Refuse. The action converts the
 * same words again with ValueOf and SizeOf and relies on those checks having passed.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Quorla.Engine.Hosting;
using Quorla.Game;

namespace Quorla.Desktop;

/// <summary>Reads the program's arguments into <see cref="LaunchOptions"/>.</summary>
public static class CommandLine
{
    public const int BadUsage = 2;

    /// <summary>
    /// Both limits are inclusive: 240 passes and 239 is refused. The refusal text of --screen
    /// quotes them too.
    /// </summary>
    private const int SmallestSide = 240;
    private const int LargestSide = 8192;

    /// <summary>Answers the exit code: that of <paramref name="launch"/>, unless help was asked for or an argument is wrong.</summary>
    public static int Run(string[] arguments, TextWriter errors, Func<LaunchOptions, int> launch)
    {
        // One instance gives both the defaults printed in the help and the values used when an
        // option is absent, so the two cannot drift apart.
        var defaults = new LaunchOptions();
        var data = new Option<string>("--data")
        {
            HelpName = "DIR",
            Description = $"Where saves, settings and the log are kept [default: {defaults.DataFolder}, with -cn for that edition]",
        };
        var device = Choice("--device", "The device that the game is told it runs on", defaults.Device);
        var edition = Choice("--edition", "The edition", defaults.Edition);
        // The parser only checks the size and hands on the text, which the action splits again, so
        // the option stays of a reference type as in Choice.
        var screen = new Option<string>("--screen")
        {
            HelpName = "WxH",
            Description = $"The size of the game's screen [default: {defaults.Screen.Width}x{defaults.Screen.Height}]",
            CustomParser = given => SizeOf(given.Tokens[0].Value) is null
                ? Refuse<string>(given, $"a size such as 1280x720, each side from {SmallestSide} to {LargestSide}")
                : given.Tokens[0].Value,
        };
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "Start in this scene" };
        var tool = new Option<string>("--tool")
        {
            HelpName = "NAME",
            Description = "Open a maker's tool instead of the game, as on a desktop whatever --device says:",
            CustomParser = ParseTool,
        };
        var backend = new Option<Uri?>("--backend")
        {
            HelpName = "URL",
            Description = "A Parse Server to use instead of the embedded one",
            CustomParser = ParseAddress,
        };

        var command = new RootCommand($"{GameSetup.Title}, a rhythm game played through the lyrics of its songs.")
        {
            data, device, edition, screen, scene, tool, backend,
        };

        // Finding the tools takes long enough to hold back the game's first picture, so they are listed only where they are read.
        if (command.Options.OfType<HelpOption>().Any(help => arguments.Any(given => given == help.Name || help.Aliases.Contains(given))))
        {
            // This must come before Invoke, since the help is printed from the description there.
            tool.Description += ToolLines();
        }

        // Each option is valid alone, so the clash can only be seen on the whole command. The
        // error added here stops Run before the action, like a refused value.
        command.Validators.Add(given =>
        {
            if (given.GetResult(tool) is not null && given.GetResult(scene) is not null)
            {
                given.AddError("--tool opens its own scene, so --scene cannot go with it.");
            }
        });
        command.SetAction(given =>
        {
            // The edition is settled first because the default data folder depends on it:
            // "--edition cn" alone gives the folder with -cn, while a --data folder is used as
            // given for either edition.
            var chosenEdition = given.GetValue(edition) is { } word ? (Edition)ValueOf(typeof(Edition), word) : defaults.Edition;
            return launch(new LaunchOptions
            {
                DataFolder = given.GetValue(data) ?? LaunchOptions.DefaultDataFolder(chosenEdition),
                Device = given.GetValue(device) is { } platform ? (DevicePlatform)ValueOf(typeof(DevicePlatform), platform) : defaults.Device,
                Edition = chosenEdition,
                Screen = given.GetValue(screen) is { } size ? SizeOf(size)!.Value : defaults.Screen,
                Scene = given.GetValue(scene),
                Tool = given.GetValue(tool),
                Backend = given.GetValue(backend),
            });
        });

        // Without a replacer, an argument that begins with @ is taken literally instead of being
        // read as the name of a file of further arguments.
        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // The first error alone is written, and launch is not called.
        if (parsed.Errors is [var error, ..])
        {
            errors.WriteLine($"{error.Message} See --help.");
            return BadUsage;
        }

        // With the library's handler off, an exception thrown by launch reaches Run's caller
        // instead of becoming a printed message and an exit code.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// An option of one of an enum's values, by its name in lower case, the usual one first. It hands on the word: options of value
    /// types would have the runtime compile the parser's generic code for each of them before the first picture.
    /// </summary>
    private static Option<string> Choice(string name, string description, Enum usual)
    {
        var usualWord = WordOf(usual.ToString());
        // For Edition with Default as the usual one this gives "default", "cn"; with Cn it would
        // give "cn", "default". The filter keeps the usual word from appearing twice.
        string[] words = [usualWord, .. Enum.GetNames(usual.GetType()).Select(WordOf).Where(word => word != usualWord)];
        var listed = string.Join('|', words);
        return new Option<string>(name)
        {
            HelpName = listed,
            Description = $"{description} [default: {usualWord}]",
            CustomParser = given => Array.IndexOf(words, WordOf(given.Tokens[0].Value)) is >= 0 and var index
                ? words[index]
                : Refuse<string>(given, $"one of {listed}"),
        };
    }

    private static string WordOf(string text) => text.ToLowerInvariant();

    /// <summary>The value of an enum that a <see cref="Choice"/> named.</summary>
    private static object ValueOf(Type choices, string word) => Enum.Parse(choices, word, ignoreCase: true);

    private static string ToolLines()
    {
        // DefaultIfEmpty supplies a 0 when there are no tools, since Max throws on an empty
        // sequence of numbers.
        var width = GameSetup.Tools.Select(tool => tool.Name.Length).DefaultIfEmpty().Max();
        return GameSetup.Tools.Count == 0
            ? " there are none yet"
            : string.Concat(GameSetup.Tools.Select(tool => $"{Environment.NewLine}  {tool.Name.PadRight(width)}  {tool.Description}"));
    }

    /// <summary>
    /// The name must match in case as well, unlike the words of a Choice.
    /// </summary>
    private static string? ParseTool(ArgumentResult given) =>
        GameSetup.Tools.Any(tool => tool.Name == given.Tokens[0].Value)
            ? given.Tokens[0].Value
            : Refuse<string>(given, GameSetup.Tools.Count == 0
                ? "the name of a tool, and there are none yet"
                : $"one of {string.Join('|', GameSetup.Tools.Select(tool => tool.Name))}");

    /// <summary>
    /// "1280x720" gives (1280, 720). "1280x720x2" has three parts, "1280x" an empty side and
    /// "100x720" a side below the limit, so all three give null.
    /// </summary>
    private static (int Width, int Height)? SizeOf(string text) =>
        text.Split('x', 'X') is [var width, var height] && ParseSide(width) is { } w && ParseSide(height) is { } h ? (w, h) : null;

    /// <summary>
    /// Text that is no number, or one too large for an int, fails TryParse and gives null like a
    /// side out of range.
    /// </summary>
    private static int? ParseSide(string text) =>
        int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;

    /// <summary>
    /// The scheme is checked because "localhost:1337" also counts as an absolute address, with
    /// "localhost" as its scheme.
    /// </summary>
    private static Uri? ParseAddress(ArgumentResult given) =>
        Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : Refuse<Uri>(given, "an http or https address");

    /// <summary>
    /// The default returned is only a filler: the added error makes Run stop before the action
    /// could read it. The option's name comes from the argument's parent result, so one method
    /// serves all the parsers.
    /// </summary>
    private static T? Refuse<T>(ArgumentResult given, string wanted)
    {
        given.AddError($"{((OptionResult)given.Parent!).Option.Name} takes {wanted}, not '{given.Tokens[0].Value}'.");
        return default;
    }
}
