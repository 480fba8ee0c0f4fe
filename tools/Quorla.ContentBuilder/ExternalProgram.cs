/*
 * Converts bytes by way of an external program that works on files. Convert writes the input to a
 * temporary folder, has Run start the program and wait for it, and reads the output back. The
 * folder is new for each call, so parallel conversions do not collide, and it is deleted on
 * failure too.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Quorla.ContentBuilder;

/// <summary>Runs the programs that the builder leans on.</summary>
public static class ExternalProgram
{
    /// <summary>Has a program turn one file into another; <paramref name="arguments"/> is given the paths of both.</summary>
    public static byte[] Convert(string program, byte[] input, Func<string, string, string[]> arguments)
    {
        var folder = Directory.CreateTempSubdirectory("quorla-content-");
        try
        {
            var inputPath = Path.Combine(folder.FullName, "input");
            var outputPath = Path.Combine(folder.FullName, "output");
            File.WriteAllBytes(inputPath, input);
            Run(program, arguments(inputPath, outputPath));
            return File.ReadAllBytes(outputPath);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Run(string program, string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            // Has to come before WaitForExit: a program that fills the error pipe would block, and
            // both sides would wait forever.
            var complaints = process.StandardError.ReadToEnd();
            process.WaitForExit();
            // A failed program's output is not read; its error text goes into the exception
            // instead.
            if (process.ExitCode != 0)
            {
                throw new BuildException($"{program} failed: {complaints.Trim()}");
            }
        }
        catch (Win32Exception)
        {
            throw new BuildException($"{program} is not installed");
        }
    }
}
