namespace Quorla.Game.Core;

/// <summary>The game's own diagnostics, silenced in every shipped build. Faults that must be seen go to the engine's log.</summary>
public static class Debug
{
    public static void Log(object? message)
    {
    }

    public static void LogWarning(object? message)
    {
    }

    public static void LogError(object? message)
    {
    }
}
