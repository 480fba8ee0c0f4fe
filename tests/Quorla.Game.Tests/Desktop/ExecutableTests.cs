/*
 * Checks how launch options travel from a command line to a running game, at three depths.
 * CommandLine.Run is called in the test process with a callback in place of the game, so parsing
 * and its errors show without a window. App.Choose then gets hand-made options and tools, to show
 * which tool scene opens and on which platform. The last test starts the real Quorla.Desktop
 * program as a child process on a virtual display, and ExpectRefusal runs the launches that must
 * fail.
 */
using Quorla.Desktop;
using Quorla.Testing.Processes;

namespace Quorla.Game.Tests.Desktop;

public class ExecutableTests
{
    [Fact]
    public void Every_option_reaches_the_game()
    {
        // Filled only when Run reaches its callback, so a null here at the end means the options
        // were refused.
        LaunchOptions? given = null;
        var arguments = "--data here --device iphone --edition cn --screen 1024x768 --scene Hall --backend http://localhost:1337/parse";
        CommandLine.Run(arguments.Split(' '), TextWriter.Null, options =>
        {
            given = options;
            return 0;
        });

        var expected = new LaunchOptions
        {
            DataFolder = "here",
            Device = DevicePlatform.IPhone,
            Edition = Edition.Cn,
            Screen = (1024, 768),
            Scene = "Hall",
            Backend = new Uri("http://localhost:1337/parse"),
        };
        // The expected options are a separate object, so this holds only while LaunchOptions
        // compares by value.
        Assert.Equal(expected, given);
    }

    [Theory]
    [InlineData("--device", "11")]
    [InlineData("--screen", "0x600")]
    [InlineData("--screen", "wide")]
    [InlineData("--backend", "file:///etc")]
    [InlineData("--data")]
    [InlineData("--volume")]
    [InlineData("--tool", "nowhere")]
    [InlineData("--tool", "nowhere", "--scene", "Hall")]
    public void A_bad_option_is_named_in_one_line_and_starts_nothing(params string[] arguments)
    {
        var errors = new StringWriter();
        Assert.Equal(CommandLine.BadUsage, CommandLine.Run(arguments, errors, _ => 0));
        // Splitting the trimmed output must leave a single line, and it has to name the first
        // argument: in the last row that is --tool, although a valid --scene follows.
        Assert.Contains(arguments[0], Assert.Single(errors.ToString().TrimEnd().Split('\n')));
    }

    /// <summary>
    /// In the first two rows a tool is found, by name or by scene, and the platform becomes
    /// Desktop. Hall belongs to no tool, so the third row chooses none and keeps the iPhone.
    /// </summary>
    [Theory]
    [InlineData("canvas", null, DevicePlatform.IPhone, "Canvas", DevicePlatform.Desktop)]
    [InlineData(null, "Canvas", DevicePlatform.Android, "Canvas", DevicePlatform.Desktop)]
    [InlineData(null, "Hall", DevicePlatform.IPhone, null, DevicePlatform.IPhone)]
    [InlineData(null, null, DevicePlatform.Android, null, DevicePlatform.Android)]
    public void A_tool_by_its_name_or_its_scene_runs_as_on_a_desktop_whatever_the_device(
        string? tool, string? scene, DevicePlatform device, string? toolScene, DevicePlatform runsAs)
    {
        ToolScene[] tools = [new("canvas", "Shows notes", "Canvas"), new("pages", "Shows pages", "Pages")];
        var (chosen, platform) = App.Choose(new LaunchOptions { Tool = tool, Scene = scene, Device = device }, tools);
        Assert.Equal((toolScene, runsAs), (chosen?.Scene, platform));
    }

    [Fact]
    public void An_unknown_tool_is_refused_with_the_names_of_those_there_are()
    {
        var refusal = Assert.Throws<StartupException>(() => App.Choose(new LaunchOptions { Tool = "nowhere" }, [new("canvas", "", "C")]));
        Assert.Equal("There is no tool 'nowhere'. The tools are: canvas.", refusal.Message);
        // Only the start is compared, because this run goes by the game's own tools rather than
        // the one-tool list above.
        Assert.StartsWith("There is no tool 'nowhere'.", Assert.ThrowsAny<Exception>(() => Fresh.Run(new Setup { Tool = "nowhere" }, () => { })).Message);
    }

    [LinuxFact]
    public void The_game_opens_its_window_once_a_data_folder_and_otherwise_says_in_one_line_why_not()
    {
        using var installation = new Installation();
        using var display = new VirtualDisplay();
        var data = Path.Combine(installation.DataFolder, "data");

        // These launches run before the game that succeeds, so that the check on the data folder
        // below can show that a refusal creates nothing.
        ExpectRefusal("no display", ["--data", data]);
        ExpectRefusal("no scene 'Nowhere'", ["--data", data, "--scene", "Nowhere"], display.Variable);
        // No folder can be created under /proc, whoever runs the test.
        ExpectRefusal("cannot be used", ["--data", "/proc/quorla"], display.Variable);
        Assert.False(Directory.Exists(data));

        using var game = ChildProcess.OfAssembly("Quorla.Desktop", ["--data", data], display.Variable, ("SDL_AUDIO_DRIVER", "dummy"));
        game.WaitUntil(() => display.PixelAt(VirtualDisplay.Width / 2, VirtualDisplay.Height / 2) != 0, "a picture");
        // The first game must still be running here, since it is its hold on the data folder that
        // refuses the second.
        ExpectRefusal("Another game", ["--data", data], display.Variable);

        Assert.Equal(0, game.Terminate());
        Assert.DoesNotContain("error:", File.ReadAllText(Path.Combine(data, "game.log")));
    }

    private static void ExpectRefusal(string reason, string[] arguments, params (string, string)[] environment)
    {
        // A refusal is exit code 1 and exactly one line of errors that contains the reason.
        using var game = ChildProcess.OfAssembly("Quorla.Desktop", arguments, environment);
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(reason, Assert.Single(game.Errors));
    }
}
