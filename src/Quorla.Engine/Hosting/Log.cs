namespace Quorla.Engine.Hosting;

/// <summary>What went wrong, for the host to write down. May be called from any thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    /// <summary>A fault in the program. The game goes on; a headless run fails.</summary>
    public static void Error(string message, Exception? exception = null) => Written?.Invoke(new(true, message, exception));

    /// <summary>Trouble from outside that the program copes with, such as a damaged file.</summary>
    public static void Warning(string message, Exception? exception = null) => Written?.Invoke(new(false, message, exception));

    /// <summary>Runs game code so that an exception ends only this step.</summary>
    internal static void Guard<T>(T subject, Action<T> step)
    {
        try
        {
            step(subject);
        }
        catch (Exception exception)
        {
            Error($"A step of {subject} failed.", exception);
        }
    }

    /// <summary>Runs a step; if it throws, that is logged and the caller goes on.</summary>
    public static void Guard(Action step) => Guard(step, static call => call());
}
