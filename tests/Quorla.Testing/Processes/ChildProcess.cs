using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quorla.Testing.Processes;

/// <summary>A running program whose output is collected. Disposing it ends it.</summary>
public sealed class ChildProcess : IDisposable
{
    /// <summary>Only a test that fails waits this long, so it can be generous to a loaded machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(20);

    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();

    /// <summary>Starts a program. It inherits no display, so that no test reaches the real one.</summary>
    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Output => output;

    public IReadOnlyCollection<string> Errors => errors;

    public bool HasExited => process.HasExited;

    /// <summary>Starts one of the project's own programs, from beside the running one.</summary>
    public static ChildProcess OfAssembly(string name, IEnumerable<string> arguments, params (string Name, string Value)[] environment) =>
        OfAssembly(AppContext.BaseDirectory, name, arguments, environment);

    /// <summary>Starts one of the project's own programs from a folder that holds it with all it needs.</summary>
    public static ChildProcess OfAssembly(
        string folder, string name, IEnumerable<string> arguments, params (string Name, string Value)[] environment) =>
        new("dotnet", arguments.Prepend(Path.Combine(folder, $"{name}.dll")), environment);

    /// <exception cref="TimeoutException">The condition did not come true while the program ran.</exception>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!process.HasExited && waited.Elapsed < Patience)
        {
            if (condition())
            {
                return;
            }

            Thread.Sleep(PollInterval);
        }

        throw new TimeoutException($"Waited in vain for {what}. The program said:\n{string.Join('\n', output.Concat(errors))}");
    }

    /// <summary>Writes a line to the program's standard input.</summary>
    public void Tell(string line) => process.StandardInput.WriteLine(line);

    public void WaitForLine(string line) => WaitUntil(() => output.Contains(line), $"the line '{line}'");

    /// <summary>Answers the exit code, once all output has been read.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            throw new TimeoutException($"{process.StartInfo.FileName} does not end.");
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the program to end, as the system does at shutdown, and answers its exit code.</summary>
    public int Terminate()
    {
        using var signal = new ChildProcess("sh", ["-c", $"kill {process.Id}"]);
        signal.WaitForExit();
        return WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
        {
            lines.Enqueue(line);
        }
    }
}
